using System.Diagnostics.CodeAnalysis;
using MavrellLibrary;
using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Laps;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Quillmere;

namespace Orbek.Companion.Race.Telemetry;

public delegate void TelemetryLoadHandler();

/// <summary>Chooses the logs that the telemetry screen shows, and has them read behind a progress bar.</summary>
public sealed partial class TelemetryManager : Component
{
    public const float m_ProgressBarLength = 1000;

    private const int m_SamplingMeter = 10;

    // Seconds: the screen settles before the first load, and a full bar is seen before it goes.
    private const double FirstLoadDelay = 0.5;
    private const double FullBarTime = 0.25;

    private readonly Progress m_FileLoadingProgress = new();
    private IReadOnlyList<string> m_LastTelemetryFilepathList = [];
    private bool m_lastTelemetryWasCircuit;

    // Null while the worker runs.
    private TelemetryLoad? results = TelemetryLoad.Empty;
    private Routine? waiting;
    private bool isLeaving;

    public event TelemetryLoadHandler? TelemetryLoading;

    public event TelemetryLoadHandler? TelemetryLoaded;

    public required GraphManager m_GraphManager { get; init; }

    public required ParametersBox m_Parameters { get; init; }

    public required ScreenObject m_ProgressBar { get; init; }

    public required Label m_ProgressBarPercentageText { get; init; }

    /// <summary>The samples of each log of the last load, in the order asked; null for one that gave none.</summary>
    public IReadOnlyList<List<TelemetryData>?> m_TelemetryDataLists => results?.Logs ?? [];

    /// <summary>What each log of the last load gave, or why it gave nothing; empty while a load runs.</summary>
    public TelemetryLoad LastLoad => results ?? TelemetryLoad.Empty;

    [MemberNotNullWhen(true, nameof(results))]
    private bool m_IsThreadEnded => results is not null;

    private static TracksCoordinator Tracks => TracksCoordinator.DefaultCoordinator;

    /// <summary>Loads the lap chosen for telemetry, or else the newest one with a log.</summary>
    public void LoadLastLapTimeTelemetryIfAny()
    {
        Tracks.SerializeTelemetryCircuit();
        LapList? laps = Tracks.TelemetryLaps;
        string? path = laps?.GetSingleSelectedLapTimeWithDatalog() is [_, ..] chosen
            ? chosen
            : laps?.GetLastLapTimeWithDatalog();
        ReadTelemetryFromFile(path ?? "", isCircuit: true, multipleSelection: false);
    }

    public void LoadSelectedLapTimeInTripComputer()
    {
        Log.Info(Tracks.LapTimeSelectedNameInTripComputer);
        ReadTelemetryFromFile(Tracks.LapTimeSelectedNameInTripComputer, Tracks.IsCircuit, multipleSelection: false);
    }

    /// <summary>Loads what was chosen in the lap-time popup: of a set, each lap in the place of its slot.</summary>
    public void LoadSelectedLapTimeTelemetry()
    {
        Tracks.SerializeTelemetryCircuit();
        List<string> paths = Tracks.TelemetryLaps is not { } laps ? []
            : Tracks.IsSetSelectionMode ? laps.GetSetLogPaths()
            : [laps.GetSelectedLapTimePath()];
        ReadTelemetryFromFile(paths, isCircuit: true, Tracks.IsSetSelectionMode);
    }

    /// <summary>An empty name is a load too, which ends with nothing to show.</summary>
    public void ReadTelemetryFromFile(string fileName, bool isCircuit, bool multipleSelection) =>
        ReadTelemetryFromFile(fileName == "" ? [] : [fileName], isCircuit, multipleSelection);

    /// <summary>Starts a load, unless one is running. The logs of the last load are not read again.</summary>
    public void ReadTelemetryFromFile(IReadOnlyList<string> fileNames, bool isCircuit, bool multipleSelection)
    {
        if (waiting is { IsRunning: true })
            return;

        bool isRepeat = fileNames.Any(name => name != "")
            && isCircuit == m_lastTelemetryWasCircuit
            && fileNames.SequenceEqual(m_LastTelemetryFilepathList);
        if (!isRepeat)
            StartWorker(fileNames, isCircuit);

        waiting = StartRoutine(AwaitResults(multipleSelection ? LoadTelemetryToAllSeries : LoadTelemetryToSeries));
    }

    /// <summary>Goes back to where the rider came from. A worker that still runs ends unheard.</summary>
    public void Exit()
    {
        if (isLeaving)
            return;

        isLeaving = true;
        StopRoutines();
        StopListening();
        this.Post(Tracks.IsCircuit ? NotificationsNames.LoadRaceTrackSelection : NotificationsNames.LoadTripComputer);
    }

    protected override void OnStart()
    {
        Log.ReportMissing(
            (m_GraphManager, "Graph Manager missing"),
            (m_ProgressBar, "ProgressBar missing"),
            (m_ProgressBarPercentageText, "ProgressBar Percentage Text missing"));
        ShowProgress(0);
        this.Post(NotificationsNames.OnLoadTelemetry);
        this.Subscribe(NotificationsNames.LapTimeChoose, nameof(LapTimeChooseEvent));
        CallAfter(FirstLoadDelay, () =>
        {
            if (Tracks.IsCircuit)
                LoadLastLapTimeTelemetryIfAny();
            else
                LoadSelectedLapTimeInTripComputer();

            Listen();
        });
    }

    private void LapTimeChooseEvent() => LoadSelectedLapTimeTelemetry();

    private void StartWorker(IReadOnlyList<string> paths, bool isCircuit)
    {
        (results, m_LastTelemetryFilepathList, m_lastTelemetryWasCircuit) = (null, paths, isCircuit);
        m_FileLoadingProgress.resetProgress();
        var reader = new CSVGraph((isCircuit ? Tracks.TelemetryLapLength : null) ?? 1, m_SamplingMeter);
        World.Background.Run(
            () => TelemetryLoad.Read(reader, paths, isCircuit, m_FileLoadingProgress),
            done: load => results = load,
            failed: failure =>
            {
                results = TelemetryLoad.Empty;
                Log.Exception(failure);
            });
        m_Parameters.SetEnable(isCircuit);
    }

    private IEnumerable<Wait> AwaitResults(Action fillSeries)
    {
        TelemetryLoading?.Invoke();
        while (!m_IsThreadEnded)
        {
            ShowProgress(m_FileLoadingProgress.GetCompPerc());
            yield return Wait.NextFrame;
        }

        ShowProgress(Progress.completeValue);
        yield return Wait.Seconds(FullBarTime);

        m_ProgressBar.Width = 0;
        m_GraphManager.mavrellGraph.SetClockMax(results.m_MaxClock);
        m_GraphManager.maxGraphMeter = results.m_MaxGraphMeter;
        m_GraphManager.ResetGraph();
        TelemetryLoaded?.Invoke();
        fillSeries();
    }

    private void ShowProgress(int percent)
    {
        m_ProgressBarPercentageText.Text = FormattableString.Invariant($"{percent} %");
        m_ProgressBar.Width = m_ProgressBarLength * percent / Progress.completeValue;
    }
}
