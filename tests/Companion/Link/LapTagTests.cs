/*
 * Checks when LapTag asks for a lap's name and which names it keeps. IsDue both advances the wait
 * and answers, so every call in these loops counts as a quarter second.
 */
using Orbek.Companion.Link;
using Orbek.Companion.Tracks.Laps;

namespace Orbek.Tests.Companion.Link;

public sealed class LapTagTests
{
    [Fact]
    public void A_lap_is_named_once_a_second_after_its_crossing_and_the_name_before_is_the_closing_lap()
    {
        var tags = new LapTag();
        Assert.False(tags.IsDue(0.5f));

        int due = 0;
        for (long lap = 1; lap <= 3; lap++)
        {
            tags.Begin();
            int frames = 0;
            // Three refusals are counted; the fourth call completes the second and ends the loop.
            while (!tags.IsDue(0.25f))
                frames++;

            Assert.Equal(3, frames);
            tags.Take(lap * 100);
            due += Enumerable.Range(0, 20).Count(_ => tags.IsDue(0.25f));
        }

        Assert.Equal(0, due);
        Assert.Equal((300L, 200L), (tags.Current, tags.Previous));

        tags.Begin();
        tags.Reset();
        Assert.False(tags.IsDue(2));
        Assert.Equal((LapTime.NoTag, LapTime.NoTag), (tags.Current, tags.Previous));
    }
}
