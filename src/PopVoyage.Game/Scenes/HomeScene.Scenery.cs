using System.Numerics;
using PopVoyage.Art.Home;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Home;
using PopVoyage.Game.Motion;
using static PopVoyage.Game.Content.HomeSceneValues;

namespace PopVoyage.Game.Scenes;

public static partial class HomeScene
{
    // Tilt parallax of the layers once the intro is over: far layers drift least.
    private const float CloudDrift = 0.4f, HillDrift = 0.8f;

    private static void BuildScenery(Engine.Scene.Scene scene, UIHomeController home, IMotionSensor sensor)
    {
        var sky = scene.CreateNode("Sky");
        Sprite(sky, "Gradient", HomeSprites.Sky, SkyCentre, SkyOrder, SkySize);

        var clouds = Layer(scene, "CloudLayer", home, sensor, CloudDrift);
        foreach (var (position, scale) in Clouds)
            Sprite(clouds, "Cloud", HomeSprites.Cloud, position, CloudOrder).Node.LocalScale = new Vector2(scale);

        var hills = Layer(scene, "HillLayer", home, sensor, HillDrift);
        Sprite(hills, "FarSoil", "white", FarGroundCentre, HillsFarOrder, GroundSize).Color = FarGround;
        Range(hills, "HillsFar", HomeSprites.HillsFar, HillsFarPosition, HillsFarOrder);

        var ground = scene.CreateNode("Ground");
        Range(ground, "HillsNear", HomeSprites.HillsNear, HillsNearPosition, HillsNearOrder);
        var soil = Sprite(ground, "Soil", "white", GroundCentre, HillsNearOrder, GroundSize);
        soil.Color = Ground;

        home.groupTree_1 = Trees(scene, "GroupTree_1", TreesLeft);
        home.groupTree_2 = Trees(scene, "GroupTree_2", TreesRight);
    }

    // A range of hills as wide as the widest window: the painted ridge with mirrored copies on
    // each side, so every seam meets itself and the crest runs on unbroken to the window's edges.
    private static void Range(Node parent, string name, string sprite, Vector2 centre, int order)
    {
        for (int i = -HillsRepeats; i <= HillsRepeats; i++)
        {
            var hill = Sprite(parent, name, sprite, centre + new Vector2(i * HillsWidth, 0f), order);
            hill.Node.LocalScale = new Vector2(HillsScale);
            hill.FlipX = i % 2 != 0;
        }
    }

    // a scenery layer that tilts with the device after the intro (switched off until then)
    private static Node Layer(Engine.Scene.Scene scene, string name, UIHomeController home, IMotionSensor sensor, float speed)
    {
        var node = scene.CreateNode(name);
        var parallax = node.AddComponent(new TrueParallax(sensor) { Speed = speed });
        parallax.Enabled = false;
        home.parallaxes.Add(parallax);
        return node;
    }

    private static Node Trees(Engine.Scene.Scene scene, string name, (Vector2 Position, float Scale)[] trees)
    {
        var group = scene.CreateNode(name);
        foreach (var (position, scale) in trees)
            Sprite(group, "Tree", HomeSprites.Tree, position, TreeOrder).Node.LocalScale = new Vector2(scale);
        return group;
    }
}
