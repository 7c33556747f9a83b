using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Map;

/// <summary>
/// The picture joining a chapter to the one above it. Every frame, once it is out of view
/// and neither of its chapters is shown, it goes back to the pool.
/// </summary>
public sealed class ChapterLink : Component
{
    public int bottomChapterID;
    public int topChapterID;
    public LevelSelectButtonSpawner? buttonSpawner;
    public SlicedSpriteRenderer? spriteRenderer;

    protected override void Awake() => spriteRenderer ??= Node.GetComponent<SlicedSpriteRenderer>();

    protected override void Update()
    {
        var spawner = buttonSpawner;
        if (spawner == null || MapPicture.IsVisible(spriteRenderer, spawner.mapCamera)) return;
        if (!spawner.IsChapterShown(bottomChapterID) && !spawner.IsChapterShown(topChapterID)) DisableChapter();
    }

    /// <summary>Returns the picture to the spawner's pool.</summary>
    public void DisableChapter() => buttonSpawner?.ReturnLink(this);
}
