/*
 * Turns whole metres into a text with a localized unit. It holds the unit words and the rider's
 * speed unit as copies, so its owner must call OnLocalizationChanged and OnUnitDistanceChanged
 * before the first text and again after a change. Without the first call the figures stand without
 * a unit.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Drawing;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.Navigation.Navigator.Route;

/// <summary>Writes a distance in kilometres or metres or, for a rider who has chosen mph, in miles or feet.</summary>
public sealed class DistanceStringBuilder
{
    private const string kmSuffixKey = "navigator_unit_km", mSuffixKey = "navigator_unit_m";
    private const string miSuffixKey = "navigator_unit_mi", ftSuffixKey = "navigator_unit_ft";
    private const float ShortestInMiles = 0.18f, FeetPerMile = 5280;

    private string m_localizedKm = "", m_localizedM = "", m_localizedMi = "", m_localizedFeet = "";
    private SpeedUnits m_speedUnits;

    public bool IsImperial => m_speedUnits == SpeedUnits.Miles_Hour;

    public void OnLocalizationChanged()
    {
        (m_localizedKm, m_localizedM) = (Localization.Get(kmSuffixKey), Localization.Get(mSuffixKey));
        (m_localizedMi, m_localizedFeet) = (Localization.Get(miSuffixKey), Localization.Get(ftSuffixKey));
    }

    public void OnUnitDistanceChanged() => m_speedUnits = Options_Manager.Instance.GetSpeedUnit();

    /// <summary>
    /// The speed conversion serves for lengths too, because km/h relate to mph as kilometres do to
    /// miles.
    /// </summary>
    public string GetDistanceText(int distanceMeters)
    {
        if (distanceMeters < 0)
            return "--";

        // In the unit of the words, which is the one taken last.
        float length = MeasureUnits.ConvertSpeed(distanceMeters / 1000f, m_speedUnits);
        (float shortest, string unit, float parts, string partUnit) = IsImperial
            ? (ShortestInMiles, m_localizedMi, FeetPerMile, m_localizedFeet)
            : (1, m_localizedKm, 1000, m_localizedM);
        // The larger unit is used from 1 km or 0.18 miles, about 950 feet. So 1500 m gives 1.5 and
        // is written in kilometres, while 500 m gives 0.5 and becomes 500 m. For miles, 200 m is
        // about 0.124 and becomes 656 feet; the cast drops the fraction.
        return length >= shortest
            ? $"{Figures.Format(length, "0.00")} {unit}"
            : string.Create(CultureInfo.InvariantCulture, $"{(int)(length * parts)} {partUnit}");
    }
}
