using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Pools;

/// <summary>Wall-hit flashes, one pool per shot colour in the shot's colour order.</summary>
public sealed partial class PoolManager
{
    /// <summary>Seconds a wall-hit flash shows.</summary>
    public const float WallFlashSeconds = 0.3f;

    public Func<Node>? effectBlueWall;
    public Func<Node>? effectCyanWall;
    public Func<Node>? effectGreenWall;
    public Func<Node>? effectPinkWall;
    public Func<Node>? effectPurpleWall;
    public Func<Node>? effectRedWall;
    public Func<Node>? effectYellowWall;
    public Func<Node>? effectSpecialWall;

    public readonly NodePool<Node> listEffectBlueWall = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectCyanWall = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectGreenWall = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectPinkWall = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectPurpleWall = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectRedWall = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectYellowWall = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectSpecialWall = NodePool<Node>.OfNodes();

    /// <summary>
    /// A flash at <paramref name="position"/> that goes back to its list after
    /// <see cref="WallFlashSeconds"/>. Index 0 to 7: blue, cyan, green, pink, purple, red,
    /// yellow, special; any other index does nothing.
    /// </summary>
    public void GetEffectWall(int index, Vector2 position)
    {
        var (template, name, idle) = index switch
        {
            0 => (effectBlueWall, nameof(effectBlueWall), listEffectBlueWall),
            1 => (effectCyanWall, nameof(effectCyanWall), listEffectCyanWall),
            2 => (effectGreenWall, nameof(effectGreenWall), listEffectGreenWall),
            3 => (effectPinkWall, nameof(effectPinkWall), listEffectPinkWall),
            4 => (effectPurpleWall, nameof(effectPurpleWall), listEffectPurpleWall),
            5 => (effectRedWall, nameof(effectRedWall), listEffectRedWall),
            6 => (effectYellowWall, nameof(effectYellowWall), listEffectYellowWall),
            7 => (effectSpecialWall, nameof(effectSpecialWall), listEffectSpecialWall),
            _ => (null, "", null),
        };
        if (idle == null) return;
        ShowFor(template, name, idle, position, WallFlashSeconds, flashReturns);
    }
}
