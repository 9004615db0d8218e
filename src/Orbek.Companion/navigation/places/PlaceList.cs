/*
 * Builds the gas-station list and returns it with the controller that opens and closes it. Build
 * lays out the sheet first, because the table controller needs its table and the popup controller
 * needs the table controller, and only then connects the buttons. The popup controller sets the
 * bool named by ANIMATOR_ACTIVATED, which the Reveal follows to fade and slide the sheet. BuildRow
 * supplies the cells that the table controller fills.
 */
using Orbek.Companion.App.Menu;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Navigation.Places;

/// <summary>The list in which both gas-station searches end: a sheet at the left of the map.</summary>
public static class PlaceList
{
    /// <summary>
    /// RowHeight includes the gap: BuildRow takes RowGap off it with an inset, which leaves 148 of
    /// the 164 units to the tile.
    /// </summary>
    private const float SheetWidth = 1200, RowHeight = 164, RowGap = 16;

    /// <summary>
    /// The identifier is the one that the built items report as their reuseIdentifier, so the two
    /// must stay the same.
    /// </summary>
    private static readonly Template RowTemplate = new(UIMapQueriesTableViewItem.GetReuseIdentifier(), BuildRow);

    /// <summary>An overlay that fills its room, hidden until a search has finished.</summary>
    /// <param name="showOnMap">Puts all the places on the map; the list then closes.</param>
    public static ScreenObject Build(Action showOnMap, out UIMapQueriesPopupController controller)
    {
        ScreenObject sheet = Column(
                FeatureScreen.TopBar(
                    Icon(Icons.GasStation, 64),
                    KeyText("places_title", Theme.Title),
                    RoundButton(Icons.Close, null).As(out ScreenObject close)),
                Table(out UITableView table, EmptyNotice(Icons.GasStation, "places_empty")),
                KeyButton("places_showOnMap", showOnMap, Tone.Accent).Out(out Button show))
            .Padded(FeatureScreen.Margins)
            .With(new Box { Color = Theme.Ground })
            .Wide(SheetWidth)
            .At(Anchor.Left);

        var rows = new UIMapQueriesTableViewController(table, RowTemplate, RowHeight);
        controller = new UIMapQueriesPopupController(rows);
        close.Get<Button>().Calls(controller.CloseMapQueries);
        // Closing is added here as a second handler because the controller does not exist until
        // the sheet and its table do.
        show.Tapped += controller.CloseMapQueries;

        ScreenObject popup = Veil(sheet).Named(nameof(PlaceList)).With(rows).With(controller);
        // At shown = 0 the sheet sits 160 units to the left, at 0.5 it is at -80, and at 1 it
        // rests at 0.
        Action<float> pose = Poses.Fade(popup) + (shown => sheet.Position = new Vector2(-160 * (1 - shown), 0));
        return popup.Animated(new Reveal(UIMapQueriesPopupController.ANIMATOR_ACTIVATED, pose)
        {
            Hiding = controller.NotifyButtonRelease,
        });
    }

    private static ScreenObject BuildRow()
    {
        ScreenObject tile = Tile(
            null,
            Row(
                    Column(
                            Text("", Theme.Heading).Out(out Label name),
                            Text("", Theme.Caption).Out(out Label address))
                        .Spaced(4)
                        .Gathered(Align.Centre),
                    Text("", Theme.Figure.Sized(60), Align.End).Wide(240).Out(out Label distance),
                    Icon(Icons.ChevronRight, 56, Theme.Muted))
                .Padded(new Insets(36, 0, 20, 0)));

        var item = new UIMapQueriesTableViewItem { itemName = name, itemAddress = address, itemDistance = distance };
        tile.Get<Button>().Calls(item.ItemSelected);
        return Group(tile.Inset(new Insets(0, 0, 0, RowGap))).With(item);
    }
}
