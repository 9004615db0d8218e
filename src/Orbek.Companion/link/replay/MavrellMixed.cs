/*
 * Feeds position, speed and lap fraction from a GpsReplay and leaves what it does not override to
 * PlatformLink, working on a MavrellAndroid. AdvanceClocks moves the replay on; the overrides only
 * read it.
 */
using Orbek.Companion.Link.Platform;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link.Replay;

/// <summary>A link for the workbench: the bike's values, but position and speed from a packed circuit log.</summary>
public sealed class MavrellMixed() : PlatformLink(new MavrellAndroid(), nameof(Mavrell))
{
    private const double SpeedWithoutLog = 150; // km/h

    public LocationStatus mLocationStatus = LocationStatus.Running;

    private readonly GpsReplay replay = new();

    public static MavrellMixed? Instance => LinkInstance<MavrellMixed>.Value;

    private protected override bool mReadGpsFromFile => true;

    public void resetValues() => ResetReplay();

    public override double GetSplineCoordinate() => replay.LapFraction;

    /// <summary>
    /// The fixed speed stands in when the log is missing or empty.
    /// </summary>
    public override double ReadSpeed() => replay.Speed ?? SpeedWithoutLog;

    public override double GetSpeedThreshold() => GpsReplay.SpeedThreshold;

    public override GeoPosition? GetLocationInfo() => replay.Position;

    public override LocationStatus GetLocationStatus() => mLocationStatus;

    public override IEnumerable<Wait> LocationStart()
    {
        // This method is no iterator, so the log rewinds at the call itself, not when the returned
        // waits are first run through.
        replay.Restart(World.Clock.Now);
        return base.LocationStart();
    }

    private protected override void AdvanceClocks() => replay.Advance(mGPSData, mfDt, dropsLagAtEnd: false);
}
