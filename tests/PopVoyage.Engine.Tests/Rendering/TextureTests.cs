/*
 * Checks that releasing a texture's pixels empties the pixel data but keeps its width and height,
 * and that MarkChanged throws from then on.
 */
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void A_texture_whose_pixels_were_released_keeps_its_size_and_refuses_changes()
    {
        var texture = new Texture("t", 2, 2, new byte[16]);
        texture.ReleasePixels();

        Assert.False(texture.HasPixels);
        Assert.Empty(texture.Pixels);
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Throws<InvalidOperationException>(texture.MarkChanged);
    }
}
