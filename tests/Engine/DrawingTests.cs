/*
 * Renders small scenes and checks the resulting pixels, and also checks number formatting and the
 * breaking of paths. The picture tests add objects to the shared test world and call Shoot, which
 * steps the world once and decodes a screenshot. Their fixed positions assume a window of 1280 by
 * 720 with its middle at (640, 360) and two thirds of a pixel to a unit; y grows upwards in units
 * and downwards in pixels. The mesh tests also read the mesh's count of pictures, to tell when a
 * cached one was reused.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using SkiaSharp;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Tests.Engine;

public sealed class DrawingTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Layers_clipping_and_group_alpha_reach_the_pixels()
    {
        test.World.Add(
            Group(Plate(Color.White).Sized(600, 600)).Sized(300, 300).At(Anchor.TopLeft).Clipped().Faded(0.5f));
        // Added last and still drawn behind, so the layer decides and not the order of adding.
        test.World.Add(Plate(Color.Black).OnLayer(Layers.Backdrop));

        using SKBitmap shot = Shoot();

        // The group's 300 units are 200 pixels from the corner, so 190 is inside and 210 outside.
        // Half of white over black is about 127. The plate is larger than its group and would
        // cover 210 if it were not clipped.
        Assert.InRange(shot.GetPixel(190, 190).Red, 126, 129);
        Assert.Equal(SKColors.Black, shot.GetPixel(210, 190));
    }

    [Fact]
    public void A_mesh_is_textured_along_v()
    {
        using var mesh = new Mesh((0, Color.Black), (1, Color.White));
        mesh.Set([new(-300, -300), new(300, -300), new(0, 300)], [new(0, 0), new(1, 0), new(0.5f, 1)], [0, 1, 2]);
        test.Add(new MeshView { Mesh = mesh });

        using SKBitmap shot = Shoot();

        // Row 260 is 150 units above the middle of a triangle 600 high, so v is 0.75 and the grey
        // 0.75 * 255, about 191. Row 460 lies as far below: v is 0.25 and the grey about 64.
        Assert.InRange(shot.GetPixel(640, 260).Red, 185, 197);
        Assert.InRange(shot.GetPixel(640, 460).Red, 58, 70);
    }

    [Fact]
    public void A_mesh_has_smooth_edges_and_no_seam_where_its_triangles_meet()
    {
        // Two triangles of one flat white, slanted, meeting along a diagonal.
        using var mesh = new Mesh((0, Color.White), (1, Color.White));
        mesh.Set(
            [new(-300, -200), new(250, -260), new(310, 240), new(-240, 190)],
            [new(0, 0), new(0, 0), new(0, 1), new(0, 1)],
            [0, 1, 2, 0, 2, 3]);
        test.Add(new MeshView { Mesh = mesh });
        test.World.Add(Plate(Color.Black).OnLayer(Layers.Backdrop));

        using SKBitmap shot = Shoot();

        // Neither nearly black nor nearly white: a pixel that the white mesh covers only in part.
        int Partial(IEnumerable<SKColor> pixels) => pixels.Count(pixel => pixel.Red is > 24 and < 232);
        float scale = test.World.Display.PixelsPerUnit;
        // Walks the shared edge from corner 0 to corner 2, leaving out 5 percent at either end,
        // where the smoothed outline would give partly covered pixels of its own.
        var diagonal = Enumerable.Range(20, 360)
            .Select(step => Vector2.Lerp(new(-300, -200), new(310, 240), step / 400f))
            .Select(point => shot.GetPixel(
                (int)MathF.Round((shot.Width / 2f) + (point.X * scale)),
                (int)MathF.Round((shot.Height / 2f) - (point.Y * scale))));
        // The first check proves that the outline is smoothed at all; without it the second would
        // pass on a mesh with hard edges.
        Assert.True(Partial(shot.Pixels) > 1000, $"{Partial(shot.Pixels)} pixels are partly covered.");
        Assert.Equal(0, Partial(diagonal));
    }

    [Fact]
    public void A_mesh_reaching_past_the_window_is_pictured_again_only_when_its_scale_changes()
    {
        // A white band from the middle of the window to far beyond its right edge.
        using var mesh = new Mesh((0, Color.White), (1, Color.White));
        mesh.Set(Band(2000), BandCoordinates, BandTriangles);
        MeshView view = test.Add(new MeshView { Mesh = mesh });
        test.World.Add(Plate(Color.Black).OnLayer(Layers.Backdrop));
        float scale = test.World.Display.PixelsPerUnit;
        // Turns a distance in units from the middle of the window into a pixel column, on the row
        // through the middle of the band.
        byte RedAt(SKBitmap shot, float x) => shot.GetPixel((int)MathF.Round((shot.Width / 2f) + (x * scale)), 360).Red;

        using (SKBitmap first = Shoot())
            Assert.Equal([0, 255], [RedAt(first, -200), RedAt(first, 200)]);

        foreach (float x in new[] { -100, -200, -300 })
        {
            view.Owner.Position = new Vector2(x, 0);
            using SKBitmap moved = Shoot();
            // The window reaches 960 units to the right. With the band moved to -300, the sample
            // at 700 is 1000 units along it, which the first shot did not show, so the one picture
            // must extend past the window's edge.
            Assert.Equal([0, 255, 255], [RedAt(moved, x - 50), RedAt(moved, x + 50), RedAt(moved, 700)]);
        }

        Assert.Equal(1, mesh.Pictures);
        view.Owner.Scale = new Vector2(0.5f);
        // Only the drawing matters here, since a new picture is made when the mesh is drawn and
        // not when the scale is set.
        Shoot().Dispose();
        Assert.Equal(2, mesh.Pictures);
    }

    [Fact]
    public void A_mesh_keeps_its_picture_for_the_same_geometry_and_from_one_view_to_the_next()
    {
        using var mesh = new Mesh((0, Color.White), (1, Color.White));
        mesh.Set(Band(400), BandCoordinates, BandTriangles);
        MeshView first = test.Add(new MeshView { Mesh = mesh });
        Shoot().Dispose();

        // The same geometry again, in arrays of its own, and in a view that takes the place of the first.
        mesh.Set(Band(400), [.. BandCoordinates], [.. BandTriangles]);
        first.Owner.Destroy();
        test.Add(new MeshView { Mesh = mesh });
        // The white pixel shows that the new view really draws, so the unchanged count below
        // cannot come from an empty screen.
        using (SKBitmap again = Shoot())
            Assert.Equal(255, again.GetPixel(again.Width / 2 + 10, again.Height / 2).Red);

        Assert.Equal(1, mesh.Pictures);

        mesh.Set(Band(500), BandCoordinates, BandTriangles);
        Shoot().Dispose();
        Assert.Equal(2, mesh.Pictures);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_text_too_long_for_its_room_stays_inside_it(bool wraps)
    {
        test.World.Add(
            Text(string.Join(' ', Enumerable.Repeat("Overflow", 40)), Theme.Title)
                .Sized(300, 90)
                .Change<Label>(label => label.Wraps = wraps));

        using SKBitmap shot = Shoot();

        // Pixels are stored row by row, so the remainder by the width gives the column and the
        // quotient the row.
        SKPointI[] inked =
        [
            .. shot.Pixels.Index()
                .Where(p => p.Item.Red > 100)
                .Select(p => new SKPointI(p.Index % shot.Width, p.Index / shot.Width)),
        ];
        // Guards the next check, which would pass on a picture without any text.
        Assert.True(inked.Length > 200);
        // The room of 300 by 90 units is 200 by 60 pixels around the middle of the window.
        Assert.All(inked, point => Assert.True(new SKRectI(540, 330, 740, 390).Contains(point)));
    }

    [Fact]
    public void A_centred_paragraph_leaves_no_word_alone_on_its_last_line()
    {
        // Room for five of the six words. Filling the lines greedily would leave the sixth alone
        // and put about five sixths of the ink above the middle; three words on each line put half
        // of it there.
        float fiveWords = Theme.Title.Font.MeasureText("word word word word word");
        test.World.Add(Paragraph("word word word word word word", Theme.Title, Align.Centre).Wide(fiveWords + 1));

        using SKBitmap shot = Shoot();

        int[] rows = [.. shot.Pixels.Index().Where(p => p.Item.Red > 100).Select(p => p.Index / shot.Width)];
        Assert.Equal(0.5, (double)rows.Count(row => row < shot.Height / 2) / rows.Length, tolerance: 0.05);
    }

    [Theory]
    [InlineData(12.34, "0.0", "12.3")]
    [InlineData(-0.04, "0.0", "0.0")]
    [InlineData(-0.06, "0.0", "-0.1")]
    [InlineData(114.5, "0", "114")]
    [InlineData(115.5, "0", "116")]
    [InlineData(-2.5, "0", "-2")]
    [InlineData(-0.5, "0", "0")]
    [InlineData(0.25, "0.0", "0.2")]
    [InlineData(0.125, "0.00", "0.12")]
    [InlineData(0.375, "0.##", "0.38")]
    public void Numbers_have_a_decimal_point_in_every_culture_and_halves_go_to_the_even_figure(
        double value, string format, string shown)
    {
        // Italian writes a decimal comma, so a format that followed the culture would give 12,3.
        // The halves among the cases are exact in binary, so they are true ties: 114.5 goes down
        // to 114 and 115.5 up to 116. A negative value that rounds to zero loses its minus sign.
        using var italian = new CultureScope();
        var label = new Label("", Theme.Figure);
        label.SetNumber(value, format);
        Assert.Equal((shown, shown), (label.Text, Figures.Format(value, format)));
    }

    // A file's path breaks after a folder's slash, a name without one after an underscore, never inside a word.
    [Theory]
    [InlineData("/home/rider/.config/Orbek/Documents/Manuale_KVARA_MY2017.pdf", "Documents/", "Manuale_KV")]
    [InlineData("/home/rider/.config/Orbek/Documents/Manuale_KVARA_MY2017.pdf", "Orbek/", "Docu")]
    [InlineData("Manuale_KVARA_MY2017.pdf", "Manuale_KVARA_", "MY20")]
    public void A_path_breaks_only_where_it_may(string path, string lineEnd, string moreRoom)
    {
        TextStyle style = Theme.Body;
        string line = path[..(path.IndexOf(lineEnd, StringComparison.Ordinal) + lineEnd.Length)];
        // The room is enough for the expected line and a piece of the next part, so the result
        // must go back to the last permitted break. In the first case "Manuale_KV" would still
        // fit, yet the line ends at "Documents/" and the underscore is passed over.
        int length = style.FittingLength(path, style.Font.MeasureText(line + moreRoom));
        Assert.Equal(line, path[..length]);
    }

    /// <summary>
    /// One entry per corner in the order of Band: v is 0 along the lower edge and 1 along the
    /// upper. A change of that order must be made here and in BandTriangles too.
    /// </summary>
    private static Vector2[] BandCoordinates => [new(0, 0), new(0, 0), new(0, 1), new(0, 1)];

    private static int[] BandTriangles => [0, 1, 2, 0, 2, 3];

    // A band 200 high from the origin to the right.
    private static Vector2[] Band(float length) => [new(0, -100), new(length, -100), new(length, 100), new(0, 100)];

    /// <summary>
    /// The step comes first so that objects just added, moved or destroyed are in their new state
    /// when the picture is taken. The caller disposes the bitmap.
    /// </summary>
    private SKBitmap Shoot()
    {
        test.Step();
        return SKBitmap.Decode(Painter.Screenshot(test.World));
    }
}
