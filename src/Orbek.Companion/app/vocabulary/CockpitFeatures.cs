namespace Orbek.Companion.App.Vocabulary;

/// <summary>The gauges and their units. The numbers are stored in files, so they never change.</summary>
public static class CockpitFeatures
{
    /// <summary>The kinds of gauge, in the order of the carousel.</summary>
    public enum Names
    {
        Speed = 0,
        SpeedAverage = 1,
        Roll = 2,
        Slip = 3,
        GG = 4,
        RPMx1000 = 5,
        Gear = 6,
        Throttle = 7,
        Power = 8,
        Torque = 9,
        FuelCons = 10,
        FuelConsAverage = 11,
        Battery = 12,
        Temperature = 13,
        NoTool = 14,
    }

    /// <summary>Also decides between metric and imperial distances.</summary>
    public enum SpeedUnits
    {
        Kilometers_Hour = 0,
        Miles_Hour = 1,
    }

    /// <summary>The gallon is the US one.</summary>
    public enum FuelUnits
    {
        Kilometers_Liter = 0,
        Liters_100Kilometers = 1,
        Miles_Gallon = 2,
    }

    /// <summary>For the coolant.</summary>
    public enum TemperatureUnits
    {
        CelsiusDegree = 0,
        FahrenheitDegree = 1,
    }
}
