using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>
/// The companions that colour-changing and bubble-making visuals carry, with their pictures
/// per colour, and the pooled effects those kinds use.
/// </summary>
public static class KindCompanions
{
    /// <summary>The see-through and opaque tints a multi-cell bubble's overlay and base rest at.</summary>
    public static readonly Color GroupOverlayRest = Color.Clear, GroupBaseRest = Color.White;

    /// <summary>
    /// Gives the visual of <paramref name="kind"/> its companion, drawing through
    /// <paramref name="art"/>; other kinds are left as they are.
    /// </summary>
    public static void Attach(PoolItem kind, Node visual, SpriteRenderer art)
    {
        switch (kind)
        {
            case PoolItem.ChangeBubble:
                visual.AddComponent(new ChangeBubble { bubbleColors = Skins("bubble_change_bubble2_"), bubbleRender = art });
                break;
            case PoolItem.BubbleAddBubble:
                visual.AddComponent(new BubbleAddBubble { bubbleColors = Skins("bubble_bubble_add_bubble2_"), bubbleRender = art });
                break;
            case PoolItem.Group3Bubble:
            case PoolItem.Group7Bubble:
                string prefix = kind == PoolItem.Group3Bubble ? "bubble_color3_" : "bubble_color7_";
                var top = new Node("top", art.Node).AddComponent(new SpriteRenderer { Color = GroupOverlayRest });
                visual.AddComponent(new GroupColorBubble
                {
                    bubbleRenders = [art],
                    bubbleRendersTop = [top],
                    colA0 = GroupOverlayRest,
                    colA1 = GroupBaseRest,
                    pictureOf = color => prefix + Lower(color),
                });
                break;
        }
    }

    /// <summary>Pool inputs of the colour changer's cross-fade picture and of the added bubbles' rising ring.</summary>
    public static InputObj[] Inputs() =>
    [
        new(PoolItem.ChangeColorEffect, () =>
        {
            var node = new Node(nameof(PoolItem.ChangeColorEffect));
            node.AddComponent(new SpriteRenderer());
            return node;
        }, 4, isDeActive: true, isHide: false),
        // the ring of light an added bubble rises through
        new(PoolItem.UfoEffect, () =>
        {
            var node = new Node(nameof(PoolItem.UfoEffect));
            node.AddComponent(new SpriteRenderer { SpriteName = "fx_ring", SortingLayerName = GameDefine.SL_EFFECT });
            return node;
        }, 2, isDeActive: true, isHide: false),
    ];

    private static string[] Skins(string prefix) => [.. BubbleSkin.Order.Select(color => prefix + Lower(color))];

    private static string Lower(BubbleColor color) => color.ToString().ToLowerInvariant();
}
