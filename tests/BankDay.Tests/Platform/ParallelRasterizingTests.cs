using System.Numerics;
using BankDay.Platform;

namespace BankDay.Tests.Platform;

/// <summary>A new scene's pictures are rasterized side by side; each must come out as if drawn alone.</summary>
public class ParallelRasterizingTests
{
    // Every kind of shape the rasterizer draws: gradients, outlines, see-through fills, turned
    // shapes, self-crossing polygons, paths; large enough that big shapes split their rows too.
    private static Picture[] Scenery()
    {
        var pictures = new Picture[12];
        for (var i = 0; i < pictures.Length; i++)
        {
            var k = i * 0.37f;
            pictures[i] = new Picture($"scenery {i}")
                .RoundedRect(0, 0, 8 + k, 5, 0.6f, Paint.Vertical(Palette.Sky, Palette.Cream, 2.5f, -2.5f), Palette.Outline, 0.08f)
                .Ellipse(-1.5f + k, 0.5f, 1.4f, 0.8f, new Color(1, 0.5f, 0.2f, 0.6f), Palette.Outline, 0.05f, angle: 20 + i * 7)
                .Circle(2, -1, 0.9f + k / 4, Paint.Horizontal(Palette.Leaf, Palette.LeafDark, 1, 3))
                .Polygon(new Color(0.3f, 0.2f, 0.9f, 0.8f), null, 0, new(-3, -2), new(-1, 1.5f + k), new(0.5f, -2), new(-3.5f, 0.5f), new(1, 0.5f))
                .Polygon(Palette.Cream, Palette.Outline, 0.06f, new(2, 1), new(3.5f, 2), new(3, 0.2f))
                .Path(0.15f, Palette.Outline, new(-3.5f, -2.2f), new(-1, -1.2f), new(1.5f, -2.2f + k / 3), new(3.5f, -1.5f))
                .Text("Bank", 0, 1.8f, 0.6f, Palette.Outline);
        }
        return pictures;
    }

    [Theory]
    [InlineData(24f)]
    [InlineData(160f)]
    public void Pictures_rasterized_at_once_are_byte_identical_to_one_after_another(float pixelsPerUnit)
    {
        var pictures = Scenery();
        var ppu = new Vector2(pixelsPerUnit);
        var serial = pictures.Select(p => PictureRasterizer.Rasterize(p, ppu)).ToArray();

        var parallel = new Raster[pictures.Length];
        for (var round = 0; round < 3; round++)
        {
            Parallel.For(0, pictures.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
                i => parallel[i] = PictureRasterizer.Rasterize(pictures[i], ppu));
            for (var i = 0; i < pictures.Length; i++)
            {
                Assert.Equal((serial[i].Width, serial[i].Height), (parallel[i].Width, parallel[i].Height));
                Assert.True(serial[i].Pixels.SequenceEqual(parallel[i].Pixels), $"{pictures[i].Name} differs when rasterized alongside the others");
            }
        }
    }
}
