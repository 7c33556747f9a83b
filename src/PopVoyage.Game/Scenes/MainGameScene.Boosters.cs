/*
 * Builds the booster side of the launcher under the stage's gun node: the helper character with
 * its tap area, and the charge bar, joined at the end by a BoosterAdsController. The controller
 * and the bar's fill are given the same mask node, so the mask's place along the bar is what links
 * the charge to the picture.
 */
using System.Numerics;
using PopVoyage.Art.Shooter;
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Shooter;
using static PopVoyage.Game.Content.BoosterValues;

namespace PopVoyage.Game.Scenes;

public static partial class MainGameScene
{
    /// <summary>The booster helper with its tap area and the upright booster bar, right of the moves counter.</summary>
    private static BoosterAdsController BuildBoosters(GameStage stage, GunController gun, Bullet bullet)
    {
        var launcher = stage.Gun;
        var helperNode = new Node("BoosterHelper", launcher) { LocalPosition = Helper };
        var animation = helperNode.AddComponent(new SkeletonAnimation(CharacterSkeletons.BoosterHelper()) { SortingOrder = Content.LauncherLayout.CastOrder });
        var helper = helperNode.AddComponent(new BoosterCharController
        {
            skeletonAnimation = animation,
            boosterViewPos = new Node("BoosterViewPos", helperNode) { LocalPosition = HoldPoint },
            gunCtr = gun,
            bullet = bullet,
        });
        // Raised by half its height so that the box, centred on its node, starts at the helper's
        // origin: a height of 2 puts the centre at 1 and covers 0 to 2.
        var tap = new Node("BoosterTrigger", helperNode) { LocalPosition = new Vector2(0f, HelperTapSize.Y / 2f) };
        tap.Layer = Layers.NameToLayer(GameDefine.BOOSTER_TRIGGER);
        tap.AddComponent(new BoxCollider2D { Size = HelperTapSize, IsTrigger = true });

        var (bar, mask) = BuildBar(launcher);
        return new Node("BoosterAds", launcher).AddComponent(new BoosterAdsController
        {
            subCharCtr = helper,
            refillBoostMask = mask,
            boosterMana = bar,
        });
    }

    // local x runs along the bar from its empty end to its full end; the bar stands turned upright:
    // a glass tube with the gold charge rising in it
    private static (Node bar, Node mask) BuildBar(Node launcher)
    {
        var bar = new Node("BoosterBar", launcher) { LocalPosition = Bar, LocalRotation = 90f };
        // Needs FullPos above EmptyPos. With -1 and 1 the length is 2, the track's centre lies at
        // 0 and its 2.22 width leaves 0.11 beyond each end.
        float length = FullPos - EmptyPos;
        new Node("Track", bar) { LocalPosition = new Vector2(EmptyPos + length / 2f, 0f) }
            .AddComponent(new SlicedSpriteRenderer { SpriteName = BoosterPainters.Meter, Size = new Vector2(length + 0.22f, BarThickness + 0.2f), SortingOrder = BarOrder });
        // Starts at the empty end, the same x the fill gets as emptyX, so the two begin with no
        // distance between them.
        var mask = new Node("RefillBoostMask", bar) { LocalPosition = new Vector2(EmptyPos, 0f) };
        var fill = new Node("Fill", bar);
        fill.AddComponent(new SlicedSpriteRenderer { SpriteName = BoosterPainters.MeterFill, SortingOrder = FillOrder });
        fill.AddComponent(new BoosterBarFill { mask = mask, emptyX = EmptyPos, thickness = BarThickness });
        return (bar, mask);
    }
}
