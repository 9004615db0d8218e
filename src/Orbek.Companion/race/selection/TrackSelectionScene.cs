/*
 * Builds the track selection screen and the three kinds of row that its table shows. Build joins
 * the list, its fade and the lap-time popups, and hands them to the coordinator that acts on the
 * buttons. The templates are used by the table's controller, which asks for one by the kind of
 * row. Circuit and custom-track rows share the frame made by Track; each builder then adds its own
 * cell component and ties the buttons to that component's methods.
 */
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Race.Laps;
using Orbek.Companion.UI.Table;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Selection;

/// <summary>The list of circuits and custom tracks, with the lap-time popups over it.</summary>
public static class TrackSelectionScene
{
    /// <summary>
    /// The table's controller returns this as the height of every row, so a taller row needs a
    /// change here. Names in custom rows get 164 - 32 = 132 of it.
    /// </summary>
    internal const float RowHeight = 164;

    private const float IconWidth = 260;

    private static readonly Insets RowGap = new(Bottom: 12);
    private static readonly TextStyle GoStyle = Theme.Figure.Sized(56).In(Theme.Ground);

    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.RaceTracksSelection), Build);

    internal static Template CircuitRow { get; } = new("Prefabs/UITrackSelectionItem", BuildCircuitRow);

    internal static Template CustomTrackRow { get; } = new("Prefabs/UITrackCustomSelectionItem", BuildCustomTrackRow);

    internal static Template AddRow { get; } = new("Prefabs/UIAddTrackSelectionItem", BuildAddRow);

    private static ScreenObject Build()
    {
        // The view and the fade are attached to the list's column and not to the group around it.
        // The popups are siblings of that column, so blocking its touches and fading it does not
        // act on them.
        var view = new UITrackSelectionController();
        var fade = new UITweenAlpha { Enabled = false, duration = Theme.Transition };
        return FeatureScreen.Framed(
                MenuFeatures.Names.RaceTracksSelection,
                Group(
                    Column(
                            FeatureScreen.TopBar("trackSelection_title"),
                            Table(out UITableView table)
                                .Named("TrackList")
                                .With(new UITrackSelectionTableViewController(table)))
                        .Spaced(12)
                        .With(view)
                        .With(fade),
                    LapTimesPopups.Build(out var circuitLaps, out var customLaps)))
            .With(new UITrackSelectionCoordinator(view, fade, circuitLaps, customLaps));
    }

    private static ScreenObject BuildCircuitRow()
    {
        // The art has no picture yet; the item sets one through parts when it is given a circuit.
        ScreenObject row = Track(Art(null).Inset(16, 20), [], out TrackRow parts);
        UITrackSelectionTableViewItem item = row.Add(new UITrackSelectionTableViewItem(parts));
        parts.goButton.Calls(item.GoButtonWasPressed);
        parts.timeButton.Calls(item.TimeButtonWasPressed);
        parts.m_TelemetryButton.Calls(item.TelemetryButtonWasPressed);
        return row;
    }

    private static ScreenObject BuildCustomTrackRow()
    {
        ScreenObject row = Track(
            Art(Icons.MapMarkerPath, Theme.Accent).Inset(0, 30),
            [IconButton(Icons.DeleteOutline, null).Out(out Button remove)],
            out TrackRow parts);

        // The rider's own names may be long.
        row.Change<Label>(name => (name.Wraps, name.Owner.Height) = (true, RowHeight - 32));
        // This item needs only the title, because the marker picture is the same for each custom
        // track.
        UITrackCustomSelectionTableViewItem item = row.Add(new UITrackCustomSelectionTableViewItem(parts.Title));
        parts.goButton.Calls(item.GoButtonWasPressed);
        parts.timeButton.Calls(item.TimeButtonWasPressed);
        parts.m_TelemetryButton.Calls(item.TelemetryButtonWasPressed);
        remove.Calls(item.RemoveButtonWasPressed);
        return row;
    }

    private static ScreenObject BuildAddRow()
    {
        // Made ahead of the tile, which takes the item's method as its press handler, and attached
        // to the finished group afterwards.
        var item = new UIAddTrackTableViewItem();
        return Group(Tile(
                item.AddTrackButtonWasPressed,
                Row(Icon(Icons.Plus, 92).Wide(IconWidth), KeyText("trackSelection_add", Theme.Title.In(Theme.Accent)))
                    .Padded(new Insets(Left: Theme.Gap))))
            .Inset(RowGap)
            .With(item);
    }

    /// <summary>
    /// The buttons are made without handlers, since the item that handles them is itself built from
    /// the parts returned here. The caller must connect them. Extra buttons stand between the title
    /// and the telemetry button.
    /// </summary>
    private static ScreenObject Track(ScreenObject icon, ScreenObject[] moreButtons, out TrackRow parts)
    {
        ScreenObject row = Panel(Row(
            [
                Group(icon).Wide(IconWidth).Out(out Image image),
                TrackTitle.Build(out TrackTitle title),
                .. moreButtons,
                IconButton(Icons.ChartLine, null).Out(out Button telemetry),
                IconButton(Icons.TimerOutline, null).Out(out Button time),
                Pressable(null, Tone.Accent, KeyText("trackSelection_go", GoStyle, Align.Centre))
                    .Sized(200, Theme.Target)
                    .Out(out Button go),
            ]).Padded(new Insets(Left: Theme.Gap, Right: 20)));
        // The record takes go, time, telemetry, while the screen shows them the other way round.
        // All three are of type Button, so a mix-up would still compile.
        parts = new TrackRow(title, image, go, time, telemetry);
        return row.Inset(RowGap);
    }
}
