/*
 * Fills three labels with what the phone reports about the selected route. OnStart takes the
 * localized words and shows dashes, which stay until OnRouteSelected asks the phone for the time,
 * the length and the toll and writes them through the two string builders.
 */
using Orbek.Companion.App.Localization;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;

namespace Orbek.Companion.Navigation.Navigator.Route;

/// <summary>The summary of the selected route: its time, its length and whether it costs a toll.</summary>
public sealed class ShowDestinationModule(Label ttaText, Label lengthText, Label tollText) : NavigatorModule
{
    private const string freeRoadKey = "navigator_freeRoad", tollRoadKey = "navigator_tollRoad";
    private const string m_unknownInfoText = "--";

    private readonly TimeStringBuilder timeStringBuilder = new();
    private readonly DistanceStringBuilder distanceStringBuilder = new();

    public void OnRouteSelected()
    {
        // Taken anew for each route, since the rider may have changed his units since the last
        // one.
        distanceStringBuilder.OnUnitDistanceChanged();
        int seconds = Toolkit.GetSelectedRouteTTA();
        // A negative time is caught here because TimeStringBuilder has no case for it;
        // DistanceStringBuilder writes its own dashes for a negative length.
        ttaText.Text = seconds < 0 ? m_unknownInfoText : timeStringBuilder.GetTimeText(seconds);
        lengthText.Text = distanceStringBuilder.GetDistanceText(Toolkit.GetSelectedRouteLength());

        bool hasToll = Toolkit.IsSelectedTollRoute();
        tollText.Text = Localization.Get(hasToll ? tollRoadKey : freeRoadKey);
        tollText.Color = hasToll ? Theme.Warning : Theme.Text;
    }

    protected override void OnStart()
    {
        timeStringBuilder.OnLocalizationChanged();
        distanceStringBuilder.OnLocalizationChanged();
        ttaText.Text = lengthText.Text = tollText.Text = m_unknownInfoText;
    }
}
