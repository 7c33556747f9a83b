/*
 * Tests three small widgets on a headless host: the repeating fade of UILightRepeat, the typed
 * level jump of UITestLevel and the tilt layer TrueParallax. Each test registers a tiny scene
 * whose builder creates the widget and hands it out through a local variable, which is null until
 * LoadScene has run. The test then steps the host, with scripted keys or a settable sensor as
 * input, and reads what the widget did.
 */
using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Storage;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Map;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta;

public sealed class HomeWidgetsTests
{
    // fades of 1 s from 0 to 1 after a 0.5 s start delay, resting 0.5 s after the first, third, ... fade
    [Theory]
    [InlineData(0.4f, 0.3f)]  // its own colour until the delay is over
    [InlineData(1.0f, 0.5f)]
    [InlineData(1.75f, 1f)]   // resting after the first fade
    [InlineData(2.5f, 0.5f)]  // coming back down
    [InlineData(3.5f, 0.5f)]  // no rest after the second fade: going up again at once
    public void The_light_fades_back_and_forth_resting_after_every_second_fade(float seconds, float alpha)
    {
        using var host = new HeadlessHost();
        Image? image = null;
        host.Scenes.Register("Light", scene =>
        {
            var node = scene.CreateNode("Light");
            image = node.AddComponent<Image>();
            // An alpha of 0.3 is neither end of the fade, so the case at 0.4 s can tell that the
            // delay leaves the colour alone.
            image.Color = Engine.Rendering.Color.White.WithAlpha(0.3f);
            var light = node.AddComponent<UILightRepeat>();
            (light.image, light.duration, light.delayStart, light.waitDelay, light.fromAlpha, light.toAlpha) = (image, 1f, 0.5f, 0.5f, 0f, 1f);
        });
        host.LoadScene("Light");
        // The course is: wait to 0.5, up to 1.5, rest to 2.0, down to 3.0, up to 4.0. So 2.5 s is
        // halfway down and 3.5 s halfway up.
        host.StepSeconds(seconds);
        Assert.Equal(alpha, image!.Color.A, 1);
    }

    [Theory]
    [InlineData(new[] { "Digit1", "Digit2" }, 12)]
    [InlineData(new[] { "Digit4", "Digit7", "Backspace" }, 4)]
    [InlineData(new[] { "Digit0" }, null)]
    [InlineData(new string[0], null)]
    public void The_level_jump_plays_the_typed_level_and_ignores_what_is_not_a_level(string[] keys, int? level)
    {
        using var host = new HeadlessHost();
        // The level shown at first, and the one that must remain when the input is refused.
        PlayerData.Of(host.Host).CurrentLevel = 3;
        UITestLevel? panel = null;
        host.Scenes.Register("Test", scene =>
        {
            panel = scene.CreateNode("Panel").AddComponent<UITestLevel>();
            panel.levelInput = new Engine.Scene.Node("Input", panel.Node).AddComponent<Label>();
            panel.levelTxt = new Engine.Scene.Node("Txt", panel.Node).AddComponent<Label>();
        });
        host.Scenes.Register(GameManager.SCENE_MAINSCENE, _ => { });
        // Makes one script line per key, a tenth of a second apart, such as "0.1 key Digit4", "0.2
        // key Digit7", "0.3 key Backspace", which leaves 4.
        var script = string.Join('\n', keys.Select((k, i) => $"{0.1f + i * 0.1f:0.0} key {k}"));
        host.Host.InputSource = Engine.Input.ScriptedInputSource.Parse(script);
        host.LoadScene("Test");
        Assert.Equal("3", panel!.levelTxt!.Text);
        // The last key comes at keys.Length * 0.1, so 0.2 s remain for it to be handled before the
        // jump.
        host.StepSeconds(0.2f + keys.Length * 0.1f);

        panel.LoadLevel();
        host.Step(2);
        Assert.Equal(level ?? 3, PlayerData.Of(host.Host).CurrentLevel);
        Assert.Equal(level == null ? "Test" : GameManager.SCENE_MAINSCENE, host.Scenes.Active!.Name);
        Assert.Equal(level == null, host.Log.Contains("is not a level number"));
    }

    [Fact]
    public void A_tilt_layer_eases_against_the_tilt_and_stays_within_its_reach()
    {
        var sensor = new TiltSensor();
        using var host = new HeadlessHost();
        TrueParallax? layer = null;
        host.Scenes.Register("Tilt", scene =>
        {
            var node = scene.CreateNode("Layer");
            node.Position = new Vector2(1f, 2f);
            layer = node.AddComponent(new TrueParallax(sensor) { Speed = 1f });
        });
        host.LoadScene("Tilt");
        host.Step();

        sensor.Acceleration = new Vector3(0.2f, 0f, -1f);
        host.Step(30);
        // The layer moves from its rest at (1, 2), not from the origin: 0.2 on x leads to 1.2.
        // Thirty frames are enough for it to settle exactly.
        Assert.Equal(new Vector2(1.2f, 2f), layer!.Node.Position);

        sensor.Acceleration = new Vector3(-3f, 3f, -1f);
        host.Step(30);
        // Readings of -3 and 3 are held to half a unit either way: 1 - 0.5 and 2 + 0.5.
        Assert.Equal(new Vector2(0.5f, 2.5f), layer.Node.Position);
    }

    /// <summary>
    /// A sensor the test sets by hand. Gravity repeats Acceleration, so the layer gets the same
    /// reading from either.
    /// </summary>
    private sealed class TiltSensor : IMotionSensor
    {
        public bool HasGyroscope => false;

        public void EnableGyroscope() { }

        public Vector3 Gravity => Acceleration;

        public Vector3 Acceleration { get; set; } = new(0f, 0f, -1f);
    }
}
