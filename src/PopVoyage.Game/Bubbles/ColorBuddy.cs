using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>The buddy of a coloured Buddy bubble (and of a freed IceBuddy): one skin per colour.</summary>
public sealed class ColorBuddy : BuddyCompanion
{
    /// <summary>Drawing order of a freshly skinned buddy on the "Default" layer: under the board's pieces.</summary>
    public const int SkinnedOrder = -10;

    /// <summary>Skin names by skin index (see <see cref="SkinIndex"/>).</summary>
    public string[] skinNames = [];

    /// <summary>
    /// Dresses the buddy for <paramref name="color"/>: starting skin, skeleton rebuilt in its
    /// rest pose, drawn on "Default" at <see cref="SkinnedOrder"/>.
    /// </summary>
    public void InitSkinData(BubbleColor color)
    {
        int index = SkinIndex(color);
        if (index >= 0 && index < skinNames.Length) skeletonAnimation.Skeleton.SetSkin(skinNames[index]);
        skeletonAnimation.Skeleton.SetToSetupPose();
        skeletonAnimation.SortingLayerName = GameDefine.SL_DEFAULT;
        skeletonAnimation.SortingOrder = SkinnedOrder;
    }

    /// <summary>The skin index of a colour; a colour without its own skin draws one at random.</summary>
    public int SkinIndex(BubbleColor color) => color switch
    {
        BubbleColor.Blue => 0,
        BubbleColor.Cyan => 1,
        BubbleColor.Red => 2,
        BubbleColor.Yellow => 3,
        BubbleColor.Green => 4,
        BubbleColor.Pink => 5,
        BubbleColor.Purple => 6,
        _ => Host.Random.Range(0, skinNames.Length),
    };
}
