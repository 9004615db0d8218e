/*
 * Checks the envelope of the farthest accelerations in each direction: how points widen it, how it
 * is drawn as a mesh, and how it is saved, reset and loaded. Start puts a graph into the world and
 * must come after any record a test wants loaded. The graph outlives the opening of the cockpit
 * scene, where a MeshView shows it. Shoot paints real frames, so that the pictures made of the
 * mesh can be counted.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Records;
using Orbek.Companion.Cockpit.Carousel;
using Orbek.Companion.Cockpit.GG;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using SkiaSharp;
using Gauges = Orbek.Companion.App.Vocabulary.CockpitFeatures.Names;

namespace Orbek.Tests.Companion.Cockpit;

public sealed class GGDiagramTests : IDisposable
{
    /// <summary>
    /// The envelope at rest: 180 points, one for every 2 degrees, against which growth, reset and
    /// fallback are compared.
    /// </summary>
    private static readonly Vector3[] Circle = new Tool_GG_Arrays(180).GetMainPoints();

    private readonly CockpitRig rig = new();

    private static Vector3[]? Stored => SaveLoad.Load<Tool_GG_Arrays>(Tool_GG_Arrays.FILE_NAME)?.GetMainPoints();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Sectors are centred on even degrees, so 0.9 belongs to sector 0 and 1.1 to sector 1, while
    /// 359.5 wraps round to 0 and 358.5 stays in 179. A length of 0.15 lies inside the resting
    /// circle and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.15f, null)]
    [InlineData(0, 0.6f, 0)]
    [InlineData(0.9f, 1, 0)]
    [InlineData(1.1f, 1, 1)]
    [InlineData(359.5f, 1, 0)]
    [InlineData(358.5f, 1, 179)]
    [InlineData(270, 2, 135)]
    public void A_point_widens_the_nearest_sector_if_it_is_the_farthest_there(float degrees, float length, int? sector)
    {
        Tool_GG_Graph graph = Start();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var point = length * new Vector3(cos, sin, 0);

        graph.NewPointCheck(point);
        // The shorter point in the same direction must not replace the longer one.
        graph.NewPointCheck(0.9f * point);

        Assert.Equal(Circle.Select((atRest, i) => i == sector ? point : atRest), graph.Points);
    }

    [Fact]
    public void Envelope_and_cursor_agree_on_the_screen()
    {
        Tool_GG_Graph graph = Start();
        (rig.Bike.Lateral, rig.Bike.Longitudinal) = (0.6, -0.8);
        rig.World.Display.Resize(1440, 1080);

        MeshView view = rig.Open(Gauges.GG).Find<MeshView>();

        // The reading has length 1, outside the resting circle, so it is the farthest point and
        // must fall where the cursor stands.
        Vector2 tip = view.Owner.ToCanvas(graph.Points.MaxBy(point => point.Length()).AsVector2());
        Assert.False(view.Mesh!.IsEmpty);
        Assert.Equal(0, Vector2.Distance(tip, rig.Find<Tool_GG_Cursor>().Owner.CanvasBounds.Centre), 0.01);
        Assert.Equal(("0.6", "-0.8"), (rig.Find<MainLabel>().ggValueHor.Text, rig.Find<MainLabel>().ggValueVer.Text));
    }

    [Fact]
    public void The_mesh_is_redrawn_on_every_fiftieth_frame()
    {
        Tool_GG_Graph graph = Start();
        MeshView view = rig.Test.Add(new MeshView());
        graph.ShowIn(view);
        Mesh mesh = view.Mesh!;
        // Emptied by hand, so that the mesh can fill again only through a redraw.
        mesh.Clear();

        rig.Test.Run(49 * TestWorld.Frame);
        Assert.True(mesh.IsEmpty);

        rig.Test.Step();
        Assert.False(mesh.IsEmpty);
    }

    [Fact]
    public void The_envelope_is_pictured_again_only_when_it_grows_and_keeps_its_mesh_through_slides()
    {
        Start();
        (rig.Bike.Lateral, rig.Bike.Longitudinal) = (0.6, -0.8);
        rig.Open(Gauges.GG).Test.Run(50 * TestWorld.Frame);
        Mesh mesh = rig.Find<MeshView>().Mesh!;
        Shoot();

        // Redrawn every fiftieth frame, to and fro through the carousel, and back at rest.
        rig.Test.Run(60 * TestWorld.Frame);
        foreach (MainBox_Arrow arrow in new MainBox_Arrow[] { rig.Find<Next>(), rig.Find<Previous>() })
        {
            arrow.TurnOn();
            arrow.Released();
            for (int frame = 0; frame < 30; frame++)
                Shoot();
        }

        // One drawing at the start and 60 during the slides, each with a new Painter, have shared
        // a single picture, although the mesh was redrawn in between with an unchanged envelope.
        Assert.Equal(["GG"], rig.GaugesMade);
        Assert.Same(mesh, rig.Find<MeshView>().Mesh);
        Assert.Equal(1, mesh.Pictures);

        rig.Bike.Lateral = 1.2;
        rig.Test.Run(50 * TestWorld.Frame);
        Shoot();
        Assert.Equal(2, mesh.Pictures);
    }

    [Fact]
    public void A_reset_is_stored_only_by_the_next_save()
    {
        Tool_GG_Graph graph = Start();
        graph.NewPointCheck(new Vector3(2, 0, 0));
        rig.Post(NotificationsNames.EngineOff);

        rig.Post(NotificationsNames.OptionsButtonGGPressed);
        Assert.Equal(Circle, graph.Points);
        // The reset has changed only the graph in memory; the file still holds the point saved
        // when the engine went off before.
        Assert.Equal(2, Stored![0].X);

        rig.Post(NotificationsNames.EngineOff);
        Assert.Equal(Circle, Stored);
    }

    /// <summary>
    /// In turn: too few points, one distance fewer than points, and coordinates that are not
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(90, 90, 1)]
    [InlineData(180, 179, 1)]
    [InlineData(180, 180, float.NaN)]
    public void A_stored_envelope_that_cannot_be_drawn_gives_way_to_the_circle(int points, int distances, float x)
    {
        var record = new Tool_GG_Arrays(Enumerable.Repeat(new Vector3(x, 0, 0), points), new float[distances]);
        SaveLoad.Save(record, Tool_GG_Arrays.FILE_NAME);

        Assert.Equal(Circle, Start().Points);
    }

    [Fact]
    public void The_mesh_has_a_fan_a_band_on_each_segment_and_a_wedge_where_the_bands_part()
    {
        var mesh = new EnvelopeMesh(180);

        mesh.PrepareGraph(Circle);

        // Vertices are 180 points, 4 for each of 180 band segments and the centre at 900, which
        // makes 901. Each segment takes 3 fan, 6 band and 3 wedge indices, so 180 * 12 = 2160. The
        // slice from 537 holds the last fan triangle, which closes back to point 0, and both
        // triangles of the first band.
        Assert.Equal((901, 2160), (mesh.meshVertices.Length, mesh.meshTriangles.Length));
        Assert.Equal([900, 179, 0, 180, 181, 182, 181, 182, 183], mesh.meshTriangles[537..546]);
        Assert.Equal(0.26, mesh.meshVertices[180].Length(), 0.001);
        Assert.Equal(0.34, mesh.meshVertices[181].Length(), 0.001);

        // Round a circle the outer edges part.
        Assert.Equal([1, 183, 185], mesh.meshTriangles[1620..1623]);
    }

    // Draws a frame as the window would.
    private void Shoot()
    {
        rig.Test.Step();
        Display display = rig.World.Display;
        using var surface = SKSurface.Create(new SKImageInfo(display.PixelWidth, display.PixelHeight));
        using var painter = new Painter();
        painter.Draw(rig.World, surface.Canvas);
    }

    private Tool_GG_Graph Start()
    {
        var graph = rig.World.Add(Tool_GG_Graph.Build()).Get<Tool_GG_Graph>();
        rig.Test.Step();
        return graph;
    }
}
