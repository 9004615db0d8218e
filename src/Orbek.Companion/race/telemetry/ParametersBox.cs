using Orbek.Companion.Race.Laps;
using Orbek.Companion.Tracks;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Race.Telemetry;

public delegate void ParameterChangeHandler();

/// <summary>
/// The compare button. A tap switches between one lap with five parameters and up to five laps with one; a long press
/// opens the popup in which the laps are chosen. It shares its object with the <see cref="Button"/>.
/// </summary>
public sealed class ParametersBox : Component
{
    public const string ANIMATOR_SIDE_BOX_SELECTED_TELEMETRY_PARAMETER = "SideBoxSelectedTelemetryParameter";

    // Seconds.
    private const float m_Timer = 1;
    private const float ExitSeconds = 0.15f;

    private bool m_IsButtonPressed;
    private float m_ElapsedTime;
    private bool m_IsOutOfScene;

    // 0 for a single lap, 1 for a set.
    private int m_IndexOfParameter;

    // The end of a press that opened the popup is no tap.
    private bool wasHeld;

    /// <summary>It has switched to a single lap.</summary>
    public event ParameterChangeHandler? ParameterPar;

    /// <summary>It has switched to a set of laps.</summary>
    public event ParameterChangeHandler? ParameterMine;

#pragma warning disable CS0067 // The best and the newest laps are modes that this button does not offer.
    public event ParameterChangeHandler? ParameterBest, ParameterLast;
#pragma warning restore CS0067

    public required UITrackTimePopupController m_UITrackTimePopupController { get; init; }

    public required UITrackTimePopupControllerCustomLap m_UITrackTimePopupControllerCustomLap { get; init; }

    public required Picture m_ParameterParIcon { get; init; }

    public required Picture m_ParameterMineIcon { get; init; }

    /// <summary>Lit while a set is shown.</summary>
    public required Box m_ButtonTopbar { get; init; }

    public required Image m_ButtonIcon { get; init; }

    /// <summary>Poses the content on its way: 1 in its place, 0 out of sight. See <see cref="Poses"/>.</summary>
    public required Action<float> Pose { get; init; }

    private bool IsSetMode => m_IndexOfParameter == 1;

    private Button Button => Owner.Get<Button>();

    private AnimationStateMachine Animator => Owner.Get<AnimationStateMachine>();

    /// <summary>A trip has no laps to compare; its button is greyed and takes no presses.</summary>
    public void SetEnable(bool isEnable) => Button.Interactable = isEnable;

    public void OnParameterSelected()
    {
        if (!wasHeld)
            Animator.SetBool(ANIMATOR_SIDE_BOX_SELECTED_TELEMETRY_PARAMETER, true);
    }

    /// <summary>Opens the track's laps that have a log. Sets that are all empty are filled first.</summary>
    public void LoadTrackTimePopup()
    {
        TracksCoordinator tracks = TracksCoordinator.DefaultCoordinator;
        tracks.IsSetSelectionMode = IsSetMode;
        if (IsSetMode && tracks.TelemetryLaps is { } laps && laps.MultipleSelectedWithDatalogCount() == 0)
            laps.MultipleSelectLastLapTimesWithDatalog();

        if (tracks.IsCustomTrack)
        {
            UITrackTimePopupControllerCustomLap popup = m_UITrackTimePopupControllerCustomLap;
            popup.IsDataLogDependant = true;
            popup.SelectedCustomTrack = tracks.SelectedCustomTrack;
            popup.PresentCustomTrack(animated: true, isSelectableItem: false, setSelection: IsSetMode);
        }
        else
        {
            UITrackTimePopupController popup = m_UITrackTimePopupController;
            popup.IsDataLogDependant = true;
            popup.SelectedTrackConfig = tracks.CurrentConfig;
            popup.PresentTrack(animated: true, isSelectableItem: false, setSelection: IsSetMode);
        }
    }

    protected override void OnCreate()
    {
        Button.Pressed += OnPointerDown;
        Button.Released += OnPointerUp;
        Button.Calls(OnParameterSelected);
        Owner.Animated(new Reveal(ANIMATOR_SIDE_BOX_SELECTED_TELEMETRY_PARAMETER, gone => Pose(1 - gone))
        {
            Duration = ExitSeconds,
            Shown = SetParameterOutOfSceneTelemetry,
        });
        ShowMode();
    }

    protected override void OnStart() => Log.ReportMissing(
        (Owner.Find<AnimationStateMachine>(), "Animator Component Missing"),
        (Owner.Find<Button>(), "Button Component Missing"),
        (m_ParameterParIcon, "Parameter Par Icon Missing"),
        (m_ParameterMineIcon, "Parameter Mine Icon Missing"),
        (m_ButtonTopbar, "Button Topbar Missing"),
        (Owner.Find<Box>(), "Button Background Missing"),
        (m_ButtonIcon, "Button Icon Missing"));

    protected override void OnFrame()
    {
        if (m_IsButtonPressed && (m_ElapsedTime += FrameTime) > m_Timer)
        {
            (m_IsButtonPressed, wasHeld) = (false, true);
            LoadTrackTimePopup();
        }

        if (m_IsOutOfScene)
            SwitchMode();
    }

    private void OnPointerDown() => (m_IsButtonPressed, wasHeld, m_ElapsedTime) = (true, false, 0);

    private void OnPointerUp() => m_IsButtonPressed = false;

    private void SetParameterOutOfSceneTelemetry() => m_IsOutOfScene = true;

    private void SwitchMode()
    {
        (m_IsOutOfScene, m_IsButtonPressed) = (false, false);
        Animator.SetBool(ANIMATOR_SIDE_BOX_SELECTED_TELEMETRY_PARAMETER, false);
        m_IndexOfParameter = 1 - m_IndexOfParameter;
        ShowMode();
        (IsSetMode ? ParameterMine : ParameterPar)?.Invoke();
        if (IsSetMode)
            LoadTrackTimePopup();
    }

    private void ShowMode()
    {
        m_ButtonIcon.Picture = IsSetMode ? m_ParameterMineIcon : m_ParameterParIcon;
        m_ButtonTopbar.Color = IsSetMode ? Theme.Text : Theme.Panel;
    }
}
