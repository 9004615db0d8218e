using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Cockpit.Dataslots;

/// <summary>
/// A dataslot: the icon, name and value of one quantity. On a tap its content leaves, is swapped out of sight and
/// comes back. It shares its object with the <see cref="Button"/> that takes the tap.
/// </summary>
public sealed partial class SideBox : Component
{
    public const string ANIMATOR_SIDE_BOX_SELECTED = "SideBoxSelected";
    public const string ANIMATOR_SIDE_BOX_SELECTED_TELEMETRY = "SideBoxSelectedTelemetry";

    /// <summary>What stands for gear 0.</summary>
    public const string Neutral = "N";

    private const float ExitSeconds = 0.15f;

    private Picture? nextIcon;
    private string nextName = "";
    private string nextValue = "";
    private bool nextContentAvailability;
    private bool outOfScene;
    private bool outOfSceneTelemetry;

    public required Image objectIcon { get; init; }

    public required UILocalize objectName { get; init; }

    public required Label objectValue { get; init; }

    /// <summary>Poses the content on its way: 1 in its place, 0 out of sight. See <see cref="Poses"/>.</summary>
    public required Action<float> Pose { get; init; }

    public Button Button => field ??= Owner.Get<Button>();

    private AnimationStateMachine Animator => field ??= Owner.Get<AnimationStateMachine>();

    /// <summary>The quantity that a key names: "a_b" gives "b", "a_b_c" gives "b_c", any other key itself.</summary>
    public static string GetNextSideBoxTypeWithName(string name) =>
        name.AsSpan().Count('_') is 1 or 2 ? name[(name.IndexOf('_') + 1)..] : name;

    public string GetSideBoxType() => GetNextSideBoxTypeWithName(objectName.key);

    public void UpdateValue(string text) => objectValue.Text = text;

    /// <summary>Shows a value of a recorded lap as its quantity is usually written.</summary>
    public void SetSideBoxesValue(float? value, string toolName)
    {
        if (value is not { } number)
            UpdateValue("-");
        else if (Names("acclat") || Names("acclon") || Names("clock"))
            objectValue.SetNumber(number, "0.00");
        else if (Names("gear") || Names("rpm"))
            objectValue.SetNumber(MathF.Truncate(number));
        else
            objectValue.SetNumber(number, "0.0");

        bool Names(string quantity) => toolName.Contains(quantity, StringComparison.Ordinal);
    }

    public void SetNextIcon(Picture icon) => nextIcon = icon;

    public void SetNextName(string key) => nextName = key;

    public void SetNextValue(string text) => nextValue = text;

    public void SetAvailability() => nextContentAvailability = true;

    /// <summary>Takes the pending icon and name at once.</summary>
    public void UpdateSideboxTelemetry()
    {
        objectIcon.Picture = nextIcon;
        objectName.Show(nextName);
        nextContentAvailability = false;
    }

    public void ChangeContent()
    {
        UpdateValue(nextValue);
        ChangeContentTelemetry();
    }

    /// <summary>Leaves the value to the telemetry screen.</summary>
    public void ChangeContentTelemetry()
    {
        UpdateSideboxTelemetry();
        this.Post(NotificationsNames.SideBoxContentChanged);
    }

    public void ExitScene()
    {
        isButtonPressed = false;
        Animator.SetBool(ANIMATOR_SIDE_BOX_SELECTED, true);
    }

    public void ExitSceneTelemetry()
    {
        isButtonPressed = false;
        if (elapsedTime <= timer)
            Animator.SetBool(ANIMATOR_SIDE_BOX_SELECTED_TELEMETRY, true);

        elapsedTime = 0;
    }

    public void EnterScene()
    {
        outOfScene = false;
        Animator.SetBool(ANIMATOR_SIDE_BOX_SELECTED, false);
    }

    public void EnterSceneTelemetry()
    {
        outOfSceneTelemetry = false;
        Animator.SetBool(ANIMATOR_SIDE_BOX_SELECTED_TELEMETRY, false);
    }

    protected override void OnCreate()
    {
        Owner.Animated(
            Exit(ANIMATOR_SIDE_BOX_SELECTED, SetOutOfScene),
            Exit(ANIMATOR_SIDE_BOX_SELECTED_TELEMETRY, SetOutOfSceneTelemetry));

        Reveal Exit(string parameter, Action outOfSight) =>
            new(parameter, gone => Pose(1 - gone)) { Duration = ExitSeconds, Shown = outOfSight };
    }

    protected override void OnFrame()
    {
        if (nextContentAvailability && outOfScene)
        {
            ChangeContent();
            EnterScene();
        }
        else if (nextContentAvailability && outOfSceneTelemetry)
        {
            ChangeContentTelemetry();
            EnterSceneTelemetry();
        }

        CountDownToActivation();
        CountLongPress();
    }

    private void SetOutOfScene() => outOfScene = true;

    private void SetOutOfSceneTelemetry() => outOfSceneTelemetry = true;
}
