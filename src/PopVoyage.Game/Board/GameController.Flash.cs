using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Seconds the lightning's rockets wait before they fly off.</summary>
    public const float FLASH_DELAY_TIME = 0.25f;

    // The lightning stops the field's spin, gives way to two rockets and sweeps its row
    // outwards from its own column within its catalogue delay.
    partial void FlashBubbleHandle(int r, int c)
    {
        if (grid[r, c] is not { } flash) return;
        float effectTime = flash.data.additionDelay;
        var root = flash.Pos;
        float angle = flash.Node.Rotation;
        rotateSpeed = 0;
        flash.EffectWithDelayReturnBall(0);
        RemoveBubble(r, c, true);

        var left = TakeFlying(PoolItem.RocketFly, root);
        if (left != null) left.Rotation = angle + 360f;
        var right = TakeFlying(PoolItem.RocketFly, root);
        if (right != null)
        {
            right.LocalScale = new Vector2(-1, 1);
            right.Rotation = angle;
        }
        StartRoutine(FlashSweep(r, c, effectTime - FLASH_DELAY_TIME, root, angle, left, right));
    }

    private IEnumerator<Wait> FlashSweep(int r, int c, float t, Vector2 root, float angle, Node? left, Node? right)
    {
        yield return Wait.Seconds(FLASH_DELAY_TIME);
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_Rocket);
        int maxLength = Math.Max(c, col - c);
        float stepTime = t / maxLength;
        // what the rockets will hit, by column; the flash's own column and the buddies stay
        var targets = new Bubble?[col];
        for (int k = 0; k < col; k++)
            if (k != c && grid[r, k] is { } bubble && !BubbleEffect.IsProtected(bubble.type)) targets[k] = bubble;
        ShakeCamera();
        FlyRockets(root, angle, 2f * maxLength, 2f * t, left, right);

        for (int k = 0; k < maxLength; k++)
        {
            RocketHit(r, c - 1 - k, targets);
            RocketHit(r, c + 1 + k, targets);
            yield return Wait.Seconds(stepTime);
        }
        // the end of shot is timed to come after the sweep; what the rockets cut loose falls now
        CheckAloneBubble(new Vec2(r, c));
    }

    // A front past the edge hits nothing; a target already gone is not hit again.
    private void RocketHit(int r, int c, Bubble?[] targets)
    {
        if (c < 0 || c >= targets.Length || targets[c] is not { } bubble || grid[r, c] != bubble) return;
        targets[c] = null;
        if (MathUtils.IsSpecialBubble(bubble.type)) ActiveSpecialBubble(bubble.type, bubble.row, bubble.col);
        else PopAndRemove(bubble);
    }

    // Both rockets go back to the pool when the right one arrives (or the left, alone).
    private void FlyRockets(Vector2 root, float angle, float distance, float seconds, Node? left, Node? right)
    {
        float radians = angle * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * distance;
        void ReturnBoth()
        {
            if (right != null) right.LocalScale = Vector2.One;
            ReturnFlying(left);
            ReturnFlying(right);
        }
        left?.DoMove(root - along, seconds).SetEase(Ease.Linear).OnComplete(right == null ? ReturnBoth : null);
        right?.DoMove(root + along, seconds).SetEase(Ease.Linear).OnComplete(ReturnBoth);
    }

    /// <summary>A pooled flying visual of <paramref name="kind"/> at the world <paramref name="position"/>; null without a pool or template.</summary>
    private Node? TakeFlying(PoolItem kind, Vector2 position)
    {
        var node = Host.Services.Get<PoolObj>().GetObj(kind);
        if (node != null) node.Position = position;
        return node;
    }

    private void ReturnFlying(Node? node)
    {
        if (node != null) Host.Services.Get<PoolObj>().SetObj(node);
    }
}
