using static Orbek.Companion.App.MenuFeatures;
using static Orbek.Companion.App.NotificationsNames;

namespace Orbek.Companion.App;

/// <summary>The main menu: it owns the one current feature screen, and leads out of the app.</summary>
public sealed partial class MenuManager : Component
{
    public const string MenuActivated = "MenuActivated";
    public const string VirtualRaceMode = "VirtualRaceMode";
    public const string Model_2017 = "Model_2017";
    public const string BackgroundActivated = "BackgroundActivated";

    private readonly TwoFingerPress twoFingerPress = new();
    private bool isInScene;
    private bool isEngineOff;

    /// <summary>Seconds from the last screen to the logo's exit.</summary>
    public float closeApplicationTimer { get; init; } = 2;

    private AnimationStateMachine myAnimator => field ??= Owner.Get<AnimationStateMachine>();

    /// <summary>Fully open and not yet told to close, so that it hides a change of screen.</summary>
    private bool IsOpen => isInScene && myAnimator.GetBool(MenuActivated);

    private bool IsNavigatorInFront =>
        mapScene is not null && actualScene == mapScene && !myAnimator.GetBool(MenuActivated);

    public void SetInScene() => isInScene = true;

    public void UnsetInScene()
    {
        isInScene = false;
        EndStoppedRace();
    }

    public void NotifyInScene() => this.Post(MenuInScene);

    public void NotifyOutScene()
    {
        this.Post(MenuOutScene);
        if (actualFeature == Names.MapNavigation2)
            OnVexelGoingBackHint();
    }

    protected override void OnStart()
    {
        this.Subscribe(InvokeMainMenu, nameof(InvokeMainMenuEvent));
        this.Subscribe(LoadRaceTrackSetup, nameof(LoadRaceTrackSetupEvent));
        this.Subscribe(LoadRaceTrackSelection, nameof(LoadRaceTrackSelectionEvent));
        this.Subscribe(LoadRaceTrackTelemetry, nameof(LoadRaceTrackTelemetryEvent));
        this.Subscribe(LoadTripComputer, nameof(LoadTripComputerEvent));
        this.Subscribe(LoadCustomTrackMap, nameof(LoadCustomTrackMapEvent));
        this.Subscribe(LoadRaceLiveView, nameof(LoadRaceLiveViewEvent));
        this.Subscribe(LoadRaceCustomTrack, nameof(LoadRaceCustomTrackEvent));
        this.Subscribe(VirtualRaceOff, nameof(VirtualRaceOffEvent));
        this.Subscribe(VirtualRaceCustomTrackOff, nameof(VirtualRaceCustomTrackOffEvent));
        this.Subscribe(SwitchVirtualRaceView, nameof(SwitchVirtualRaceEvent));
        this.Subscribe(NewSceneRootReady, nameof(NewSceneRootReadyEvent));
        this.Subscribe(EngineOff, nameof(EngineOffEvent));
        this.Subscribe(AutoClosePopup, nameof(AutoClosePopupEvent));
        this.Subscribe(OpenPopup, nameof(OnVexelGoingFrontHint));
        this.Subscribe(ClosePopup, nameof(OnVexelGoingBackHint));
    }

    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.Escape))
            BackKeyWasPressed();

        if (IsAskedFor())
            EnterScene();

        if (waitForBackground && backgroundInScene)
        {
            myAnimator.SetBool(BackgroundActivated, false);
            waitForBackground = false;
        }
    }

    private void BackKeyWasPressed()
    {
        MavrellSimulator.Instance?.mDebugForceExit = 1;
        Log.Info("Exit");
    }

    // Two fingers have other work on the graph and on the maps.
    private bool IsAskedFor()
    {
        bool mayOpen = !isInScene
            && actualFeature is not (Names.RaceTrackTelemetry or Names.NoScene)
            && MavrellSelector.GetInstance().ReadForcedExit() != 1;
        bool watchesFingers = mayOpen && actualFeature is not (Names.CustomTrackMap or Names.Map);

        return twoFingerPress.IsHeld(watchesFingers ? World.Input.Touches : [], FrameTime)
            || (mayOpen && World.Input.WentDown(Key.Up));
    }

    private void InvokeMainMenuEvent() => EnterScene();

    private void EnterScene()
    {
        if (isEngineOff)
            return;

        myAnimator.SetBool(MenuActivated, true);
        myAnimator.SetBool(
            Model_2017,
            Options_Manager.Instance.GetBikeModel() is Bikes.KVARA_MY2017 or Bikes.TESMO_K8_MY2017
                or Bikes.GORVATH_900 or Bikes.MALVESSA_900 or Bikes.GORVATH_900_NAVI);
    }

    private void ExitScene() => myAnimator.SetBool(MenuActivated, false);

    private void OnVexelGoingFrontHint()
    {
        if (IsNavigatorInFront)
            this.Post(VexelGoingFrontHint);
    }

    private void OnVexelGoingBackHint()
    {
        if (IsNavigatorInFront)
            this.Post(VexelGoingBackHint);
    }

    // Both the bike and the back key can end the ride, and the way out is taken only once.
    private void EngineOffEvent()
    {
        if (isEngineOff)
            return;

        isEngineOff = true;
        CancelChange();
        myAnimator.SetBool(BackgroundActivated, false);
        if (actualScene != mapScene)
            CloseActualScene();

        ExitScene();
        if (Options_Manager.Instance.GetFindMyBike())
            this.Post(ExitWithFindMyBikePopup);
        else
            StartExitDelay();
    }

    private void AutoClosePopupEvent()
    {
        Log.Info("Popup Close");
        StartExitDelay();
    }

    private void StartExitDelay() => CallAfter(closeApplicationTimer, () => this.Post(ApplicationExit));
}
