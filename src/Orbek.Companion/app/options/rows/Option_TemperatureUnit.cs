/*
 * Ties the temperature unit in Options_Manager to a slider whose position is the number of the
 * TemperatureUnits value.
 */
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.App.Options.Rows;

/// <summary>The unit of temperatures.</summary>
public sealed class Option_TemperatureUnit : OptionSlider
{
    private const string CELSIUS = "°C";
    private const string FAHRENHEIT = "°F";

    protected override int Stored
    {
        get => (int)options.GetTemperatureUnit();
        set => options.SetTemperatureUnit((TemperatureUnits)value);
    }

    /// <summary>
    /// Any position but that of FahrenheitDegree reads °C.
    /// </summary>
    protected override string TextAt(int position) =>
        (TemperatureUnits)position == TemperatureUnits.FahrenheitDegree ? FAHRENHEIT : CELSIUS;
}
