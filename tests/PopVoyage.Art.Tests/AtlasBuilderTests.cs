/*
 * Builds small atlases from painters made on the spot and reads the result back through
 * AtlasAssert and the frames. The tests cover packing with repeated edges, straight alpha, the
 * metadata carried into a frame, the colour of a flat nine-slice centre, and the errors for input
 * that cannot be packed.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Engine.Platform;
using SkiaSharp;

namespace PopVoyage.Art.Tests;

public sealed class AtlasBuilderTests
{
    /// <summary>
    /// Fills the whole canvas with one colour, so any pixel of the frame tells which picture was
    /// copied there.
    /// </summary>
    private static SpritePainter Solid(string name, int w, int h, SKColor color) => new(name, w, h, c => c.Clear(color));

    [Fact]
    public void Packs_many_sizes_apart_and_copies_each_picture_with_its_edge_repeated()
    {
        // A fixed seed gives the same sizes on every run, so a packing failure can be repeated.
        var random = new GameRandom(3);
        // Red is i itself, so no two of the 120 colours are equal and a swapped picture shows.
        // Blue wraps round: i = 40 gives 280, stored as 24.
        var colors = Enumerable.Range(0, 120).Select(i => new SKColor((byte)i, (byte)(255 - i), (byte)(i * 7), 255)).ToArray();
        var painters = colors.Select((color, i) => Solid("s" + i, random.Range(1, 150), random.Range(1, 150), color)).ToList();

        var atlas = AtlasBuilder.Build(painters);

        AtlasAssert.FramesApart(atlas, minGap: 2);
        for (int i = 0; i < painters.Count; i++)
        {
            var f = atlas.Frames[painters[i].Name];
            var expected = (colors[i].Red, colors[i].Green, colors[i].Blue, colors[i].Alpha);
            // corners of the frame and the pixel just outside each corner (the repeated edge)
            foreach (var (x, y) in new[] { (0, 0), (f.Width - 1, f.Height - 1), (-1, -1), (f.Width, f.Height) })
                Assert.Equal(expected, AtlasAssert.Pixel(atlas, f.X + x, f.Y + y));
        }
    }

    [Fact]
    public void Reads_back_straight_alpha()
    {
        var atlas = AtlasBuilder.Build([Solid("half", 8, 8, new SKColor(200, 100, 40, 128))]);
        var f = atlas.Frames["half"];

        var (r, g, b, a) = AtlasAssert.Pixel(atlas, f.X + 4, f.Y + 4);

        // Premultiplied, the red of 200 would be stored as 200 * 128 / 255, about 100. The ranges
        // below leave two steps for rounding on the way there and back.
        Assert.Equal(128, a);
        // premultiplied pixels would read about half of these
        Assert.InRange(r, 198, 202);
        Assert.InRange(g, 98, 102);
        Assert.InRange(b, 38, 42);
    }

    [Fact]
    public void Keeps_painter_metadata_in_the_frame()
    {
        // The four insets differ from one another, so a mix-up of sides cannot pass.
        var painter = Solid("panel", 40, 30, SKColors.White) with
        {
            PixelsPerUnit = 32f, PivotX = 0.25f, PivotY = 1f, Slices = new SliceInsets(5, 6, 7, 8),
        };

        var f = AtlasBuilder.Build([painter]).Frames["panel"];

        Assert.Equal((40, 30, 32f, 0.25f, 1f), (f.Width, f.Height, f.PixelsPerUnit, f.PivotX, f.PivotY));
        Assert.Equal((5, 6, 7, 8), (f.SliceLeft, f.SliceRight, f.SliceTop, f.SliceBottom));
    }

    [Theory]
    [InlineData("flat", true)]
    [InlineData("dotted", false)]
    public void A_nine_slice_whose_centre_is_one_colour_carries_that_colour(string centre, bool flat)
    {
        // Insets of 10 on a 30 pixel square leave pixels 10 to 19 as the centre. The dot at (14,
        // 14) falls inside it, the 4 pixel band at the top does not.
        var painter = new SpritePainter("panel", 30, 30, c =>
        {
            c.Clear(new SKColor(255, 255, 255, 46));
            using var dot = new SKPaint { Color = SKColors.Red };
            if (centre == "dotted") c.DrawRect(14, 14, 1, 1, dot);
            c.DrawRect(0, 0, 30, 4, dot); // the border differs from the centre either way
        }) { Slices = SliceInsets.All(10) };

        var f = AtlasBuilder.Build([painter]).Frames["panel"];

        Assert.Equal(flat ? new Engine.Rendering.Color(1f, 1f, 1f, 46 / 255f) : null, f.FlatCentre);
    }

    [Theory]
    [InlineData(5000, 10, typeof(InvalidOperationException))]
    [InlineData(0, 10, typeof(ArgumentException))]
    public void Rejects_sprites_that_cannot_be_packed(int width, int height, Type error)
    {
        // Throws wants exactly this type, not one derived from it, so the two causes stay distinct
        // for callers.
        Assert.Throws(error, () => AtlasBuilder.Build([Solid("bad", width, height, SKColors.White)]));
    }

    [Fact]
    public void Rejects_two_sprites_of_one_name()
    {
        var error = Assert.Throws<ArgumentException>(() =>
            AtlasBuilder.Build([Solid("twin", 4, 4, SKColors.White), Solid("twin", 8, 8, SKColors.Black)]));
        // The message has to name the sprite, or the clash would be hard to find among many
        // painters.
        Assert.Contains("twin", error.Message);
    }
}
