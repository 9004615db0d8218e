/*
 * Drives the data boxes by touch and checks which quantity each shows, how its figure is written,
 * and what is reported and stored. A test either opens the real cockpit scene through the rig,
 * with five boxes, or builds a telemetry panel of three with OpenTelemetryPanel. Tap and Hold send
 * touches and then let time pass, and the results gather in one list whose order the assertions
 * check. Stored reads the saved choice back from its file.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Tests.Companion.Cockpit;

public sealed class DataslotTests : IDisposable
{
    private readonly CockpitRig rig = new();
    private readonly List<string> heard = [];

    private SideBox_Manager Panel => rig.Find<SideBox_Manager>();

    private string Shown => string.Join(' ', Panel.boxs.Select(box => box.GetSideBoxType()));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_tapped_box_walks_through_the_live_values_that_no_other_shows()
    {
        SetDashboard bike = rig.Bike;
        (bike.Speed, bike.AverageSpeed, bike.Roll, bike.Slip, bike.Lateral) = (100, 50, -12.5, 2, -0.456);
        (bike.Longitudinal, bike.Rpm, bike.Throttle, bike.Power, bike.Torque) = (0.3, 9870, 8, 9, 10);
        (bike.Consumption, bike.AverageConsumption, bike.Battery, bike.Coolant) = (20, 25, 13.84, 100);
        // 20 km/l becomes 100 / 20 = 5.0 l/100km, 25 gives 4.0, and 100 °C becomes 212 °F. The
        // type a box reports changes with the unit too.
        Options_Manager.Instance.SetConsumptionUnit(CockpitFeatures.FuelUnits.Liters_100Kilometers);
        Options_Manager.Instance.SetTemperatureUnit(CockpitFeatures.TemperatureUnits.FahrenheitDegree);
        rig.Open();
        Assert.Equal(["100.0", "50.0", "12.5", "2.0", "-0.46"], Panel.boxs.Select(box => box.objectValue.Text));

        // There are 15 quantities and the other four boxes hold 1 to 4, so box 0 steps from 0 to
        // 5, on to 14 and back to 0: 11 taps make one full round.
        for (int tap = 0; tap < 11; tap++)
        {
            Tap(0);
            heard.Add($"{Panel.boxs[0].GetSideBoxType()["sideBox_".Length..]} {Panel.boxs[0].objectValue.Text}");
        }

        Assert.Equal(
            [
                "ggVertical 0.30", "rpm 9.9", "gear N", "throttle 8.0", "power 9.0", "torque 10.0", "fuel100Kms 5.0",
                "fuelAvg100Kms 4.0", "battery 13.8", "waterF 212", "speedKm 100.0",
            ],
            heard);
    }

    [Fact]
    public void Quick_taps_never_double_a_quantity_and_each_change_is_reported_for_its_own_box()
    {
        OpenTelemetryPanel();

        // Box 0 goes from speed past roll and slip, which are on show, to rpm, and its second tap
        // comes too soon to count. Box 1 then leaves roll, finds slip and rpm taken and lands on
        // gear.
        Tap(0, 0, 1);

        Assert.Equal("rpm gear slip", Shown);
        Assert.Equal(["0 t_rpm", "1 t_gear"], heard);
        // Positions in the order speed, roll, slip, rpm, gear. The telemetry panel has its own
        // file, so the cockpit's must not appear.
        Assert.Equal([3, 4, 2], Stored(SideBox_Indexes.TELEMETRY_FILE_NAME));
        Assert.False(File.Exists(rig.InData(SideBox_Indexes.FILE_NAME)));
    }

    /// <summary>
    /// Four boxes are too few for the scene's five, and the valid quantities are 0 to 14, so 15 and
    /// -1 lie just outside.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 8, 7, 6 })]
    [InlineData(new[] { 9, 8, 7, 6, 15 })]
    [InlineData(new[] { 9, 8, 7, 6, -1 })]
    public void A_stored_choice_that_does_not_fit_gives_way_to_the_default(int[] quantities)
    {
        var record = new SideBox_Indexes(quantities.Length);
        foreach (var (box, quantity) in quantities.Index())
            record.SetIndexAt(box, quantity);
        SaveLoad.Save(record, SideBox_Indexes.FILE_NAME);

        rig.Open();

        // The file itself holds the default after opening, so the bad record is replaced and not
        // merely ignored.
        Assert.Equal([0, 1, 2, 3, 4], Stored(SideBox_Indexes.FILE_NAME));
    }

    [Fact]
    public void In_the_all_mode_every_box_follows_and_none_is_left_out_of_sight()
    {
        OpenTelemetryPanel();
        Panel.ParameterMineSelected();
        Assert.Equal("speed speed speed", Shown);

        // The tap on box 1 moves all three boxes, and the one on box 2 follows too soon to count,
        // so a single report names box 1.
        Tap(1, 2);
        Assert.Equal("roll roll roll", Shown);
        Assert.Equal(["all 1 t_roll"], heard);
        Assert.All(Panel.boxs, box => Assert.Equal(1, box.objectValue.Owner.ShownAlpha));

        Panel.ParameterParSelected();
        Assert.Equal("speed roll slip", Shown);
    }

    [Fact]
    public void A_long_press_switches_a_box_and_its_end_is_no_tap()
    {
        OpenTelemetryPanel();
        SideBox box = Panel.boxs[1];

        Hold(box, 1.2);
        Assert.Equal((false, box.m_DisabledColor), (box.Button.Interactable, box.objectValue.Color));

        // A hold of 2 seconds, longer than the one that sufficed before, still switches only once,
        // back to enabled.
        Hold(box, 2);
        Assert.Equal((true, box.m_EnabledColor), (box.Button.Interactable, box.objectValue.Color));
        Assert.Equal(["switched 1", "switched 1"], heard);
        Assert.Equal("speed roll slip", Shown);
    }

    [Fact]
    public void A_finger_that_slides_off_switches_nothing()
    {
        OpenTelemetryPanel();

        rig.World.Input.TouchDown(0, Panel.boxs[0].Owner.CanvasBounds.Centre);
        rig.World.Input.TouchMove(0, Panel.boxs[2].Owner.CanvasBounds.Centre);
        rig.World.Input.TouchUp(0);
        // Outlasts the 1.2 seconds that switch a held box, so a press still being timed would show
        // up.
        rig.Test.Run(2);

        Assert.Empty(heard);
    }

    /// <summary>
    /// No value gives a dash, and a gear is cut to its whole part, 3.9 to 3, where the others are
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData(null, "speed", "-")]
    [InlineData(-0.456f, "acclat", "-0.46")]
    [InlineData(3.9f, "gear", "3")]
    [InlineData(120.56f, "speed", "120.6")]
    public void A_recorded_value_is_written_as_its_quantity_is_and_stays(float? value, string quantity, string text)
    {
        OpenTelemetryPanel();

        Panel.boxs[0].SetSideBoxesValue(value, quantity);
        // The dashboard reads 0 here, so a box still following live values would lose its text in
        // this frame.
        rig.Settle();

        Assert.Equal(text, Panel.boxs[0].objectValue.Text);
    }

    private static int[] Stored(string file)
    {
        SideBox_Indexes record = SaveLoad.Load<SideBox_Indexes>(file)!;
        return [.. Enumerable.Range(0, record.GetSize()).Select(record.GetIndexAt)];
    }

    /// <summary>
    /// Sends the taps with no wait of its own in between, so that a later one can fall into the
    /// change begun by an earlier. The half second lets that change finish before anything is read.
    /// </summary>
    private void Tap(params int[] boxes)
    {
        foreach (int box in boxes)
            rig.Test.Tap(Panel.boxs[box].Owner);

        rig.Test.Run(0.5);
    }

    private void Hold(SideBox box, double seconds)
    {
        rig.World.Input.TouchDown(0, box.Owner.CanvasBounds.Centre);
        rig.Test.Run(seconds);
        rig.World.Input.TouchUp(0);
        rig.Test.Run(0.6);
    }

    private void OpenTelemetryPanel()
    {
        ScreenObject row = Row(Slot(), Slot(), Slot());
        var panel = row.Add(new SideBox_Manager
        {
            cockpitMeasureKeys = new()
            {
                speedKmKeys = "t_speed",
                rollKeys = "t_roll",
                slipKeys = "t_slip",
                rpmKeys = "t_rpm",
                gearKeys = "t_gear",
            },
            icons = [.. Enumerable.Repeat(Icons.Cog, 5)],
            boxs = [.. row.AllBelow<SideBox>()],
            IsForTelemetry = true,
        });
        // The handlers are attached before the panel enters the world and the notification loads
        // it, so no report can be missed.
        panel.DataslotContentChanged += (index, key) => heard.Add($"{index} {key}");
        panel.DataslotsContentChanged += (index, key) => heard.Add($"all {index} {key}");
        foreach (SideBox box in panel.boxs)
            box.ToggleDataslotSelected += index => heard.Add($"switched {index}");

        rig.World.Add(row);
        rig.Post(NotificationsNames.OnLoadTelemetry);
        rig.Test.Step();

        static ScreenObject Slot()
        {
            ScreenObject content = Group(
                Icon(null, 10).Out(out Image icon),
                KeyText("", Theme.Caption).Out(out UILocalize name),
                Text("", Theme.Figure).Out(out Label value));
            return Tile(null, content).With(new SideBox
            {
                objectIcon = icon,
                objectName = name,
                objectValue = value,
                Pose = Poses.Fade(content),
                canDisabled = true,
            });
        }
    }
}
