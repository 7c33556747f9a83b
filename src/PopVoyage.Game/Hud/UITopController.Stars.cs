using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Hud;

/// <summary>The three star markers on the bar, the stars earned at the thresholds and their flight onto the bar.</summary>
public sealed partial class UITopController
{
    /// <summary>Seconds between stars earned by one score change.</summary>
    public const float StarGap = 0.25f;

    /// <summary>The world point where an earned star appears, over the middle of the field.</summary>
    public static readonly Vector2 StarFlyStart = new(5.5f, 5.6f);

    private const float StarGrowSeconds = 0.75f;
    private const float StarLandSeconds = 0.5f;
    private const float StarLandShrink = 4.5f;
    private const float ExplosionSeconds = 1f;

    /// <summary>
    /// Puts each marker on the bar at its threshold's share of GOLD_SCORE (the third at the
    /// right end). Thresholds close together would stack the first two markers into one
    /// blot, so the first keeps at least <see cref="HudValues.MarkerGap"/> left of the second.
    /// </summary>
    private void PlaceStarMarkers()
    {
        float width = iProgressStar.RectTransform.SizeDelta.X;
        float perPoint = GameDefine.GOLD_SCORE > 0 ? width / GameDefine.GOLD_SCORE : 0f;
        float second = perPoint * GameDefine.SILVER_SCORE;
        float first = MathF.Min(perPoint * GameDefine.BRONZE_SCORE, second - HudValues.MarkerGap);
        star_1.AnchoredPosition = new Vector2(MathF.Max(first, 0f), HudValues.MarkerY);
        star_2.AnchoredPosition = new Vector2(second, HudValues.MarkerY);
        star_3.AnchoredPosition = new Vector2(perPoint * GameDefine.GOLD_SCORE, HudValues.MarkerY);
    }

    /// <summary>
    /// Awards, in order and each once per level, the stars whose thresholds the score has
    /// reached: the first not yet awarded now, each further one <see cref="StarGap"/> later.
    /// </summary>
    private void AwardStars()
    {
        int earned = currentScore >= GameDefine.GOLD_SCORE ? 3
            : currentScore >= GameDefine.SILVER_SCORE ? 2
            : currentScore >= GameDefine.BRONZE_SCORE ? 1 : 0;
        float delay = 0f;
        for (int star = 0; star < earned; star++)
        {
            ref bool done = ref StarDone(star);
            if (done) continue;
            done = true;
            starsFlying++;
            FlyStarAfter(delay, showStars[star]);
            delay += StarGap;
        }
        if (earned > 0) countStar = earned;
    }

    // apart, so that only a star that waits makes a closure, not every score that awards none
    private void FlyStarAfter(float delay, Node landing)
    {
        if (delay == 0f) StartRoutine(FlyStar(landing));
        else Delay(delay, () => StartRoutine(FlyStar(landing)));
    }

    private ref bool StarDone(int star)
    {
        if (star == 0) return ref doneBronze;
        if (star == 1) return ref doneSilver;
        return ref doneGold;
    }

    // The star swells over the field, then shrinks onto its place on the bar and bursts there.
    private IEnumerator<Wait> FlyStar(Node landing)
    {
        if (starEffectCollect == null)
        {
            Host.Log.Write("UITopController: no star effect template");
            starsFlying--;
            yield break;
        }
        var star = readyStars.TryPop(out var ready) ? ready : Node.Scene!.Add(starEffectCollect());
        star.SetActive(true);
        star.Position = StarFlyStart;
        var scale = star.LocalScale;
        onPlaySound?.Invoke(HudSound.Eff_UIStar);
        star.DoScale(scale * 2f, StarGrowSeconds);
        yield return Wait.Seconds(StarGrowSeconds);

        star.DoScale(scale / StarLandShrink, StarLandSeconds).SetEase(Ease.InQuad);
        star.DoMove(landing.Position, StarLandSeconds).SetEase(Ease.InQuad);
        yield return Wait.Seconds(StarLandSeconds);

        onPlaySound?.Invoke(HudSound.Eff_UIStarHit);
        var pool = Host.Services.Get<PoolObj>();
        var explosion = pool.GetObj(PoolItem.StarExplosion);
        if (explosion != null) explosion.Position = landing.Position;
        star.SetParent(landing, worldPositionStays: false);
        star.LocalPosition = Vector2.Zero;
        starsFlying--;
        yield return Wait.Seconds(ExplosionSeconds);

        if (explosion != null) pool.SetObj(explosion);
        var glow = readyGlows.TryPop(out var readyGlow) ? readyGlow : starEffectTop?.Invoke();
        if (glow != null)
        {
            glow.SetParent(landing, worldPositionStays: false);
            glow.LocalPosition = Vector2.Zero;
            glow.SetActive(true);
        }
    }

    // a star and a glow for each the level can earn, made when it starts, so earning one makes nothing
    private readonly Stack<Node> readyStars = new(), readyGlows = new();

    private void PrepareStars()
    {
        for (int i = 0; i < showStars.Length; i++)
        {
            if (starEffectCollect != null) readyStars.Push(Hidden(Node.Scene!.Add(starEffectCollect())));
            if (starEffectTop != null) readyGlows.Push(Hidden(starEffectTop()));
        }
    }

    private static Node Hidden(Node node)
    {
        node.SetActive(false);
        return node;
    }
}
