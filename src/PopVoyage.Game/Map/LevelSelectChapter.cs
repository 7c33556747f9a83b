using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Map;

/// <summary>
/// One chapter's background picture. Every frame, once it is out of the map camera's view
/// and more than one chapter away from the spawner's current chapter, it goes back to the pool.
/// </summary>
public sealed class LevelSelectChapter : Component
{
    /// <summary>Index of its template in the spawner's <c>mapPrefabs</c>.</summary>
    public int chapterPrefabIndex;

    /// <summary>0-based chapter shown.</summary>
    public int chapterID;

    public LevelSelectButtonSpawner? buttonSpawner;

    /// <summary>The picture whose size gives the visible bounds; found on the same node when not set.</summary>
    public SlicedSpriteRenderer? spriteRenderer;

    protected override void Awake() => spriteRenderer ??= Node.GetComponent<SlicedSpriteRenderer>();

    protected override void Update()
    {
        var spawner = buttonSpawner;
        if (spawner == null || MapPicture.IsVisible(spriteRenderer, spawner.mapCamera)) return;
        if (chapterID < spawner.currentChapterID - 1 || chapterID > spawner.currentChapterID + 1) DisableChapter();
    }

    /// <summary>Returns the picture to the spawner's pool.</summary>
    public void DisableChapter() => buttonSpawner?.ReturnChapter(this);
}

/// <summary>Visibility of a map picture from the map camera, by its drawn rectangle.</summary>
internal static class MapPicture
{
    public static bool IsVisible(SlicedSpriteRenderer? picture, Camera? camera)
    {
        if (picture == null || camera == null) return false;
        var size = picture.Size * picture.Node.LossyScale;
        var centre = picture.Node.Position;
        return camera.IsVisible(new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y));
    }
}
