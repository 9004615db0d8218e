namespace Orbek.Phone.Bike;

/// <summary>The bike reckons in metres and seconds; its dashboard speaks in km/h and g.</summary>
public static class Units
{
    public const double KmhPerMetreASecond = 3.6;

    /// <summary>Metres a second squared.</summary>
    public const double Gravity = 9.81;

    /// <summary>Newton metres times rpm that make one kilowatt.</summary>
    public const double TorqueRpmPerKilowatt = 9549.3;
}
