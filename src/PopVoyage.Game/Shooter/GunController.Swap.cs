using System.Numerics;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// Swapping the shot in hand with the queue: the two balls pass each other on a bulging
/// path in 0.25 s, then exchange their bubbles (a rotation of three with the second slot open).
/// </summary>
public sealed partial class GunController
{
    /// <summary>True while a swap runs.</summary>
    public bool switchingBubble;

    /// <summary>Local position of the first queued shot, taken at start.</summary>
    public Vector2 preloadLocalPos;

    /// <summary>
    /// Swap the shot in hand with the queue. Ignored while a swap runs, with one move or
    /// fewer left, with a booster in hand, and while a booster is being handed over.
    /// </summary>
    public void SwapBubble()
    {
        if (switchingBubble || GameDefine.NUMBER_SHOTS <= 1 || isSwitchingBooster) return;
        if (bullet == null || bulletPreload == null || IsBooster(bullet.type)) return;
        if (GameManager.HELP_GAME) Host.Services.Find<Tutorials.TutorialManager>()?.HideHighlight();
        bullet.state = Bullet.BulletState.Wait;
        StartRoutine(Switch(bullet, bulletPreload));
    }

    private IEnumerator<Wait> Switch(Bullet hand, BulletPreload first)
    {
        switchingBubble = true;
        boxAnimCtr?.StartShootAnim();
        switchRotate?.DoLocalRotate(switchRotate.LocalRotation - 180f, LauncherValues.SwitchTime).SetEase(Ease.Linear);
        var second = first.preloadBubbleCount == 2 ? first.bulletSubPreload : null;

        var handNode = hand.Node;
        var firstNode = first.Node;
        // In world space: the shot in hand is placed in the world, the queue under the launcher.
        var p0 = handNode.Position;
        var firstRest = firstNode.Position;
        var handTarget = second?.Node.Position ?? firstRest;
        var handScale = second?.scale ?? first.scale;
        second?.MoveToPrePos(first.fakeBubblePos.Position, LauncherValues.SwitchTime);
        var side = preloadLocalPos == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-preloadLocalPos.Y, preloadLocalPos.X));
        float elapsed = 0f;
        while (elapsed < LauncherValues.SwitchTime)
        {
            float t = elapsed / LauncherValues.SwitchTime;
            var bulge = side * switchCurve(t) * LauncherValues.SwitchBulge;
            firstNode.Position = Vector2.Lerp(firstRest, p0, t) + bulge;
            firstNode.LocalScale = Vector2.Lerp(first.scale, Vector2.One, t);
            handNode.Position = Vector2.Lerp(p0, handTarget, t) - bulge;
            handNode.LocalScale = Vector2.Lerp(Vector2.One, handScale, t);
            yield return Wait.Frame;
            elapsed += Time.DeltaTime;
        }

        ExchangeBubbles(hand, first, second);
        handNode.Position = p0;
        handNode.LocalScale = Vector2.One;
        // back in the basket: the slot's marker, wherever the queue's node was when the level began
        first.Reset();
        firstNode.LocalScale = first.scale;
        first.bulletSubPreload?.Reset();
        hand.state = Bullet.BulletState.Stop;
        switchingBubble = false;
        gameCtr?.DisableAllHighlightBubbles(BubbleColor.None);
        gameCtr?.HighlightBubbles(hand.bulletData.color);
    }

    // One queued: hand and first slot trade. Two: hand takes the first, first the second, second the hand's.
    private void ExchangeBubbles(Bullet hand, BulletPreload first, BulletSubPreload? second)
    {
        var inHand = hand.bulletData;
        hand.SetSpriteData(first.bulletData);
        if (second != null)
        {
            first.SetSprite(second.bulletData);
            second.SetSprite(inHand);
        }
        else first.SetSprite(inHand);
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_BubbleSwap);
    }
}
