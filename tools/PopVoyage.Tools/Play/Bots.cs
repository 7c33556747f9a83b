using System.Numerics;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hints;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Tools.Play;

/// <summary>The bots that play levels: a beginner, a one-shot greedy player and a player that looks ahead.</summary>
public enum BotKind
{
    Novice,
    Greedy,
    Search,
}

/// <summary>A shot as a bot decides it: the aim in degrees right of straight up, and whether to swap balls first.</summary>
public readonly record struct BotShot(float Degrees, bool Swap);

/// <summary>A policy: given the settled board and the balls, where to shoot.</summary>
public interface IBot
{
    BotShot? Choose(Bullet shot, GameController board, BubbleColor hand, BubbleColor queued, Func<float, Vector2> direction);
}

public static class Bots
{
    public static IBot Create(BotKind kind, int seed) => kind switch
    {
        BotKind.Novice => new NoviceBot(seed),
        BotKind.Greedy => new GreedyBot(new ShotChooser()),
        _ => new SearchBot(),
    };

    public static BotKind Parse(string text) => Enum.TryParse<BotKind>(text, ignoreCase: true, out var kind) && Enum.IsDefined(kind)
        ? kind
        : throw new UsageException($"--bot takes novice, greedy or search, got {text}");
}

/// <summary>The largest group for the ball in hand or, when it does better, the queued one.</summary>
public class GreedyBot(ShotChooser chooser) : IBot
{
    public virtual BotShot? Choose(Bullet shot, GameController board, BubbleColor hand, BubbleColor queued, Func<float, Vector2> direction)
    {
        var landings = chooser.Landings(shot, board, direction);
        var inHand = chooser.Best(board, landings, hand);
        var fromQueue = chooser.Best(board, landings, queued);
        if (fromQueue is { } q && (inHand is not { } h || q.Beats(h))) return new BotShot(q.Degrees, Swap: true);
        return inHand is { } aim ? new BotShot(aim.Degrees, Swap: false) : null;
    }
}

/// <summary>Greedy without bank shots, and a hand that wavers: each aim is off by a few degrees.</summary>
public sealed class NoviceBot(int seed) : GreedyBot(new ShotChooser(banks: false))
{
    // spread of the aim error in degrees (a sum of three uniform draws, so most throws land near the aim)
    private const float Wobble = 1f;

    private readonly GameRandom random = new(seed * 31 + 7);

    public override BotShot? Choose(Bullet shot, GameController board, BubbleColor hand, BubbleColor queued, Func<float, Vector2> direction)
    {
        if (base.Choose(shot, board, hand, queued, direction) is not { } chosen) return null;
        float error = Wobble * (random.Range(-1f, 1f) + random.Range(-1f, 1f) + random.Range(-1f, 1f));
        return chosen with { Degrees = Math.Clamp(chosen.Degrees + error, -ShotChooser.Reach, ShotChooser.Reach) };
    }
}

/// <summary>The game's own look-ahead (ShotSearch) over a finer fan of aims, bank shots included.</summary>
public sealed class SearchBot : IBot
{
    private readonly ShotSearch search = new();

    public BotShot? Choose(Bullet shot, GameController board, BubbleColor hand, BubbleColor queued, Func<float, Vector2> direction)
    {
        if (search.Choose(shot, board, direction, hand, queued) is not { } choice) return null;
        return new BotShot(choice.Landing.Degrees, choice.Swap);
    }
}
