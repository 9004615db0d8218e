using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Records;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;

namespace Orbek.Companion.Cockpit.Dataslots;

/// <summary>
/// A panel of dataslots: gives each box its quantity, moves a tapped box on to the next and stores the choice. A
/// quantity is an index into the keys that are set and, in the same order, the icons.
/// </summary>
public sealed partial class SideBox_Manager : LinkedElement
{
    private static readonly (string Name, string Handler)[] Subscriptions =
    [
        (NotificationsNames.OnLoadTelemetry, nameof(OnLoadTelemetryEvent)),
        (NotificationsNames.SideBoxContentChanged, nameof(SideBoxContentChangedEvent)),
        (NotificationsNames.EngineOff, nameof(EngineOffEvent)),
    ];

    private readonly Dictionary<SideBox, int> sideBoxToToolIndex = [];
    private readonly Dictionary<SideBox, int> sideBoxToNextToolIndex = [];
    private readonly Queue<SideBox> nextToolCalls = new();
    private string[] namesKeys = [];
    private string[] defaultValues = [];
    private bool bSaveOnChange;
    private int lastBoxSelectedIndex = -1;

    public required CockpitMeasureKeys cockpitMeasureKeys { get; init; }

    public required IReadOnlyList<Picture> icons { get; init; }

    /// <summary>The panel binds their taps itself.</summary>
    public required SideBox[] boxs { get; init; }

    /// <summary>The telemetry screen has other quantities, so its choice is stored apart from the cockpit's.</summary>
    public bool IsForTelemetry { get; init; }

    private int toolsNumber => icons.Count;

    private IReadOnlyList<(string Key, string DefaultValue)> Quantities =>
        cockpitMeasureKeys.Quantities(Options_Manager.Instance);

    private string FileName => IsForTelemetry ? SideBox_Indexes.TELEMETRY_FILE_NAME : SideBox_Indexes.FILE_NAME;

    public void BoxSelected(int index)
    {
        nextToolCalls.Enqueue(boxs[index]);
        lastBoxSelectedIndex = index;
    }

    // Ahead of the start, so that the telemetry screen is heard whichever of the two starts first.
    protected override void OnCreate() => SubscribeToNotifications();

    protected override void OnStart()
    {
        if (toolsNumber == 0 || boxs.Length == 0)
        {
            Log.Info(toolsNumber == 0 ? "Icons missing" : "Box missing");
            Enabled = false;
            return;
        }

        InitializeNamesKeys();
        InitializaDefaultValues();
        InitializeSideBoxes(LoadIndexes() ?? new SideBox_Indexes(boxs.Length));
        bSaveOnChange = true;
        SaveIndexes();
    }

    protected override void OnFrame()
    {
        if (updateSideBoxesValues && mavrell.IsConnected())
            UpdateSideBoxesValues();

        if (nextToolCalls.TryDequeue(out SideBox? box) && !sideBoxToNextToolIndex.ContainsKey(box))
            SendNextContent(box, sideBoxToNextToolIndex[box] = NextQuantity(box));
    }

    protected override void OnQuit() => Log.Info("SideBox_Manager::OnQuit");

    protected override void OnTeardown()
    {
        Log.Info("SideBox_Manager::OnTeardown");
        UnsubscribeToNotificatons();
    }

    private void SubscribeToNotifications() => this.Subscribe(Subscriptions);

    private void UnsubscribeToNotificatons()
    {
        this.Unsubscribe(Subscriptions);
        foreach (SideBox box in boxs)
            box.DataslotTimeout -= BoxLongSelected;
    }

    private void InitializeNamesKeys() => namesKeys = [.. Quantities.Select(quantity => quantity.Key)];

    private void InitializaDefaultValues() => defaultValues = [.. Quantities.Select(quantity => quantity.DefaultValue)];

    private void InitializeSideBoxes(SideBox_Indexes choice)
    {
        foreach (var (index, box) in boxs.Index())
        {
            box.Owner.Name = nameof(BoxSelected);
            box.Button.Tapped += () => BoxTapped(index);
            box.DataslotTimeout += BoxLongSelected;
            SendNextContent(box, sideBoxToNextToolIndex[box] = choice.GetIndexAt(index));
            box.ChangeContent();
        }
    }

    private void BoxTapped(int index)
    {
        SideBox box = boxs[index];
        if (box.WasHeld)
            return;

        if (IsForTelemetry)
            box.ExitSceneTelemetry();
        else
            box.ExitScene();

        BoxSelected(index);
    }

    private void BoxLongSelected()
    {
        for (int i = 0; i < boxs.Length; i++)
        {
            if (boxs[i].isButtonPressed)
                boxs[i].indexOfSelectedSidebox = i;
        }
    }

    private int NextQuantity(SideBox box)
    {
        int own = sideBoxToToolIndex[box], quantity = own;
        do
            quantity = (quantity + 1) % toolsNumber;
        while (!canChangeAllDataslot && quantity != own && !IndexCheck(quantity, box));

        return quantity;
    }

    /// <summary>Whether no other box shows the quantity for good, or is about to.</summary>
    private bool IndexCheck(int quantity, SideBox box) => boxs.All(other =>
        other == box || sideBoxToNextToolIndex.GetValueOrDefault(other, sideBoxToToolIndex[other]) != quantity);

    private void SendNextContent(SideBox box, int quantity)
    {
        box.SetNextIcon(icons[quantity]);
        box.SetNextName(namesKeys[quantity]);
        box.SetNextValue(defaultValues[quantity]);
        box.SetAvailability();
    }

    private void SideBoxContentChangedEvent(Notification notification)
    {
        if (notification.Publisher is not SideBox box || !sideBoxToNextToolIndex.Remove(box, out int quantity))
            return;

        sideBoxToToolIndex[box] = quantity;
        if (lastBoxSelectedIndex != -1)
            Announce(box, quantity);
        if (bSaveOnChange)
            SaveIndexes();
    }

    private void EngineOffEvent() => Log.Info("SideBox_Manager::EngineOffEvent");

    /// <returns>Null unless the stored choice has one quantity that is on offer for each box.</returns>
    private SideBox_Indexes? LoadIndexes() =>
        SaveLoad.Load<SideBox_Indexes>(FileName) is { } stored
        && stored.GetSize() == boxs.Length
        && Enumerable.Range(0, boxs.Length).Select(stored.GetIndexAt).All(q => q >= 0 && q < toolsNumber)
            ? stored
            : null;

    private void SaveIndexes()
    {
        var choice = new SideBox_Indexes(boxs.Length);
        for (int i = 0; i < boxs.Length; i++)
            choice.SetIndexAt(i, sideBoxToToolIndex[boxs[i]]);

        SaveLoad.Save(choice, FileName);
    }
}
