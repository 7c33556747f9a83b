/*
 * Checks scripted input in two stages. Parsing comes first: well-formed lines must become
 * InputEvent values in script order, and a malformed line must raise a FormatException that names
 * it. The last test then plays a parsed script through ScriptedInputSource into an InputState, one
 * BeginFrame call per frame, to check what a reader of that state sees.
 */
using System.Numerics;
using PopVoyage.Engine.Input;

namespace PopVoyage.Engine.Tests;

public sealed class InputScriptTests
{
    [Fact]
    public void ReadsEveryVerbAndSkipsBlankLinesAndComments()
    {
        // The text mixes \r\n with \n, doubles a space, puts a comment after a command and varies
        // the case of verbs and names, so the parser has to tolerate these together.
        string script = "# a short run\r\n0.50 down 270 800\r\n\r\n0.60  MOVE 300.5 700 # aim\n0.70 up\n"
            + "1.00 key f11\n1.20 keydown Digit1\n1.20 keyup digit1\n"
            + "1.30 stick -0.5 1\n1.40 pad a\n1.50 paddown Start\n1.60 resize 1280 720\n";

        var events = InputScript.Parse(script);

        // Ten commands give twelve events, because "key" and "pad" each expand to a down and an up
        // with the same time.
        Assert.Equal(new[]
        {
            new InputEvent(0.5, InputEventKind.PointerDown, new Vector2(270, 800)),
            new InputEvent(0.6, InputEventKind.PointerMove, new Vector2(300.5f, 700)),
            new InputEvent(0.7, InputEventKind.PointerUp),
            new InputEvent(1.0, InputEventKind.KeyDown, Key: Key.F11),
            new InputEvent(1.0, InputEventKind.KeyUp, Key: Key.F11),
            new InputEvent(1.2, InputEventKind.KeyDown, Key: Key.Digit1),
            new InputEvent(1.2, InputEventKind.KeyUp, Key: Key.Digit1),
            new InputEvent(1.3, InputEventKind.Stick, new Vector2(-0.5f, 1f)),
            new InputEvent(1.4, InputEventKind.PadDown, Pad: PadButton.A),
            new InputEvent(1.4, InputEventKind.PadUp, Pad: PadButton.A),
            new InputEvent(1.5, InputEventKind.PadDown, Pad: PadButton.Start),
            new InputEvent(1.6, InputEventKind.Resize, new Vector2(1280, 720)),
        }, events);
    }

    [Theory]
    [InlineData("0.5 jump", 1, "unknown verb")]
    [InlineData("soon up", 1, "time")]
    [InlineData("-1 up", 1, "time")]
    [InlineData("NaN up", 1, "time")]
    [InlineData("0.5", 1, "verb is missing")]
    [InlineData("0.5 down 10", 1, "argument")]
    [InlineData("0.5 up 10 10", 1, "argument")]
    [InlineData("0.5 move ten 10", 1, "coordinate")]
    [InlineData("0.1 up\n\n0.5 key F13", 3, "unknown key")]
    [InlineData("0.1 up\n0.5 key 5", 2, "unknown key")]
    [InlineData("1.0 up\n0.5 up", 2, "earlier")]
    [InlineData("0.5 pad Z", 1, "unknown gamepad button")]
    [InlineData("0.5 stick 2 0", 1, "from -1 to 1")]
    [InlineData("0.5 resize 100 720", 1, "window size")]
    [InlineData("0.5 resize 640.5 720", 1, "window size")]
    public void ABadLineIsReportedWithItsNumber(string script, int line, string why)
    {
        var error = Assert.Throws<FormatException>(() => ScriptedInputSource.Parse(script));

        Assert.Contains($"line {line}:", error.Message);
        Assert.Contains(why, error.Message);
    }

    [Fact]
    public void A_script_holds_the_stick_presses_a_pad_button_for_one_frame_and_hands_a_resize_over_once()
    {
        var source = ScriptedInputSource.Parse("0 stick 0.1 -0.6\n0 resize 800 600\n0 pad A\n");
        var input = new InputState();

        // The down and up of "pad A" both carry time 0, yet the release must wait for the second
        // frame or the press would be missed.
        input.BeginFrame(source, 1 / 60f);
        Assert.Equal(new Vector2(0f, -0.6f), input.PadStick); // x is inside the dead zone
        Assert.True(input.GetPadButtonDown(PadButton.A));
        // Taking the size also clears it, hence the null from the second call.
        Assert.Equal((800, 600), source.TakeResize());
        Assert.Null(source.TakeResize());

        input.BeginFrame(source, 1 / 60f);
        Assert.False(input.GetPadButton(PadButton.A));
        Assert.Equal(new Vector2(0f, -0.6f), input.PadStick);
    }
}
