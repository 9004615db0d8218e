using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Navigation.Places;

/// <summary>A row of the place list. The details popup reads the place and its distance from it.</summary>
public sealed class UIMapQueriesTableViewItem : UITableViewCell
{
    private const string Ellipsis = "...";

    private MapQueries_Place? place;
    private string placeDistanceWithUnit = "";
    private float fittedWidth;

    public Label? itemName { get; init; }

    public Label? itemAddress { get; init; }

    public Label? itemDistance { get; init; }

    public override string reuseIdentifier => GetReuseIdentifier();

    public static string GetReuseIdentifier() => nameof(UIMapQueriesTableViewItem);

    /// <summary>The text or, where it is wider than the element, as much of it as fits before three dots.</summary>
    public static string FixTextOverflow(Label element, string text)
    {
        string shown = text;
        for (int length = text.Length - 1; length >= 0 && !Fits(shown); length--)
        {
            if (!char.IsLowSurrogate(text[length]))
                shown = text[..length] + Ellipsis;
        }

        return shown;

        bool Fits(string candidate) => element.Style.Width(candidate) <= element.Owner.Size.X;
    }

    public void SetPlace(MapQueries_Place shown) => place = shown;

    public MapQueries_Place? GetPlace() => place;

    public string GetPlaceDistanceWithUnit() => placeDistanceWithUnit;

    public void UpdateView()
    {
        if (place is null)
            return;

        fittedWidth = Owner.Size.X;
        placeDistanceWithUnit = place.GetDistance() + unitToString(place.GetDistanceUnit());
        itemName?.Text = Fitted(itemName, place.GetName());
        itemAddress?.Text = Fitted(itemAddress, place.GetAddress());
        itemAddress?.Owner.Active = place.GetAddress().Length > 0;
        itemDistance?.Text = placeDistanceWithUnit;

        // A new row has no width until it has been laid out.
        string Fitted(Label element, string text) => fittedWidth > 0 ? FixTextOverflow(element, text) : text;
    }

    public void ItemSelected()
    {
        this.Post(NotificationsNames.MapPlaceDetails);
        this.Post(NotificationsNames.InvokeMapGasStationDetailsPopup);
    }

    protected override void OnLateFrame()
    {
        if (Owner.Size.X != fittedWidth)
            UpdateView();
    }

    // Rows are reused by later lists, so the word is the one of the place's own figure.
    private static string unitToString(CockpitFeatures.SpeedUnits unit) => " " + MeasureUnits.DistanceWord(unit);
}
