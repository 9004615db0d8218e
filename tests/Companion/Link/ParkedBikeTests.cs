/*
 * Checks when the parked position reaches its file and when it is only held in memory. Follow
 * stores the first position it gets and remembers later ones, SaveLast writes the remembered one,
 * and Save writes at once. Stored reads back what is in the world's data folder, so deleting the
 * file between calls shows whether the next call really wrote.
 */
using Orbek.Companion.App.Records;
using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class ParkedBikeTests
{
    [Fact]
    public void The_first_position_followed_is_stored_at_once_and_the_last_only_when_asked()
    {
        using var test = new TestWorld();
        var parked = new ParkedBike();
        Assert.Null(ParkedBike.Stored);

        parked.Follow(null);
        Assert.Null(ParkedBike.Stored);
        parked.Follow(At(45, 9));
        parked.Follow(At(45.5f, 9.5f));
        parked.Follow(null);
        // The vector holds longitude first, the reverse of At. The null followed last does not
        // wipe the remembered 45.5, 9.5, which SaveLast writes below.
        Assert.Equal(new Vector2(9, 45), ParkedBike.Stored!.GetLongLat());

        File.Delete(Path.Combine(test.World.DataFolder, GpsSerializedData.FILE_NAME));
        parked.SaveLast();
        Assert.Equal(new Vector2(9.5f, 45.5f), ParkedBike.Stored!.GetLongLat());

        // What was stored last is not written again.
        File.Delete(Path.Combine(test.World.DataFolder, GpsSerializedData.FILE_NAME));
        parked.SaveLast();
        Assert.Null(ParkedBike.Stored);
    }

    [Fact]
    public void A_save_replaces_the_stored_position_and_one_without_a_position_keeps_it()
    {
        using var test = new TestWorld();
        var parked = new ParkedBike();

        parked.Save(At(-33.8f, 18.5f));
        parked.Save(null);
        Assert.Equal(new Vector2(18.5f, -33.8f), ParkedBike.Stored!.GetLongLat());

        parked.Save(At(44, 11));
        parked.SaveLast();
        Assert.Equal(new Vector2(11, 44), ParkedBike.Stored!.GetLongLat());
    }

    private static GeoPosition At(float latitude, float longitude) => new() { latitude = latitude, longitude = longitude };
}
