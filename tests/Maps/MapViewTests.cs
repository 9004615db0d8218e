/*
 * Drives a MapView through touches, wheel turns and property changes, then checks its geometry,
 * its events, what a tap picks, the pixels of a screenshot and the tile cache. The constructor
 * gives each test a fresh world with one map and counts the MovedByRider events in a field.
 * Perform and Tap queue input and then step the world, so a gesture has been handled by the time
 * they return. Most expectations convert a point with ToGeo or ToCanvas before and after a change
 * and compare the two places.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Maps.Drawing;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.View;
using SkiaSharp;

namespace Orbek.Tests.Maps;

public sealed class MapViewTests : IDisposable
{
    /// <summary>
    /// In canvas units from the middle of the screen, with y upwards: 300 to the right and 200
    /// down.
    /// </summary>
    private static readonly Vector2 Spot = new(300, -200);

    private readonly TestWorld test = new();
    private readonly MapView map;
    private int moves;

    public MapViewTests()
    {
        // Off the middle of the canvas, so that no conversion is right by symmetry.
        map = test.World.Add(new ScreenObject().Inset(new Insets(Left: 200, Top: 100))).Add(new MapView());
        // Placed before the handler is attached, so the placing cannot be counted as a move by the
        // rider.
        map.Position = Region.BuiltIn.Home;
        map.MovedByRider += () => moves++;
        test.Step();
    }

    private Input Input => test.World.Input;

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Gives the level expected after the gesture, starting from 15, and how far the touched ground
    /// shifts on the canvas. The drag carries it along by (150, 80). The wheel's -2 and the double
    /// tap's +1 must leave it in place.
    /// </summary>
    [Theory]
    [InlineData("drag", 15, 150, 80)]
    [InlineData("wheel", 13, 0, 0)]
    [InlineData("double tap", 16, 0, 0)]
    public void The_ground_stays_under_the_finger_unless_gestures_are_off(string gesture, int zoom, float x, float y)
    {
        // Taken before the gesture at the very point that Perform touches, so that its place
        // afterwards shows how far the ground slipped.
        GeoPoint ground = map.ToGeo(Spot);
        map.AllowsPanAndZoom = false;
        Perform(gesture);
        Assert.Equal((Region.BuiltIn.Home, 15, 0), (map.Position, map.Zoom, moves));

        map.AllowsPanAndZoom = true;
        Perform(gesture);

        // One gesture tells of one move, even the double tap with its two touches.
        Assert.Equal((zoom, 1), (map.Zoom, moves));
        Assert.InRange(Vector2.Distance(Spot + new Vector2(x, y), map.ToCanvas(ground)), 0, 0.01);
    }

    [Fact]
    public void Zoom_keeps_to_its_range_and_slow_taps_are_no_double_tap()
    {
        Tap(Spot);
        // Half a second between the taps is too long for a double tap, whereas Perform leaves a
        // single frame between its two.
        test.Run(0.5);
        Tap(Spot);
        Assert.Equal(15, map.Zoom);

        // Narrowing the range pulls the level from 15 down to 14 at once, with no step needed.
        map.ZoomRange = (-3, 14);
        Assert.Equal(14, map.Zoom);
        Input.TurnWheel(Spot, -40);
        test.Step();
        // The wheel asks for 14 - 40 = -26. The result is 1 and not the -3 of the range, so the
        // view has a lowest level of its own that a wider range does not undercut.
        Assert.Equal(1, map.Zoom);
    }

    [Fact]
    public void Fit_shows_all_points_as_large_as_the_insets_allow()
    {
        GeoPoint[] points = [map.Position.Moved(-4000, 900), map.Position.Moved(3000, -2500)];
        var insets = new Insets(Left: 600, Bottom: 200);
        // The part of the canvas left when 600 units on the left and 200 at the bottom are taken
        // away.
        Rect free = map.Owner.CanvasBounds.Inside(insets);

        map.Fit(points, insets);
        Assert.All(points, point => Assert.True(free.Contains(map.ToCanvas(point))));
        // With two points, their sum divided by two is the middle between them, which must fall on
        // the middle of the free part.
        Assert.InRange(Vector2.Distance(free.Centre, points.Select(map.ToCanvas).Aggregate(Vector2.Add) / 2), 0, 0.1);
        // One more level doubles the distances on the canvas. If both points then lie outside, the
        // level that Fit chose was the largest whole one that works.
        map.Zoom++;
        Assert.DoesNotContain(points, point => free.Contains(map.ToCanvas(point)));

        // A single point has no extent to derive a level from, and the result is 17. The other
        // point, about 7.8 km away, is then out of view.
        map.Fit(points[..1]);
        Assert.Equal((17, true, false), (map.Zoom, map.Shows(points[0]), map.Shows(points[1])));
    }

    [Fact]
    public void At_a_fraction_of_a_level_points_go_to_the_canvas_and_back_at_that_scale()
    {
        GeoPoint east = map.Position.Moved(1000, 0);
        // Measured at the starting level 15, as the base for the ratio below.
        float wholeLevel = Vector2.Distance(map.ToCanvas(map.Position), map.ToCanvas(east));
        map.ExactZoom = 15.6;

        // The whole level is the exact one rounded down: 15.6 gives 15, not 16.
        Assert.Equal(15, map.Zoom);
        float fractionalLevel = Vector2.Distance(map.ToCanvas(map.Position), map.ToCanvas(east));
        // Each level doubles the scale, so 0.6 of a level enlarges it by 2^0.6, about 1.516. The 4
        // is the number of decimals compared.
        Assert.Equal(Math.Pow(2, 0.6), fractionalLevel / wholeLevel, 4);
        foreach (Vector2 point in new Vector2[] { Spot, new(-350, 260), new(0, 0) })
            Assert.InRange(Vector2.Distance(point, map.ToCanvas(map.ToGeo(point))), 0, 0.01);

        // The points reach across the free room one way, and lie in it, about its middle.
        GeoPoint[] points = [map.Position.Moved(-4000, 900), map.Position.Moved(3000, -2500)];
        var insets = new Insets(Left: 600, Bottom: 200);
        Rect free = map.Owner.CanvasBounds.Inside(insets);
        map.FitClosely(points, insets);

        Vector2[] shown = [.. points.Select(map.ToCanvas)];
        Vector2 reach = Vector2.Abs(shown[1] - shown[0]);
        // Guards the test itself: had the fit landed on a whole level, it would not show that
        // fractions are used.
        Assert.NotEqual(Math.Floor(map.ExactZoom), map.ExactZoom);
        // The tighter direction has no room left over, and the other has some or none. A clearly
        // negative minimum would mean that the points stick out.
        Assert.InRange(Math.Min(free.Size.X - reach.X, free.Size.Y - reach.Y), -0.01, 0.01);
        // The points lie right on the edge, so each is moved 0.01 towards the middle to keep
        // rounding from putting it outside.
        Assert.All(shown, point => Assert.True(free.Contains(point + Vector2.Normalize(free.Centre - point) * 0.01f)));
        Assert.InRange(Vector2.Distance(free.Centre, (shown[0] + shown[1]) / 2), 0, 0.1);
    }

    // As the map screens use it: their route line is thinned by the whole level that the event tells.
    [Fact]
    public void A_user_of_whole_levels_sees_only_whole_levels()
    {
        List<(int, double)> told = [];
        // Reads both levels inside the handler, which shows that they are already up to date when
        // the event is raised.
        map.ZoomChanged += () => told.Add((map.Zoom, map.ExactZoom));
        map.Fit([map.Position.Moved(-4000, 900), map.Position.Moved(3000, -2500)], new Insets(Left: 600));
        Perform("wheel");
        Perform("double tap");
        map.Zoom = 9;
        Assert.Equal([(13, 13), (11, 11), (12, 12), (9, 9)], told);

        told.Clear();
        // Both values round down to the 9 already set, so the whole level does not change and no
        // event is due.
        map.ExactZoom = 9.7;
        map.ExactZoom = 9.2;
        Assert.Equal(9, map.Zoom);
        Assert.Empty(told);

        // From a fraction a step lands on the whole level next to it.
        Input.TurnWheel(Spot, 1);
        test.Step();
        map.ExactZoom = 12.4;
        Input.TurnWheel(Spot, -1);
        test.Step();
        Assert.Equal(12, map.ExactZoom);
        map.ExactZoom = 12.6;
        Input.TurnWheel(Spot, 1);
        test.Step();
        // The wheel takes 9.2 to 10, and setting 12.4 tells of level 12. The step down to 12 and
        // the change to 12.6 stay within level 12 and tell nothing, then the last step up reaches
        // 13.
        Assert.Equal([(10, 10), (12, 12.4), (13, 13)], told);
    }

    [Fact]
    public void A_tap_picks_the_marker_or_else_the_nearer_line()
    {
        List<string> picked = [];
        AddLine("upper", 30);
        AddLine("lower", 0);
        map.Add(
            new MapMarker(Icons.GasStation) { Position = map.ToGeo(new(200, -60)), Tapped = () => picked.Add("pin") });

        // The first tap is 10 from the upper line and 20 from the lower, the second the other way
        // round. The third lies exactly on the lower line, yet the pin wins, though its position
        // is 60 below. The last is 270 from the nearer line and picks nothing.
        foreach (Vector2 point in new Vector2[] { new(0, 20), new(-200, 10), new(200, 0), new(0, 300) })
            Tap(point);

        Assert.Equal(["upper", "lower", "pin"], picked);

        void AddLine(string name, float y) =>
            map.Add(new MapLine([map.ToGeo(new(-400, y)), map.ToGeo(new(400, y))]) { Tapped = () => picked.Add(name) });
    }

    [Theory]
    [InlineData(17)]
    [InlineData(16.6)]
    public void Draws_the_region_and_a_circle_in_its_true_size(double zoom)
    {
        (map.Position, map.ExactZoom) = (Region.BuiltIn.Search("Lago Smeraldo", default)[0].Position, zoom);
        map.Add(new MapCircle { Centre = map.Position, Radius = 35, Color = Theme.Bad });
        test.Run(0.2);

        using var shot = SKBitmap.Decode(Painter.Screenshot(test.World));

        // At 38 m the point is outside the circle's 35 m and shows the lake, while at 35 m it
        // meets the coloured rim. A circle drawn 3 m too large would fail here.
        Assert.Equal(MapStyle.Water, ColourAt(38));
        Assert.Equal(Painter.ToSkia(Theme.Bad), ColourAt(35));

        SKColor ColourAt(double metresNorth)
        {
            // Canvas units become pixels first. The next line then moves the origin from the
            // middle to the top left and turns y downwards, as the bitmap counts it.
            Vector2 point = map.ToCanvas(map.Position.Moved(0, metresNorth)) * test.World.Display.PixelsPerUnit;
            return shot.GetPixel((int)(shot.Width / 2f + point.X), (int)(shot.Height / 2f - point.Y));
        }
    }

    [Fact]
    public void A_name_stays_readable_under_a_line()
    {
        GeoPoint town = Region.BuiltIn.Search("Borgo Valdorba", map.Position)[0].Position;
        (map.Position, map.Zoom) = (town, 11);
        int before = WhitePixels();

        map.Add(new MapLine([town.Moved(-1500, 0), town.Moved(1500, 0)]) { Color = Theme.Bad, Width = 24 });

        // A line drawn over the name would hide its light pixels and lower the count. The upper
        // bound leaves room for small differences in drawing but not for a new light area.
        Assert.InRange(WhitePixels(), 0.95 * before, 1.3 * before);

        int WhitePixels()
        {
            test.Run(0.5);
            using var shot = SKBitmap.Decode(Painter.Screenshot(test.World));
            // Blue is not tested, so pale yellow counts as white here too.
            return shot.Pixels.Count(pixel => pixel is { Red: > 225, Green: > 225 });
        }
    }

    [Fact]
    public void Keeps_few_tiles_and_none_while_it_is_not_shown()
    {
        // Thirty jumps of 1 km bring new ground into view again and again, so a cache that kept it
        // all would outgrow the upper bound.
        for (int frame = 0; frame < 30; frame++)
        {
            map.Position = map.Position.Moved(1000, 0);
            test.Step();
        }

        Assert.InRange(map.CachedTiles, 8, 60);
        // The owner ends up active but wholly transparent, with no step in between. The tiles must
        // be gone within 0.1 s.
        map.Owner.Active = false;
        map.Owner.Alpha = 0;
        map.Owner.Active = true;
        test.Run(0.1);
        Assert.Equal(0, map.CachedTiles);
    }

    /// <summary>
    /// The drag's touches are all queued before a single step, so the map gets the whole movement
    /// in one frame. Any name other than "drag" and "wheel" performs the double tap.
    /// </summary>
    private void Perform(string gesture)
    {
        switch (gesture)
        {
            case "drag":
                Input.TouchDown(0, Spot);
                Input.TouchMove(0, Spot + new Vector2(150, 80));
                Input.TouchUp(0);
                break;
            case "wheel":
                Input.TurnWheel(Spot, -2);
                break;
            default:
                Tap(Spot);
                Tap(Spot);
                break;
        }

        test.Step();
    }

    /// <summary>
    /// Presses and lifts at the same point within one frame. Whether two calls make a double tap
    /// depends on the time that the caller lets pass between them.
    /// </summary>
    private void Tap(Vector2 point)
    {
        Input.TouchDown(0, point);
        Input.TouchUp(0);
        test.Step();
    }
}
