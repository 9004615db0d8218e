using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link.Outline;
using Orbek.Companion.Link.Replay;
using Orbek.Companion.Tracks;

namespace Orbek.Companion.Link;

// A race on a built-in circuit.
public abstract partial class MavrellBase
{
    private readonly PreparedCircuit circuit = new();

    /// <summary>The replayed log; only a link that <see cref="mReadGpsFromFile"/> ever has one.</summary>
    private protected List<GPSPointInfo>? mGPSData;

    private protected CircuitSplineInfo? mCircuitInfo => circuit.Tracker;

    private protected virtual bool mReadGpsFromFile => false;

    /// <summary>The circuit prepared last.</summary>
    public MenuFeatures.Circuits GetCircuit() => circuit.Circuit;

    /// <summary>Whether the race prepared last was given a reference lap, whether or not its speeds could be read.</summary>
    public bool WasReferenceLapChosen { get; private set; }

    /// <summary>The sector the rider is in, or -1.</summary>
    public int GetSector() => readiness.IsTiming ? circuit.Sector : -1;

    /// <summary>Chooses the reference lap, -1 for none, of the next race on a circuit.</summary>
    public void SetSelectedLapTimeTag(long TimeTag, MenuFeatures.Circuits Circuit) =>
        circuit.ChooseReference(TimeTag, Circuit);

    /// <summary>Prepares a race with the sectors of the current setup; "VirtualRaceOn" then starts it.</summary>
    public void SetCircuit(MenuFeatures.Circuits track)
    {
        if (track == MenuFeatures.Circuits.NO_CIRCUIT)
            return;

        bool isReferenceMissing = circuit.Prepare(track, TracksCoordinator.DefaultCoordinator.CurrentConfig);
        WasReferenceLapChosen = circuit.IsReferenceChosen;
        if (isReferenceMissing)
            this.Post(NotificationsNames.InvokeNoIdealTimePopup);

        mGPSData = mReadGpsFromFile ? CircuitData.LoadReplayLog(track) : null;
        FinishPreparing((int)track);
    }

    /// <summary>Measures the circuit for the telemetry screen, which reads the length from the current setup.</summary>
    public void SetTelemetryCircuit(MenuFeatures.Circuits track)
    {
        if (track != MenuFeatures.Circuits.NO_CIRCUIT)
            circuit.Measure(track, TracksCoordinator.DefaultCoordinator.CurrentConfig);
    }

    /// <summary>The full reset of a replay link: the circuit prepared last, and its log, start over.</summary>
    private protected void ResetReplay()
    {
        resetValues();
        (readings.mSlip, readings.mWaterTemperature) = (300, 20);
        SetCircuit(circuit.Circuit);
    }

    private void VirtualRaceOnEvent()
    {
        mVirtualRaceActivated = true;
        mDoBBoxCheck = false;
        resetKorsaValues();
    }

    private void VirtualRaceOffEvent() => mVirtualRaceActivated = false;

    private void ComputeCurvilinearCoordinate(GeoPosition? position)
    {
        if (readiness.Status < RaceStatus.Waiting || mCircuitInfo is not { } tracker)
            return;

        if (mReadGpsFromFile && mGPSData is null)
            circuit.ForceOntoOutline();

        race.Follow(this, tracker, position, mfDt, readiness.IsTiming);
    }
}
