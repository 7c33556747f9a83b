/*
 * Checks the pictures of the special bubble kinds in the shared game atlas: size, pivot and clear
 * corners, no two alike, a quiet middle under a label, and the drying of the bog. KindNames builds
 * the sprite names from the two lists, and the comparing tests work on a copy of one sprite's
 * pixels taken by Pixels. The atlas is only read.
 */
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Art.Tests;

public sealed class KindArtTests(GameAtlasFixture fixture) : IClassFixture<GameAtlasFixture>
{
    private static readonly string[] Colors = ["blue", "cyan", "green", "red", "purple", "pink", "yellow"];

    /// <summary>
    /// Drawn once per colour, with the colour at the end of the name, as in bubble_poison_red.
    /// </summary>
    private static readonly string[] ColourKinds =
        ["double_normal", "poison", "add_step", "add_step5", "bubble_add_bubble2", "change_bubble2"];

    private static readonly string[] ColourlessKinds =
    [
        "bomb", "fire", "flash", "star", "artist", "meteor", "rainbow",
        "iron", "air", "ice", "ice_toxin", "pollute", "plaster", "cloud", "bog", "bog_0", "bog_1", "bog_2", "bog2",
        "random", "sky", "gold", "time_poison", "step_bubble", "create_bubble",
    ];

    /// <summary>
    /// Six kinds in seven colours and 25 without a colour make 67 names. A kind added to either
    /// list is checked by the size and the likeness tests without further change.
    /// </summary>
    private static IEnumerable<string> KindNames() =>
        ColourKinds.SelectMany(kind => Colors.Select(color => $"bubble_{kind}_{color}"))
            .Concat(ColourlessKinds.Select(kind => "bubble_" + kind));

    public static TheoryData<string> Names() => new(KindNames());

    private SpriteAtlas Atlas => fixture.Atlas;

    [Theory]
    [MemberData(nameof(Names))]
    public void Kind_is_a_bubble_sized_sprite_with_clear_corners_and_something_in_the_middle(string name)
    {
        Assert.True(Atlas.TryGet(name, out var f), $"{name} is not in the atlas");
        // 144 pixels at 128 per unit make 1.125 world units, the same for each kind.
        Assert.Equal((144, 144, 128f), (f.Width, f.Height, f.PixelsPerUnit));
        Assert.Equal((0.5f, 0.5f), (f.PivotX, f.PivotY));
        Assert.Equal(0, AtlasAssert.Alpha(Atlas, f.X, f.Y));
        Assert.Equal(0, AtlasAssert.Alpha(Atlas, f.X + f.Width - 1, f.Y + f.Height - 1));
        Assert.True(AtlasAssert.Alpha(Atlas, f.X + f.Width / 2, f.Y + f.Height / 2) > 0, $"{name} is empty in the middle");
    }

    [Fact]
    public void Every_kind_picture_differs_from_every_other_and_from_the_plain_bubbles()
    {
        // catches painters that draw the same picture under two names (a lost colour or level)
        var seen = new Dictionary<string, string>();
        // The seven plain bubbles join in, so a kind that lost its own mark and shows only its
        // colour is caught too.
        foreach (string name in KindNames().Concat(Colors.Select(c => "bubble_" + c)))
        {
            // The hash stands for the whole picture as a dictionary key, because byte arrays
            // compare by reference and would never match.
            string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Pixels(name)));
            Assert.False(seen.TryGetValue(key, out string? twin), $"{name} looks exactly like {twin}");
            seen[key] = name;
        }
    }

    [Theory]
    [InlineData("bubble_poison_red")]
    [InlineData("bubble_add_step_blue")]
    [InlineData("bubble_add_step5_yellow")]
    [InlineData("bubble_step_bubble")]
    [InlineData("bubble_plaster")]
    public void Labelled_kinds_keep_an_opaque_calm_middle_for_the_number(string name)
    {
        var f = Atlas.Frames[name];
        // the middle fifth of the sprite, where the game centres its "-N" / "+N" label
        int half = f.Width / 10, cx = f.X + f.Width / 2, cy = f.Y + f.Height / 2;
        // Both start at the far end of the range, so the first pixel sets them. For a 144 pixel
        // sprite half is 14, and the loops cover 28 by 28 pixels around the centre.
        int lightest = 0, darkest = 255 * 3;
        for (int y = cy - half; y < cy + half; y++)
        {
            for (int x = cx - half; x < cx + half; x++)
            {
                var p = AtlasAssert.Pixel(Atlas, x, y);
                // A clear or half-clear pixel would let the background show through behind the
                // number.
                Assert.Equal(255, p.A);
                int light = p.R + p.G + p.B;
                lightest = Math.Max(lightest, light);
                darkest = Math.Min(darkest, light);
            }
        }
        // Brightness is the sum of three channels, so 200 of at most 765 may lie between the
        // darkest and the lightest pixel.
        Assert.True(lightest - darkest < 200, $"{name} has busy detail under its label ({darkest}..{lightest})");
    }

    [Fact]
    public void The_bog_dries_out_step_by_step_from_fresh_to_nearly_gone()
    {
        // Listed from fresh to driest: the plain bog first, then the numbered ones counting down,
        // so bog_0 must show the most mud.
        var mud = new[] { "bubble_bog", "bubble_bog_2", "bubble_bog_1", "bubble_bog_0" }.Select(MudPixels).ToArray();
        for (int i = 1; i < mud.Length; i++)
            Assert.True(mud[i] > mud[i - 1], $"wear step {i} shows no more mud than the one before ({string.Join(", ", mud)})");
    }

    // brown, dry pixels: red above green (the swamp water is greener than it is red)
    private int MudPixels(string name)
    {
        var pixels = Pixels(name);
        int count = 0;
        // Steps a pixel at a time. Red must beat green by more than 12: red 120 with green 90
        // counts, red 100 with green 90 does not.
        for (int i = 0; i < pixels.Length; i += 4)
            if (pixels[i + 3] == 255 && pixels[i] > pixels[i + 1] + 12)
                count++;
        return count;
    }

    private byte[] Pixels(string name)
    {
        var f = Atlas.Frames[name];
        var pixels = new byte[f.Width * f.Height * 4];
        // A sprite's rows are not next to each other in the atlas, so each is copied by itself:
        // the source moves on by the atlas width, the target by the sprite's own.
        for (int row = 0; row < f.Height; row++)
            Buffer.BlockCopy(Atlas.Pixels, ((f.Y + row) * Atlas.Width + f.X) * 4, pixels, row * f.Width * 4, f.Width * 4);
        return pixels;
    }
}
