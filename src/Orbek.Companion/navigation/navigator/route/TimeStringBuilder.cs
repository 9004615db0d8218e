/*
 * Formats whole seconds with a localized unit word. OnLocalizationChanged must run first, or the
 * unit is empty.
 */
using Orbek.Companion.App.Localization;

namespace Orbek.Companion.Navigation.Navigator.Route;

/// <summary>Writes a duration as hours and minutes or, under an hour, as minutes and seconds.</summary>
public sealed class TimeStringBuilder
{
    private const string hoursKey = "navigator_unit_hours", minutesKey = "navigator_unit_minutes";

    private string m_localizedHours = "", m_localizedMinutes = "";

    public void OnLocalizationChanged() =>
        (m_localizedHours, m_localizedMinutes) = (Localization.Get(hoursKey), Localization.Get(minutesKey));

    public string GetTimeText(int totalSeconds)
    {
        (int hours, int minutes, int seconds) = (totalSeconds / 3600, totalSeconds % 3600 / 60, totalSeconds % 60);
        // 3725 seconds split into 1, 2 and 5 and give 01:02 with the word for hours, dropping the
        // seconds; 125 seconds give 02:05 with the word for minutes.
        return hours != 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00} {m_localizedHours}")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00} {m_localizedMinutes}");
    }
}
