using PopVoyage.Engine;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Tests.Bubbles;

/// <summary>
/// A scene with the pools and an effect controller whose templates make bare nodes named
/// after their effect, so a shown copy tells which template it came from.
/// </summary>
public sealed class EffectSceneFixture : IDisposable
{
    public static readonly (BubbleType, BubbleColor) NormalBlue = (BubbleType.Normal, BubbleColor.Blue);
    public static readonly (BubbleType, BubbleColor) NormalRed = (BubbleType.Normal, BubbleColor.Red);
    public static readonly (BubbleType, BubbleColor) BuddyRed = (BubbleType.Buddy, BubbleColor.Red);

    public const float BlueSeconds = 0.6f;
    public const float RedSeconds = 1.0f;

    public readonly HeadlessHost host = new();
    public EffectController effects = null!;
    public PoolManager pools = null!;

    public EffectSceneFixture(int bluePreload = 1)
    {
        host.Scenes.Register("Effects", scene =>
        {
            pools = scene.CreateNode("Pools").AddComponent<PoolManager>();
            effects = scene.CreateNode("Effects").AddComponent(new EffectController(name => () => new Node(name))
            {
                effScore = EffectTemplates.Score,
                effNoMatch = () => new Node("mark"),
            });
            effects.SetData(
                new() { [BuddyRed] = NormalRed },
                [Entry(NormalBlue, "Pop_Blue", BlueSeconds, bluePreload), Entry(NormalRed, "Pop_Red", RedSeconds, 1)]);
        });
        host.LoadScene("Effects");
    }

    public Node Controller => effects.Node;

    /// <summary>The copies that show now, wherever they hang.</summary>
    public List<Node> Shown() =>
        [.. host.Host.Scenes.Active!.Roots.SelectMany(Descendants).Where(n => n.Name.StartsWith("Pop_", StringComparison.Ordinal) && n.ActiveInHierarchy)];

    /// <summary>Steps to one frame before <paramref name="seconds"/> have passed since the last call.</summary>
    public void StepToJustBefore(float seconds) => host.Step((int)MathF.Ceiling(seconds * 60f - 1e-3f) - 1);

    public static EffectType Entry((BubbleType type, BubbleColor color) pair, string template, float seconds, int preload) =>
        new() { name = "", type = pair.type, color = pair.color, effectPrefab = template, duration = seconds, preloadNumber = preload };

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);

    public void Dispose() => host.Dispose();
}
