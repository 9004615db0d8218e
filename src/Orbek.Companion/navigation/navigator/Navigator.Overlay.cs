using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Menu;
using static Orbek.Companion.Navigation.Navigator.NavigatorStateController.NAVIGATOR_STATE;

namespace Orbek.Companion.Navigation.Navigator;

// Whether the screen is shown, and whether it or the phone's map is in front.
public sealed partial class Navigator
{
    private bool m_popupVisible;
    private bool isBackHintWaiting;

    /// <summary>A hidden screen still runs, so guidance goes on behind other screens.</summary>
    private bool IsShown
    {
        get => Owner.Alpha > 0;
        set => Owner.Alpha = value ? 1 : 0;
    }

    public void VexelGoingFront()
    {
        isBackHintWaiting = false;
        Toolkit.SendVexelViewToFront();
    }

    public void VexelGoingBack()
    {
        isBackHintWaiting = false;
        Toolkit.SendVexelViewToBack();
    }

    public bool ShouldShowMap() =>
        View.GetCurrentState() is not (SEARCH or ADD_WAYPOINT)
        && !gasStationModule.isActive()
        && !View.IsWaitPanelVisible()
        && !optionsModule.isActive()
        && !m_popupVisible;

    // A list gives its hint as it begins to fade and no other follows, so a hint that comes too early has to wait.
    protected override void OnFrame()
    {
        if (isBackHintWaiting)
            OnVexelGoingBackHint();
    }

    private void OnVexelGoingFrontHint() => VexelGoingFront();

    private void OnVexelGoingBackHint()
    {
        isBackHintWaiting = true;
        if (ShouldShowMap())
            VexelGoingBack();
    }

    private void OnOpenPopup() => m_popupVisible = true;

    private void OnClosingPopup() => m_popupVisible = false;

    private void HideUI()
    {
        if (!IsShown)
            return;

        // An open search would keep the keyboard, and with it the back key, from the other screens.
        CancelSearch();
        IsShown = false;
        Toolkit.HideMap();
    }

    private void ShowUI()
    {
        if (IsShown)
            return;

        IsShown = true;
        Toolkit.ShowMap();
    }

    // A popup or the bike's button can open another screen without the menu.
    private void OnNewSceneRootReady(Notification notification)
    {
        if (notification.Publisher is SceneRoot root && root.Owner != Owner)
            HideUI();
    }
}
