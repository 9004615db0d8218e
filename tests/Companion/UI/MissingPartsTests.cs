/*
 * Checks that ReportMissing logs the label of a part that is null or was never added to the world,
 * in the order given, and passes over one that is merely inactive.
 */
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;

namespace Orbek.Tests.Companion.UI;

public sealed class MissingPartsTests
{
    [Fact]
    public void Only_parts_that_never_reached_the_screen_are_reported()
    {
        using var test = new TestWorld();
        // Both are out of sight, but only hidden is added to the world below, so being inactive
        // must not count as missing.
        ScreenObject hidden = Kit.Panel().Inactive(), forgotten = Kit.Panel();
        test.World.Add(hidden);
        List<string> lines = [];
        test.World.Log.Written += entry => lines.Add(entry.Text);

        test.World.Log.ReportMissing(
            (hidden, "hidden"),
            (hidden.Get<Box>(), "hidden box"),
            (forgotten, "object"),
            (forgotten.Get<Box>(), "box"),
            (new Box(), "loose box"),
            (null, "nothing"));

        Assert.Equal(["object", "box", "loose box", "nothing"], lines);
    }
}
