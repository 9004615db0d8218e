/*
 * Lets a test play the bike: it sets properties, and the link under test reads them through
 * IMavrellPlatform. What the link sends comes back the other way, as counters, last values or a
 * list that the test can check. The platform members are explicit, so they are reached only
 * through the interface and do not mix with the properties. Values stay as set until the test
 * changes them, except that a new Position clears FixTime and each completed lap moves the lap tag
 * on.
 */
using Orbek.Companion.Link.Platform;

namespace Orbek.Tests.Companion.Link;

/// <summary>A platform that reports what a test sets and remembers what it is sent.</summary>
internal sealed class ScriptedBike : DetachedPlatform, IMavrellPlatform
{
    public const long FirstTag = 20260614100000;

    public int SessionResult { get; set; }

    public int SessionsOpened { get; private set; }

    public bool HasFailed { get; set; }

    public double Speed { get; set; }

    /// <summary>A new position is one whose time is not told, until <see cref="FixTime"/> tells it.</summary>
    public (double Latitude, double Longitude) Position
    {
        get;
        set
        {
            field = value;
            // Order matters to callers: FixTime has to be set after Position, as ScriptedRig.Step
            // does, or it is wiped here.
            FixTime = double.NaN;
        }
    }

    /// <summary>Seconds on the app's clock at which the position was taken.</summary>
    public double FixTime { get; set; } = double.NaN;

    public double Accuracy { get; set; } = 3;

    public int Activated { get; set; }

    public int Activity { get; set; }

    public double TrackWarning { get; set; }

    public int Exit { get; set; }

    public int View { get; set; }

    public int StartLineRequest { get; set; }

    public bool RefusesLevels { get; set; }

    /// <summary>
    /// Null until a level has been accepted, which tells no request from a request for 0.
    /// </summary>
    public int? RequestedGrivo { get; private set; }

    public double IdealSpeed { get; private set; }

    public int Crossings { get; private set; }

    public List<int> RecordingRequests { get; } = [];

    int IMavrellPlatform.OpenConnection(int iBikeModel)
    {
        // Counted before the result is given, so attempts that SessionResult makes fail are
        // counted too.
        SessionsOpened++;
        return SessionResult;
    }

    bool IMavrellPlatform.IsConnectionFailed() => HasFailed;

    double IMavrellPlatform.ReadSpeed() => Speed;

    double IMavrellPlatform.ReadGpsLatitude() => Position.Latitude;

    double IMavrellPlatform.ReadGpsLongitude() => Position.Longitude;

    double IMavrellPlatform.ReadGpsAccuracy() => Accuracy;

    double IMavrellPlatform.ReadGpsTime() => FixTime;

    int IMavrellPlatform.ReadSystemActivated() => Activated;

    int IMavrellPlatform.ReadGrivoReference() => 4;

    int IMavrellPlatform.ReadZentorStatus() => Activity;

    double IMavrellPlatform.ReadTrackWarning() => TrackWarning;

    int IMavrellPlatform.ReadForcedExit() => Exit;

    int IMavrellPlatform.ReadSwitchKorsaViews() => View;

    int IMavrellPlatform.ReadSetStartLine() => StartLineRequest;

    /// <summary>
    /// Each completed lap gives the next tag: after two crossings it is FirstTag + 2, so laps can
    /// be told apart without a clock.
    /// </summary>
    long IMavrellPlatform.GetLapTimeFileTag() => FirstTag + Crossings;

    void IMavrellPlatform.SetLapCompleted() => Crossings++;

    void IMavrellPlatform.SetIdealSpeed(double idealSpeed) => IdealSpeed = idealSpeed;

    void IMavrellPlatform.SetDataRecording(int iDataRecording) => RecordingRequests.Add(iDataRecording);

    /// <summary>
    /// The throw comes before the assignment, so a refused request leaves the last accepted level
    /// in RequestedGrivo.
    /// </summary>
    void IMavrellPlatform.SetGrivoLevelRequest(int grivoLevel) =>
        RequestedGrivo = RefusesLevels ? throw new InvalidOperationException("The bike refuses.") : grivoLevel;

    /// <summary>
    /// Gives 0 whatever the bounds, even where they exclude it, so that nothing drawn through here
    /// varies between runs.
    /// </summary>
    protected override double Draw(float lowest, float highest) => 0;
}
