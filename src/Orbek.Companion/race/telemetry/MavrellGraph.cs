using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;

namespace MavrellLibrary;

/// <summary>The range against which each parameter is drawn, for the bike model and the units of this moment.</summary>
public sealed class MavrellGraph
{
    public MavrellGraph()
    {
        Options_Manager options = Options_Manager.Instance;
        bool isSmall = options.GetBikeModel().IsSmall;
        RPM_MAX = isSmall ? 13000 : 15000;
        POWER_MAX = isSmall ? 12 : 150;
        TORQUE_MAX = isSmall ? 12 : 120;
        SPEED_MAX = MeasureUnits.ConvertSpeed(isSmall ? 120 : 300);
        WATER_TEMP_MAX = MeasureUnits.ConvertTemperature(120);

        // Litres per distance run the other way: the figure is highest where the bike makes no way at all.
        bool isInverse = options.GetConsumptionUnit() == CockpitFeatures.FuelUnits.Liters_100Kilometers;
        FUEL_INST_MAX = MeasureUnits.ConvertFuel(isInverse ? 0 : isSmall ? 60 : 30);
    }

    public float ROLL_MIN => -ROLL_MAX;
    public float ROLL_MAX => 60;

    public float WHEELSLIP_MIN => 0;
    public float WHEELSLIP_MAX => 15;

    public float ACCLAT_MIN => -ACCLAT_MAX;
    public float ACCLAT_MAX => 1.1f;

    public float ACCLON_MIN => -ACCLON_MAX;
    public float ACCLON_MAX => 1.1f;

    public float RPM_MIN => 0;
    public float RPM_MAX { get; }

    public float GEAR_MIN => 0;
    public float GEAR_MAX => 6;

    public float GAS_MIN => 0;
    public float GAS_MAX => 100;

    public float POWER_MIN => 0;
    public float POWER_MAX { get; }

    public float TORQUE_MIN => 0;
    public float TORQUE_MAX { get; }

    public float SPEED_MIN => 0;
    public float SPEED_MAX { get; }

    public float FUEL_INST_MIN => 0;
    public float FUEL_INST_MAX { get; }

    public float AVERAGE_CONS_MIN => FUEL_INST_MIN;
    public float AVERAGE_CONS_MAX => FUEL_INST_MAX;

    public float WATER_TEMP_MIN => 0;
    public float WATER_TEMP_MAX { get; }

    public float CLOCK_MIN => 0;
    public float CLOCK_MAX { get; private set; }

    public void SetClockMax(float clock) => CLOCK_MAX = clock;

    /// <summary>The two properties that are named after that parameter; null when it has none.</summary>
    public (float Min, float Max)? RangeOf(string parameter) =>
        (Limit(parameter + "_MIN"), Limit(parameter + "_MAX")) is ({ } min, { } max) ? (min, max) : null;

    private float? Limit(string name) => (float?)typeof(MavrellGraph).GetProperty(name)?.GetValue(this);
}
