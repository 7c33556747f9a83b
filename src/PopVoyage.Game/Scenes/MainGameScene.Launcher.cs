/*
 * Assembles the launcher on the stage's gun node: two characters, the moves counter, the gun, the
 * shot with its trails and the two-slot queue. The parts refer to each other both ways, so the gun
 * is made first and gets its bullet and preload once they exist. The colour symbols come last and
 * read each part's bullet data through callbacks. The gun and the bullet are returned because the
 * booster and assist builders need both.
 */
using System.Numerics;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Shooter;
using static PopVoyage.Game.Content.LauncherLayout;

namespace PopVoyage.Game.Scenes;

public static partial class MainGameScene
{
    /// <summary>The launcher on the staging's "Gun" node: thrower, box, queue, shot, moves counter.</summary>
    private static (GunController, Bullet) BuildLauncher(GameStage stage, GameController board, BubbleManager bubbleManager, EffectController effects)
    {
        var launcher = stage.Gun;
        var thrower = CreateCharacter<MainCharController>(launcher, "Thrower", CharacterSkeletons.Thrower(), Thrower);
        thrower.cam = stage.Camera;
        var box = CreateCharacter<BoxAnimController>(launcher, "Box", CharacterSkeletons.Box(), Box);

        var counter = new Node("MovesCounter", launcher) { LocalPosition = MovesCounter }.AddComponent(new TextRenderer
        {
            FontSize = MovesCounterSize,
            OutlineColor = Color.FromHex("#1D3A66"),
            OutlineWidth = MovesCounterSize * 0.12f,
            SortingOrder = CounterOrder,
        });

        // The gun sits on the launcher node itself, which it also gets as its circle; its bullet
        // and preload stay unset until the queue below is built.
        var gun = launcher.AddComponent(new GunController
        {
            mainCharCtr = thrower,
            boxAnimCtr = box,
            txtNumberShoot = counter,
            cam = stage.Camera,
            circle = launcher,
            gameCtr = board,
            topBar = stage.TopBar,
        });
        stage.Fitting.Refitted += gun.OnScreenRefitted;

        var shotNode = new Node("Bullet", launcher);
        var bullet = shotNode.AddComponent(new Bullet
        {
            render = shotNode.AddComponent(new SpriteRenderer { SortingOrder = ShotOrder }),
            gameCtr = board,
            gunCtr = gun,
            effectController = effects,
            bShadow = Marker(launcher, "BulletShadow"),
            bShadowFireball = Marker(launcher, "BulletShadowFireball"),
        });
        // a kinematic trigger circle: Air bubbles it passes through pop
        shotNode.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        // Starts disabled, so a shot waiting in the launcher touches no Air bubble; the bullet
        // keeps the reference to switch it.
        bullet.airTrigger = shotNode.AddComponent(new CircleCollider2D { Radius = GameDefine.BUBBLE_RADIUS_COLLIDER, IsTrigger = true, Enabled = false });
        // The bullet's own array sets how many trails are made, and the index picks the tint.
        // Trails hang under the launcher, not the shot, so they are not carried along when the
        // shot's node moves.
        for (int i = 0; i < bullet.effectBulletTrail.Length; i++)
            bullet.effectBulletTrail[i] = new Node($"Trail{i}", launcher).AddComponent(new ShotTrail(TrailTint(i)));

        // The second slot is built before the first, which needs it as bulletSubPreload. Each
        // slot's marker is a sibling of its bubble, so it stays in place when the bubble's node
        // moves.
        var sub = new Node("BulletSubPreload", launcher);
        var subPreload = sub.AddComponent(new BulletSubPreload
        {
            render = sub.AddComponent(new SpriteRenderer { SortingOrder = QueueOrder }),
            fakeBubblePos = new Node("SecondSlot", launcher) { LocalPosition = SecondSlot },
        });
        var first = new Node("BulletPreload", launcher);
        var preload = first.AddComponent(new BulletPreload
        {
            bulletRender = first.AddComponent(new SpriteRenderer { SortingOrder = QueueOrder }),
            fakeBubblePos = new Node("FirstSlot", launcher) { LocalPosition = FirstSlot },
            bulletSubPreload = subPreload,
            bubbleManager = bubbleManager,
            gameCtr = board,
            gunCtr = gun,
        });
        (gun.bullet, gun.bulletPreload, gun.bulletTr, gun.bulletPreloadTr) = (bullet, preload, shotNode, first);
        // a booster in hand wears its own picture, so it gets no colour symbol
        ColorSymbol.AddTo(shotNode, bullet.render, () => bullet.IsBooster ? BubbleColor.None : bullet.bulletData.color, () => BubbleType.Normal, hideWithCarrier: true, SymbolPlacement.BallOrderAbove);
        // The colour is asked for through a callback, not passed once, so the symbol still matches
        // after the queue loads other bullet data.
        ColorSymbol.AddTo(first, preload.bulletRender, () => preload.bulletData.color, () => BubbleType.Normal, hideWithCarrier: true, SymbolPlacement.BallOrderAbove);
        ColorSymbol.AddTo(sub, subPreload.render, () => subPreload.bulletData.color, () => BubbleType.Normal, hideWithCarrier: true, SymbolPlacement.BallOrderAbove);
        return (gun, bullet);
    }

    /// <summary>
    /// Makes a character's node with its skeleton and controller, and links the two. The controller
    /// is added before it has its animation, so it must not use skeletonAnimation while being
    /// added.
    /// </summary>
    private static T CreateCharacter<T>(Node launcher, string name, SkeletonData skeleton, Vector2 at) where T : Component, new()
    {
        var node = new Node(name, launcher) { LocalPosition = at };
        var animation = node.AddComponent(new SkeletonAnimation(skeleton) { SortingOrder = CastOrder });
        var controller = node.AddComponent(new T());
        // The field belongs to each controller class and not to Component, hence one case per
        // type. Another T would compile without a case here but get no animation.
        switch (controller)
        {
            case MainCharController thrower: thrower.skeletonAnimation = animation; break;
            case BoxAnimController box: box.skeletonAnimation = animation; break;
        }
        return controller;
    }

    // the landing-cell marker of a booster shot: a ring, hidden until a booster aims
    private static Node Marker(Node launcher, string name)
    {
        var node = new Node(name, launcher) { LocalScale = new Vector2(MarkerScale) };
        // One order below the shot, so the ring is drawn behind it.
        node.AddComponent(new SpriteRenderer { SpriteName = "fx_ring", SortingOrder = ShotOrder - 1 });
        node.SetActive(false);
        return node;
    }

    // trails in the shot's colour order (blue, cyan, green, pink, purple, red, yellow), then boosters
    private static readonly string[] TrailHues = ["blue", "cyan", "green", "pink", "purple", "red", "yellow"];

    /// <summary>
    /// Indexes 0 to 6 follow TrailHues, so 2 is green; 7 and above share the booster tint. The
    /// order must match the shot's colour order, and each name must exist in the palette, since
    /// First throws when nothing matches.
    /// </summary>
    private static Color TrailTint(int index)
    {
        if (index >= TrailHues.Length) return ShotValues.BoosterTrail;
        var hue = BubblePalette.Hues.First(h => h.Name == TrailHues[index]).AimTint;
        // Palette channels run from 0 to 255 and Color takes 0 to 1, so 51 becomes 0.2. Dividing
        // by a float avoids integer division, which would turn everything below 255 into 0.
        return new Color(hue.Red / 255f, hue.Green / 255f, hue.Blue / 255f);
    }
}
