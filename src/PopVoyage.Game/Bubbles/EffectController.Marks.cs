using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Bubbles;

/// <summary>The floating score of a pop, the no-match mark on a shot, and handing visuals back to the pool.</summary>
public sealed partial class EffectController
{
    /// <summary>Seconds a floating score shows before it goes back to the pools' score list.</summary>
    public const float ScoreSeconds = 0.5f;

    /// <summary>Seconds the no-match mark shows.</summary>
    public const float NoMatchSeconds = 0.4f;

    private readonly Action hideNoMatch;
    private readonly DelayedWith<Node> keepScore;

    /// <summary>Template of the floating score; its first child carries the <see cref="ScoreDigits"/>.</summary>
    public Func<Node>? effScore;

    public Func<Node>? effNoMatch;

    /// <summary>The one no-match mark, made on first use.</summary>
    public Node? effNoMatchInstance;

    /// <summary>
    /// A floating score of <paramref name="score"/> at the world <paramref name="position"/>,
    /// plus the combo bonus 2 x max(0, NUMBER_SUCCESS) when <paramref name="useNumberSuccess"/>.
    /// It reuses a kept score visual of the pools when there is one and hands it back there
    /// after <see cref="ScoreSeconds"/>; the HUD adds the same points. Answers the number shown.
    /// </summary>
    public int CreatEffectScore(Vector2 position, int score, bool useNumberSuccess)
    {
        int bonus = useNumberSuccess ? GameDefine.SCORE_MULTIPLIER * Math.Max(0, GameDefine.NUMBER_SUCCESS) : 0;
        int shown = score + bonus;
        // the level score grows with every floating number, shown or not; the effects review has no score
        Host.Services.Find<IScoreCounter>()?.UpdateScore(score, useNumberSuccess);
        var pools = Host.Services.Get<PoolManager>();
        var visual = pools.listEffectScore.Count > 0 ? pools.GetEffectScore() : MakeScore();
        if (visual == null)
        {
            Host.Log.Write("EffectController: no floating score template");
            return shown;
        }
        // shown under this node, whether kept or new
        visual.SetParent(Node, worldPositionStays: false);
        visual.Position = position;
        visual.GetChild(0).GetComponent<ScoreDigits>()!.Value = shown;
        visual.SetActive(true);
        keepScore.After(ScoreSeconds, visual);
        return shown;
    }

    /// <summary>Makes kept floating-score visuals until at least <paramref name="count"/> wait in the pools.</summary>
    public void PrepareScores(int count)
    {
        var pools = Host.Services.Get<PoolManager>();
        while (pools.listEffectScore.Count < count && MakeScore() is { } visual) pools.AddEffectScore(visual);
        keepScore.Reserve(count);
    }

    // A hidden floating-score visual; null without a template.
    private Node? MakeScore()
    {
        if (effScore == null) return null;
        var visual = effScore();
        visual.SetActive(false);
        visual.SetParent(Node, worldPositionStays: false);
        return visual;
    }

    /// <summary>
    /// Shows the one no-match mark on <paramref name="piece"/>'s ball for
    /// <see cref="NoMatchSeconds"/>. A call while it shows moves it to the new piece; the
    /// earlier call's wait still hides it.
    /// </summary>
    public void ShowEffectNoMatch(Bubble piece)
    {
        if (effNoMatchInstance == null || effNoMatchInstance.IsDestroyed)
        {
            if (effNoMatch == null)
            {
                Host.Log.Write("EffectController: no no-match template");
                return;
            }
            effNoMatchInstance = effNoMatch();
            effNoMatchInstance.SetActive(false);
        }
        var mark = effNoMatchInstance;
        mark.SetActive(false); // shown again below, so its pulse restarts on the new piece
        mark.SetParent(piece.ball, worldPositionStays: false);
        mark.LocalPosition = Vector2.Zero;
        mark.LocalScale = Vector2.One;
        mark.SetActive(true);
        Delay(NoMatchSeconds, hideNoMatch);
    }

    /// <summary>Unparents <paramref name="obj"/>, returns it to the pool and shows all its children again.</summary>
    public void SetObj_2(Node obj)
    {
        obj.SetParent(null);
        Host.Services.Get<PoolObj>().SetObj(obj);
        foreach (var child in obj.Children) child.SetActive(true);
    }

    private void HideNoMatch()
    {
        if (effNoMatchInstance is { IsDestroyed: false } mark) mark.SetActive(false);
    }

    private void KeepScore(Node visual)
    {
        if (visual.IsDestroyed) return;
        visual.SetActive(false);
        Host.Services.Get<PoolManager>().AddEffectScore(visual);
    }
}
