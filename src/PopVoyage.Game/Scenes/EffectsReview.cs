using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// Fires the cells of the effects review one after another, over and over: a cell's bubble
/// hides while its effect plays and comes back after it.
/// </summary>
public sealed class EffectsReview : Component
{
    /// <summary>Seconds between one cell's effect and the next cell's.</summary>
    public const float Stagger = 0.12f;

    /// <summary>Seconds of rest between the last cell and the first again.</summary>
    public const float Rest = 1f;

    /// <summary>One cell: its label, its effect's seconds, its bubble picture (null: none) and how to fire it.</summary>
    public sealed record Cell(string Title, float Seconds, string? Sprite, Action<EffectsReview, Vector2, Node> Fire, bool KeepBubble = false)
    {
        public Vector2 Place { get; init; }
        public Node Bubble { get; init; } = null!;
    }

    private readonly IReadOnlyList<Cell> cells;
    private float clock;
    private int next;

    public EffectsReview(EffectController effects, IReadOnlyList<Cell> cells)
    {
        Effects = effects;
        this.cells = cells;
    }

    public EffectController Effects { get; }

    private float Round => cells.Count * Stagger + Rest;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        while (next < cells.Count && clock >= next * Stagger)
        {
            var cell = cells[next++];
            cell.Fire(this, cell.Place, cell.Bubble);
            if (cell.KeepBubble) continue;
            cell.Bubble.SetActive(false);
            Delay(cell.Seconds + 0.2f, () => cell.Bubble.SetActive(true));
        }
        if (clock >= Round)
        {
            clock -= Round;
            next = 0;
        }
    }
}
