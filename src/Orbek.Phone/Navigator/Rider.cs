using Orbek.Maps.Geo;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Phone.Navigator;

/// <summary>Where the rider is and how he moves, from the fixes of the bike's receiver.</summary>
internal sealed class Rider(VexelMavrell bike)
{
    /// <summary>Metres; over less, the receiver's error would pass for a direction.</summary>
    private const double Baseline = 4;

    /// <summary>Metres a second, below which turning round costs nothing.</summary>
    private const double WalkingPace = 1.5;

    private Fix? lastFix;
    private GeoPoint? baseStart;
    private double? lastHeading;

    public GeoPoint Position => bike.Bike.Motion.Fix.Position;

    /// <summary>Metres a second.</summary>
    public double Speed => bike.Bike.Motion.Speed;

    /// <summary>Degrees clockwise from north; null while he stands.</summary>
    public double? Heading => Speed > WalkingPace ? lastHeading : null;

    /// <summary>Whether a new fix has come since the last call.</summary>
    public bool TakeFix()
    {
        if (lastFix == bike.Bike.Motion.Fix)
            return false;

        lastFix = bike.Bike.Motion.Fix;
        baseStart ??= Position;
        if (baseStart.Value.DistanceTo(Position) >= Baseline)
            (lastHeading, baseStart) = (baseStart.Value.HeadingTo(Position), Position);

        return true;
    }
}
