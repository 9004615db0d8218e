/*
 * Opens and closes the main menu over the current feature screen and runs the way out of the app.
 * Each frame polls the keys and the touches, while the handlers in Subscriptions bring in requests
 * from the bus; both ways of opening end in EnterScene. The animator's MenuActivated says what the
 * menu has been told to do, and isInScene, set through SetInScene and UnsetInScene, says whether
 * it has arrived. EngineOffEvent sets isEngineOff, after which EnterScene does nothing.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.Link;
using Orbek.Companion.Link.Replay;
using Orbek.Engine.Animation;
using Orbek.Engine.Hosting;
using Orbek.Engine.Input;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Bus.NotificationsNames;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Menu;

/// <summary>The main menu: it owns the one current feature screen, and leads out of the app.</summary>
public sealed partial class MenuManager : Component
{
    public const string MenuActivated = "MenuActivated";
    public const string VirtualRaceMode = "VirtualRaceMode";
    public const string Model_2017 = "Model_2017";
    public const string BackgroundActivated = "BackgroundActivated";

    /// <summary>
    /// Handlers are bound by method name, and nameof keeps the pairs right when one is renamed.
    /// Popups share the front and back hints with the menu, so IsNavigatorInFront filters them too.
    /// </summary>
    private static readonly (string Name, string Handler)[] Subscriptions =
    [
        (InvokeMainMenu, nameof(InvokeMainMenuEvent)),
        (LoadRaceTrackSetup, nameof(LoadRaceTrackSetupEvent)),
        (LoadRaceTrackSelection, nameof(LoadRaceTrackSelectionEvent)),
        (LoadRaceTrackTelemetry, nameof(LoadRaceTrackTelemetryEvent)),
        (LoadTripComputer, nameof(LoadTripComputerEvent)),
        (LoadCustomTrackMap, nameof(LoadCustomTrackMapEvent)),
        (LoadRaceLiveView, nameof(LoadRaceLiveViewEvent)),
        (LoadRaceCustomTrack, nameof(LoadRaceCustomTrackEvent)),
        (VirtualRaceOff, nameof(VirtualRaceOffEvent)),
        (VirtualRaceCustomTrackOff, nameof(VirtualRaceCustomTrackOffEvent)),
        (SwitchVirtualRaceView, nameof(SwitchVirtualRaceEvent)),
        (NewSceneRootReady, nameof(NewSceneRootReadyEvent)),
        (EngineOff, nameof(EngineOffEvent)),
        (AutoClosePopup, nameof(AutoClosePopupEvent)),
        (OpenPopup, nameof(OnVexelGoingFrontHint)),
        (ClosePopup, nameof(OnVexelGoingBackHint)),
    ];

    private readonly TwoFingerPress twoFingerPress = new();
    private bool isInScene;
    private bool isEngineOff;

    /// <summary>Seconds from the last screen to the logo's exit.</summary>
    public float closeApplicationTimer { get; init; } = 2;

    private AnimationStateMachine myAnimator => field ??= Owner.Get<AnimationStateMachine>();

    /// <summary>Fully open and not yet told to close, so that it hides a change of screen.</summary>
    private bool IsOpen => isInScene && myAnimator.GetBool(MenuActivated);

    /// <summary>
    /// ExitScene clears MenuActivated as closing begins, so this is already true again when
    /// NotifyOutScene sends its back hint.
    /// </summary>
    private bool IsNavigatorInFront =>
        mapScene is not null && actualScene == mapScene && !myAnimator.GetBool(MenuActivated);

    /// <summary>Whether two fingers open the menu; on the graph and on the maps they have other work.</summary>
    public static bool TakesGestureOn(Names feature) =>
        feature is not (Names.RaceTrackTelemetry or Names.CustomTrackMap or Names.Map);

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

    protected override void OnStart() => this.Subscribe(Subscriptions);

    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.Escape))
            BackKeyWasPressed();

        // Must be asked in every frame, because TwoFingerPress adds up frame times.
        if (IsAskedFor())
            EnterScene();

        // The background is told to leave only after it has arrived; clearing the wait makes this
        // happen once per request.
        if (waitForBackground && backgroundInScene)
        {
            myAnimator.SetBool(BackgroundActivated, false);
            waitForBackground = false;
        }
    }

    private void BackKeyWasPressed()
    {
        // Only sets a flag and leaves the menu as it is; without a simulator instance nothing is
        // assigned, yet the log line is still written.
        MavrellSimulator.Instance?.mDebugForceExit = 1;
        Log.Info("Exit");
    }

    private bool IsAskedFor()
    {
        bool mayOpen = !isInScene
            && actualFeature is not (Names.RaceTrackTelemetry or Names.NoScene)
            && MavrellSelector.GetInstance().ReadForcedExit() != 1;
        bool watchesFingers = mayOpen && TakesGestureOn(actualFeature);

        // The press is evaluated first so that the key cannot short-circuit it. An empty list
        // resets the timer, so fingers already down when the menu becomes available start from
        // zero. With frames of 0.1 s, the first notes the fingers and the fourth, at 0.3 s, opens
        // the menu.
        return twoFingerPress.IsHeld(watchesFingers ? World.Input.Touches : [], FrameTime)
            || (mayOpen && World.Input.WentDown(Key.Up));
    }

    private void InvokeMainMenuEvent() => EnterScene();

    private void EnterScene()
    {
        if (isEngineOff)
            return;

        myAnimator.SetBool(MenuActivated, true);
        // Read afresh at each opening, since the model can still change from NO_MODEL during the
        // run.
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
        // With the option on, no delay starts here: AutoClosePopupEvent starts it once the popup
        // has closed. Otherwise ApplicationExit follows after closeApplicationTimer, 2 s by
        // default.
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
