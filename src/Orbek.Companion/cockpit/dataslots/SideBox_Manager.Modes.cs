namespace Orbek.Companion.Cockpit.Dataslots;

// On the telemetry screen either each box keeps its own quantity (the single mode) or all show one (the all mode).
public sealed partial class SideBox_Manager
{
    private bool canChangeAllDataslot;

    /// <summary>In the single mode, a tapped box has taken a new quantity: its index and the new key.</summary>
    public event Action<int, string>? DataslotContentChanged;

    /// <summary>The same in the all mode, before the other boxes follow.</summary>
    public event Action<int, string>? DataslotsContentChanged;

    public void ParameterParSelected() => ChangeSingleDataslot();

    public void ParameterMineSelected() => ChangeAllDataslot();

    public void ParameterBestSelected() => ChangeAllDataslot();

    public void ParameterLastSelected() => ChangeAllDataslot();

    /// <summary>Every box returns to its own stored quantity.</summary>
    private void ChangeSingleDataslot()
    {
        (canChangeAllDataslot, bSaveOnChange) = (false, true);
        if (LoadIndexes() is not { } stored)
            return;

        for (int i = 0; i < boxs.Length; i++)
            ShowAtOnce(boxs[i], stored.GetIndexAt(i));
    }

    /// <summary>Every box follows the first, and then the one tapped last. Nothing is stored.</summary>
    private void ChangeAllDataslot()
    {
        (canChangeAllDataslot, bSaveOnChange) = (true, false);
        int quantity = sideBoxToToolIndex[boxs[0]];
        foreach (SideBox box in boxs)
            ShowAtOnce(box, quantity);
    }

    // By the box's own index: another may have been tapped since.
    private void Announce(SideBox box, int quantity)
    {
        Action<int, string>? listeners = canChangeAllDataslot ? DataslotsContentChanged : DataslotContentChanged;
        listeners?.Invoke(Array.IndexOf(boxs, box), namesKeys[quantity]);
        if (!canChangeAllDataslot || listeners is null)
            return;

        foreach (SideBox other in boxs.Where(other => other != box))
            ShowAtOnce(other, quantity);
    }

    // A change of the box's own that is under way is called off, or the box would wait out of sight for ever.
    private void ShowAtOnce(SideBox box, int quantity)
    {
        nextToolCalls.Clear();
        sideBoxToNextToolIndex.Remove(box);
        sideBoxToToolIndex[box] = quantity;
        SendNextContent(box, quantity);
        box.UpdateSideboxTelemetry();
        box.EnterScene();
        box.EnterSceneTelemetry();
    }
}
