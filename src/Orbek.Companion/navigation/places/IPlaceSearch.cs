namespace Orbek.Companion.Navigation.Places;

/// <summary>Whoever announces a finished search on the bus; the place list reads the places from it.</summary>
public interface IPlaceSearch
{
    /// <summary>Nearest first.</summary>
    MapQueries_Place[] GetQueryResult();
}
