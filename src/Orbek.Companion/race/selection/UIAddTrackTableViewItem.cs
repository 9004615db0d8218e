namespace Orbek.Companion.Race;

/// <summary>The last row of the track list, which adds a custom track.</summary>
public sealed class UIAddTrackTableViewItem : UITableViewCell
{
    public const string AddTrackButtonWasPressedNotification = "AddTrackButtonWasPressed";

    public void AddTrackButtonWasPressed() => this.Post(AddTrackButtonWasPressedNotification);
}
