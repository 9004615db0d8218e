/*
 * Keeps the chosen gauge in one of several slots and swaps it for a neighbour when an arrow is
 * pressed. OnStart picks the templates for the bike, subscribes and builds the stored gauge. After
 * that the press handlers go through Move, which builds the neighbour in another slot, sets an
 * animator trigger and stores the choice. CarouselSlide takes the trigger, poses both slots and
 * calls MovementEnd, which removes the gauge that has left.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Animation;
using Orbek.Engine.Hosting;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>The carousel: shows one large gauge at a time, slides to its neighbours and stores which it was.</summary>
public sealed class MainBox : AspectPlaced
{
    /// <summary>
    /// A shape of 1.55, half-way between 3:2 and 16:10, gets 292.5, while 1.6 itself gets 410.
    /// </summary>
    public const float X_4_3 = 285, X_3_2 = 290, X_16_10_FAKE = 295, X_16_10 = 410, X_16_9 = 395;
    public const string ANIMATOR_NEXT = "NextSelected";
    public const string ANIMATOR_PREVIOUS = "PreviousSelected";

    private static readonly (string Name, string Handler)[] Subscriptions =
    [
        (NotificationsNames.ReadyToDestroy, nameof(BeforeDestructionEvent)),
        (NotificationsNames.MainBoxNextPressed, nameof(NextPressedEvent)),
        (NotificationsNames.MainBoxPreviousPressed, nameof(PreviousPressedEvent)),
        (NotificationsNames.EngineOff, nameof(EngineOffEvent)),
    ];

    private IReadOnlyList<Template> templates = [];
    private int lastTemplateIndex;
    /// <summary>
    /// Equal to nextToolIndex at rest and different during a slide, which is how DropLeavingTool
    /// knows that a gauge is on its way out.
    /// </summary>
    private int actualToolIndex = 1;
    private int nextToolIndex = 1;

    public static ByAspect Xs => new(X_4_3, X_3_2, X_16_10_FAKE, X_16_10, X_16_9);

    public required IReadOnlyList<Template> SmallBikeTemplates { get; init; }

    public required IReadOnlyList<Template> LargeBikeTemplates { get; init; }

    /// <summary>The slots, two or more, in which gauges are made.</summary>
    public required ScreenObject[] tools { get; init; }

    /// <summary>The slot of the gauge shown, which during a slide is on its way out.</summary>
    public ScreenObject ActualSlot => tools[actualToolIndex];

    public ScreenObject NextSlot => tools[nextToolIndex];

    /// <summary>The slide has ended.</summary>
    public void MovementEnd()
    {
        // Comes before the post, so that ActualSlot is already the slot of the arrived gauge when
        // listeners hear of the end.
        DropLeavingTool();
        this.Post(NotificationsNames.MainBoxMovementEnd);
    }

    protected override ByAspect InitializeXs() => Xs;

    protected override void OnStart()
    {
        base.OnStart();
        // Chosen before subscribing, because Move takes a remainder by templates.Count, which is 0
        // until here. The list must not be empty, and MainLabel names its gauges rightly only if
        // it holds MainLabel.TOOLS_NUMBER of them in the same order.
        templates = Options_Manager.Instance.GetBikeModel().IsSmall ? SmallBikeTemplates : LargeBikeTemplates;
        SubscribeToNotifications();
        InitializeContent();
    }

    protected override void OnQuit() => Log.Info("MainBox::OnQuit");

    protected override void OnTeardown()
    {
        Log.Info("MainBox::OnTeardown");
        BeforeDestructionEvent();
    }

    private void SubscribeToNotifications() => this.Subscribe(Subscriptions);

    private void InitializeContent() => CreateTool(MainBox_Index.LoadIndex(templates.Count));

    /// <summary>
    /// Runs on ReadyToDestroy and again from OnTeardown, so the same list can be unsubscribed
    /// twice.
    /// </summary>
    private void BeforeDestructionEvent() => this.Unsubscribe(Subscriptions);

    private void EngineOffEvent() => Log.Info("MainBox::EngineOffEvent");

    private void NextPressedEvent() => Move(1, MoveToNext, NotificationsNames.MainBoxMovementNextStart);

    private void PreviousPressedEvent() => Move(-1, MoveToPrevious, NotificationsNames.MainBoxMovementPreviousStart);

    private void MoveToNext() => Owner.Get<AnimationStateMachine>().SetTrigger(ANIMATOR_NEXT);

    private void MoveToPrevious() => Owner.Get<AnimationStateMachine>().SetTrigger(ANIMATOR_PREVIOUS);

    private void Move(int step, Action startSlide, string announcement)
    {
        // A press during a slide cuts that slide short, so there are never more than two gauges.
        DropLeavingTool();
        // Slots run against the step: with three, slot 1 leads to 0 for next and to 2 for
        // previous. With two, both directions give the other slot.
        nextToolIndex = (actualToolIndex + tools.Length - step) % tools.Length;
        // Adding the count keeps the sum from going negative: with 14 templates, a step back from
        // 0 gives 13.
        CreateTool((lastTemplateIndex + templates.Count + step) % templates.Count);
        startSlide();
        this.Post(announcement);
        SaveIndex();
    }

    private void CreateTool(int templateIndex)
    {
        // Also records the index, from which the next press counts and which SaveIndex stores.
        Template template = templates[lastTemplateIndex = templateIndex];
        NextSlot.Add(template.Build().Named(template.Name));
    }

    private void DropLeavingTool()
    {
        // At rest both indexes name the slot of the gauge shown, which must not be destroyed.
        if (actualToolIndex == nextToolIndex)
            return;

        foreach (ScreenObject gauge in ActualSlot.Children)
            gauge.Destroy();

        actualToolIndex = nextToolIndex;
    }

    private void SaveIndex() => SaveLoad.Save(new MainBox_Index(lastTemplateIndex), MainBox_Index.FILE_NAME);
}
