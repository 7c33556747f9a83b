/*
 * Drives keyboard focus over three buttons through a headless host and checks which one ends up
 * focused, clicked or ringed. The constructor lays out the buttons and steps once; each test then
 * feeds keys through Press and reads the result from Focused, from the shared clicks list or from
 * the draw commands. Press swaps the host's input source for a script, so a test that wants the
 * pointer afterwards has to put fixture.Pointer back first.
 */
using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tests.Rendering;
using PopVoyage.Engine.UI;

namespace PopVoyage.Engine.Tests.UI;

/// <summary>Three buttons in a row on a 750 x 1334 screen (canvas units are pixels): left, middle, right.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly DrawFixture fixture = new(750, 1334);
    private readonly Canvas canvas;
    private readonly Button left, middle, right;
    private readonly List<string> clicks = new();

    public FocusTests()
    {
        canvas = fixture.AddCanvas();
        left = MakeButton("left", -250);
        middle = MakeButton("middle", 0);
        right = MakeButton("right", 250);
        fixture.Step(); // drawn once, so there is something to focus
    }

    private Button MakeButton(string name, float x)
    {
        var button = DrawFixture.AddImage(canvas.Node, name, new(x, 0), new(150, 100)).Node.AddComponent<Button>();
        button.OnClick += () => clicks.Add(name);
        return button;
    }

    private UIFocus Focus => fixture.Host.UI.Focus;

    private string? Focused => Focus.Target?.Node.Name;

    /// <summary>
    /// Each key goes down at t and up one frame later, and the next key waits a further frame, so
    /// the same key twice reads as two presses. Two keys take four frames, and one more is stepped
    /// so the last release is behind us.
    /// </summary>
    private void Press(params Key[] keys)
    {
        var events = new List<InputEvent>();
        double t = 0;
        foreach (var key in keys)
        {
            events.Add(new(t, InputEventKind.KeyDown, Key: key));
            events.Add(new(t += fixture.Headless.FrameTime, InputEventKind.KeyUp, Key: key));
            t += fixture.Headless.FrameTime;
        }
        fixture.Host.InputSource = new ScriptedInputSource(events);
        fixture.Headless.StepSeconds((float)t + fixture.Headless.FrameTime);
    }

    [Theory]
    [InlineData(new[] { Key.Right }, "middle")]           // the first arrow starts from the middle of the screen
    [InlineData(new[] { Key.Right, Key.Right }, "right")]
    [InlineData(new[] { Key.Left, Key.Left, Key.Left }, "left")] // and stops at the last one that way
    [InlineData(new[] { Key.Right, Key.Up }, "middle")]   // nothing above: the focus stays
    public void The_arrows_move_the_focus_to_the_nearest_button_their_way(Key[] keys, string expected)
    {
        Press(keys);

        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void Enter_clicks_the_focused_button_which_wears_a_ring()
    {
        Press(Key.Right, Key.Right, Key.Enter);

        Assert.Equal(new[] { "right" }, clicks);
        // The ring is drawn as lines owned by the canvas, one for each side, which is why four are
        // expected.
        var ring = fixture.List.Commands.ToArray().Where(c => c.Kind == DrawKind.Line && c.Owner == canvas).ToArray();
        Assert.Equal(4, ring.Length);
        var bounds = right.Node.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.All(ring, line => Assert.True(line.Position.X <= bounds.XMax + UIFocus.RingGap + 0.01f && line.Position.X >= bounds.XMin - UIFocus.RingGap - 0.01f));
    }

    [Fact]
    public void A_button_under_a_backdrop_takes_no_focus_and_the_pointer_or_a_switched_off_focus_ignores_the_keys()
    {
        // Spans x 0..500 on screen, so it covers left (50..200) and middle (300..450) and leaves
        // right (550..700) free.
        var backdrop = DrawFixture.AddImage(canvas.Node, "backdrop", new(-125, 0), new(500, 400)); // over left and middle
        fixture.Step();
        Press(Key.Right, Key.Left, Key.Left);
        Assert.Equal("right", Focused);

        backdrop.Node.SetActive(false);
        fixture.Host.InputSource = fixture.Pointer;
        fixture.PointerFrame(new Vector2(10, 10));
        fixture.PointerFrame(null);
        Assert.Null(Focused);

        Focus.Enabled = false;
        // With focus on, these keys would pick a button and click it.
        Press(Key.Right, Key.Enter);
        Assert.Null(Focused);
        Assert.Empty(clicks);
    }

    public void Dispose() => fixture.Dispose();
}
