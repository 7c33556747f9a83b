using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>The colour changers: a piece that takes a new colour from those on the board after each shot.</summary>
public sealed partial class Bubble
{
    /// <summary>Seconds of the cross-fade from the old skin to the new one.</summary>
    public const float ChangeFadeSeconds = 0.35f;

    /// <summary>The companions on the animated object, while the kind wears one.</summary>
    public ChangeBubble? changeBubble => animObject?.GetComponentInChildren<ChangeBubble>(includeInactive: true);
    public GroupColorBubble? groupColorBubble => animObject?.GetComponentInChildren<GroupColorBubble>(includeInactive: true);
    public BubbleAddBubble? bubbleAddBubble => animObject?.GetComponentInChildren<BubbleAddBubble>(includeInactive: true);

    /// <summary>
    /// A colour changer takes its turn among <paramref name="colors"/> (the colours on the
    /// board) and cross-fades its skin to the colour it keeps or takes.
    /// </summary>
    public void ChangeToRandomColor(List<BubbleColor> colors)
    {
        var color = ChooseChangeColor(colors);
        var companion = changeBubble;
        if (companion?.InitSkinData(color) is not { } skin) return;
        var effect = Host.Services.Get<PoolObj>().GetObj(PoolItem.ChangeColorEffect);
        var effectRender = effect?.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (effect != null)
        {
            effect.SetParent(ball, worldPositionStays: false);
            effect.LocalPosition = Vector2.Zero;
        }
        if (effectRender != null)
        {
            effectRender.SpriteName = skin;
            effectRender.Color = Color.White.WithAlpha(0);
            effectRender.DoFade(1, ChangeFadeSeconds);
        }
        void Finish()
        {
            if (companion.bubbleRender is { } shown)
            {
                shown.SpriteName = skin;
                shown.Color = Color.White;
            }
            ReturnVisual(effect);
        }
        // the skin shown fades out under the new one; once gone it becomes the new one
        if (companion.bubbleRender is { } render)
        {
            render.Color = Color.White;
            render.DoFade(0, ChangeFadeSeconds).OnComplete(Finish);
        }
        else Delay(ChangeFadeSeconds, Finish);
    }

    /// <summary>A multi-cell colour bubble takes its turn among <paramref name="colors"/> and cross-fades to it.</summary>
    public void ChangeGroupBubbleToRandomColor(List<BubbleColor> colors)
    {
        var color = ChooseChangeColor(colors);
        groupColorBubble?.UpdateBubbleColor(color, init: false);
    }

    /// <summary>Shows the multi-cell bubble in its own colour: at once with <paramref name="init"/>, else cross-faded.</summary>
    public void InitGroupColorBubble(bool init) => groupColorBubble?.UpdateBubbleColor(data.color, init);

    // No colour on the board: Blue; one: that one. Else a piece that still wears the colour
    // it chose last time draws a different one, and one placed in another colour keeps it,
    // so the turn right after placement only dresses the skin.
    private BubbleColor ChooseChangeColor(List<BubbleColor> colors)
    {
        var color = colors.Count switch
        {
            0 => BubbleColor.Blue,
            1 => colors[0],
            _ => data.color,
        };
        if (colors.Count >= 2 && data.color == lastChangeBubbleColor)
            while (color == lastChangeBubbleColor) color = colors[Host.Random.Range(0, colors.Count)];
        TakeColor(color);
        lastChangeBubbleColor = color;
        return color;
    }

    // The record of the same kind in the new colour, so matching and the pop go by it.
    private void TakeColor(BubbleColor color)
    {
        if (data.color == color) return;
        var catalogue = Host.Services.Get<ILevelPieces>().Catalogue;
        if (catalogue != null && catalogue.GetID((type, color)) != 0) data = catalogue.GetData((type, color));
        else data.color = color;
    }
}
