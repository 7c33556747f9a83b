using System.Globalization;
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>What hangs on a piece: its pooled attachment, its animated object and its clip.</summary>
public sealed partial class Bubble
{
    /// <summary>Scale the ball swells to when a bog loses a hit, and the seconds of one way.</summary>
    public const float BogPulseScale = 1.25f, BogPulseSeconds = 0.125f;

    /// <summary>
    /// Hangs a pooled <paramref name="kind"/> under <see cref="ball"/> at <paramref name="offset"/>
    /// as <see cref="childObject"/> (an earlier one goes back first). Number labels show
    /// data.valueBad (moves labels with a "+" when it gives); the shield becomes
    /// <see cref="bubbleDoubleShield"/>.
    /// </summary>
    public void AddChildObject(PoolItem kind, Vector2 offset)
    {
        RemoveChildObject();
        var child = Host.Services.Get<PoolObj>().GetObj(kind);
        if (child == null) return;
        child.SetParent(ball, worldPositionStays: false);
        child.LocalPosition = offset;
        childObject = child;
        switch (kind)
        {
            case PoolItem.NumberNegative:
            case PoolItem.NumberPositive:
                AttachLabel(child, CounterText(data.valueBad, signed: true));
                break;
            case PoolItem.NumberPlaster:
                AttachLabel(child, CounterText(data.valueBad, signed: false));
                break;
            case PoolItem.DoubleNormalShield:
                bubbleDoubleShield = child.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
                if (bubbleDoubleShield == null) break;
                bubbleDoubleShield.SortingLayerName = GameDefine.SL_DEFAULT;
                bubbleDoubleShield.SortingOrder = render.SortingOrder + 1;
                break;
        }
    }

    /// <summary>"+5", "-2", "5": a whole value without decimals, "+" only when asked and above zero.</summary>
    public static string CounterText(float value, bool signed)
    {
        string number = value == MathF.Floor(value)
            ? ((long)value).ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
        return signed && value > 0 ? "+" + number : number;
    }

    public void SetTextMeshValue(string text)
    {
        if (textMeshValue != null) textMeshValue.Text = text;
    }

    /// <summary>Returns <see cref="childObject"/> to the pool and forgets its label and shield.</summary>
    public void RemoveChildObject()
    {
        textMeshValue = null;
        bubbleDoubleShield = null;
        ReturnVisual(childObject);
        childObject = null;
    }

    /// <summary>Returns <see cref="animObject"/> to the pool.</summary>
    public void RemoveAnimObject()
    {
        meshRender = null;
        ReturnVisual(animObject);
        animObject = null;
    }

    /// <summary>Plays the record's clip on <see cref="ball"/> in place of an earlier one; an unknown clip is logged.</summary>
    public void AddAnimation()
    {
        RemoveAnimation();
        if (data.animClip == null) return;
        if (!animClips.TryGetValue(data.animClip, out var motion))
        {
            Host.Log.Write($"Bubble: no clip called {data.animClip}");
            return;
        }
        m_animation = ball.AddComponent(new IdleMotion(motion));
    }

    /// <summary>Stops the clip at once, with the ball back in its pose, and removes it.</summary>
    public void RemoveAnimation()
    {
        if (m_animation == null) return;
        m_animation.Enabled = false;
        m_animation.Destroy();
        m_animation = null;
    }

    /// <summary>The attachment, the animated object and the clip, in that order.</summary>
    public void RemoveAll()
    {
        RemoveChildObject();
        RemoveAnimObject();
        RemoveAnimation();
    }

    /// <summary>
    /// A bog with <paramref name="level"/> + 1 hits left: shows entry <paramref name="level"/>
    /// of the catalogue's bogBubbleLevels and pulses the ball once. A level without a
    /// picture is logged and leaves the picture as it is.
    /// </summary>
    public void UpdateBogGraphic(int level)
    {
        var levels = Host.Services.Get<ILevelPieces>().Catalogue?.bogBubbleLevels;
        if (levels == null || level < 0 || level >= levels.Length)
            Host.Log.Write($"Bubble: no bog picture for level {level}");
        else
            (meshRender as SpriteRenderer ?? render).SpriteName = levels[level];
        ball.DoScale(BogPulseScale, BogPulseSeconds).SetEase(Ease.OutQuart).SetLoops(2, LoopType.Yoyo);
    }

    private void AttachLabel(Node child, string text)
    {
        textMeshValue = child.GetComponentInChildren<TextRenderer>(includeInactive: true);
        if (textMeshValue == null) return;
        textMeshValue.Node.Rotation = 0;
        textMeshValue.SortingLayerName = GameDefine.SL_DEFAULT;
        textMeshValue.SortingOrder = render.SortingOrder + 1;
        textMeshValue.Text = text;
    }

    private void ReturnVisual(Node? visual) => Host.Services.Get<PoolObj>().ReturnVisual(visual);
}
