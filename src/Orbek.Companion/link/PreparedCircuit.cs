using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link.Outline;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Laps;

namespace Orbek.Companion.Link;

/// <summary>
/// The built-in circuit that a race or the telemetry was prepared on last: its outline with the sectors of its setup,
/// and the ideal speeds of the reference lap when one was chosen for this circuit.
/// </summary>
public sealed class PreparedCircuit
{
    private bool isForcedOntoOutline;

    /// <summary>The circuit prepared last; a replayed race on a custom track rides the log of one.</summary>
    public MenuFeatures.Circuits Circuit { get; set; } = MenuFeatures.Circuits.NO_CIRCUIT;

    /// <summary>The reference lap chosen for the next race on a circuit, <see cref="LapTime.NoTag"/> for none.</summary>
    public long ReferenceTag { get; private set; } = LapTime.NoTag;

    /// <summary>The circuit that the reference lap was chosen for.</summary>
    public MenuFeatures.Circuits ReferenceCircuit { get; private set; } = MenuFeatures.Circuits.NO_CIRCUIT;

    /// <summary>Whether the circuit prepared last is the one that a reference lap was chosen for.</summary>
    public bool IsReferenceChosen => ReferenceTag != LapTime.NoTag && ReferenceCircuit == Circuit;

    /// <summary>The tracker along the circuit's outline; null without one, and while a custom track is raced.</summary>
    public CircuitSplineInfo? Tracker { get; private set; }

    /// <summary>The sector the tracker holds the rider in, or -1.</summary>
    public int Sector => Tracker?.mCurrentSector ?? -1;

    public void ChooseReference(long tag, MenuFeatures.Circuits circuit) => (ReferenceTag, ReferenceCircuit) = (tag, circuit);

    /// <summary>Prepares a race on the circuit with the sectors of its setup, and the reference lap if it was chosen for it.</summary>
    /// <returns>Whether the rider is to be told that the reference lap has no speeds to race against.</returns>
    public bool Prepare(MenuFeatures.Circuits circuit, TrackConfig? setup)
    {
        Load(circuit, setup);

        // The track selection names the circuit whenever it is chosen, with a reference lap or without.
        return ReferenceCircuit != MenuFeatures.Circuits.NO_CIRCUIT && Tracker?.IsIdealSpeedFileValid() != true;
    }

    /// <summary>Measures the circuit for the telemetry, which reads its length from the setup.</summary>
    public void Measure(MenuFeatures.Circuits circuit, TrackConfig? setup)
    {
        Load(circuit, setup);
        if (Tracker is { } tracker)
            setup?.CircuitLength = tracker.mCircuitLength;
    }

    /// <summary>Puts the circuit aside while a custom track is raced.</summary>
    public void Drop() => Tracker = null;

    /// <summary>A race starts over: the rider is sought along the whole outline again.</summary>
    public void Reset()
    {
        isForcedOntoOutline = false;
        Tracker?.Reset();
    }

    /// <summary>Puts a replayed race without a log on the outline just short of the line, once a race.</summary>
    public void ForceOntoOutline()
    {
        if (isForcedOntoOutline || Tracker is not { } tracker)
            return;

        isForcedOntoOutline = true;
        tracker.ForceLink();
    }

    private void Load(MenuFeatures.Circuits circuit, TrackConfig? setup)
    {
        Circuit = circuit;
        List<MaxSpeedData>? table = IsReferenceChosen
            ? RecordedData.LoadIdealSpeeds(TrackFiles.IdealSpeedTable(TrackFiles.TablesFolder(circuit), ReferenceTag))
            : null;
        IEnumerable<float>? sectorStarts = setup is not null
            ? Enumerable.Range(0, setup.SectorsCount).Select(setup.GetUserSectorStart)
            : null;
        Tracker = CircuitData.LoadOutline(circuit) is { } outline
            ? new CircuitSplineInfo(outline, table, circuitLength: 0, sectorStarts)
            : null;
    }
}
