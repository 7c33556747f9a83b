using PopVoyage.Desktop.Backends;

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
}
