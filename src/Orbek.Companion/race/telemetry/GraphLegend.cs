namespace Orbek.Companion.Race;

/// <summary>The two ends of one series' range, and its unit.</summary>
public sealed class GraphLegend : Component
{
    public required Label myMaxTxt { get; init; }

    public required Label myMinTxt { get; init; }

    public required Label myUnitTxt { get; init; }

    public required Color EnabledTextColor { get; init; }

    public required Color DisabledTextColor { get; init; }

    private UILocalize myLocalizedUnitTxt => myUnitTxt.Owner.Get<UILocalize>();

    public void SetMax(string text) => myMaxTxt.Text = text;

    public void SetMin(string text) => myMinTxt.Text = text;

    public void SetUnit(string key) => myLocalizedUnitTxt.Show(key);

    public void SetTextStatus(bool enable) =>
        myMaxTxt.Color = myMinTxt.Color = myUnitTxt.Color = enable ? EnabledTextColor : DisabledTextColor;

    protected override void OnCreate()
    {
        SetMax(GraphManager.legendEmptyTxt);
        SetMin(GraphManager.legendEmptyTxt);
        SetUnit(GraphManager.legendEmptyTxt);
    }
}
