using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.UI;
using static PopVoyage.Game.Content.Data.HouseAdValues;

namespace PopVoyage.Game.Services;

/// <summary>
/// The promoted-app strip: a horizontal row with one icon per app type, rebuilt from the
/// remote "list_view_ads" text 10 s after each return to the app (and after the scene
/// starts) while no ad was just shown and the internet is reachable. A text that cannot
/// be read is logged and leaves the strip as it was.
/// </summary>
public sealed class Zoryn_ListViewAds : Component
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    public readonly List<Zoryn_ItemListView> listViewAds = new();

    /// <summary>Makes one icon (a node with a <see cref="Zoryn_ItemListView"/>), not yet parented.</summary>
    public Func<Node> iconPrefab = null!;

    /// <summary>The scrolling content; its width grows with the icons.</summary>
    public RectTransform m_RectContentHorizontal = null!;

    /// <summary>The text the strip was last built from; the scene's own list at start.</summary>
    public string JsonData = "";

    /// <summary>The band's group: it shows, and takes presses, only while it holds an icon.</summary>
    public CanvasGroup? shown;

    private Routine? rebuild;

    // the platform's first resume notification reaches a new scene object as it starts
    protected override void Start()
    {
        ShowWhenFilled();
        OnApplicationPause(false);
    }

    // an empty strip is an empty band of grey: nothing at all is better
    private void ShowWhenFilled()
    {
        if (shown == null) return;
        shown.Alpha = listViewAds.Count > 0 ? 1f : 0f;
        shown.BlocksRaycasts = listViewAds.Count > 0;
    }

    /// <summary>The app lost (true) or regained (false) the foreground.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause || Host.Services.Find<Tovi_AdManager>()?.justShowInters == true || !Tovi_AdManager.IsInternetConnection(Host)) return;
        StopRoutine(rebuild);
        rebuild = StartRoutine(RebuildLater());
    }

    private IEnumerator<Wait> RebuildLater()
    {
        yield return Wait.Seconds(STRIP_REBUILD_SECONDS);
        // an empty remote text keeps the scene's own list rather than emptying the strip
        if (RemoteSettings.list_view_ads_value.Length > 0) JsonData = RemoteSettings.list_view_ads_value;
        if (JsonData.Length > 0) Rebuild();
    }

    /// <summary>Replaces the icons by those of <see cref="JsonData"/>, shuffled, one per app type, and starts their pictures.</summary>
    public void Rebuild()
    {
        if (ListViewAdsJson.Parse(JsonData, Host.Random, Host.Log) is not { } apps) return;
        foreach (var icon in listViewAds) icon.Node.Destroy();
        listViewAds.Clear();

        var seenTypes = new HashSet<string>(StringComparer.Ordinal);
        int k = 0;
        foreach (var app in apps)
        {
            SetWidth(STRIP_PITCH * k + STRIP_OPEN_WIDTH);
            var node = iconPrefab();
            node.SetParent(m_RectContentHorizontal.Node, worldPositionStays: false);
            node.LocalScale = new Vector2(STRIP_ICON_SCALE);
            if (node.GetComponent<RectTransform>() is { } place) place.AnchoredPosition = new Vector2(STRIP_PITCH * k + STRIP_FIRST, 0f);
            if (node.GetComponent<Zoryn_ItemListView>() is not { } icon)
            {
                node.Destroy();
                continue;
            }
            listViewAds.Add(icon);
            (icon.app_name, icon.url_image, icon.url_store, icon.type_app) = (app.app_name, app.url_image, app.url_store, app.app_type);
            // an app without a type stands for itself
            if (app.app_type.Length > 0 && !seenTypes.Add(app.app_type))
            {
                SetWidth(STRIP_PITCH * k + STRIP_END);
                listViewAds.Remove(icon);
                node.Destroy();
                continue;
            }
            if (node.GetComponent<Zoryn_EffectIcon>() is { } pulse) pulse.delayStart = k % 4 + 1;
            k++;
        }
        foreach (var icon in listViewAds) icon.LoadSprite();
        ShowWhenFilled();
    }

    private void SetWidth(float width) =>
        m_RectContentHorizontal.SizeDelta = m_RectContentHorizontal.SizeDelta with { X = width };
}
