using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Toolkit;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Companion.Tracks;
using Orbek.Engine.Animation;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Bus.NotificationsNames;

namespace Orbek.Companion.App.Startup;

/// <summary>Walks the rider from the logo to the menu, a step a frame at most, and ends the app.</summary>
public sealed class SplashManager : Component
{
    public const string SCENE_NAME = "MainMenu";
    public const string ANIMATOR_LOGO_VISIBLE = "IsLogoVisible";
    public const string ANIMATOR_APPLICATION_EXIT = "IsApplicationExit";

    // Seconds on the start-up timer.
    private const float TIME_MIN = 2;
    private const float TIME_OUT = 3;

    private static readonly (string Name, string Handler)[] Subscriptions =
    [
        (ModelConfirmed, nameof(ModelConfirmedEvent)),
        (DisclaimerPopupClosed, nameof(DisclaimerPopupClosedEvent)),
        (RetryPermission, nameof(RetryPermissionEvent)),
        (NoRetryPermission, nameof(NoRetryPermissionEvent)),
        (RetryConnection, nameof(RetryConnectionEvent)),
        (NoRetryConnection, nameof(NoRetryConnectionEvent)),
        (DataRecordingPopupClosed, nameof(DataRecordingPopupClosedEvent)),
        (ClosePopup, nameof(ClosePopupEvent)),
        (EngineOff, nameof(EngineOffEvent)),
        (ApplicationExit, nameof(ApplicationExitEvent)),
    ];

    // The permission service may answer on a thread of its own.
    private volatile SetupSteps actualStep;
    private float timeElapsed;
    private string? openQuestion;
    private bool isEngineOff;

    public enum SetupSteps
    {
        STAGE_0 = 0,
        STAGE_1 = 1,
        STAGE_1_PERMISSIONS = 2,
        STAGE_1_END = 3,
        STAGE_2 = 4,
        STAGE_3 = 5,
        STAGE_FINAL = 6,
        SHOW_NOPERMISSION = 7,
        SHOW_NOPERMISSIONDONTASK = 8,
        WAITING = 9,
    }

    /// <summary>The app quits when the exit animation has shrunk it to nothing.</summary>
    public required ScreenObject m_Logo { get; init; }

    private AnimationStateMachine myAnimator => Owner.Get<AnimationStateMachine>();

    private MavrellBase mavrell => MavrellSelector.GetInstance();

    protected override void OnStart()
    {
        World.Catalog.BeginLoadScene(SCENE_NAME);
        this.Subscribe(Subscriptions);

        // Taking the link creates it, in time to hear the menu open.
        _ = mavrell;

        // Laps and tracks that the last run could not store wait beside their files, for the track store to take in.
        if (TrackFiles.HasWaiting())
            _ = TracksCoordinator.DefaultCoordinator;
        myAnimator.SetBool(ANIMATOR_LOGO_VISIBLE, true);
    }

    protected override void OnFrame()
    {
        if (isEngineOff)
            return;

        switch (actualStep)
        {
            case SetupSteps.STAGE_0:
                ShowLogo();
                break;
            case SetupSteps.STAGE_1:
                Ask(InvokeDisclaimerPopup);
                break;
            case SetupSteps.STAGE_1_PERMISSIONS:
                actualStep = SetupSteps.WAITING;
                AndroidPermissionsManager.RequestPermission(
                    [.. AndroidPermissions.All], new AndroidPermissionCallback(recap: OnPermissionRecap));
                break;
            case SetupSteps.STAGE_1_END:
                actualStep = SetupSteps.STAGE_2;
                mavrell.OpenConnection();
                break;
            case SetupSteps.STAGE_2:
                AwaitConnection();
                break;
            case SetupSteps.STAGE_3 when Options_Manager.Instance.GetDataRecording():
                Ask(InvokeOptionsDataRecordingPopup);
                break;
            case SetupSteps.STAGE_3:
                actualStep = SetupSteps.STAGE_FINAL;
                break;
            case SetupSteps.STAGE_FINAL:
                actualStep = SetupSteps.WAITING;
                this.Post(InvokeMainMenu);
                myAnimator.SetBool(ANIMATOR_LOGO_VISIBLE, false);
                break;
            case SetupSteps.SHOW_NOPERMISSION:
                Ask(InvokeNoPermissionPopup);
                break;
            case SetupSteps.SHOW_NOPERMISSIONDONTASK:
                Ask(InvokeNoPermissionDontAskPopup);
                break;
        }
    }

    protected override void OnQuit() => NativeToolkitManager.Instance.StopForegroundService();

    private void ShowLogo()
    {
        timeElapsed += FrameTime;
        if (timeElapsed <= TIME_MIN)
            return;

        bool hasModel = Options_Manager.Instance.GetBikeModel() != MenuFeatures.Bikes.NO_MODEL;
        actualStep = hasModel ? SetupSteps.STAGE_1 : SetupSteps.WAITING;
        if (!hasModel)
            this.Post(InvokeModelSelector);
    }

    private void AwaitConnection()
    {
        if (timeElapsed > TIME_MIN && mavrell.IsConnected())
            actualStep = SetupSteps.STAGE_3;
        else if (timeElapsed > TIME_OUT)
            Ask(InvokeNoConnectionPopup);

        timeElapsed += FrameTime;
    }

    private void Ask(string request)
    {
        (actualStep, openQuestion) = (SetupSteps.WAITING, request);
        this.Post(request);
    }

    private void GoOn(SetupSteps step) => (actualStep, openQuestion) = (step, null);

    private void OnPermissionRecap(int granted, int denied, int deniedForGood) =>
        actualStep = denied <= 0 && deniedForGood <= 0 ? SetupSteps.STAGE_1_END : SetupSteps.SHOW_NOPERMISSION;

    private void ModelConfirmedEvent() => GoOn(SetupSteps.STAGE_1);

    private void DisclaimerPopupClosedEvent() => GoOn(SetupSteps.STAGE_1_PERMISSIONS);

    private void RetryPermissionEvent() => GoOn(SetupSteps.STAGE_1_PERMISSIONS);

    private void NoRetryPermissionEvent() => GoOn(SetupSteps.STAGE_1_END);

    private void RetryConnectionEvent()
    {
        GoOn(SetupSteps.STAGE_2);
        mavrell.OpenConnection();
        timeElapsed = 0;
    }

    private void NoRetryConnectionEvent() => GoOn(SetupSteps.STAGE_3);

    private void DataRecordingPopupClosedEvent() => GoOn(SetupSteps.STAGE_FINAL);

    // A question that another popup pushed aside is put again: only its answer leads on from the logo.
    private void ClosePopupEvent()
    {
        if (openQuestion is not null && !isEngineOff)
            this.Post(openQuestion);
    }

    private void EngineOffEvent()
    {
        isEngineOff = true;
        myAnimator.SetBool(ANIMATOR_LOGO_VISIBLE, true);
    }

    private void ApplicationExitEvent()
    {
        this.Unsubscribe(Subscriptions);
        myAnimator.SetBool(ANIMATOR_APPLICATION_EXIT, true);
        StartRoutine(QuitOnceLogoIsGone());
    }

    private IEnumerable<Wait> QuitOnceLogoIsGone()
    {
        while (m_Logo.Scale is { X: > 0, Y: > 0 })
            yield return Wait.NextFrame;

        Log.Info("Application Closed");
        World.Quit();
    }
}
