/*
 * Names the gauge that the carousel is heading for and fades the text while it changes. It keeps
 * its own index, started from the record that MainBox stores and moved by one on each movement
 * notification. A change sets an animator parameter; once the Reveal has hidden the title, its
 * Shown callback swaps the text and clears the parameter, and the title fades back in. While the
 * g-g diagram is named, OnFrame refreshes the two readouts.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>The carousel's title: the name of the gauge shown and, with the g-g diagram, its two readouts.</summary>
public sealed class MainLabel : LinkedElement
{
    public const string ANIMATOR_CHANGE = "ChangeRequested";
    /// <summary>
    /// Must equal the length of namesKeys, as the index wraps by this number and then looks up a
    /// key.
    /// </summary>
    public const int TOOLS_NUMBER = 14;

    /// <summary>
    /// The order has to be that of the carousel's templates, since title and gauge share nothing
    /// but the index.
    /// </summary>
    private static readonly string[] namesKeys =
    [
        "cockpit_mainBox_speed",
        "cockpit_mainBox_speedAvg",
        "cockpit_mainBox_roll",
        "cockpit_mainBox_slip",
        "cockpit_mainBox_gg",
        "cockpit_mainBox_rpm",
        "cockpit_mainBox_gear",
        "cockpit_mainBox_throttle",
        "cockpit_mainBox_power",
        "cockpit_mainBox_torque",
        "cockpit_mainBox_fuelCons",
        "cockpit_mainBox_fuelConsAvg",
        "cockpit_mainBox_battery",
        "cockpit_mainBox_temperature",
    ];

    private static readonly (string Name, string Handler)[] Subscriptions =
    [
        (NotificationsNames.MainBoxMovementNextStart, nameof(MovementStartNextEvent)),
        (NotificationsNames.MainBoxMovementPreviousStart, nameof(MovementStartPreviousEvent)),
        (NotificationsNames.ReadyToDestroy, nameof(ReadyToDestroyEvent)),
    ];

    /// <summary>
    /// Moves at the press, ahead of the text, which follows in ChangeContent.
    /// </summary>
    private int nextToolIndex;
    /// <summary>
    /// Goes with the text shown and not with nextToolIndex, so the readouts keep running while the
    /// old title fades out.
    /// </summary>
    private bool isGGActualTool;
    private bool isOutOfSight;

    public required UILocalize toolName { get; init; }

    public required ScreenObject ggLabelVer { get; init; }

    public required ScreenObject ggLabelHor { get; init; }

    public required Label ggValueVer { get; init; }

    public required Label ggValueHor { get; init; }

    private AnimationStateMachine Animator => Owner.Get<AnimationStateMachine>();

    /// <summary>
    /// The duration is half the 0.3 of CarouselSlide, so the text changes at about the time the
    /// gauges do. A press during the fade-out only moves the index, and Shown then takes the latest
    /// one.
    /// </summary>
    protected override void OnCreate() => Owner.Animated(new Reveal(ANIMATOR_CHANGE, gone => Owner.Alpha = 1 - gone)
    {
        Duration = 0.15f,
        Shown = () =>
        {
            isOutOfSight = true;
            ChangeContent();
            UnsetChangeRequested();
        },
        Hiding = () => isOutOfSight = false,
    });

    protected override void OnStart()
    {
        this.Subscribe(Subscriptions);
        InitializeContent();
    }

    protected override void OnFrame()
    {
        // Without a connection the readouts keep their last numbers.
        if (isGGActualTool && mavrell.IsConnected())
            SetGGValues();
    }

    private void InitializeContent()
    {
        // Falls back to 0 by the same rule as MainBox, so both open on the same gauge if the
        // counts agree. The first text is set without a fade.
        nextToolIndex = MainBox_Index.LoadIndex(TOOLS_NUMBER);
        ChangeContent();
    }

    private void ChangeContent()
    {
        toolName.Show(namesKeys[nextToolIndex]);
        // The number of GG has to be the place of the g-g key in namesKeys, which is 4 counted
        // from 0.
        if (nextToolIndex == (int)CockpitFeatures.Names.GG)
            GGLabelsOn();
        else
            GGLabelsOff();
    }

    private void GGLabelsOn() => ggLabelVer.Active = ggLabelHor.Active = isGGActualTool = true;

    private void GGLabelsOff() => ggLabelVer.Active = ggLabelHor.Active = isGGActualTool = false;

    private void UnsetChangeRequested() => Animator.SetBool(ANIMATOR_CHANGE, false);

    private void SetGGValues()
    {
        ggValueHor.SetNumber(mavrell.GetAccelerationX(), "0.0");
        ggValueVer.SetNumber(mavrell.GetAccelerationY(), "0.0");
    }

    private void MovementStartNextEvent() => SetChangeRequested(1);

    private void MovementStartPreviousEvent() => SetChangeRequested(-1);

    // Counts on from the gauge it is heading for, which after a quick second press is not the one it names.
    private void SetChangeRequested(int step)
    {
        // Wraps at both ends: a step on from 13 gives 28 % 14, which is 0.
        nextToolIndex = (nextToolIndex + TOOLS_NUMBER + step) % TOOLS_NUMBER;
        // Between Shown and Hiding nobody sees the text, so it is swapped directly and no new fade
        // is asked for.
        if (isOutOfSight)
            ChangeContent();
        else
            Animator.SetBool(ANIMATOR_CHANGE, true);
    }

    private void ReadyToDestroyEvent() => this.Unsubscribe(Subscriptions);
}
