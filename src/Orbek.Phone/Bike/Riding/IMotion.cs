using Orbek.Maps.Geo;

namespace Orbek.Phone.Bike.Riding;

/// <summary>
/// What moves the bike: a rider on a course, or a recording. All else on the dashboard follows from it.
/// </summary>
public interface IMotion
{
    /// <summary>Metres a second.</summary>
    double Speed { get; }

    /// <summary>Metres a second squared; negative under braking.</summary>
    double Acceleration { get; }

    /// <summary>Metres a second squared; positive to the right.</summary>
    double LateralAcceleration { get; }

    /// <summary>The latest position that the phone received.</summary>
    Fix Fix { get; }

    /// <summary>Seconds from the moment <see cref="Fix"/> was taken to the end of the last step.</summary>
    double FixAge { get; }

    RidingStyle Style { get; }

    void Step(Powertrain powertrain);
}

/// <summary>A position as the phone's receiver reports it, with its accuracy in metres.</summary>
public readonly record struct Fix(GeoPoint Position, double Accuracy);
