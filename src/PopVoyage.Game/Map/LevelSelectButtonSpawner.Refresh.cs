/*
 * Fills and empties the strip of map around this node, refresh by refresh. UpdateLevelButtons
 * returns far buttons, then walks the database: a level in range gets a button, and its chapter
 * gets a picture, neighbours and the links between them. The active lists record what is shown and
 * are searched before anything is taken from a pool or factory, so repeated refreshes add no
 * duplicates. Chapter pictures and links hand themselves back through ReturnChapter and
 * ReturnLink.
 */
using System.Numerics;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

public sealed partial class LevelSelectButtonSpawner
{
    /// <summary>
    /// Makes sure every level whose button lies within <see cref="areaOfEffect"/> of this
    /// node (vertically) has a button, and that the chapter pictures around it are shown.
    /// Buttons farther away go back to the pool first: the trigger area returns those that
    /// leave it, but a button made just before a jump of the view was never inside it.
    /// </summary>
    public void UpdateLevelButtons()
    {
        // Set before anything else, because both range tests below and the movement check in
        // Update measure from it.
        lastPosition = Node.Position;
        ReturnFarButtons();
        if (database == null || buttonsRoot == null) return;
        float rootY = buttonsRoot.Position.Y;
        float scaleY = scrollAreaRoot?.LocalScale.Y ?? 1f;
        var entries = database.levelSelectDatas;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            float worldY = (entry.position.Y + rootY) * scaleY;
            if (MathF.Abs(worldY - lastPosition.Y) >= areaOfEffect) continue;
            if (FindActiveButton(entry.levelID) == null) ShowButton(entry);
            // Whole-number division: level 24 gives 0, level 30 gives 1. The last entry in range
            // decides the final value, which chapter pictures compare with their own ID before
            // leaving.
            currentChapterID = entry.levelID / levelPerChapter;
            UpdateChapterView(currentChapterID);
        }
    }

    /// <summary>Whether chapter <paramref name="chapterID"/>'s picture is out of the pool.</summary>
    public bool IsChapterShown(int chapterID)
    {
        foreach (var chapter in activeChapterList)
            if (chapter.chapterID == chapterID) return true;
        return false;
    }

    /// <summary>
    /// The picture is switched off only when the pool accepts it, but it leaves the active list
    /// either way.
    /// </summary>
    internal void ReturnChapter(LevelSelectChapter chapter)
    {
        activeChapterList.Remove(chapter);
        if (inactiveChapterList.Return(chapter)) chapter.Node.SetActive(false);
    }

    internal void ReturnLink(ChapterLink link)
    {
        activeChapterLink.Remove(link);
        if (inactiveChapterLink.Return(link)) link.Node.SetActive(false);
    }

    /// <summary>Local height of chapter <paramref name="c"/>'s picture under the background root.</summary>
    public float ChapterLocalY(int c) => (chapterHeight + chapterLinkHeight) * c;

    private void ReturnFarButtons()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. The limit
        // matches the refresh loop's: at exactly areaOfEffect a button is returned and not made
        // again.
        for (int i = activeButtonList.Count - 1; i >= 0; i--)
        {
            var button = activeButtonList[i];
            if (MathF.Abs(button.Node.Position.Y - lastPosition.Y) < areaOfEffect) continue;
            activeButtonList.RemoveAt(i);
            button.Node.SetActive(false);
            inactiveButtonList.ReturnUnchecked(button);
        }
    }

    private LevelSelectButton? FindActiveButton(int levelID)
    {
        foreach (var button in activeButtonList)
            if (button.currentID == levelID) return button;
        return null;
    }

    private void ShowButton(LevelSelectData entry)
    {
        var button = inactiveButtonList.TryTakeNewest(out var idle) ? idle : buttonPrefab?.Invoke();
        if (button == null) return;
        // RefreshDisplay reads shippedLevels to decide the lock, so it must be set first; a pooled
        // button still shows its former level until then.
        button.screen = screen;
        button.shippedLevels = shippedLevels;
        button.RefreshDisplay(entry.levelID, PlayerData);
        button.Node.SetParent(buttonsRoot, worldPositionStays: false);
        button.Node.LocalPosition = new Vector2(entry.position.X, entry.position.Y);
        button.Node.SetActive(true);
        activeButtonList.Add(button);
    }

    private void UpdateChapterView(int c)
    {
        EnsureChapter(c);
        bool below = c - 1 >= 1 && EnsureChapter(c - 1);
        bool above = c + 1 <= maxChapterCount && EnsureChapter(c + 1);
        if (above) EnsureLink(c, c + 1);
        if (below) EnsureLink(c - 1, c);
    }

    private bool EnsureChapter(int c)
    {
        if (IsChapterShown(c)) return true;
        if (mapPrefabs.Length == 0) return false;
        // Templates repeat in turn: with three of them, chapter 4 uses template 1. An idle picture
        // is reused only if it came from that same template.
        int index = c % mapPrefabs.Length;
        if (!inactiveChapterList.TryTake(index, static (idle, prefab) => idle.chapterPrefabIndex == prefab, out var chapter))
        {
            chapter = mapPrefabs[index].Create();
            chapter.chapterPrefabIndex = index;
        }
        chapter.chapterID = c;
        chapter.buttonSpawner = this;
        chapter.Node.SetParent(bgScrollRoot, worldPositionStays: true);
        chapter.Node.LocalPosition = new Vector2(0f, ChapterLocalY(c));
        chapter.Node.SetActive(true);
        activeChapterList.Add(chapter);
        return true;
    }

    private void EnsureLink(int bottom, int top)
    {
        foreach (var shown in activeChapterLink)
            if (shown.bottomChapterID == bottom && shown.topChapterID == top) return;
        var link = inactiveChapterLink.TryTakeNewest(out var idle) ? idle : chapterLinkPrefab?.Invoke();
        if (link == null) return;
        link.buttonSpawner = this;
        link.bottomChapterID = bottom;
        link.topChapterID = top;
        link.Node.SetParent(bgScrollRoot, worldPositionStays: true);
        // Midway between the two chapter centres: with heights 32.6 and 3, bottom chapter 1 lies
        // at 35.6 and its link at 35.6 + 16.3 + 1.5 = 53.4.
        link.Node.LocalPosition = new Vector2(0f, ChapterLocalY(bottom) + chapterHeight / 2f + chapterLinkHeight / 2f);
        link.Node.SetActive(true);
        activeChapterLink.Add(link);
    }
}
