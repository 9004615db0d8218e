/*
 * Drives RaceViewButton and EngineSwitch with plain values and delegates in place of a bike, so
 * that each expected answer depends only on the values given before it.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class BikeButtonsTests
{
    [Fact]
    public void Each_change_of_the_race_view_button_asks_for_the_other_view_and_a_race_starts_from_its_value()
    {
        var button = new RaceViewButton();
        button.Reset(3);

        // The first 3 equals the value given to Reset and counts as no press; after it, a value
        // that differs from the one before is a press, in either direction.
        Assert.Equal([false, true, false, true, true], new[] { 3, 4, 4, 3, 0 }.Select(button.IsPressed));

        button.Reset(5);
        Assert.False(button.IsPressed(5));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Engine_off_is_told_once_and_the_bike_is_then_followed_where_the_rider_wants_it_found(
        bool findMyBike, int positionsRead)
    {
        using TestWorld test = new TestWorld().WithServices();
        Options_Manager.Instance.SetFindMyBike(findMyBike);
        int exit = 0, read = 0;
        var engine = new EngineSwitch(() => exit, () =>
        {
            read++;
            return new GeoPosition { latitude = 45, longitude = 9 };
        }, new ParkedBike());

        Assert.False(engine.Watch());
        exit = 1;
        Assert.Equal([true, false, false, false], Enumerable.Range(0, 4).Select(_ => engine.Watch()));
        // Of the four calls made while exit is 1, three read the position with the option on, and
        // none does with it off.
        Assert.Equal(positionsRead, read);
        Assert.Equal(findMyBike, ParkedBike.Stored is not null);

        // A race that starts forgets it: a request still pending is told again.
        engine.Reset();
        Assert.True(engine.Watch());
    }
}
