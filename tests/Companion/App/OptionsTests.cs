/*
 * Checks that the rider's options start from defaults, survive a restart, replace stored numbers
 * that mean nothing and steer the unit conversions. A restart is played by disposing one TestWorld
 * and calling Start again, since both worlds use the same temporary folder. Options and All read
 * the static Options_Manager.Instance, so each test first sets up a world with a manager in it.
 * Setters change the running manager, and the file under Options_Values.FILE_NAME carries the
 * values to the next world.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Objects;
using Orbek.Engine.Storage;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Tests.Companion.App;

public sealed class OptionsTests : IDisposable
{
    private readonly TempFolder folder = new();

    private static Options_Manager Options => Options_Manager.Instance;

    /// <summary>
    /// Gathers seven options in one tuple so that a single assertion compares them together.
    /// Expected tuples must keep this order; the touch screen option is not part of it.
    /// </summary>
    private static (bool, bool, int, SpeedUnits, FuelUnits, TemperatureUnits, Bikes) All =>
        (Options.GetFindMyBike(), Options.GetDataRecording(), Options.GetRollThreshold(), Options.GetSpeedUnit(),
            Options.GetConsumptionUnit(), Options.GetTemperatureUnit(), Options.GetBikeModel());

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_first_start_has_the_defaults_and_a_restart_finds_every_change()
    {
        using (Start())
        {
            Assert.Equal((true, false, 30, default, default, default, Bikes.NO_MODEL), All);
            // Starting and reading must not create the file.
            Assert.False(File.Exists(folder[Options_Values.FILE_NAME]));

            Options.SetBikeModel(Bikes.GORVATH_900_NAVI);
            // The first model chosen stays: the restart below finds GORVATH_900_NAVI, not this
            // one.
            Options.SetBikeModel(Bikes.TESMO_125);
            Options.SetFindMyBike(false);
            Options.SetDataRecording(true);
            Options.SetRollThreshold(45);
            Options.SetSpeedUnit(SpeedUnits.Miles_Hour);
            Options.SetConsumptionUnit(FuelUnits.Miles_Gallon);
            Options.SetTemperatureUnit(TemperatureUnits.FahrenheitDegree);
            Options.SetTouchScreen(false);
        }

        using (Start())
        {
            Assert.Equal(
                (false, true, 45, SpeedUnits.Miles_Hour, FuelUnits.Miles_Gallon, TemperatureUnits.FahrenheitDegree,
                    Bikes.GORVATH_900_NAVI),
                All);
            // The merged getter folds the NAVI variant into its base model, while the plain getter
            // above keeps the two apart.
            Assert.Equal(Bikes.GORVATH_900, Options.GetBikeModelMerged());
            Assert.True(SaveLoad.Load<Options_Values>(Options_Values.FILE_NAME)!.GetTouchScreeen());
        }
    }

    [Fact]
    public void Stored_numbers_that_name_nothing_are_replaced()
    {
        // None of these four numbers names a member of its enum, and each is replaced on its own.
        // The settings left out here keep the record's defaults, hence true, false and 30 below.
        var stored = new Options_Values(speedUnit: 2, consumptionUnit: 5, temperatureUnit: -1, bikeModel: 10);
        File.WriteAllBytes(folder[Options_Values.FILE_NAME], RecordWriter.Write(stored));

        using TestWorld test = Start();

        Assert.Equal((true, false, 30, default, FuelUnits.Liters_100Kilometers, default, Bikes.NO_MODEL), All);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_outlives_its_scene()
    {
        using var test = new TestWorld();
        ScreenObject scene = new(), holder = new();
        // The manager sits on a holder below the scene, so destroying the scene would take it
        // along unless it had moved itself out.
        Options_Manager first = holder.Add(new Options_Manager());
        scene.Add(holder);
        test.World.Add(scene).Destroy();
        Options_Manager second = test.Add(new Options_Manager());
        test.Step();

        Assert.Same(first, Options);
        Assert.Equal((false, true), (first.IsDestroyed, second.IsDestroyed));
    }

    /// <summary>
    /// Input is in kilometres per litre. For litres per 100 km, 20 gives 100 / 20 = 5, and 0 gives
    /// the finite 50 instead of a division by zero. For miles per gallon the factor is about 2.352,
    /// so 10 gives 23.52.
    /// </summary>
    [Theory]
    [InlineData(FuelUnits.Kilometers_Liter, 20, 20)]
    [InlineData(FuelUnits.Liters_100Kilometers, 20, 5)]
    [InlineData(FuelUnits.Liters_100Kilometers, 0, 50)]
    [InlineData(FuelUnits.Miles_Gallon, 10, 23.521459f)]
    public void Consumption_is_converted(FuelUnits unit, float kilometresPerLitre, float expected)
    {
        using TestWorld test = Start();
        Options.SetConsumptionUnit(unit);

        Assert.Equal(expected, MeasureUnits.ConvertFuel(kilometresPerLitre), 1e-5f);
    }

    [Fact]
    public async Task A_change_of_unit_counts_at_once_on_any_thread()
    {
        using TestWorld test = Start();
        // With the default units both conversions hand the number back unchanged.
        Assert.Equal((100, 100), (MeasureUnits.ConvertSpeed(100), MeasureUnits.ConvertTemperature(100)));

        Options.SetSpeedUnit(SpeedUnits.Miles_Hour);
        Options.SetTemperatureUnit(TemperatureUnits.FahrenheitDegree);

        // Task.Run converts on a pool thread, so the chosen unit must not be bound to the thread
        // that set it. 100 km/h is 62.137 mph, and 100 °C is 100 × 1.8 + 32 = 212 °F.
        Assert.Equal(62.13712f, await Task.Run(() => MeasureUnits.ConvertSpeed(100)), 1e-5f);
        Assert.Equal(212, MeasureUnits.ConvertTemperature(100));
    }

    [Fact]
    public void Options_that_cannot_be_read_at_start_give_the_defaults_and_are_stored_once_they_can_be()
    {
        using (Start())
            Options.SetRollThreshold(45);

        // FileShare.None shuts out other readers, so the next start cannot see the stored 45.
        FileStream held = File.Open(folder[Options_Values.FILE_NAME], FileMode.Open, FileAccess.Read, FileShare.None);
        using (Start())
        {
            Assert.Equal(30, Options.GetRollThreshold());
            Options.SetSpeedUnit(SpeedUnits.Miles_Hour);
            // The lock goes before the world does, so the change made under it can still reach the
            // disk.
            held.Dispose();
        }

        // The defaults plus the new unit have replaced the whole record; the 45 survives only in
        // the copy checked below.
        using (Start())
            Assert.Equal((30, SpeedUnits.Miles_Hour), (Options.GetRollThreshold(), Options.GetSpeedUnit()));

        Assert.True(File.Exists(folder[Options_Values.FILE_NAME + SafeFile.DamagedSuffix]));
    }

    private TestWorld Start() => new TestWorld(folder.Path).WithServices();
}
