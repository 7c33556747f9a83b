/*
 * Checks the drawn sprites in the shared game atlas by reading their frames and pixels, with no
 * renderer involved. Theory data supplies sprite names with expected sizes or cell centres, and
 * each test looks the frame up in the fixture's atlas. Frame-relative positions are offset by the
 * frame's X and Y before a pixel is read, because sprites share one picture. The colour tests rest
 * on MeanColor, which averages nearly opaque pixels, while the tint test examines pixels one by
 * one.
 */
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Art.Tests;

/// <summary>The buddies, the multi-cell kinds and the effect pieces.</summary>
public sealed class KindSpritesTests(GameAtlasFixture fixture) : IClassFixture<GameAtlasFixture>
{
    /// <summary>
    /// Half the square root of three: the distance between rows of touching discs whose centres lie
    /// 1 unit apart. Neighbours in the next row are shifted 0.5 sideways, and 0.5² + 0.866² = 1.
    /// </summary>
    private const float Row = 0.8660254f;
    /// <summary>
    /// The order must match Bodies index for index, since the colour test compares the position of
    /// the nearest body with the position of the name.
    /// </summary>
    private static readonly string[] Colors = ["blue", "cyan", "green", "red", "purple", "pink", "yellow"];

    // plain bubble bodies, to tell which colour a sprite reads as
    private static readonly (byte R, byte G, byte B)[] Bodies =
        [(0x2F, 0x7B, 0xFF), (0x1F, 0xD1, 0xE6), (0x3C, 0xCB, 0x5A), (0xFF, 0x3B, 0x3B), (0x9A, 0x4D, 0xFF), (0xFF, 0x5F, 0xBF), (0xFF, 0xD2, 0x1F)];

    private SpriteAtlas Atlas => fixture.Atlas;

