/*
 * Runs position, group alpha and colour tweens side by side on one popup, and samples them halfway
 * and after their end.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tests.Rendering;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using static PopVoyage.Engine.Tests.Rendering.ScreenQuad;

namespace PopVoyage.Engine.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void A_popup_slides_on_its_anchored_position_while_its_panel_and_image_fade()
    {
        using var fixture = new DrawFixture(750, 1334);
        // A linear ease makes half the time half the way, so the midpoints can be worked out by
        // hand.
        fixture.Host.Tweens.DefaultEase = Ease.Linear;
        var popup = DrawFixture.AddImage(fixture.AddCanvas().Node, "popup", new(0, -1800), new(600, 400));
        var group = popup.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        popup.RectTransform.DoAnchorPos(new Vector2(0, -50), 0.5f);
        group.DoFade(1, 0.5f);
        popup.DoColor(new Color(1, 0, 0), 0.5f);
        fixture.Step(15);

        // 15 frames are half of the 0.5 seconds: -1800 + 1750 / 2 = -925.
        Near(new Vector2(0, -925), popup.RectTransform.AnchoredPosition, 1f);
        Assert.Equal(0.5f, group.Alpha, 2);
        Assert.Equal(0.5f, popup.Color.G, 2);

        // Starts while the colour tween still runs; the end colour must combine its red with this
        // fade's zero alpha.
        popup.DoFade(0, 0.25f);
        fixture.Step(20);
        Near(new Vector2(0, -50), popup.RectTransform.AnchoredPosition);
        Assert.Equal(new Color(1, 0, 0, 0), popup.Color);
        Assert.Equal(0, fixture.List.Count);
    }
}
