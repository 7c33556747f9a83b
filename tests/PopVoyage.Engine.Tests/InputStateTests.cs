/*
 * Drives one InputState frame by frame and checks what it derives from a source: pointer phases,
 * position and delta, and key edges. Scripted sources supply timed events, while FakeSource holds
 * whatever the test sets, for touches and taps that the scripts here do not express. Each
 * BeginFrame call compares the source with the state kept from the previous frame, so the order
 * and number of calls decide the result. The last test checks that this per-frame work allocates
 * nothing.
 */
using PopVoyage.Testing;
using System.Numerics;
using PopVoyage.Engine.Input;

namespace PopVoyage.Engine.Tests;

public sealed class InputStateTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no press carries over from
    /// another one.
    /// </summary>
    private readonly InputState input = new();

    [Fact]
    public void APressGoesThroughEveryPhaseFrameByFrame()
    {
        // The clock advances before events are read, so the third call plays everything up to 3/60
        // = 0.05 s and the sixth everything up to 0.10 s.
        var source = ScriptedInputSource.Parse("""
            0.00 down 100 200
            0.05 move 110 190
            0.10 up
            """);
        var expected = new (TouchPhase Phase, float X, float Y, float Dx, float Dy)[]
        {
            (TouchPhase.Began, 100, 200, 0, 0),
            (TouchPhase.Stationary, 100, 200, 0, 0),
            (TouchPhase.Moved, 110, 190, 10, -10), // 3 frames = 0.05 s
            (TouchPhase.Stationary, 110, 190, 0, 0),
            (TouchPhase.Stationary, 110, 190, 0, 0),
            (TouchPhase.Ended, 110, 190, 0, 0),
            (TouchPhase.None, 110, 190, 0, 0),
        };

        foreach (var frame in expected)
        {
            input.BeginFrame(source, Frame);
            Assert.Equal(frame.Phase, input.Phase);
            // HasPointer stays true through the Ended frame and turns false one frame later, while
            // the last position remains readable.
            Assert.Equal(frame.Phase != TouchPhase.None, input.HasPointer);
            Assert.Equal(new Vector2(frame.X, frame.Y), input.PointerPosition);
            Assert.Equal(new Vector2(frame.Dx, frame.Dy), input.PointerDelta);
        }
        Assert.True(source.Finished);
    }

    [Fact]
    public void TapsShorterThanAFrameAreStillSeen()
    {
        var source = ScriptedInputSource.Parse("0.000 down 5 5\n0.001 up\n0.002 down 9 9\n0.003 up");

        // The four events fall within the first 1/60 s but must be spread over four frames, one
        // edge each; otherwise a down and its up would cancel out. ToArray runs the five steps in
        // order.
        var phases = Enumerable.Range(0, 5).Select(_ => Step(source)).ToArray();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, TouchPhase.None }, phases);
        Assert.Equal(new Vector2(9, 9), input.PointerPosition);
    }

    [Fact]
    public void A_click_the_window_only_reports_as_a_tap_begins_and_ends_over_two_frames()
    {
        // LeftButtonDown stays false throughout, so the tap flag alone has to produce both the
        // press and the release.
        var source = new FakeSource { MousePosition = new Vector2(30, 40), LeftButtonTapped = true };

        var first = Step(source);
        // The fake does not reset the flag itself; left set, it would go on reporting a tap in the
        // following frames.
        source.LeftButtonTapped = false;
        var phases = new[] { first, Step(source), Step(source) };

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.None }, phases);
        Assert.Equal(new Vector2(30, 40), input.PointerPosition);
    }

    [Fact]
    public void KeysReportTheirDownAndUpEdgesForOneFrame()
    {
        // Space's release and F11's press share a frame because they concern different keys. F11's
        // own release, also timed 0.05, is held back one frame.
        var source = ScriptedInputSource.Parse("""
            0.00 keydown Space
            0.05 keyup Space
            0.05 key F11
            """);
        // Per frame: Space held / down / up, then F11 held / down / up.
        var expected = new[]
        {
            (true, true, false, false, false, false),
            (true, false, false, false, false, false),
            (false, false, true, true, true, false), // 0.05 s: Space released, F11 pressed
            (false, false, false, false, false, true), // a pressed key is released the next frame
            (false, false, false, false, false, false),
        };

        foreach (var frame in expected)
        {
            input.BeginFrame(source, Frame);
            Assert.Equal(frame, (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space),
                input.GetKey(Key.F11), input.GetKeyDown(Key.F11), input.GetKeyUp(Key.F11)));
        }
        // A key value outside the known ones reads as not held and must not throw.
        Assert.False(input.GetKey((Key)999));
    }

    [Fact]
    public void ATouchPointLeadsTheMouseAndEndsWhereItWasLifted()
    {
        // The mouse sits far from the touch, so a position taken from the wrong device would show
        // at once.
        var source = new FakeSource { MousePosition = new Vector2(500, 500) };

        source.Touches.Add(new Vector2(10, 20));
        Assert.Equal(TouchPhase.Began, Step(source));
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);

        source.Touches[0] = new Vector2(15, 20);
        Assert.Equal(TouchPhase.Moved, Step(source));

        source.Touches.Clear();
        // With the list empty the source has no touch position to give. The state must reuse its
        // last one, (15, 20), with no delta, and not jump to the mouse at (500, 500).
        Assert.Equal(TouchPhase.Ended, Step(source));
        Assert.Equal(new Vector2(15, 20), input.PointerPosition);
        Assert.Equal(Vector2.Zero, input.PointerDelta);
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        // Presses and releases alternate every 0.02 s, the last at 3.98 s. The 300 measured frames
        // span 5 s, so they cover both busy frames and a source that has run out.
        var events = new List<InputEvent>();
        for (int i = 0; i < 200; i++)
        {
            events.Add(new InputEvent(i * 0.02, i % 2 == 0 ? InputEventKind.PointerDown : InputEventKind.PointerUp, new Vector2(i, i)));
            events.Add(new InputEvent(i * 0.02, i % 2 == 0 ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: Key.Space));
        }
        var source = new ScriptedInputSource(events);
        // One frame runs before measuring, so work done just once at the start is not counted.
        Step(source);

        Assert.Equal(0, Allocations.Over(300, () => Step(source)));
    }

    private TouchPhase Step(IInputSource source)
    {
        input.BeginFrame(source, Frame);
        return input.Phase;
    }

    /// <summary>
    /// Its BeginFrame does nothing: values stay as the test left them until the test changes them.
    /// </summary>
    private sealed class FakeSource : IInputSource
    {
        public List<Vector2> Touches { get; } = new();

        public Vector2 MousePosition { get; set; }

        public bool LeftButtonDown { get; set; }

        public bool LeftButtonTapped { get; set; }

        public int TouchCount => Touches.Count;

        public void BeginFrame(float deltaSeconds) { }

        public Vector2 GetTouchPosition(int index) => Touches[index];

        public bool IsKeyDown(Key key) => false;
    }
}
