using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Navigation.Navigator.Route;

/// <summary>Tells the rider for a few seconds why his search has ended without a route.</summary>
public sealed class NoRouteNotice : Component
{
    private const double Seconds = 5;

    private double shownUntil;

    public bool IsWanted => World.RealTime < shownUntil;

    public void Show() => shownUntil = World.RealTime + Seconds;
}
