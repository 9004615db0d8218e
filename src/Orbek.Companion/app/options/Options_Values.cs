/*
 * Carries the options between Options_Manager and the stored file, with units and bike model held
 * as plain numbers. Its defaults are what the manager starts from before it loads the file.
 * SaveValues passes the arguments by position, so two neighbours of the same type could be swapped
 * without a compile error.
 */
using Orbek.Companion.App.Records;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Options;

/// <summary>
/// The rider's options as they are stored. A number that names no unit or model is handed out as one that does.
/// </summary>
public sealed class Options_Values(
    bool touchScreen = false,
    bool findMyBike = true,
    bool dataRecording = false,
    int rollThreshold = 30,
    int speedUnit = 0,
    int consumptionUnit = 0,
    int temperatureUnit = 0,
    int bikeModel = 0) : IStoredRecord
{
    public const string FILE_NAME = "data_options_values.orbek";

    private readonly bool touchScreen = touchScreen;
    private readonly bool findMyBike = findMyBike;
    private readonly bool dataRecording = dataRecording;
    private readonly int rollThreshold = rollThreshold;
    private readonly int speedUnit = speedUnit;
    private readonly int consumptionUnit = consumptionUnit;
    private readonly int temperatureUnit = temperatureUnit;
    private readonly int bikeModel = bikeModel;

    public bool GetTouchScreeen() => touchScreen;

    public bool GetFindMyBike() => findMyBike;

    public bool GetDataRecording() => dataRecording;

    public int GetRollThreshold() => rollThreshold;

    public SpeedUnits GetSpeedUnit() => Known((SpeedUnits)speedUnit, SpeedUnits.Kilometers_Hour);

    public FuelUnits GetFuelUnit() => Known((FuelUnits)consumptionUnit, FuelUnits.Liters_100Kilometers);

    public TemperatureUnits GetTemperatureUnit() =>
        Known((TemperatureUnits)temperatureUnit, TemperatureUnits.CelsiusDegree);

    /// <summary>
    /// Falling back to NO_MODEL lets SetBikeModel choose a model again.
    /// </summary>
    public Bikes GetBikeModel() => Known((Bikes)bikeModel, Bikes.NO_MODEL);

    /// <summary>
    /// Checked on reading, so the number itself is kept as it came: a speedUnit of 99 stays 99 but
    /// is handed out as Kilometers_Hour.
    /// </summary>
    private static T Known<T>(T stored, T otherwise)
        where T : struct, Enum => Enum.IsDefined(stored) ? stored : otherwise;
}
