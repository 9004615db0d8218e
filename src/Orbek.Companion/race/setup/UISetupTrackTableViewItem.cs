/*
 * Shows a sector's number and two levels, each setter updating its own label at once, so a cell is
 * refilled just by assigning its properties. A press posts a notification with no data of its own:
 * the coordinator takes the row from the publisher and reads SectorId, which must therefore be set
 * first.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Race.Setup;

/// <summary>The row of one sector; a tap opens it for tuning.</summary>
public sealed class UISetupTrackTableViewItem : UITableViewCell
{
    public const string SectorDetailButtonWasPressedNotification = "SectorDetailButtonWasPressed";

    public required Label sectorIndexLabel { get; init; }

    public required Label grivoLabel { get; init; }

    public required Label lumboLabel { get; init; }

    /// <summary>Behind the number, in the colour that the sector has on the picture.</summary>
    public required Graphic badge { get; init; }

    public required Graphic backgroundEven { get; init; }

    public required Graphic backgroundOdd { get; init; }

    /// <summary>From 0.</summary>
    public int SectorId
    {
        get;
        set
        {
            field = value;
            // Sector 0 is shown as 1 and gets the even background; the stripes follow the index,
            // not the number shown.
            sectorIndexLabel.SetNumber(value + 1);
            backgroundEven.Enabled = value % 2 == 0;
            // Derived from the other background, so exactly one of the two is enabled, even when
            // the cell is given another sector.
            backgroundOdd.Enabled = !backgroundEven.Enabled;
        }
    }

    public int SectorGrivo
    {
        get;
        // The assignment inside the argument keeps the plain number for the getter, while the
        // label gets the formatted text.
        set => grivoLabel.Text = TracksCoordinator.FormatSectorTuningValue(field = value, lumbo: false);
    }

    public int SectorLumbo
    {
        get;
        set => lumboLabel.Text = TracksCoordinator.FormatSectorTuningValue(field = value, lumbo: true);
    }

    public void SectorDetailButtonWasPressed() => this.Post(SectorDetailButtonWasPressedNotification);
}
