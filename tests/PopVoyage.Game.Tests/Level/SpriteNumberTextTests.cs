/*
 * Checks that SpriteNumberText lays out one child image per character and can change its number
 * without allocating memory. The component sits alone in a TestScene, and the host is stepped
 * after each text change before the images are read.
 */
using PopVoyage.Engine.UI;
using PopVoyage.Game.Hud;
using PopVoyage.Testing;

namespace PopVoyage.Game.Tests.Level;

public sealed class SpriteNumberTextTests
{
    /// <summary>
    /// The slash takes a place of its own but has no sprite name, hence the null in the middle.
    /// </summary>
    [Theory]
    [InlineData("12/30", new[] { "num_1", "num_2", null, "num_3", "num_0" })]
    [InlineData("-7", new[] { "num_minus", "num_7" })]
    [InlineData("0", new[] { "num_0" })]
    public void Each_character_shows_its_outlined_glyph_centred_in_the_rectangle(string text, string?[] sprites)
    {
        using var scene = new TestScene<SpriteNumberText>(new SpriteNumberText());
        var number = scene.Component;
        number.Node.GetComponent<RectTransform>()!.SizeDelta = new(200f, 40f);
        number.Text = "88888888"; // a longer text first: its extra glyphs must go
        scene.Host.Step();
        number.Text = text;
        scene.Host.Step();

        // Only active children count, so glyphs left from the longer text may stay as hidden
        // nodes.
        var shown = number.Node.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Image>()!).ToList();
        Assert.Equal(sprites, shown.Select(g => g.SpriteName));
        // Positions on either side of the middle cancel out when the row is centred.
        Assert.Equal(0f, shown.Sum(g => g.RectTransform.AnchoredPosition.X), 1e-3f);
        Assert.All(shown.Where(g => g.SpriteName != null), g => Assert.Equal(40f, g.RectTransform.SizeDelta.Y, 1e-3f));
    }

    [Fact]
    public void Numbers_and_fractions_read_as_their_text_and_change_without_making_strings()
    {
        using var scene = new TestScene<SpriteNumberText>(new SpriteNumberText());
        var number = scene.Component;
        number.Number = -1234;
        Assert.Equal("-1234", number.Text);
        number.ShowFraction(12, 30);
        Assert.Equal("12/30", number.Text);

        int score = 0;
        // The score grows by 50 a call, so digits and text length change while the allocated total
        // must stay zero.
        Assert.Equal(0, Allocations.Over(100, () =>
        {
            number.Number = score += 50;
            number.ShowFraction(score % 7, 30);
            scene.Host.Step();
        }));
    }
}
