using System.Numerics;
using BankDay.Host;

namespace BankDay.Tests.Host;

public class LetterboxTests
{
    [Theory]
    [InlineData(1360, 768, 1f, 0f, 0f)]        // the game's own size
    [InlineData(2720, 1536, 2f, 0f, 0f)]       // twice as big
    [InlineData(1920, 768, 1f, 280f, 0f)]      // wider: pillar bars left and right
    [InlineData(1360, 1000, 1f, 0f, 116f)]     // taller: letter bars above and below
    [InlineData(1024, 768, 0.75294f, 0f, 94.87f)]
    public void The_virtual_screen_fits_the_window_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.For(width, height);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 1);
        Assert.Equal(offsetY, box.Offset.Y, 1);
    }

    [Fact]
    public void A_window_pixel_maps_back_to_the_virtual_pixel_under_it_without_rounding()
    {
        var box = Letterbox.For(1024, 768);
        Assert.Equal(new Vector2(0, 0), box.ToVirtual(box.Offset));
        var bottomRight = box.ToVirtual(box.Offset + new Vector2(1360, 768) * box.Scale);
        Assert.Equal(1360f, bottomRight.X, 3);
        Assert.Equal(768f, bottomRight.Y, 3);
        // Half a window pixel is a fraction of a virtual pixel, kept as such.
        Assert.Equal(0.5f / box.Scale, box.ToVirtual(box.Offset + new Vector2(0.5f, 0)).X, 4);
    }

    [Fact]
    public void A_window_shrunk_to_nothing_does_not_divide_by_zero()
    {
        var box = Letterbox.For(0, 0);
        Assert.True(float.IsFinite(box.ToVirtual(new Vector2(10, 10)).X));
    }
}