    /// <summary>Every name with its pixel size: one cell is the bubble's 144 px, 3 and 7 cells the discs' union plus the same margin.</summary>
    public static TheoryData<string, int, int> Sizes()
    {
        // The sizes follow from 128 px per unit plus 16 px of margin in all. One cell is 128 + 16
        // = 144. Three cells are 2 units wide, 256 + 16 = 272, and 1.866 units high, 238.9 + 16,
        // rounded to 255. Seven cells are 3 units wide, 384 + 16 = 400, and 2.732 units high,
        // 349.7 + 16, rounded to 366.
        var sizes = new TheoryData<string, int, int>();
        foreach (string c in Colors)
        {
            sizes.Add("bubble_buddy_" + c, 144, 144);
            sizes.Add("bubble_color3_" + c, 272, 255);
            sizes.Add("bubble_color7_" + c, 400, 366);
        }
        foreach (string name in new[] { "bubble_rotate_buddy", "bubble_fly_buddy", "bubble_iron_buddy", "bubble_ice_buddy" })
            sizes.Add(name, 144, 144);
        sizes.Add("bubble_big3_buddy", 272, 255);
        sizes.Add("bubble_ice3", 272, 255);
        sizes.Add("bubble_big7_buddy", 400, 366);
        sizes.Add("bubble_ice7", 400, 366);
        foreach (var (name, w, h) in new[]
                 {
                     ("fx_droplet", 32, 44), ("fx_sparkle", 64, 64), ("fx_ring", 136, 136), ("fx_puff", 96, 80), ("fx_shard", 40, 40),
                     ("fx_flame", 64, 96), ("fx_bolt", 64, 128), ("fx_star", 40, 40), ("fx_nomatch", 96, 96),
                     ("bubble_shadow", 144, 56), ("wing_top", 128, 72),
                 })
            sizes.Add(name, w, h);
        return sizes;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Sprite_is_in_the_atlas_at_its_size_and_the_bubble_scale(string name, int width, int height)
    {
        Assert.True(Atlas.TryGet(name, out var f), name);
        Assert.Equal((width, height), (f.Width, f.Height));
        // The scale is checked apart from the size because together they fix how large the sprite
        // appears: 144 px at 128 px per unit spans 1.125 units, so the disc itself fills one cell.
        Assert.Equal(128f, f.PixelsPerUnit);
    }

    /// <summary>Cell centres in units from the pivot, y down: the sprite drawn at its pivot covers exactly these cells.</summary>
    public static TheoryData<string, float[]> Covers()
    {
        // One cell above two, placed so that the pivot is their centroid: the y values -0.577,
        // 0.289 and 0.289 add up to zero.
        float[] three = [0f, -2f * Row / 3f, -0.5f, Row / 3f, 0.5f, Row / 3f];
        // A centre cell with its six neighbours, each 1 unit from the pivot. Values are x, y
        // pairs, so the length must stay even.
        float[] seven = [0f, 0f, 1f, 0f, -1f, 0f, 0.5f, Row, -0.5f, Row, 0.5f, -Row, -0.5f, -Row];
        return new TheoryData<string, float[]>
        {
            { "bubble_color3_red", three }, { "bubble_big3_buddy", three }, { "bubble_ice3", three },
            { "bubble_color7_red", seven }, { "bubble_big7_buddy", seven }, { "bubble_ice7", seven },
        };
    }

    [Theory]
    [MemberData(nameof(Covers))]
    public void Multi_cell_sprite_covers_its_cells_around_its_pivot_and_no_more(string name, float[] cells)
    {
        var f = Atlas.Frames[name];
        // The pivot is stored as a fraction of the frame, so it is scaled to pixels here before
        // cell offsets are added.
        float px = f.PivotX * f.Width, py = f.PivotY * f.Height;
        for (int i = 0; i < cells.Length; i += 2)
        {
            // each cell is covered out to most of its radius, towards the pivot and away from it
            foreach (var (dx, dy) in new[] { (0f, 0f), (0.4f, 0f), (-0.4f, 0f), (0f, 0.4f), (0f, -0.4f) })
            {
                // A probe 0.4 units out lies about 51 px from the centre of a disc with a radius
                // of 64 px, which stays clear of the soft rim. For the right-hand cell of seven,
                // the centre probe falls 128 px right of the pivot.
                int x = (int)(px + (cells[i] + dx) * f.PixelsPerUnit), y = (int)(py + (cells[i + 1] + dy) * f.PixelsPerUnit);
                Assert.True(AtlasAssert.Alpha(Atlas, f.X + x, f.Y + y) > 200, $"{name} leaves a hole at cell {i / 2}");
            }
        }
        // The outline of round cells leaves the corners of the frame empty, so any alpha there
        // means the sprite paints outside its cells. The probes sit one pixel inside the frame's
        // edge.
        foreach (var (x, y) in new[] { (1, 1), (f.Width - 2, 1), (1, f.Height - 2), (f.Width - 2, f.Height - 2) })
            Assert.Equal(0, AtlasAssert.Alpha(Atlas, f.X + x, f.Y + y));
    }

    [Theory]
    [InlineData("bubble_buddy_")]
    [InlineData("bubble_color3_")]
    [InlineData("bubble_color7_")]
    public void Coloured_kind_reads_as_its_own_colour(string prefix)
    {
        for (int i = 0; i < Colors.Length; i++)
        {
            var mean = MeanColor(Atlas.Frames[prefix + Colors[i]]);
            // Nearest means the smallest sum of red, green and blue differences. The mean need not
            // equal the body colour, since shading and faces shift it; it only has to stay closer
            // to its own body than to the other six.
            int nearest = Enumerable.Range(0, Bodies.Length).MinBy(k =>
                Math.Abs(Bodies[k].R - mean.R) + Math.Abs(Bodies[k].G - mean.G) + Math.Abs(Bodies[k].B - mean.B));
            Assert.True(nearest == i, $"{prefix}{Colors[i]} looks {Colors[nearest]}");
        }
    }

    [Theory]
    [InlineData("fx_droplet")]
    [InlineData("fx_sparkle")]
    [InlineData("fx_ring")]
    [InlineData("fx_puff")]
    [InlineData("fx_shard")]
    [InlineData("fx_star")]
    public void Tinted_piece_is_white_or_grey_so_a_tint_sets_its_colour(string name)
    {
        var f = Atlas.Frames[name];
        int solid = 0;
        for (int y = f.Y; y < f.Y + f.Height; y++)
        {
            for (int x = f.X; x < f.X + f.Width; x++)
            {
                var p = AtlasAssert.Pixel(Atlas, x, y);
                if (p.A < 64) continue; // faint edge pixels carry rounding noise once unpremultiplied
                solid++;
                // A tint can only set the colour cleanly if the three channels are nearly equal,
                // so the largest and smallest may differ by at most 12.
                Assert.True(Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) <= 12, $"{name} has colour at ({x - f.X}, {y - f.Y})");
                // Testing red alone is enough: with a spread of at most 12, green and blue are
                // then at least 158.
                Assert.True(p.R >= 170, $"{name} is dark at ({x - f.X}, {y - f.Y})");
            }
        }
        // Without this count a blank frame would pass, because the checks above skip faint pixels.
        // At least a twentieth must be solid: more than 80 pixels for a 40 x 40 piece.
        Assert.True(solid > f.Width * f.Height / 20, $"{name} is nearly empty");
    }

    [Theory]
    [InlineData("fx_flame", 120)]
    [InlineData("fx_bolt", 60)]
    public void Flame_and_bolt_carry_their_own_warm_colour(string name, int warmth)
    {
        var mean = MeanColor(Atlas.Frames[name]);
        // Warmth is mean red minus mean blue, so a grey or white piece scores about 0 and a bluish
        // one goes negative.
        Assert.True(mean.R - mean.B >= warmth, $"{name} is not warm: {mean}");
    }

    // the average colour of the sprite's opaque pixels
    private (int R, int G, int B) MeanColor(SpriteFrame f)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = f.Y; y < f.Y + f.Height; y++)
        {
            for (int x = f.X; x < f.X + f.Width; x++)
            {
                var p = AtlasAssert.Pixel(Atlas, x, y);
                // Soft edges and glows are left out so that they do not pull the mean away from
                // the body colour. The frame must hold at least one pixel with alpha 250 or more,
                // or the division below throws.
                if (p.A < 250) continue;
                r += p.R;
                g += p.G;
                b += p.B;
                n++;
            }
        }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }
}
