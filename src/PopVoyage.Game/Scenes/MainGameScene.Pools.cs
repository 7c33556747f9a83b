/*
 * Creates the "Pools" node of the level scene and puts the keyed pool, the bubble wobbles and the
 * effect pool manager on it. CreatePools gathers the keyed pool's inputs from the piece, launcher,
 * HUD, popup and booster templates, then gives the manager its effect factories. The wall
 * factories come from WallFlash, matched to the manager's fields by their position in
 * WallFlashEffects. Build calls CreatePools before it makes the board and passes both returned
 * components on in the LevelScene.
 */
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Popups;

namespace PopVoyage.Game.Scenes;

public static partial class MainGameScene
{
    // the shot's colour order of the wall flashes: blue, cyan, green, pink, purple, red, yellow, special
    private static readonly string[] WallFlashEffects =
        ["Pop_Blue", "Pop_Cyan", "Pop_Green", "Pop_Pink", "Pop_Purple", "Pop_Red", "Pop_Yellow", "RandomSparkle"];

    /// <summary>The keyed pool of visuals and pieces (pieces live under the field) and the effect pools.</summary>
    public static (PoolObj, PoolManager) CreatePools(Engine.Scene.Scene scene, BubbleData[] catalogue, Node field)
    {
        var node = scene.CreateNode("Pools");
        var pool = node.AddComponent(new PoolObj
        {
            listInputObj =
            [
                .. PieceVisuals.Create(catalogue),
                LauncherValues.GunDotInput(),
                HudTemplates.StarExplosionInput(),
                DropFloor.ShadowPool,
                WingTopContent.Input(),
                PopupTemplates.MoveBonusInput(),
                .. SpecialFlights.Inputs(),
                .. BoosterVisuals.Inputs(),
            ],
            bubbleTemplate = BubblePiece.Create,
            ItemParent = field,
        });
        node.AddComponent<BubbleWobbles>();
        var pools = node.AddComponent<PoolManager>();
        pools.effectCollect = HudTemplates.CounterBurst;
        pools.effectCollectTarget = EffectTemplates.Find("BuddyFree");
        pools.effectMiddle = EffectTemplates.Find("BuddyFree");
        // Select keeps the array's order, so walls[0] is Pop_Blue and walls[7] is RandomSparkle.
        // The assignments below go by index: reordering the names would swap flashes with no
        // compile error.
        var walls = WallFlashEffects.Select(WallFlash).ToArray();
        (pools.effectBlueWall, pools.effectCyanWall, pools.effectGreenWall, pools.effectPinkWall) = (walls[0], walls[1], walls[2], walls[3]);
        (pools.effectPurpleWall, pools.effectRedWall, pools.effectYellowWall, pools.effectSpecialWall) = (walls[4], walls[5], walls[6], walls[7]);
        return (pool, pools);
    }

    /// <summary>
    /// Returns a factory, not a node: nothing is made until it is invoked. When no template is
    /// found the result is null, and so is that wall's field.
    /// </summary>
    private static Func<Node>? WallFlash(string effect)
    {
        var make = EffectTemplates.Find(effect);
        if (make == null) return null;
        return () =>
        {
            var flash = make();
            // Multiplying keeps the template's own scale as a factor.
            flash.LocalScale *= LauncherLayout.WallFlashScale;
            return flash;
        };
    }
}
