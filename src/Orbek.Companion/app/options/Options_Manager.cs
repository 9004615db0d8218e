using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Records;
using Orbek.Companion.UI.Utilities;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Options;

/// <summary>
/// The rider's options for the whole run. Every change is stored at once and told on the bus, so that screens that
/// stay loaded follow it; any thread may read.
/// </summary>
public sealed class Options_Manager : SingleInstance<Options_Manager>
{
    private bool findMyBike;
    private bool dataRecording;
    private int rollThreshold;
    private SpeedUnits speedUnit;
    private FuelUnits consumptionUnit;
    private TemperatureUnits temperatureUnit;
    private Bikes bikeModel;

    /// <summary>The defaults hold even when the file system refuses to hand over the stored values.</summary>
    public Options_Manager() => Take(new Options_Values());

    public Bikes GetBikeModel() => bikeModel;

    /// <summary>The model as the dashboard knows it, to which the navigator makes no difference.</summary>
    public Bikes GetBikeModelMerged() => bikeModel == Bikes.GORVATH_900_NAVI ? Bikes.GORVATH_900 : bikeModel;

    /// <summary>The model is chosen once; later calls do nothing.</summary>
    public void SetBikeModel(Bikes model)
    {
        if (bikeModel == Bikes.NO_MODEL)
            Store(ref bikeModel, model);
    }

    public SpeedUnits GetSpeedUnit() => speedUnit;

    public void SetSpeedUnit(SpeedUnits unit) => Store(ref speedUnit, unit);

    public FuelUnits GetConsumptionUnit() => consumptionUnit;

    public void SetConsumptionUnit(FuelUnits unit) => Store(ref consumptionUnit, unit);

    public TemperatureUnits GetTemperatureUnit() => temperatureUnit;

    public void SetTemperatureUnit(TemperatureUnits unit) => Store(ref temperatureUnit, unit);

    /// <summary>Degrees of lean; 0 means that the alarm is off.</summary>
    public int GetRollThreshold() => rollThreshold;

    public void SetRollThreshold(int degrees) => Store(ref rollThreshold, degrees);

    public bool GetFindMyBike() => findMyBike;

    public void SetFindMyBike(bool on) => Store(ref findMyBike, on);

    public bool GetDataRecording() => dataRecording;

    public void SetDataRecording(bool on) => Store(ref dataRecording, on);

    /// <summary>Always on: without touch the rider could never switch it back.</summary>
    public bool GetTouchScreen() => true;

    /// <inheritdoc cref="GetTouchScreen"/>
    public void SetTouchScreen(bool on) => SaveValues();

    protected override void OnBecameInstance()
    {
        if (SaveLoad.Load<Options_Values>(Options_Values.FILE_NAME) is { } stored)
            Take(stored);
    }

    private void Take(Options_Values values)
    {
        findMyBike = values.GetFindMyBike();
        dataRecording = values.GetDataRecording();
        rollThreshold = values.GetRollThreshold();
        speedUnit = values.GetSpeedUnit();
        consumptionUnit = values.GetFuelUnit();
        temperatureUnit = values.GetTemperatureUnit();
        bikeModel = values.GetBikeModel();
    }

    private void Store<T>(ref T option, T value)
    {
        option = value;
        SaveValues();
        this.Post(NotificationsNames.OptionsChanged);
    }

    private void SaveValues() => SaveLoad.Save(
        new Options_Values(
            GetTouchScreen(),
            findMyBike,
            dataRecording,
            rollThreshold,
            (int)speedUnit,
            (int)consumptionUnit,
            (int)temperatureUnit,
            (int)bikeModel),
        Options_Values.FILE_NAME);
}
