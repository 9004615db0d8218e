/*
 * Sets readings on the dashboard, opens the cockpit at a gauge and checks the pose, text, scale
 * and warnings that result. Readings set before Open have settled by the time the scene loads,
 * while later ones need a long frame, which After runs for each value in a sequence. Several
 * warnings start at one value and end at another, so the order of the values in those sequences is
 * part of the test. Flashing is read through a Flasher made over the object concerned.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Alarms;
using Orbek.Companion.Cockpit.Gauges;
using Orbek.Companion.Cockpit.Gear;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;
using Gauges = Orbek.Companion.App.Vocabulary.CockpitFeatures.Names;

namespace Orbek.Tests.Companion.Cockpit;

public sealed class GaugeTests : IDisposable
{
    private readonly CockpitRig rig = new();

    private SetDashboard Bike => rig.Bike;

    public void Dispose() => rig.Dispose();

    // The pose is the rotation of a needle, or the one coordinate of a slider that is not 0.
    [Theory]
    [InlineData(Gauges.Speed, typeof(Tool_SpeedInstant), nameof(SetDashboard.Speed), 100, 120, "100.0")]
    [InlineData(Gauges.Speed, typeof(Tool_SpeedInstant), nameof(SetDashboard.Speed), 320, 0, "320.0")]
    [InlineData(Gauges.SpeedAverage, typeof(Tool_SpeedAvg), nameof(SetDashboard.AverageSpeed), 75, 135, "75.0")]
    [InlineData(Gauges.Roll, typeof(Tool_Roll), nameof(SetDashboard.Roll), -75, 60, "60.0")]
    [InlineData(Gauges.Roll, typeof(Tool_Roll_BackgroundLeft), nameof(SetDashboard.Roll), 75, -60, "60.0")]
    [InlineData(Gauges.Roll, typeof(Tool_Roll_BackgroundRight), nameof(SetDashboard.Roll), 75, 30, "60.0")]
    [InlineData(Gauges.Slip, typeof(Tool_Slip), nameof(SetDashboard.Slip), -1, 198, "-1.0")]
    [InlineData(Gauges.RPMx1000, typeof(Tool_RPM), nameof(SetDashboard.Rpm), 3750, 56, "3.8")]
    [InlineData(Gauges.RPMx1000, typeof(Tool_RPM), nameof(SetDashboard.Rpm), 16000, -112, "16.0")]
    [InlineData(Gauges.Throttle, typeof(Tool_Throttle), nameof(SetDashboard.Throttle), 20, -520, "20.0")]
    [InlineData(Gauges.Throttle, typeof(Tool_Throttle), nameof(SetDashboard.Throttle), 20.25, -518.375, "20.2")]
    [InlineData(Gauges.Power, typeof(Tool_Power), nameof(SetDashboard.Power), 40, 135, "40.0")]
    [InlineData(Gauges.Power, typeof(Tool_PowerResidual), nameof(SetDashboard.ResidualPower), 80, 90, "0.0")]
    [InlineData(Gauges.Torque, typeof(Tool_Torque), nameof(SetDashboard.Torque), 90, 45, "90.0")]
    [InlineData(Gauges.FuelCons, typeof(Tool_FuelInstant), nameof(SetDashboard.Consumption), 15, -325, "15.0")]
    [InlineData(Gauges.FuelConsAverage, typeof(Tool_FuelAvg), nameof(SetDashboard.AverageConsumption), 6, -520, "6.0")]
    [InlineData(Gauges.Battery, typeof(Tool_Battery), nameof(SetDashboard.Battery), 12, -56, "12.0")]
    [InlineData(Gauges.Temperature, typeof(Tool_Water), nameof(SetDashboard.Coolant), 90, -103, "90")]
    public void A_reading_moves_its_gauge_which_freezes_when_the_link_is_lost(
        Gauges face, Type kind, string reading, double value, float pose, string text)
    {
        // Readings beyond a dial stop at its end: a speed of 320 leaves the needle at 0, and a
        // lean of 75 is held at 60 in pose and text alike. The value is boxed as a double, so only
        // the dashboard's double properties can be named here.
        typeof(SetDashboard).GetProperty(reading)!.SetValue(Bike, value);
        rig.Open(face);
        // Compared by exact type, so that a class derived from the wanted one does not count as a
        // second match.
        Tool_Geometric gauge = rig.World.Root.AllBelow<Tool_Geometric>().Single(found => found.GetType() == kind);

        rig.Link.CloseConnection();
        rig.Settle();

        // The sum equals the one part that is not 0. The throttle slider, for example, moves 6.5
        // units per percent, so 20.25 stands 1.625 above the -520 of 20.
        Assert.Equal(pose, gauge.Owner.Rotation + gauge.Owner.Position.X + gauge.Owner.Position.Y, 0.01);
        Assert.Equal(text, gauge.value.Get<Label>().Text);
    }

    [Fact]
    public void A_small_bike_in_miles_has_its_own_dial()
    {
        using var small = new CockpitRig(Bikes.TESMO_125);
        Options_Manager.Instance.SetSpeedUnit(SpeedUnits.Miles_Hour);
        // Divided by the factor so that the gauge's own conversion brings it to 40 mph.
        small.Bike.Speed = 40 / MeasureUnits.MILES_FACTOR;

        var gauge = small.Open().Find<Tool_SpeedInstant>();

        Assert.Equal(90, gauge.Owner.Rotation, 0.01);
        Assert.Equal("mph", gauge.unitMeasure!.Get<Label>().Text);
        Assert.Equal((false, true), (gauge.Dials.m_KilometersHourGO[0].Active, gauge.Dials.m_MilesHourGO[0].Active));
    }

    [Theory]
    [InlineData(FuelUnits.Kilometers_Liter, "20.0 km/l", 30)]
    [InlineData(FuelUnits.Liters_100Kilometers, "5.0 l/100km", 30)]
    [InlineData(FuelUnits.Miles_Gallon, "47.0 mpg", 75)]
    public void Consumption_shows_the_one_scale_of_its_unit(FuelUnits unit, string text, float max)
    {
        Options_Manager.Instance.SetConsumptionUnit(unit);
        Bike.Consumption = 20;

        var gauge = rig.Open(Gauges.FuelCons).Find<Tool_FuelInstant>();

        FuelDials dials = gauge.Dials;
        // Listed in the order of the enum's values, because the unit serves as the index below;
        // changing one order without the other breaks the lookup.
        ScreenObject[] scales = [dials.gaugeKilometersLiter, dials.gaugeLiters100Kilometers, dials.gaugeMilesGallon];
        Assert.Same(scales[(int)unit], Assert.Single(scales, scale => scale.Active));
        // 20 km/l is 100 / 20 = 5.0 l/100km and, with the US gallon, 47.0 mpg.
        Assert.Equal(text, $"{gauge.value.Get<Label>().Text} {gauge.unitMeasure!.Get<Label>().Text}");
        Assert.Equal(max, gauge.maxValue);
    }

    [Fact]
    public void A_low_battery_flashes_until_it_has_clearly_recovered()
    {
        Bike.Battery = 13;
        var warning = new Flasher(rig.Open(Gauges.Battery).Find<Tool_Battery>().value);

        // 10.5 itself is not yet low. Once 10.49 has started the flashing, 11 does not end it;
        // that takes 11.025, which is 5 percent above the threshold.
        Assert.Equal(
            [false, true, true, false],
            After([10.5, 10.49, 11, 11.025], volts => Bike.Battery = volts, () => warning.flashing));
    }

    // Nine tenths of the threshold are 103.5 °C, but 215.1 °F, which is 101.7 °C.
    [Theory]
    [InlineData(TemperatureUnits.CelsiusDegree, 103.6, 103.4, "90")]
    [InlineData(TemperatureUnits.FahrenheitDegree, 101.8, 101.6, "194")]
    public void Hot_coolant_flashes_until_it_has_clearly_cooled(
        TemperatureUnits unit, double stillHot, double cooled, string at90)
    {
        Options_Manager.Instance.SetTemperatureUnit(unit);
        var gauge = rig.Open(Gauges.Temperature).Find<Tool_Water>();
        var warning = new Flasher(gauge.value);

        Assert.Equal(
            [false, true, true, false, false],
            After([114.9, 115, stillHot, cooled, 90], degrees => Bike.Coolant = degrees, () => warning.flashing));
        Assert.Equal(at90, gauge.value.Get<Label>().Text);
        // The slider follows the temperature and not the figure, so 90 °C stands at -103 whether
        // the text is 90 or 194.
        Assert.Equal(-103, gauge.Owner.Position.Y, 0.01);
    }

    // Halves go to the even neighbour, so that no figure reads the alarm's value before the alarm.
    [Fact]
    public void Coolant_half_a_degree_below_the_alarm_reads_below_it()
    {
        var gauge = rig.Open(Gauges.Temperature).Find<Tool_Water>();
        var warning = new Flasher(gauge.value);

        // The alarm starts at 115, so 114.5 must not read 115. A value of -0.5 rounds to zero and
        // is written without a minus sign.
        Assert.Equal(
            [("114", false), ("116", true), ("0", false)],
            After([114.5, 115.5, -0.5], degrees => Bike.Coolant = degrees, () => (Text(), warning.flashing)));

        string Text() => gauge.value.Get<Label>().Text;
    }

    [Fact]
    public void Drum_and_strip_take_a_jump_of_gears_one_at_a_time()
    {
        rig.Open(Gauges.Gear);
        ScreenObject drum = rig.Find<Tool_Gear_MainElement>().Owner;
        var strip = rig.Find<Tool_Gear_Numbers>().Owner.Get<AnimationStateMachine>();
        List<int> shown = [];

        Bike.Gear = 3;
        for (int frame = 0; frame < 60; frame++)
        {
            rig.Test.Step();
            shown.Add(strip.GetInteger(Tool_Gear_Numbers.ANIMATOR_ACTUAL_GEAR));
        }

        // Distinct keeps the order of first appearance, so a gear that was skipped would be
        // missing here. The drum turns -45 degrees a gear, which gives -135 for the third.
        Assert.Equal([1, 2, 3], shown.Distinct());
        Assert.Equal(-135, drum.Rotation);

        Bike.Gear = 0;
        rig.Test.Run(1);
        Assert.Equal(0, drum.Rotation);
    }

    [Theory]
    [InlineData(2, 3, 0.8, true, false, 1)]
    [InlineData(2, 0, -0.5, false, true, 9 / 255f)]
    [InlineData(2, 2, 0, false, false, 1)]
    public void Arrows_and_lamp_advise_the_shift(int gear, int ideal, double alpha, bool up, bool down, float red)
    {
        (Bike.Gear, Bike.IdealGear, Bike.GearAlpha) = (gear, ideal, alpha);

        Color lamp = rig.Open(Gauges.Gear).Find<Tool_Gear_Indicator>().Owner.Get<Image>().Color;

        // These are made after the scene has opened and still have to report flashing that began
        // earlier, so the state is read from the object and not kept in the Flasher.
        Assert.Equal(up, new Flasher(rig.Find<Tool_Gear_ArrowUp>().Owner).flashing);
        Assert.Equal(down, new Flasher(rig.Find<Tool_Gear_ArrowDown>().Owner).flashing);
        // The sign of the alpha is dropped for the lamp's opacity: -0.5 shows at 0.5, and 0 leaves
        // the lamp invisible.
        Assert.Equal((red, (float)Math.Abs(alpha)), (lamp.R, lamp.A));
    }

    [Fact]
    public void The_shift_light_closes_in_and_flashes_at_the_size_it_had()
    {
        ScreenObject light = rig.Open(Gauges.RPMx1000).Find<Tool_RPM_Red>().Owner;
        var flasher = new Flasher(light);

        // At 1 the light flashes and keeps the 0.75 it had. The first 0.5 only ends the flashing,
        // and the size follows one frame later, which is why 0.5 is given twice.
        Assert.Equal(
            [(0.75f, false), (0.75f, true), (0.75f, false), (1, false), (1, false)],
            After([0.75, 1, 0.5, 0.5, -1], a => Bike.GearAlpha = a, () => (light.Scale.X, flasher.flashing)));
    }

    [Theory]
    [InlineData(30, new[] { false, true, true, false, true })]
    [InlineData(0, new[] { false, false, false, false, false })]
    public void The_roll_lamp_lights_at_the_threshold_and_goes_out_a_little_below(int threshold, bool[] lit)
    {
        Options_Manager.Instance.SetRollThreshold(threshold);
        var lamp = rig.Open().Find<Alarm_Roll>();

        // With a threshold of 30 the lamp stays lit at 28.6 and is out at 28.4. A lean of -60
        // lights it by its size, whichever the side, and a threshold of 0 keeps it dark
        // throughout.
        Assert.Equal(lit, After([29.9, 30, 28.6, 28.4, -60], roll => Bike.Roll = roll, () => lamp.turnedOn));
    }

    [Fact]
    public void Both_lamps_go_out_when_the_link_is_lost()
    {
        (Bike.Roll, Bike.SlipWarn) = (45, 2);
        Alarm[] lamps = [.. rig.Open().World.Root.AllBelow<Alarm>()];
        Assert.Equal([true, true], lamps.Select(lamp => lamp.turnedOn));

        // The dashboard still holds both alarming values, so only the loss of the link can put the
        // lamps out.
        rig.Link.CloseConnection();
        rig.Test.Step();

        Assert.Equal([false, false], lamps.Select(lamp => lamp.turnedOn));
    }

    /// <summary>
    /// Applies the values in order to the same scene, one long frame each, and collects what is
    /// observed after each. State carries over from one value to the next, which the tests of
    /// delayed recovery rely on.
    /// </summary>
    private T[] After<T>(double[] values, Action<double> set, Func<T> observe) => Array.ConvertAll(values, reading =>
    {
        set(reading);
        rig.Settle();
        return observe();
    });
}
