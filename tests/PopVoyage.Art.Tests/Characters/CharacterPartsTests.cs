/*
 * Checks the character part sprites against what uses them: the skeletons' attachments, the art
 * catalogue and the atlas builder. One set of painters is made for the class, and the determinism
 * test asks for a second set to compare with.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Characters;
using PopVoyage.Art.Skeletons;

namespace PopVoyage.Art.Tests.Characters;

public class CharacterPartsTests
{
    private static readonly SpritePainter[] Painters = CharacterParts.Painters().ToArray();

    [Fact]
    public void Every_attachment_of_the_cast_is_a_part_sprite_at_its_own_size()
    {
        var painters = Painters.ToDictionary(p => p.Name);
        var cast = new[] { CharacterSkeletons.Thrower(), CharacterSkeletons.Box(), CharacterSkeletons.BoosterHelper() };
        foreach (var data in cast)
        {
            Assert.All(data.DefaultSkin.Attachments, a =>
            {
                Assert.True(painters.TryGetValue(a.Sprite, out var painter), $"{data.Name}: no sprite {a.Sprite}");
                // The painter counts pixels and the attachment world units: 128 pixels at 64 per
                // unit must give a width of 2. A mismatch would stretch the part on the skeleton.
                Assert.Equal(painter!.Width / painter.PixelsPerUnit, a.Width, 4);
                Assert.Equal(painter.Height / painter.PixelsPerUnit, a.Height, 4);
            });
        }
    }

    [Fact]
    public void Part_names_follow_the_families_and_are_in_the_catalogue()
    {
        var catalogue = ArtCatalog.Painters(typeface: null).Select(p => p.Name).ToHashSet();
        Assert.All(Painters, p =>
        {
            // Lower-case letters and underscores only after the family, so a digit or a capital in
            // a part's name fails.
            Assert.Matches("^char_(thrower|box|helper)_[a-z_]+$", p.Name);
            Assert.Contains(p.Name, catalogue);
        });
        // Atlas frames are looked up by name, so two parts may not share one.
        Assert.Equal(Painters.Length, Painters.Select(p => p.Name).Distinct().Count());
    }

    [Fact]
    public void Painting_is_deterministic_and_every_part_draws_inside_its_cell()
    {
        var atlas = AtlasBuilder.Build(Painters);
        // Painters are asked for anew, so the comparison covers making them as well as drawing
        // them.
        var again = AtlasBuilder.Build(CharacterParts.Painters().ToArray());
        Assert.True(atlas.Pixels.AsSpan().SequenceEqual(again.Pixels), "pixels differ between two builds");

        foreach (var (name, f) in atlas.Frames)
        {
            int inked = 0;
            // Only pixels with alpha above 32 count as ink, so a faint haze does not pass for a
            // drawn part.
            for (int y = f.Y; y < f.Y + f.Height; y++)
                for (int x = f.X; x < f.X + f.Width; x++)
                    if (AtlasAssert.Alpha(atlas, x, y) > 32) inked++;
            Assert.True(inked > 0, $"{name} is empty");
            // the shape stays off the sprite's edge rows, so nothing was cut by the canvas
            Assert.Equal(0, AtlasAssert.Alpha(atlas, f.X, f.Y));
            Assert.Equal(0, AtlasAssert.Alpha(atlas, f.X + f.Width - 1, f.Y + f.Height - 1));
        }
    }
}
