/*
 * Opens the cockpit from the menu and checks the gauge carousel, the g-g readouts and the envelope
 * that the g-g graph gathers. The tests steer by commands or the cockpit-choices script, then read
 * components, visible texts or the pixels of a screenshot. Envelope takes a copy of the graph's
 * points for the tests on persistence. Those restart without the virtual bike, so that a ride does
 * not alter the stored points before they are compared.
 */
using Orbek.Companion.Cockpit.Carousel;
using Orbek.Companion.Cockpit.Gauges;
using Orbek.Companion.Cockpit.GG;
using Orbek.Desktop;
using Orbek.Drive;
using Orbek.Engine.Drawing;
using Orbek.Engine.Layout;
using Orbek.Engine.Worlds;
using SkiaSharp;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Journeys;

/// <summary>The cockpit on the virtual bike.</summary>
public sealed class CockpitJourneys
{
    // Each title, with a text of the gauge's own face.
    private static readonly (string Title, string Unit)[] Round =
    [
        ("Speed", "km/h"), ("Average speed", "km/h"), ("Lean angle", "°"), ("Wheel slip", "%"),
        ("g-g diagram", "Longitudinal g"), ("Engine speed", "rpm × 1000"), ("Gear", "6"), ("Throttle", "%"),
        ("Power", "kW"), ("Torque", "Nm"), ("Consumption", "km/l"), ("Average consumption", "km/l"), ("Battery", "V"),
        ("Coolant temperature", "C"),
    ];

    /// <summary>
    /// The second value is the top of the speed dial, which depends on the model.
    /// </summary>
    [Theory]
    [InlineData(Bikes.KVARA_MY2017, 300)]
    [InlineData(Bikes.ZEFRA_2015, 140)]
    public void The_carousel_goes_round_all_fourteen_gauges(Bikes model, float topOfDial)
    {
        using Journey journey = Journey.AtMenu(model).Do("tap SelectedCockpitNormal", "wait 15");

        // Round must list the gauges in the order in which Next brings them; the index also
        // numbers the shots, from 00 to 13.
        foreach (var (index, (title, unit)) in Round.Index())
        {
            journey.Do("wait 0.5", $"shot cockpit-{model}-{index:00}.png");
            Assert.Contains(title, journey.Driver.Texts());
            Assert.Contains(unit, journey.Driver.Texts());
            journey.Do("tap Next");
        }

        // The fourteenth tap has led back to the first gauge, so the speed gauge must be there
        // again.
        Tool_SpeedInstant speed = journey.Do("wait 0.5").Driver.World.Find<Tool_SpeedInstant>()!;
        Assert.Equal(topOfDial, speed.maxValue);
        // The lower bound shows that the needle follows a moving bike and does not rest at zero.
        Assert.InRange(speed.toolValue, 5, topOfDial);
    }

    [Fact]
    public void In_a_slide_the_leaving_and_the_arriving_gauge_never_show_at_once()
    {
        using Journey journey = Journey.AtMenu().Do("tap SelectedCockpitNormal", "wait 2");
        World world = journey.Driver.World;
        MainBox carousel = world.Find<MainBox>()!;
        Vector2 next = Sight.Of(world).First(sight => sight.Object.Name == nameof(Next)).Area.Centre;

        // Touched directly and not by a tap command, so that each frame of the slide can be looked
        // at.
        world.Input.TouchDown(0, next);
        var shown = new List<int>();
        for (int frame = 0; frame < 30; frame++)
        {
            journey.Driver.Step();
            // A slot counts only if it holds a gauge and is not fully transparent.
            shown.Add(carousel.tools.Count(slot => slot.Children.Count > 0 && slot.ShownAlpha > 0));
        }

        world.Input.TouchUp(0);
        // A moment with no gauge is allowed between the two, but by the last frame the new one
        // must stand there.
        Assert.All(shown, gauges => Assert.InRange(gauges, 0, 1));
        Assert.Equal(1, shown[^1]);
    }

    [Fact]
    public void The_digits_of_the_g_g_readouts_stay_put_when_the_sign_changes()
    {
        using Journey journey = Journey.AtMenu().Play("cockpit-choices");
        World world = journey.Driver.World;
        MainLabel title = world.Find<MainLabel>()!;

        // The minus sign may take room on the left only; the right edge of the digits may shift by
        // one pixel at most.
        foreach (Label readout in new[] { title.ggValueHor, title.ggValueVer })
            Assert.Equal(RightmostInk(world, readout, "0.7"), RightmostInk(world, readout, "-0.7"), tolerance: 1);
    }

    // The rightmost column of pixels, on the window, on which the readout's figure shows.
    private static float RightmostInk(World world, Label readout, string text)
    {
        readout.Text = text;
        using SKBitmap shot = SKBitmap.Decode(Painter.Screenshot(world));
        Rect area = readout.Owner.CanvasBounds;
        float scale = world.Display.PixelsPerUnit;
        Vector2 centre = new Vector2(shot.Width, shot.Height) / 2;
        // Canvas units have their origin in the middle with y upwards, pixels theirs at the top
        // left with y downwards. In a shot 480 high at scale 2, a Max.Y of 50 gives 240 - 100 =
        // row 140.
        var (left, top) = (centre.X + area.Min.X * scale, centre.Y - area.Max.Y * scale);
        var (right, bottom) = (centre.X + area.Max.X * scale, centre.Y - area.Min.Y * scale);
        // Going from right to left, the first bright pixel met is the answer.
        for (int x = (int)right; x >= (int)left; x--)
        {
            for (int y = (int)top; y < (int)bottom; y++)
            {
                if (shot.GetPixel(x, y).Red > 200)
                    return x;
            }
        }

        return float.NaN;
    }

    [Fact]
    public void A_restart_finds_gauge_dataslots_and_envelope_as_they_were_left()
    {
        using Journey journey = Journey.AtMenu().Play("cockpit-choices");
        Vector3[] grown = Envelope(journey);
        // Without some growth, the comparison after the restart would prove nothing.
        Assert.Contains(grown, point => point.Length() > 0.5f);

        journey.Restart(WithoutBike).ToMenu().Do("tap SelectedCockpitNormal", "see g-g diagram", "see rpm × 1000");

        Assert.Equal(grown, Envelope(journey));
        // The points found again must also have been drawn.
        Assert.False(journey.Driver.World.Find<MeshView>()!.Mesh!.IsEmpty);
    }

    [Fact]
    public void The_envelope_outlasts_the_cockpit_and_the_options_clear_it()
    {
        using Journey journey = Journey.AtMenu().Play("cockpit-choices");
        float grown = Envelope(journey).Sum(point => point.Length());

        journey.Do("key Up", "tap SelectedOptionsNormal", "wait 1");
        Assert.Null(journey.Driver.World.Find<MainBox>());
        // The bike may ride on while the options are open, so the envelope can only be held to a
        // lower bound here.
        Assert.InRange(Envelope(journey).Sum(point => point.Length()), grown, float.MaxValue);

        journey.Restart(WithoutBike).ToMenu().Do("tap SelectedOptionsNormal", "tap ButtonSelected");
        // A cleared envelope equals that of newly made arrays with the same number of rays.
        Assert.Equal(new Tool_GG_Arrays(Tool_GG_Graph.RAYS_NUMBER).GetMainPoints(), Envelope(journey));
    }

    private static Vector3[] Envelope(Journey journey) => [.. journey.Driver.World.Find<Tool_GG_Graph>()!.Points];

    private static LaunchOptions WithoutBike(LaunchOptions options) =>
        options with { Phone = options.Phone with { NoBike = true } };
}
