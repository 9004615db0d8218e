using Orbek.Companion.App.Bus;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Menu;

// The change from one feature screen to the next, behind the open menu or behind the covering background. The old
// screen goes at once; the new one is built a frame later, for whichever feature is wanted by then. So requests may
// come at any moment and in any number, and there is never more than one screen.
public sealed partial class MenuManager
{
    private ScreenObject? actualScene;
    private ScreenObject? mapScene;
    private bool backgroundInScene;
    private bool waitForBackground;
    private bool isChangeWanted;
    private long? frameOfLoad;

    public Names actualFeature { get; private set; } = Names.NoScene;

    public void SetBackgroundInScene() => backgroundInScene = true;

    public void UnsetBackgroundInScene() => backgroundInScene = false;

    /// <summary>Carries out the change that is wanted, unless it was made while the background came in.</summary>
    public void LoadNextScene()
    {
        if (!isChangeWanted)
            return;

        isChangeWanted = false;
        CloseActualScene();
        frameOfLoad = World.Loop.FrameCount + 1;
    }

    protected override void OnLateFrame()
    {
        if (frameOfLoad is not { } due || World.Loop.FrameCount < due)
            return;

        frameOfLoad = null;
        if (actualFeature == Names.MapNavigation2)
            ShowMapScene();
        else
            BuildScene();
    }

    private void LoadRaceTrackSetupEvent() => Change(Names.RaceTrackSetup);

    private void LoadRaceTrackSelectionEvent() => Change(Names.RaceTracksSelection);

    private void LoadRaceTrackTelemetryEvent() => Change(Names.RaceTrackTelemetry);

    private void LoadTripComputerEvent() => Change(Names.TripComputer);

    private void LoadCustomTrackMapEvent() => Select(Names.CustomTrackMap);

    private void Change(Names feature)
    {
        if (IsOpen)
            ChangeAtOnce(feature);
        else
            ChangeBehindBackground(feature);
    }

    private void ChangeAtOnce(Names feature)
    {
        Want(feature);
        LoadNextScene();
    }

    private void ChangeBehindBackground(Names feature)
    {
        Want(feature);
        myAnimator.SetBool(BackgroundActivated, isChangeWanted);
        if (backgroundInScene)
            LoadNextScene();
    }

    private void Want(Names feature)
    {
        CancelChange();
        (actualFeature, isChangeWanted) = (feature, !isEngineOff);
    }

    private void CancelChange() => (isChangeWanted, frameOfLoad, waitForBackground) = (false, null, false);

    private void CloseActualScene()
    {
        ScreenObject? closing = actualScene;
        actualScene = null;
        if (closing is null)
            return;

        if (closing != mapScene)
        {
            this.Post(NotificationsNames.ReadyToDestroy);
            closing.Destroy();
        }
        else if (!isInScene)
        {
            // The navigator goes on guiding behind the other screens, and hides only on hearing that it is covered.
            NotifyInScene();
        }
    }

    // The navigator is built once and kept.
    private void ShowMapScene()
    {
        if (mapScene is null)
            BuildScene();
        else
            ShowScene(mapScene);
    }

    private void BuildScene()
    {
        try
        {
            World.Catalog.LoadScene(actualFeature.ToString());
        }
        catch (Exception failure)
        {
            // With no screen to show, the menu is the only way on.
            Log.Exception(failure);
            actualFeature = Names.NoScene;
            myAnimator.SetBool(BackgroundActivated, false);
            EnterScene();
        }
    }

    private void NewSceneRootReadyEvent(Notification notification)
    {
        ScreenObject root = notification.Publisher.Owner;
        if (actualFeature == Names.MapNavigation2)
            mapScene = root;

        ShowScene(root);
    }

    private void ShowScene(ScreenObject root)
    {
        actualScene = root;

        // A screen may have asked for another one even as it started.
        if (frameOfLoad is not null)
            CloseActualScene();
        if (frameOfLoad is not null || isChangeWanted)
            return;

        waitForBackground = myAnimator.GetBool(BackgroundActivated);
        if (isInScene)
            ExitScene();
    }
}
