using PopVoyage.Desktop.Backends;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop.Tests;

public class AtlasDetailTests
{
    [Theory]
    [InlineData(1366, 768, true)]    // a laptop
    [InlineData(1920, 1080, true)]   // the interface tops out at 0.81 of its size
    [InlineData(2560, 1440, false)]
    [InlineData(1080, 1920, false)]  // a monitor turned upright
    [InlineData(0, 0, false)]        // not known: keep it all
    public void Half_the_detail_is_kept_only_where_no_window_shows_more(int width, int height, bool half) =>
        Assert.Equal(half, AtlasDetail.HalfIsEnough(width, height));

    [Fact]
    public void Half_detail_averages_each_block_of_four_and_keeps_an_odd_edge()
    {
        // 3 x 2 pixels of one channel each (the others zero): the last column has no partner
        byte[] Pixels(params byte[] reds) => reds.SelectMany(r => new byte[] { r, 0, 0, 255 }).ToArray();
        var (half, width, height) = HalfDetail.Of(Pixels(0, 100, 40, 200, 101, 80), 3, 2);

        Assert.Equal((2, 1), (width, height));
        Assert.Equal(Pixels(100, 60), half); // (0+100+200+101+2)/4 = 100; (40+40+80+80+2)/4 = 60
    }

    [Fact]
    public void The_icon_is_cut_from_an_atlas_at_half_detail_where_its_frame_lies_there()
    {
        // 2 x 1 pixels standing for a 4 x 2 atlas; the sprite is its right half
        var atlas = new SpriteAtlas(2, 1, [1, 2, 3, 4, 5, 6, 7, 8], new Dictionary<string, SpriteFrame> { ["icon"] = new(2, 0, 2, 2) }, detail: 0.5f);

        var icon = AtlasPicture.Crop(atlas, "icon")!;

        Assert.Equal((1, 1), (icon.Width, icon.Height));
        Assert.Equal([5, 6, 7, 8], icon.Pixels);
    }
}
