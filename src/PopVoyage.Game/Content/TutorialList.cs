using System.Numerics;
using PopVoyage.Art.Tutorials;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Content;

/// <summary>The scene nodes a tutorial can point at; the game scene resolves them.</summary>
public enum TutorialPoint
{
    None,

    /// <summary>The first queued bubble beside the launcher.</summary>
    Queue,

    /// <summary>The booster helper beside the launcher, holding its booster.</summary>
    Booster,
}

/// <summary>
/// Which levels teach, and what: one line per tutorial level. Finger points are world
/// units of the finger's node, its tip 2 units higher (the launcher stands at (5.5, -2.5)); card pictures are drawn by
/// TutorialCardPainters. docs/levels.md lists them.
/// </summary>
public static class TutorialList
{
    private sealed record Entry(int Level, TutorialType Type, string[] Texts, string Image = "",
        TutorialPoint Point = TutorialPoint.None, Vector2 FingerStart = default, Vector2 FingerEnd = default,
        string FingerAnim = FingerSkeleton.Press, bool HighlightBubbles = false, bool UseAnim = false);

    private static readonly Entry[] Entries =
    [
        new(1, TutorialType.Image, ["Aim and pop!", "Drag up to aim, let go to shoot.", "Match 3 of a colour to pop them."],
            "tutorial_aim", FingerStart: new(6.4f, -2.6f), FingerEnd: new(3.6f, -0.4f), FingerAnim: FingerSkeleton.Hold,
            HighlightBubbles: true),
        new(3, TutorialType.Highlight, ["Tap below to swap!"], Point: TutorialPoint.Queue),
        new(9, TutorialType.Image, ["Boom!", "Hit a bomb or a fire bubble", "to blast the bubbles around it."], "tutorial_blast"),
        new(11, TutorialType.Image, ["Drop the buddies!", "Pop the bubbles they hang from", "and catch them as they fall."], "tutorial_drop"),
        new(15, TutorialType.Image, ["Set them free!", "Land a bubble next to a flying", "buddy to let it fly away."], "tutorial_free"),
        new(16, TutorialType.Highlight, ["Tap the helper for a booster!"], Point: TutorialPoint.Booster),
        new(19, TutorialType.Image, ["It turns!", "Each hit spins the field. Clear", "a way to the buddy in the middle."],
            "tutorial_turn", UseAnim: true),
    ];

    /// <summary>The levels that teach, in order.</summary>
    public static IEnumerable<int> Levels => Entries.Select(e => e.Level);

    /// <summary>A fresh list for a scene; <paramref name="resolve"/> names the node of each point (null where the scene has none).</summary>
    public static TutorialData[] Create(Func<TutorialPoint, Node?> resolve) =>
        Entries.Select(e => new TutorialData
        {
            level = e.Level,
            tutorialType = e.Type,
            imageName = e.Image,
            highlightPoint = e.Point == TutorialPoint.None ? null : resolve(e.Point),
            fingerStartPos = e.FingerStart,
            fingerEndPos = e.FingerEnd,
            fingerAnim = e.FingerAnim,
            highlightBubbles = e.HighlightBubbles,
            useAnim = e.UseAnim,
            texts = e.Texts,
        }).ToArray();
}
