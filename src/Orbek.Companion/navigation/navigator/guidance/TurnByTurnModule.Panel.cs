/*
 * Fills the guidance panel from what Toolkit reports. Poll reads the manoeuvres, distances and
 * arrival time in turn and writes them to the icons and labels, blanking what is unknown. The flag
 * m_starting overrides the reported manoeuvre with the start picture until a known id arrives.
 * ResetPanel puts the panel back to its opening look, and ClearFigures empties the figures alone.
 */
using Orbek.Companion.Navigation.Navigator.Route;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Navigation.Navigator.Guidance;

// What the panel shows, as the phone's navigator reports it.
public sealed partial class TurnByTurnModule
{
    /// <summary>
    /// Stands for a missing id, distance or arrival time. It equals ManeuverIcon.empty, and being
    /// negative it also hides the panel for the manoeuvre after next.
    /// </summary>
    private const int Unknown = -1;

    private readonly DistanceStringBuilder distanceStringBuilder = new();
    private readonly TimeStringBuilder timeStringBuilder = new();

    public required SpritesAtlasCoordinator maneuverAtlas { get; init; }

    public required Image nextManeuverIcon { get; init; }

    public required Label nextManeuverDistance { get; init; }

    public required Label roadName { get; init; }

    public required ShowHideUI afterNextManeuverUI { get; init; }

    public required Image afterNextManeuverIcon { get; init; }

    public required ScreenObject afterNextManeuverText { get; init; }

    public required Label clockText { get; init; }

    public required Label ttaText { get; init; }

    public required Label distanceToDestinationText { get; init; }

    /// <summary>From the arrival until guidance starts again.</summary>
    public bool HasArrived { get; private set; }

    public ManeuverIcon m_nextManeuverIcon { get; private set; }

    public ManeuverIcon m_afterNextManeuverIcon { get; private set; }

    /// <summary>Metres; the panel does not show them.</summary>
    public long AfterNextManeuverDistance { get; private set; }

    /// <summary>The panel does not show it.</summary>
    public int RoundaboutExitNumber { get; private set; }

    /// <summary>
    /// While m_starting is set the id is ignored: 5 shows start, and lightright only once the flag
    /// is cleared. An id without an enum member is looked up by its digits, as ToString returns
    /// those.
    /// </summary>
    public void SetNextManeuverIcon(int id)
    {
        m_nextManeuverIcon = m_starting ? ManeuverIcon.start : (ManeuverIcon)id;
        nextManeuverIcon.Picture = PictureOf(m_nextManeuverIcon);
    }

    /// <summary>A negative id hides the panel.</summary>
    public void ShowAfterNextManeuverIcon(int id)
    {
        if (id < 0)
        {
            HideAfterNextManeuverIcon();
            return;
        }

        m_afterNextManeuverIcon = (ManeuverIcon)id;
        afterNextManeuverIcon.Picture = PictureOf(m_afterNextManeuverIcon);
        afterNextManeuverUI.ShowUI();
    }

    /// <summary>
    /// Leaves the old picture in place and only resets the id and hides the panel.
    /// </summary>
    public void HideAfterNextManeuverIcon()
    {
        m_afterNextManeuverIcon = ManeuverIcon.empty;
        afterNextManeuverUI.HideUI();
    }

    public void UpdateNextRoadName()
    {
        // An empty name from Toolkit keeps the last road on display; only the starting phase
        // blanks it here.
        if (m_starting)
            roadName.Text = "";
        else if (Toolkit.GetNextRoadName() is not "" and var name)
            roadName.Text = name;
    }

    public void UpdateNextManeuverDistance()
    {
        int metres = (int)Toolkit.GetDistanceToNextManeuver();
        nextManeuverDistance.Text = m_starting || metres < 0 ? "" : distanceStringBuilder.GetDistanceText(metres);
    }

    public void UpdateAfterNextManeuverDistance() => AfterNextManeuverDistance =
        Toolkit.GetDistanceToAfterNextManeuver();

    public void UpdateRoundaboutExitNumber() => RoundaboutExitNumber = Toolkit.GetRoundaboutExitNumber();

    private Picture? PictureOf(ManeuverIcon icon) => maneuverAtlas.GetSpriteWithName(icon.ToString());

    private void ResetPanel()
    {
        HideAfterNextManeuverIcon();
        // Gives the start picture whether or not m_starting is set.
        SetNextManeuverIcon((int)ManeuverIcon.start);
        roadName.Text = "";
        ClearFigures(hasArrived: false);
    }

    /// <summary>
    /// Leaves the icons and the road name alone, so they can outlast the figures.
    /// </summary>
    private void ClearFigures(bool hasArrived)
    {
        HasArrived = hasArrived;
        nextManeuverDistance.Text = clockText.Text = ttaText.Text = distanceToDestinationText.Text = "";
    }

    private void Poll()
    {
        // Must come first, as it may clear m_starting, which the next call reads.
        UpdateManeuvers();
        UpdateNextManeuverDistance();
        UpdateAfterNextManeuverDistance();
        UpdateArrival();
        int metres = (int)Toolkit.GetDestinationDistance();
        distanceToDestinationText.Text = metres == Unknown ? "" : distanceStringBuilder.GetDistanceText(metres);
    }

    private void UpdateManeuvers()
    {
        int next = Toolkit.GetNextManeuverIconId();
        SetNextManeuverIcon(next);
        UpdateNextRoadName();
        UpdateRoundaboutExitNumber();

        int afterNext = Toolkit.GetAfterNextManeuverIconId();
        afterNextManeuverText.Active = afterNext != (int)ManeuverIcon.autovelox;
        // Nothing can follow the end of the route, so a next id of end hides this panel whatever
        // was reported.
        ShowAfterNextManeuverIcon(next == (int)ManeuverIcon.end ? Unknown : afterNext);
        // Cleared after the icon and road name were set. If the first known id is 6, this poll
        // still shows start with no road name but already gives the distance; the next poll shows
        // quiteright.
        m_starting &= next == Unknown;
    }

    private void UpdateArrival()
    {
        long eta = Toolkit.GetETA();
        if (eta == Unknown)
        {
            clockText.Text = ttaText.Text = "";
            return;
        }

        DateTimeOffset now = World.Clock.Now;
        // The arrival comes in milliseconds since the Unix epoch, in UTC, and is shifted to the
        // clock's own offset so that the hour shown is local.
        DateTimeOffset arrival = DateTimeOffset.FromUnixTimeMilliseconds(eta).ToOffset(now.Offset);
        clockText.Text = arrival.ToString("H:mm", CultureInfo.InvariantCulture);
        // Whole seconds, cut off and not rounded: 90.7 gives 90. An arrival time already past
        // gives 0 instead of a negative duration.
        ttaText.Text = timeStringBuilder.GetTimeText(Math.Max(0, (int)(arrival - now).TotalSeconds));
    }
}
