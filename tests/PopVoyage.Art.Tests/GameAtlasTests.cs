/*
 * Checks the finished game atlas: the sprites that must be there, its size and packing, the look
 * of bubbles and symbols, nine-slice insets, and that a second build gives the same result. The
 * fixture builds the atlas once for the class, so tests must only read it. Theories take their
 * names from the static lists here, and pixels are read through AtlasAssert.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Art.Tests;

public sealed class GameAtlasTests(GameAtlasFixture fixture) : IClassFixture<GameAtlasFixture>
{
    private static readonly string[] Colors = ["blue", "cyan", "green", "red", "purple", "pink", "yellow"];

    /// <summary>
    /// Gives 32 names: a bubble and a symbol for each of the seven colours, and the 18 listed
    /// below. Each becomes a test case of its own, so a failure points at one sprite.
    /// </summary>
    public static TheoryData<string> RequiredNames()
    {
        var names = new TheoryData<string>();
        foreach (string color in Colors)
        {
            names.Add("bubble_" + color);
            names.Add("symbol_" + color);
        }
        foreach (string name in new[]
                 {
                     "aim_dot", "bg_sky", "field_frame", "ui_panel", "ui_star", "ui_star_empty", "white", "circle",
                     "ui_button_green", "ui_button_green_pressed", "ui_button_blue", "ui_button_blue_pressed",
                     "ui_button_orange", "ui_button_orange_pressed", "num_0", "num_9", "num_plus", "num_minus",
                 })
            names.Add(name);
        return names;
    }

    public static TheoryData<string> BubbleColors() => new(Colors);

    private SpriteAtlas Atlas => fixture.Atlas;

    [Theory]
    [MemberData(nameof(RequiredNames))]
    public void Atlas_holds_every_named_sprite(string name) => Assert.True(Atlas.TryGet(name, out _), name);

    [Fact]
    public void Atlas_is_bounded_a_power_of_two_wide_in_whole_cells_tall_with_frames_apart()
    {
        Assert.True(BitOperations.IsPow2(Atlas.Width));
        // The height need not be a power of two, only a multiple of 4; the next check keeps the
        // rows left below the lowest frame between 1 and 7.
        Assert.Equal(0, Atlas.Height % 4);
        // no empty rows below the lowest sprite's cell
        Assert.InRange(Atlas.Height - Atlas.Frames.Values.Max(f => f.Y + f.Height), 1, 4 + 3);
        // Neither side may pass 4096 pixels.
        Assert.InRange(Math.Max(Atlas.Width, Atlas.Height), 1, 4096);
        AtlasAssert.FramesApart(Atlas, minGap: 2);
    }

    [Theory]
    [MemberData(nameof(BubbleColors))]
    public void Bubble_has_clear_corners_and_an_opaque_centre(string color)
    {
        var f = Atlas.Frames["bubble_" + color];
        // All four corners must be fully clear, or a square edge would show around the round
        // bubble.
        foreach (var (x, y) in new[] { (0, 0), (f.Width - 1, 0), (0, f.Height - 1), (f.Width - 1, f.Height - 1) })
            Assert.Equal(0, AtlasAssert.Alpha(Atlas, f.X + x, f.Y + y));
        Assert.Equal(255, AtlasAssert.Alpha(Atlas, f.X + f.Width / 2, f.Y + f.Height / 2));
        // one world unit is the bubble's disc, so the sprite with its shadow margin is a little wider
        Assert.InRange(f.WorldWidth, 1f, 1.2f);
    }

    [Fact]
    public void Bubbles_differ_in_colour_at_their_centres()
    {
        var centres = Colors.Select(c => Atlas.Frames["bubble_" + c])
            .Select(f => AtlasAssert.Pixel(Atlas, f.X + f.Width / 2, f.Y + f.Height / 2)).ToArray();
        for (int i = 0; i < centres.Length; i++)
        {
            for (int j = i + 1; j < centres.Length; j++)
            {
                // The sum of the three channel differences, at most 765. For example (255, 0, 0)
                // and (200, 40, 0) are 95 apart and just pass.
                int distance = Math.Abs(centres[i].R - centres[j].R) + Math.Abs(centres[i].G - centres[j].G) + Math.Abs(centres[i].B - centres[j].B);
                Assert.True(distance > 90, $"{Colors[i]} and {Colors[j]} are too alike at the centre");
            }
        }
    }

    [Theory]
    [MemberData(nameof(BubbleColors))]
    public void Symbol_is_white_and_fits_inside_the_bubble(string color)
    {
        var symbol = Atlas.Frames["symbol_" + color];
        var bubble = Atlas.Frames["bubble_" + color];
        // With equal pixels per unit, comparing the widths in pixels below also compares them in
        // the world.
        Assert.Equal(bubble.PixelsPerUnit, symbol.PixelsPerUnit);
        Assert.True(symbol.Width < bubble.Width);
        int white = 0;
        for (int y = symbol.Y; y < symbol.Y + symbol.Height; y++)
        {
            for (int x = symbol.X; x < symbol.X + symbol.Width; x++)
            {
                var p = AtlasAssert.Pixel(Atlas, x, y);
                // Only pure, fully opaque white counts; the soft pixels of a smoothed edge do not.
                if (p.A == 255 && p.R == 255 && p.G == 255 && p.B == 255)
                    white++;
            }
        }
        // a readable symbol covers a good part of its box, not a speck
        Assert.True(white > symbol.Width * symbol.Height / 10, $"symbol_{color} has only {white} solid white pixels");
    }

    [Theory]
    [InlineData("ui_panel")]
    [InlineData("field_frame")]
    [InlineData("ui_button_green")]
    [InlineData("ui_button_green_pressed")]
    public void Nine_slice_sprites_record_insets_that_leave_a_centre(string name)
    {
        var f = Atlas.Frames[name];
        Assert.True(f.IsSliced);
        // The insets of opposite sides may not meet: 20 + 20 on a sprite 40 wide would leave no
        // middle to stretch.
        Assert.True(f.SliceLeft + f.SliceRight < f.Width && f.SliceTop + f.SliceBottom < f.Height);
    }

    [Fact]
    public void Building_again_gives_the_same_bytes_and_frames()
    {
        var again = GameAtlas.Build();
        Assert.Equal(Atlas.Width, again.Width);
        Assert.Equal(Atlas.Height, again.Height);
        // Sorted first, as a dictionary promises no order; ordinal comparison keeps the sorting
        // the same under any culture.
        Assert.Equal(Atlas.Frames.OrderBy(f => f.Key, StringComparer.Ordinal), again.Frames.OrderBy(f => f.Key, StringComparer.Ordinal));
        Assert.True(Atlas.Pixels.AsSpan().SequenceEqual(again.Pixels), "pixels differ between two builds");
    }
}
