using System.Numerics;
using BankDay.Platform;

namespace BankDay.Tests.Platform;

public class PictureRasterizerTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    // A 4 x 4 unit plane around the origin at 10 pixels per unit: pixel column i covers
    // x from -2 + 0.1 i to -2 + 0.1 (i + 1); row j covers y from 2 - 0.1 (j + 1) to 2 - 0.1 j.
    private static Raster Grid(Picture p) => PictureRasterizer.Rasterize(p, 40, 40, new Bounds(new Vector2(-2), new Vector2(2)));

    private static Color At(Raster r, float x, float y)
    {
        var px = (int)MathF.Floor((x - r.Region.Min.X) / r.Region.Size.X * r.Width);
        var py = (int)MathF.Floor((r.Region.Max.Y - y) / r.Region.Size.Y * r.Height);
        return r[px, py];
    }

    [Fact]
    public void A_raster_made_in_storage_of_the_callers_has_the_same_pixels_and_the_size_it_was_told()
    {
        var p = new Picture("p").Circle(0, 0, 1.05f, Red).RoundedRect(0.5f, -0.5f, 1.2f, 0.8f, 0.2f, Blue, Red, 0.1f);
        var ppu = new Vector2(37);
        var (w, h) = PictureRasterizer.SizeOf(p, ppu);
        var own = PictureRasterizer.Rasterize(p, ppu);
        // Larger than needed, as a reused buffer would be: only the raster's own part is used.
        var storage = new byte[w * h * 4 + 64];
        var kept = PictureRasterizer.Rasterize(p, ppu, storage: storage);

        Assert.Equal((own.Width, own.Height), (w, h));
        Assert.Equal((w, h), (kept.Width, kept.Height));
        Assert.True(own.Pixels.SequenceEqual(kept.Pixels));
        Assert.True(storage.AsSpan(0, w * h * 4).SequenceEqual(own.Pixels));
        Assert.Throws<ArgumentException>(() => PictureRasterizer.Rasterize(p, ppu, storage: new byte[w * h * 4 - 1]));
    }

    [Theory]
    [InlineData(0.05f, 0.05f, 1f)]     // centre
    [InlineData(0.75f, 0.05f, 1f)]     // well inside
    [InlineData(1.45f, 0.05f, 0f)]     // well outside
    [InlineData(-1.85f, 1.85f, 0f)]    // the plane's corner
    public void A_circle_covers_its_inside_and_nothing_outside(float x, float y, float alpha)
    {
        var r = Grid(new Picture("c").Circle(0, 0, 1.05f, Red));
        Assert.Equal(alpha, At(r, x, y).A, 2);
    }

    [Fact]
    public void A_pixel_on_a_circle_edge_is_about_half_covered_and_keeps_the_colour()
    {
        var r = Grid(new Picture("c").Circle(0, 0, 1.05f, Red));
        var edge = At(r, 1.05f, 0.05f);
        Assert.InRange(edge.A, 0.35f, 0.65f);
        Assert.Equal(1f, edge.R, 2);
    }

    [Theory]
    [InlineData(0.95f, 0.95f, 0f)]    // cut off by the rounded corner
    [InlineData(0.95f, 0.05f, 1f)]    // along the straight side
    [InlineData(0.55f, 0.55f, 1f)]    // inside the corner's arc
    [InlineData(1.15f, 0.05f, 0f)]    // beyond the side
    public void A_rounded_rect_is_rounded_at_its_corners_only(float x, float y, float alpha)
    {
        var r = Grid(new Picture("r").RoundedRect(0, 0, 2, 2, 0.5f, Red));
        Assert.Equal(alpha, At(r, x, y).A, 1);
    }

    [Fact]
    public void A_rotated_rounded_rect_turns_anticlockwise()
    {
        var r = Grid(new Picture("bar").RoundedRect(0, 0, 3, 0.4f, 0.1f, Red, angle: 45));
        Assert.Equal(1f, At(r, 0.75f, 0.75f).A, 2);
        Assert.Equal(0f, At(r, 0.75f, -0.75f).A, 2);
    }

    [Fact]
    public void A_gradient_runs_from_its_first_colour_at_the_start_to_its_second_at_the_end()
    {
        var r = Grid(new Picture("g").Rect(0, 0, 4, 4, Paint.Vertical(Red, Blue, 2, -2)));
        var top = At(r, 0.05f, 1.95f);
        var bottom = At(r, 0.05f, -1.95f);
        var middle = At(r, 0.05f, 0.05f);
        Assert.True(top.R > 0.97f && top.B < 0.03f, $"top was {top}");
        Assert.True(bottom.B > 0.97f && bottom.R < 0.03f, $"bottom was {bottom}");
        Assert.InRange(middle.R, 0.4f, 0.6f);
    }

    [Fact]
    public void An_outline_takes_the_rim_inside_the_shape_and_the_fill_is_inset_by_its_width()
    {
        var r = Grid(new Picture("o").Circle(0, 0, 1.5f, Red, Blue, 0.3f));
        var rim = At(r, 1.35f, 0.05f);
        var centre = At(r, 0.05f, 0.05f);
        var outside = At(r, 1.75f, 0.05f);
        Assert.True(rim.B > 0.97f && rim.R < 0.03f && rim.A > 0.97f, $"rim was {rim}");
        Assert.True(centre.R > 0.97f && centre.B < 0.03f, $"centre was {centre}");
        Assert.Equal(0f, outside.A, 2);
    }

    // A frame, a ring, a see-through pane: the outline keeps to its band and never shows under the fill.
    [Theory]
    [InlineData("rect", 0f)]
    [InlineData("circle", 0f)]
    [InlineData("polygon", 0f)]
    [InlineData("rect", 0.4f)]
    [InlineData("circle", 0.4f)]
    [InlineData("polygon", 0.4f)]
    public void An_outline_around_a_clear_or_see_through_fill_is_only_its_band(string kind, float fillAlpha)
    {
        var fill = Red.WithAlpha(fillAlpha);
        var p = new Picture("frame");
        _ = kind switch
        {
            "rect" => p.Rect(0, 0, 3, 3, fill, Blue, 0.3f),
            "circle" => p.Circle(0, 0, 1.5f, fill, Blue, 0.3f),
            _ => p.Polygon(fill, Blue, 0.3f, new(-1.5f, -1.5f), new(1.5f, -1.5f), new(1.5f, 1.5f), new(-1.5f, 1.5f)),
        };
        var r = Grid(p);
        var rim = At(r, 1.35f, 0.05f);
        var centre = At(r, 0.05f, 0.05f);
        var insideTheRim = At(r, 1.05f, 0.05f);
        Assert.True(rim.B > 0.97f && rim.A > 0.97f, $"rim was {rim}");
        Assert.Equal(fillAlpha, centre.A, 2);
        Assert.Equal(fillAlpha, insideTheRim.A, 2);
        if (fillAlpha > 0) Assert.True(centre.R > 0.97f && centre.B < 0.03f, $"centre was {centre}");
    }

    [Theory]
    [InlineData(FillRule.NonZero, 1f)]
    [InlineData(FillRule.EvenOdd, 0f)]
    public void A_self_crossing_star_fills_its_centre_by_the_fill_rule(FillRule rule, float centreAlpha)
    {
        // A five-pointed star drawn in one stroke, every second corner: its centre is wound twice.
        var points = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI / 2 + i * 4 * MathF.PI / 5;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.8f;
        }
        var picture = new Picture("star").Add(new Shape(ShapeKind.Polygon, Red) { Points = points, FillRule = rule });
        var r = Grid(picture);
        Assert.Equal(centreAlpha, At(r, 0.05f, 0.05f).A, 2);
        Assert.Equal(1f, At(r, 0.05f, 1.45f).A, 2);
    }

    [Fact]
    public void A_line_has_round_caps_beyond_its_ends()
    {
        var r = Grid(new Picture("l").Line(new Vector2(-1, 0), new Vector2(1, 0), 0.6f, Red));
        Assert.Equal(1f, At(r, 1.15f, 0.05f).A, 2);
        Assert.Equal(0f, At(r, 1.15f, 0.35f).A, 2);
        Assert.Equal(0f, At(r, 1.45f, 0.05f).A, 2);
    }

    [Fact]
    public void Text_is_left_to_the_renderer_and_leaves_the_pixels_clear()
    {
        var r = Grid(new Picture("t").Text("Hello", 0, 0, 1, Red));
        Assert.All(Enumerable.Range(0, r.Height), y => Assert.Equal(0f, r[20, y].A));
    }

    [Fact]
    public void The_picture_is_sized_from_its_bounds_and_resolution_with_padding_and_fits_the_cap()
    {
        var p = new Picture("b").Rect(0, 0, 2, 1, Red);
        var r = PictureRasterizer.Rasterize(p, new Vector2(50));
        Assert.Equal((100 + 2 * PictureRasterizer.Padding, 50 + 2 * PictureRasterizer.Padding), (r.Width, r.Height));
        Assert.Equal(-1f - PictureRasterizer.Padding / 50f, r.Region.Min.X, 4);
        Assert.Equal(1f, r[r.Width / 2, r.Height / 2].A, 2);

        var capped = PictureRasterizer.Rasterize(p, new Vector2(5000), maxSide: 256);
        Assert.True(capped.Width <= 256 && capped.Height <= 256, $"{capped.Width} x {capped.Height}");
    }

    [Fact]
    public void A_framed_picture_is_its_frame_and_what_reaches_beyond_is_cut_off_at_its_edges()
    {
        // A long road through a square: only the square's part of it is drawn, edge to edge.
        var p = new Picture("framed") { Frame = new Bounds(new Vector2(-1), new Vector2(1)) }.Line(new Vector2(0, -9), new Vector2(0, 9), 0.5f, Red);
        Assert.Equal(new Bounds(new Vector2(-1), new Vector2(1)), p.Bounds);
        var r = PictureRasterizer.Rasterize(p, new Vector2(50));
        Assert.Equal((100 + 2 * PictureRasterizer.Padding, 100 + 2 * PictureRasterizer.Padding), (r.Width, r.Height));
        Assert.Equal(1f, r[r.Width / 2, 0].A, 2);
        Assert.Equal(1f, r[r.Width / 2, r.Height - 1].A, 2);
        Assert.Equal(0f, r[5, r.Height / 2].A, 2);
    }

    [Fact]
    public void Clear_pixels_beside_a_shape_take_its_colour_so_filtering_does_not_darken_edges()
    {
        var r = Grid(new Picture("c").Circle(0, 0, 1.05f, Red));
        var beside = At(r, 1.15f, 0.05f);
        Assert.Equal(0f, beside.A);
        Assert.Equal(1f, beside.R, 2);
    }

    // Turned shapes, each drawn into its own bounds: paint must reach every edge of the box (the box
    // is no larger than what is drawn) and none may be cut off (it is no smaller).
    [Theory]
    [InlineData("rounded", 1.55f, 1.1f, 0.06f, -6f)]
    [InlineData("rounded", 1.3f, 0.5f, 0.05f, 3f)]
    [InlineData("rounded", 1f, 1f, 0.5f, 45f)]
    [InlineData("rect", 2f, 0.4f, 0f, 30f)]
    [InlineData("ellipse", 0.35f, 0.8f, 0f, -15f)]
    [InlineData("ellipse", 0.12f, 0.26f, 0f, 30f)]
    public void The_bounds_of_a_turned_shape_fit_what_is_drawn(string kind, float w, float h, float radius, float angle)
    {
        var p = kind == "ellipse"
            ? new Picture("t").Ellipse(0.3f, -0.2f, w, h, Red, angle: angle)
            : new Picture("t").RoundedRect(0.3f, -0.2f, w, h, radius, Red, angle: angle);
        var r = PictureRasterizer.Rasterize(p, new Vector2(100));
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < r.Height; y++)
        for (var x = 0; x < r.Width; x++)
        {
            if (r[x, y].A < 0.02f) continue;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        // The raster keeps a few clear pixels around the bounds; paint starts within a pixel of them.
        var pad = PictureRasterizer.Padding;
        Assert.InRange(minX, pad - 1, pad + 1);
        Assert.InRange(minY, pad - 1, pad + 1);
        Assert.InRange(r.Width - 1 - maxX, pad - 1, pad + 1);
        Assert.InRange(r.Height - 1 - maxY, pad - 1, pad + 1);
    }
}
