namespace Orbek.Companion.Race;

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

    public void SetMax(string text) => myMaxTxt.Text = text;

    public void SetMin(string text) => myMinTxt.Text = text;

    public void SetUnit(string key)
    {
        myLocalizedUnitTxt.key = key;
        objectUnit.Call(MESSAGE_LOCALIZE);
    }

    public void SetTextStatus(bool enable) =>
        myMaxTxt.Color = myMinTxt.Color = myUnitTxt.Color = enable ? EnabledTextColor : DisabledTextColor;

    protected override void OnCreate()
    {
        SetMax(GraphManager.legendEmptyTxt);
        SetMin(GraphManager.legendEmptyTxt);
        SetUnit(GraphManager.legendEmptyTxt);
    }
}
