/*
 * Shows a circuit's title and icon, and posts a notification for each button with the row as
 * publisher. The coordinator reads the circuit back from the row. Assigning the circuit redraws
 * the row.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Race.Pictures;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.UI.Table;
using Orbek.Companion.UI.Utilities;

namespace Orbek.Companion.Race.Selection;

/// <summary>The row of a built-in circuit.</summary>
public sealed class UITrackSelectionTableViewItem(TrackRow view) : UITableViewCell
{
    public const string ConfirmButtonWasPressedNotification = "TrackSelectionConfirmButtonWasPressed";
    public const string TimeButtonWasPressedNotification = "TrackSelectionTimeButtonWasPressed";
    public const string TelemetryButtonWasPressedNotification = "TrackSelectionTelemetryButtonWasPressed";

    /// <summary>
    /// Setting this does not redraw the row, so it has to come before TrackConfig.
    /// </summary>
    public SpritesAtlasCoordinator? spriteAtlas { get; set; }

    public TrackConfig? TrackConfig
    {
        get;
        set
        {
            field = value;
            UpdateView();
        }
    }

    public void UpdateView()
    {
        // A null circuit compares as false, just like one with 0 sectors, so in both cases the
        // three buttons are disabled. With null, the earlier title and icon stay.
        bool canBeRaced = TrackConfig?.SectorsCount > 0;
        view.goButton.Interactable = view.timeButton.Interactable = view.m_TelemetryButton.Interactable = canBeRaced;
        if (TrackConfig is not { } circuit)
            return;

        view.Title.Show(circuit);
        view.trackIconImage.Picture = spriteAtlas?.GetSpriteWithName(CircuitIcon.NameOf(circuit));
    }

    public void GoButtonWasPressed() => this.Post(ConfirmButtonWasPressedNotification);

    public void TimeButtonWasPressed() => this.Post(TimeButtonWasPressedNotification);

    public void TelemetryButtonWasPressed()
    {
        TracksCoordinator.DefaultCoordinator.IsCircuit = true;
        this.Post(TelemetryButtonWasPressedNotification);
    }

    /// <summary>
    /// Disables the buttons until a circuit with sectors is assigned.
    /// </summary>
    protected override void OnCreate() => UpdateView();
}
