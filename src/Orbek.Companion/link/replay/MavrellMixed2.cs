using Orbek.Companion.Link.Platform;

namespace Orbek.Companion.Link.Replay;

/// <summary>A link for trying a circuit from anywhere: the distance ridden is laid along its outline.</summary>
public sealed class MavrellMixed2(IMavrellPlatform platform) : PlatformLink(platform, nameof(MavrellMixed2))
{
    private GeoPosition mOldGPS = new();
    private GeoPosition? lastFix;
    private float mTimeFromlastGPS; // seconds
    private float mTotalDistanceGPS = 4000; // metres

    public MavrellMixed2()
        : this(new MavrellAndroid())
    {
    }

    public static MavrellMixed2? Instance => LinkInstance<MavrellMixed2>.Value;

    private protected override bool mReadGpsFromFile => true;

    public override GeoPosition? GetLocationInfo()
    {
        if (base.GetLocationInfo() is not { } fix)
            return null;

        if (mCircuitInfo is not null && (fix.timestamp == mOldGPS.timestamp || mTimeFromlastGPS == 0))
            return mOldGPS;

        if (mCircuitInfo is not null)
            mTotalDistanceGPS += lastFix?.DistanceTo(fix) ?? 0;

        mOldGPS = mCircuitInfo?.GetInterpolatedGPSCoordinateForDebug(mTotalDistanceGPS) ?? fix.Clone();
        (mOldGPS.GpsLatitude, mOldGPS.GpsLongitude, mOldGPS.timestamp) = (fix.latitude, fix.longitude, fix.timestamp);
        (lastFix, mTimeFromlastGPS) = (fix, 0);
        return mOldGPS;
    }

    private protected override void AdvanceClocks() => mTimeFromlastGPS += mfDt;
}
