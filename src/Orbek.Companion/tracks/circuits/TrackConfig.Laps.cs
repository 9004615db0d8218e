/*
 * Gives a circuit's callers its laps by handing each call to the one LapList in Laps, which does
 * the work. When the component is created, it has that list store what was waiting and registers
 * its unwritten laps with the world.
 */
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Tracks.Circuits;

public sealed partial class TrackConfig
{
    /// <summary>
    /// Made in the constructor with a LapOrder of its own, so sorting one circuit's laps does not
    /// touch another's.
    /// </summary>
    public LapList Laps { get; }

    public bool SortByTime => Laps.SortByTime;

    public IReadOnlyList<LapTime> LapTimes => Laps.LapTimes;

    public IReadOnlyList<LapTime> LapTimesWithDatalog => Laps.LapTimesWithDatalog;

    public void AddLap(LapTime lap) => Laps.AddLap(lap);

    public void ResetLapTimes() => Laps.ResetLapTimes();

    public void SerializeLaps() => Laps.SerializeLaps();

    public void DeserializeLaps() => Laps.DeserializeLaps();

    public void SetSortByTime(bool byTime) => Laps.SetSortByTime(byTime);

    /// <summary>
    /// Sets the same order as SetSortByTime; the laps with a datalog have none of their own.
    /// </summary>
    public void SetSortByTimeWithDatalog(bool byTime) => Laps.SetSortByTime(byTime);

    public LapTime? SingleTrackSelected() => Laps.SingleTrackSelected();

    public int MultipleSelectedWithDatalogCount() => Laps.MultipleSelectedWithDatalogCount();

    public void MultipleSelectLastLapTimesWithDatalog() => Laps.MultipleSelectLastLapTimesWithDatalog();

    public string GetSingleSelectedLapTimeWithDatalog() => Laps.GetSingleSelectedLapTimeWithDatalog();

    public string GetLastLapTimeWithDatalog() => Laps.GetLastLapTimeWithDatalog();

    public string GetSelectedLapTimePath() => Laps.GetSelectedLapTimePath();

    public List<string>? GetBestLapTimesWithDatalog(int count) => Laps.GetBestLapTimesWithDatalog(count);

    public List<string>? GetLastLapTimesWithDatalog(int count) => Laps.GetLastLapTimesWithDatalog(count);

    protected override void OnCreate()
    {
        Laps.StoreWaiting();
        // Only hands the method over; StoreUnwritten is not run at this point.
        World.HoldBack(Laps.StoreUnwritten);
    }
}
