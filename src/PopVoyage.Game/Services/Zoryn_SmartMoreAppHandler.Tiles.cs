using PopVoyage.Game.Store;


namespace PopVoyage.Game.Services;

public sealed partial class Zoryn_SmartMoreAppHandler
{
    private readonly List<string> shownGroups = new();
    private readonly List<AdsItemType2> candidates = new();

    /// <summary>
    /// Deals the apps not yet clicked out to the tiles: a random large one, then one small
    /// app per group not shown yet (unless the entry may overwrite), at random, tile by
    /// tile; tiles left over keep what they showed. Nothing while the panel is hidden.
    /// </summary>
    private void FillTiles()
    {
        if (!SmartMoreApp.ActiveInHierarchy) return;
        string clicked = PlayerData.GetString(StoreKeys.LIST_MORE_APP_CLICKED, "");
        var lists = adsinfo.smart_more_app;
        shownGroups.Clear();

        candidates.Clear();
        candidates.AddRange(lists.list_big_ad.Where(entry => !IsExhausted(entry, clicked)));
        if (candidates.Count > 0)
        {
            var big = candidates[Host.Random.Range(0, candidates.Count)];
            bigAds.SetInfo(big);
            shownGroups.Add(big.catalogue);
        }

        candidates.Clear();
        foreach (var entry in lists.list_small_ad)
        {
            if (IsExhausted(entry, clicked) || (shownGroups.Contains(entry.catalogue) && !entry.overwrite)) continue;
            shownGroups.Add(entry.catalogue);
            candidates.Add(entry);
        }
        foreach (var tile in listSmallAds)
        {
            if (candidates.Count == 0) break;
            int pick = Host.Random.Range(0, candidates.Count);
            tile.SetInfo(candidates[pick]);
            candidates.RemoveAt(pick);
        }
    }

    private static bool IsExhausted(AdsItemType1 entry, string clicked) =>
        clicked.Contains(StoreKeys.MoreAppId(entry.storeUrl) + ";", StringComparison.Ordinal);
}
