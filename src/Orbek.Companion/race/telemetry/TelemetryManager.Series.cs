/*
 * Fills the graph's series from the samples of the last load and writes each series' value at the
 * cursor into its dataslot. A finished load enters through LoadTelemetryToSeries for one lap or
 * LoadTelemetryToAllSeries for a set; later changes arrive through the events that Listen
 * attaches. Both paths fill a series before its slot reads it, because the value comes from what
 * the series then holds.
 */
using Orbek.Companion.Cockpit.Dataslots;

namespace Orbek.Companion.Race.Telemetry;

// Dataslot i drives series i: of one lap each shows a parameter of its own, of a set each shows a lap.
public sealed partial class TelemetryManager
{
    public required SideBox_Manager m_SideBox_Manager { get; init; }

    private SideBox[] m_Slots => m_SideBox_Manager.boxs;

    /// <summary>Leaves the series as it is when the load has no samples of that index.</summary>
    public void SetTelemetryParameterToSeries(string telemetryField, int seriesIndex, int dataIndex, string legendTxt)
    {
        // Null covers an index past the list, a log that gave no samples, and a load still
        // running, when the list is empty.
        if (m_TelemetryDataLists.ElementAtOrDefault(dataIndex) is { } samples)
            m_GraphManager.FillSeries(seriesIndex, samples, telemetryField, legendTxt);
    }

    public void SetTelemetryParameterToAllSeries(string telemetryField, string legendTxt)
    {
        // The slot index picks the log too: slot 2 draws log 2, so a log without samples leaves
        // only its own series unfilled.
        for (int i = 0; i < m_Slots.Length; i++)
            SetTelemetryParameterToSeries(telemetryField, i, i, legendTxt);
    }

    public void LoadTelemetryToSeries()
    {
        for (int i = 0; i < m_Slots.Length; i++)
            ShowInSlot(i, m_Slots[i].GetSideBoxType());
    }

    /// <summary>
    /// A set compares one parameter, and the first slot's decides which.
    /// </summary>
    public void LoadTelemetryToAllSeries() => ShowInAllSlots(m_Slots[0].GetSideBoxType());

    public void LoadDataslotValueAtIndex(int index, string toolName) =>
        m_Slots[index].SetSideBoxesValue(m_GraphManager.GetActualSeriesValue(index), toolName);

    private void LoadDataslotsValue()
    {
        for (int i = 0; i < m_Slots.Length; i++)
            LoadDataslotValueAtIndex(i, m_Slots[i].objectName.key);
    }

    private void ChangeDataslotValue(int index, string name) =>
        ShowInSlot(index, SideBox.GetNextSideBoxTypeWithName(name));

    /// <summary>
    /// The index is not used: a change made in one slot applies to the whole set.
    /// </summary>
    private void ChangeDataslotsValue(int index, string name) =>
        ShowInAllSlots(SideBox.GetNextSideBoxTypeWithName(name));

    private void UpdateSeries(int index) => m_GraphManager.ToggleSeries(index);

    private void ParameterParSelected() => LoadLastLapTimeTelemetryIfAny();

    // The compare button opens the lap list itself, and closing that starts the load.
    private void ParameterMineSelected() { }

    private void ShowInSlot(int index, string parameter)
    {
        string legend = m_GraphManager.CreateLegendName(parameter);
        // Field names are matched in upper case, while the legend is looked up with the name as
        // given. Index 0 is the single lap's log.
        SetTelemetryParameterToSeries(parameter.ToUpperInvariant(), index, dataIndex: 0, legend);
        LoadDataslotValueAtIndex(index, parameter);
    }

    private void ShowInAllSlots(string parameter)
    {
        SetTelemetryParameterToAllSeries(parameter.ToUpperInvariant(), m_GraphManager.CreateLegendName(parameter));
        for (int i = 0; i < m_Slots.Length; i++)
            LoadDataslotValueAtIndex(i, parameter);
    }

    /// <summary>
    /// Runs once the first load has been requested; Exit calls the counterpart.
    /// </summary>
    private void Listen()
    {
        m_Parameters.ParameterPar += ParameterParSelected;
        m_Parameters.ParameterMine += ParameterMineSelected;
        m_SideBox_Manager.DataslotContentChanged += ChangeDataslotValue;
        m_SideBox_Manager.DataslotsContentChanged += ChangeDataslotsValue;
        m_GraphManager.GraphOnDrag += LoadDataslotsValue;
        foreach (SideBox slot in m_Slots)
            slot.ToggleDataslotSelected += UpdateSeries;
    }

    private void StopListening()
    {
        m_SideBox_Manager.DataslotContentChanged -= ChangeDataslotValue;
        m_SideBox_Manager.DataslotsContentChanged -= ChangeDataslotsValue;
        m_GraphManager.GraphOnDrag -= LoadDataslotsValue;
        foreach (SideBox slot in m_Slots)
            slot.ToggleDataslotSelected -= UpdateSeries;
    }
}
