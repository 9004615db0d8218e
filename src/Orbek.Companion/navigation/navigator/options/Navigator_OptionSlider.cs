using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Options.Rows;

namespace Orbek.Companion.Navigation.Navigator.Options;

/// <summary>A row of the route options.</summary>
public abstract class Navigator_OptionSlider : OptionSlider
{
    protected static new Navigator_Options_Manager options => Navigator_Options_Manager.Instance;
}

/// <summary>The row of the route preference. A stored number that names none stands for the shortest.</summary>
public sealed class Option_RoutePreferences : Navigator_OptionSlider
{
    private const string FASTEST = "navigator_options_route_fastest";
    private const string BALANCED = "navigator_options_route_balanced";
    private const string SHORTEST = "navigator_options_route_shortest";

    protected override int Stored
    {
        get => options.GetRoutePreferences() is (0 or 1) and var preference ? preference : 2;
        set => options.SetRoutePreferences(value);
    }

    protected override string TextAt(int position) => Localization.Get(position switch
    {
        0 => FASTEST,
        1 => BALANCED,
        _ => SHORTEST,
    });
}
