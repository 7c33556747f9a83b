/*
 * Checks which UI element a press reaches and whether it ends in a click. The constructor builds
 * the two buttons and steps once; each test plays pointer frames, where a position means held down
 * and null means released, and reads the shared clicks list or the UI's pointer state. Creation
 * order matters throughout: below is draw command 0 and above is command 1.
 */
using System.Numerics;
using PopVoyage.Engine.Tests.Rendering;
using PopVoyage.Engine.UI;

namespace PopVoyage.Engine.Tests.UI;

/// <summary>
/// Two overlapping buttons on a 750 x 1334 screen (canvas units are pixels): "below" spans
/// x 175..375, "above" (drawn later) x 275..475, both y 617..717. x 325 hits both.
/// </summary>
public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Overlap = new(325, 667);
    private static readonly Vector2 OnlyBelow = new(200, 667);
    private static readonly Vector2 Nowhere = new(700, 100);

    private readonly DrawFixture fixture = new(750, 1334);
    private readonly Canvas canvas;
    private readonly Button below, above;
    private readonly List<string> clicks = new();

    public PointerTests()
    {
        canvas = fixture.AddCanvas();
        below = MakeButton("below", -100);
        above = MakeButton("above", 0);
        fixture.Step(); // drawn once, so there is something to hit
    }

    private Button MakeButton(string name, float x)
    {
        var image = DrawFixture.AddImage(canvas.Node, name, new(x, 0), new(200, 100));
        var button = image.Node.AddComponent<Button>();
        button.OnClick += () => clicks.Add(name);
        return button;
    }

    /// <summary>
    /// A click needs at least two frames, one with the pointer down and one without. A releaseAt
    /// drags the pointer there, still held, before letting go.
    /// </summary>
    private void Tap(Vector2 at, Vector2? releaseAt = null)
    {
        fixture.PointerFrame(at);
        if (releaseAt.HasValue) fixture.PointerFrame(releaseAt);
        fixture.PointerFrame(null);
    }

    [Fact]
    public void The_top_element_under_the_pointer_takes_the_click()
    {
        var caption = new Engine.Scene.Node("caption", above.Node).AddComponent<Label>();
        caption.Text = "Play";
        caption.RectTransform.Stretch();
        fixture.Step();
        // The raycast returns the topmost element itself, even one without a handler; finding the
        // button above it in the tree is a later step of the click.
        Assert.Same(caption, fixture.Host.UI.Raycast(Overlap));

        Tap(Overlap); // lands on the caption, which has no handler: its button takes it
        Tap(OnlyBelow);
        Tap(Nowhere);

        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    [Fact]
    public void A_host_nobody_watches_draws_nothing_and_its_buttons_still_take_taps()
    {
        // Gives the world something to draw too, so the empty list shows that neither sprites nor
        // UI were drawn.
        fixture.Add<Engine.Rendering.SpriteRenderer>("piece").SpriteName = "a";
        fixture.Host.Rendering.Watched = false;
        fixture.Step();
        Assert.Equal(0, fixture.List.Count);

        Tap(Overlap);
        Tap(OnlyBelow);

        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_press_through()
    {
        // The group takes above out of hit testing though it is still drawn on top, so the same
        // tap reaches below.
        above.Node.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        fixture.Step();

        Tap(Overlap);

        Assert.Equal(new[] { "below" }, clicks);
    }

    [Fact]
    public void A_button_scaled_to_nothing_lets_the_press_through()
    {
        above.Node.LocalScale = Vector2.Zero; // as at the start of a pop-in tween
        fixture.Step();

        Tap(Overlap);

        Assert.Equal(new[] { "below" }, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_press_without_clicking()
    {
        // Covers both ways to disable a button: its own flag here, and a group on its node further
        // down. The first tap must not fall through to below, or clicks would hold an entry.
        above.Interactable = false;
        Tap(Overlap);

        var group = below.Node.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Tap(OnlyBelow);

        Assert.Empty(clicks);
        // Command 0 is below, which wears its disabled tint although only its group was switched
        // off.
        Assert.Equal(below.DisabledTint, fixture.List.Commands[0].Color);
    }

    [Fact]
    public void Releasing_away_from_the_button_cancels_the_click_and_the_pressed_look()
    {
        fixture.PointerFrame(Overlap);
        Assert.True(above.IsPressed);
        // Command 1 is above, and the pressed look shows in the very frame of the press: 200 *
        // 0.95 = 190.
        Assert.Equal(200 * 0.95f, fixture.List.Commands[1].Dest.Width, 3); // drawn smaller while held

        fixture.PointerFrame(Nowhere);
        Assert.False(above.IsPressed);
        fixture.PointerFrame(null);

        Assert.Empty(clicks);
        Assert.Equal(200, fixture.List.Commands[1].Dest.Width, 3);
    }

    [Fact]
    public void The_field_can_tell_a_press_meant_for_the_ui()
    {
        var ui = fixture.Host.UI;

        fixture.PointerFrame(Overlap);
        Assert.True(ui.IsPointerOverUI && ui.PressStartedOnUI);
        // The target is the image that was hit, not the button that will handle the press.
        Assert.Same(above.Node.GetComponent<Image>(), ui.PointerTarget);

        fixture.PointerFrame(Nowhere); // dragged off: no longer over, still a UI press
        Assert.False(ui.IsPointerOverUI);
        Assert.True(ui.PressStartedOnUI);
        fixture.PointerFrame(null);    // the release frame still belongs to the UI
        Assert.True(ui.PressStartedOnUI);
        // Only a second frame without the pointer clears the flag, so code that reacts to the
        // release can still ask where the press began.
        fixture.PointerFrame(null);
        Assert.False(ui.PressStartedOnUI);

        // A press that begins on empty screen belongs to the field from its first frame.
        fixture.PointerFrame(Nowhere);
        Assert.False(ui.IsPointerOverUI || ui.PressStartedOnUI);
    }

    [Fact]
    public void A_hidden_or_higher_canvas_changes_what_is_hit()
    {
        var overlay = fixture.AddCanvas("overlay");
        overlay.SortingOrder = 1;
        var cover = DrawFixture.AddImage(overlay.Node, "cover", default, new(750, 1334));
        fixture.Step();

        // The cover fills the screen on a higher canvas and has no button, so it takes the tap and
        // nobody is clicked.
        Tap(Overlap);
        Assert.Empty(clicks);
        Assert.Same(cover, fixture.Host.UI.Raycast(Overlap));

        overlay.Node.SetActive(false);
        fixture.Step();
        Tap(Overlap);
        Assert.Equal(new[] { "above" }, clicks);
    }

    public void Dispose() => fixture.Dispose();
}
