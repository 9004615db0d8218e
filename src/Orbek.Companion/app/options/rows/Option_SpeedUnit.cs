/*
 * Ties the speed unit in Options_Manager to a slider whose position is the number of the
 * SpeedUnits value.
 */
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.App.Options.Rows;

/// <summary>The unit of speeds and distances.</summary>
public sealed class Option_SpeedUnit : OptionSlider
{
    private const string KM_H = "km/h";
    private const string MILE_H = "mph";

    protected override int Stored
    {
        get => (int)options.GetSpeedUnit();
        set => options.SetSpeedUnit((SpeedUnits)value);
    }

    /// <summary>
    /// Any position but that of Miles_Hour reads km/h.
    /// </summary>
    protected override string TextAt(int position) => (SpeedUnits)position == SpeedUnits.Miles_Hour ? MILE_H : KM_H;
}
