/*
 * Ties the consumption unit in Options_Manager to a slider whose position is the number of the
 * FuelUnits value.
 */
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.App.Options.Rows;

/// <summary>The unit of fuel consumption.</summary>
public sealed class Option_FuelUnit : OptionSlider
{
    private const string KM_L = "km/l";
    private const string L_100KM = "l/100km";
    private const string MILE_GALLON = "mpg";

    protected override int Stored
    {
        get => (int)options.GetConsumptionUnit();
        set => options.SetConsumptionUnit((FuelUnits)value);
    }

    /// <summary>
    /// A position that matches neither named unit is shown as km/l.
    /// </summary>
    protected override string TextAt(int position) => (FuelUnits)position switch
    {
        FuelUnits.Miles_Gallon => MILE_GALLON,
        FuelUnits.Liters_100Kilometers => L_100KM,
        _ => KM_L,
    };
}
