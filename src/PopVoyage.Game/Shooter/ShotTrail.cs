using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// A streak of fading glow dots behind a flying shot: each frame the dots take the shot's
/// last positions, newest first, so the streak grows with the speed. Made once per colour
/// and switched on for a flight; allocates nothing per frame.
/// </summary>
public sealed class ShotTrail : Component
{
    private readonly Color tint;
    private readonly SpriteRenderer[] dots = new SpriteRenderer[ShotValues.TrailDots];
    private readonly Vector2[] history = new Vector2[ShotValues.TrailDots];
    private Node? target;

    public ShotTrail(Color tint) => this.tint = tint;

    protected override void Awake()
    {
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = new Node($"TrailDot{i}", Node);
            float k = 1f - (float)i / dots.Length;
            dot.LocalScale = new Vector2(ShotValues.TrailHeadScale * (1f + 2f * k) / 3f);
            dots[i] = dot.AddComponent(new SpriteRenderer
            {
                SpriteName = ShotValues.TrailSprite,
                Color = tint with { A = ShotValues.TrailHeadAlpha * k },
                SortingLayer = SortingLayers.Effect,
            });
        }
        Node.SetActive(false);
    }

    /// <summary>Follow <paramref name="shot"/>, starting as a single point where it is.</summary>
    public void StartTrail(Node shot)
    {
        target = shot;
        Array.Fill(history, shot.Position);
        Place();
        Node.SetActive(true);
    }

    public void StopTrail()
    {
        target = null;
        Node.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        Array.Copy(history, 0, history, 1, history.Length - 1);
        history[0] = target.Position;
        Place();
    }

    private void Place()
    {
        for (int i = 0; i < dots.Length; i++) dots[i].Node.Position = history[i];
    }
}
