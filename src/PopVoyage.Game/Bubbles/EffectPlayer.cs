using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// Plays an effect each time its node is shown (OnEnable): every piece's sprite is put back
/// at its start and tweened along its <see cref="EffectPiece"/> over <see cref="life"/>
/// seconds. Hiding the node stops the tweens. A show makes no new objects: the sprites are
/// made once by <see cref="Build"/> and the tweens come from the host's pool. A run nobody
/// watches plays nothing.
/// </summary>
public sealed class EffectPlayer : Component
{
    /// <summary>Sorting layer of every effect sprite.</summary>
    public const string SortingLayerName = "Effect";

    private readonly EffectPiece[] pieces;
    private readonly SpriteRenderer[] renders;

    /// <summary>Seconds from the show to the end of the last piece.</summary>
    public readonly float life;

    private EffectPlayer(EffectPiece[] pieces, SpriteRenderer[] renders, float life)
    {
        this.pieces = pieces;
        this.renders = renders;
        this.life = life;
    }

    /// <summary>The pieces, shared by every copy of one template.</summary>
    public IReadOnlyList<EffectPiece> Pieces => pieces;

    /// <summary>
    /// A detached node named <paramref name="name"/> with one child sprite per piece and a
    /// player that plays them over <paramref name="life"/> seconds when shown.
    /// </summary>
    public static Node Build(string name, EffectPiece[] pieces, float life)
    {
        var node = new Node(name);
        var renders = new SpriteRenderer[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var render = new Node(pieces[i].Sprite, node).AddComponent<SpriteRenderer>();
            render.SpriteName = pieces[i].Sprite;
            render.SortingLayerName = SortingLayerName;
            render.SortingOrder = pieces[i].Order;
            renders[i] = render;
        }
        node.AddComponent(new EffectPlayer(pieces, renders, life));
        return node;
    }

    protected override void OnEnable()
    {
        // an effect is only looked at: nothing waits on its tweens, and a run nobody watches skips them
        if (!Host.Rendering.Watched) return;
        for (int i = 0; i < pieces.Length; i++) Play(pieces[i], renders[i]);
    }

    protected override void OnDisable()
    {
        foreach (var render in renders)
        {
            render.Node.DoKill();
            Host.Tweens.Kill(render);
        }
    }

    private void Play(EffectPiece piece, SpriteRenderer render)
    {
        SpriteFit.Fit(render, piece.Size);
        var node = render.Node;
        float delay = piece.Start * life, seconds = piece.Length * life;
        node.LocalPosition = piece.From;
        node.LocalRotation = piece.RotationFrom;
        node.LocalScale = Vector2.One * (delay > 0f ? 0f : piece.ScaleFrom);
        render.Color = piece.Tint.WithAlpha(piece.Tint.A * piece.AlphaFrom);

        if (piece.From != piece.To)
            node.DoLocalMove(piece.To, seconds).SetDelay(delay).SetEase(piece.MoveEase);
        if (piece.ScaleThereAndBack)
            node.DoScale(piece.ScaleTo, seconds / 2f).SetDelay(delay).SetEase(piece.ScaleEase).SetLoops(2, LoopType.Yoyo);
        else if (piece.ScaleFrom != piece.ScaleTo || delay > 0f)
            node.DoScale(piece.ScaleTo, seconds).SetDelay(delay).SetEase(piece.ScaleEase);
        if (piece.RotationFrom != piece.RotationTo)
            node.DoLocalRotate(piece.RotationTo, seconds).SetDelay(delay).SetEase(Ease.OutQuad);
        if (piece.AlphaFrom != piece.AlphaTo)
            render.DoFade(piece.Tint.A * piece.AlphaTo, seconds).SetDelay(delay).SetEase(piece.FadeEase);
    }
}
