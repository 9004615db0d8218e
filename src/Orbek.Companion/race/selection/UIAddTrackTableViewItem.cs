using Orbek.Companion.App.Bus;
using Orbek.Companion.UI.Table;

namespace Orbek.Companion.Race.Selection;

/// <summary>The last row of the track list, which adds a custom track.</summary>
public sealed class UIAddTrackTableViewItem : UITableViewCell
{
    public const string AddTrackButtonWasPressedNotification = "AddTrackButtonWasPressed";

    public void AddTrackButtonWasPressed() => this.Post(AddTrackButtonWasPressedNotification);
}
