namespace Orbek.Companion.Navigation;

/// <summary>A row of the route options. It sits on the row, whose slider it follows and whose last text is its value.</summary>
public abstract class Navigator_OptionSlider : Component
{
    protected static Navigator_Options_Manager options => Navigator_Options_Manager.Instance;

    protected Slider mySlider => field ??= Owner.AllBelow<Slider>().Single();

    protected Label myValue => field ??= Owner.AllBelow<Label>().Last();

    public void OptionChanged() => UpdateOption();

    /// <summary>Shows the stored value.</summary>
    protected abstract void InitializeElement();

    /// <summary>Shows and stores the value that the slider has been moved to.</summary>
    protected abstract void UpdateOption();

    protected sealed override void OnStart() => InitializeElement();
}

/// <summary>The row of the route preference: fastest, balanced or shortest.</summary>
public sealed class Option_RoutePreferences : Navigator_OptionSlider
{
    private const string FASTEST = "navigator_options_route_fastest";
    private const string BALANCED = "navigator_options_route_balanced";
    private const string SHORTEST = "navigator_options_route_shortest";

    protected override void InitializeElement() => Show(options.GetRoutePreferences());

    protected override void UpdateOption() => options.SetRoutePreferences(Show((int)mySlider.Value));

    private int Show(int preference)
    {
        (int position, string key) = preference switch
        {
            0 => (0, FASTEST),
            1 => (1, BALANCED),
            _ => (2, SHORTEST),
        };
        (mySlider.Value, myValue.Text) = (position, Localization.Get(key));
        return position;
    }
}
