using Orbek.Companion.App.Localization;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>The two ends of one series' range, and its unit.</summary>
public sealed class GraphLegend : Component
{
    public const string MESSAGE_LOCALIZE = nameof(UILocalize.OnLocalize);

    public required ScreenObject objectMax { get; init; }

    public required ScreenObject objectMin { get; init; }

    public required ScreenObject objectUnit { get; init; }

    public required Color EnabledTextColor { get; init; }

    public required Color DisabledTextColor { get; init; }

    public Label myMaxTxt => objectMax.Get<Label>();

    public Label myMinTxt => objectMin.Get<Label>();

    public Label myUnitTxt => objectUnit.Get<Label>();

    private UILocalize myLocalizedUnitTxt => objectUnit.Get<UILocalize>();

    /// <summary>
    /// The rows that hold the texts, where they stand apart from their objects; they leave the stacks while the series
    /// shows nothing, so that every stack keeps its first row at its end of the range.
    /// </summary>
    public IReadOnlyList<ScreenObject> rows { get; init; } = [];

    public void SetMax(string text)
    {
        myMaxTxt.Text = text;
        ShowRows();
    }

    public void SetMin(string text)
    {
        myMinTxt.Text = text;
        ShowRows();
    }

    public void SetUnit(string key)
    {
        myLocalizedUnitTxt.key = key;
        objectUnit.Call(MESSAGE_LOCALIZE);
    }

    public void SetTextStatus(bool enable) =>
        myMaxTxt.Color = myMinTxt.Color = myUnitTxt.Color = enable ? EnabledTextColor : DisabledTextColor;

    private void ShowRows()
    {
        bool shows = myMaxTxt.Text != "" || myMinTxt.Text != "";
        foreach (ScreenObject row in rows)
            row.Active = shows;
    }

    protected override void OnCreate()
    {
        SetMax(GraphManager.legendEmptyTxt);
        SetMin(GraphManager.legendEmptyTxt);
        SetUnit(GraphManager.legendEmptyTxt);
    }
}
