using Orbek.Maps.Geo;

namespace Orbek.Phone.Bike.Courses;

/// <summary>
/// The country road that the bike tours when it knows no other: 7.6 km in the hills north-west of Mugello.
/// </summary>
public static class HomeLoop
{
    public static GeoPoint Start { get; } = new(44.021, 11.33);

    public static Course Course { get; } = Course.Loop(
        Start,
        [
            new(0, 320, 140), new(-170, 520, 70), new(-110, 760, 55), new(-420, 980, 180), new(-380, 1420, 90),
            new(-120, 1500, 35), new(-260, 1680, 28), new(240, 1900, 220), new(980, 1780, 160), new(1080, 1420, 60),
            new(1360, 1300, 80), new(1300, 940, 45), new(1520, 620, 260), new(1380, -160, 120), new(1020, -240, 50),
            new(900, -520, 65), new(480, -440, 150), new(0, -560, 40),
        ],
        speedLimit: 90);
}
