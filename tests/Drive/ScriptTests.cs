/*
 * Runs the driver's text commands against a small screen laid over the whole app: a scrolling list
 * of thirty buttons, a disabled button and one that throws. The buttons of the list write their
 * row number to a shared list, which shows what a command really hit. The tests cover counting
 * among controls of one name, the wording of failures, and the end of a script when the app quits.
 */
using Orbek.Drive;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Tests.Drive;

public sealed class ScriptTests : IDisposable
{
    private readonly Journey journey = new();
    private readonly List<int> tapped = [];

    // A screen of the test's own, in front of the whole app.
    public ScriptTests() => journey.Driver.World.Add(
        Plate(Theme.Ground)
            .OnLayer(Layers.Keyboard + 1)
            .With(new TouchBlocker())
            .Holding(Row(
                Scroller(Column(Enumerable.Range(1, 30)
                    .Select(row => TextButton($"Row {row}", () => tapped.Add(row)).Named("Pick"))))
                    .Named("List"),
                Column(
                    TextButton("Locked", null).Named("Locked").Change<Button>(button => button.Interactable = false),
                    TextButton("Faulty", () => throw new InvalidOperationException("broken")).Named("Faulty")))));

    public void Dispose() => journey.Dispose();

    [Fact]
    public void Controls_are_counted_among_the_visible_ones_from_the_top()
    {
        // Every row is named Pick, so the number after the name selects among them. At first the
        // second is Row 2; the drag takes two rows off the top, which makes Row 3 the first; at
        // the end of the list Row 30 is the eighth visible one.
        journey.Do("tap Pick 2", "drag List 0 272", "tap Pick", "wheel List -100", "see Row 30", "hold Pick 0.5 8");

        Assert.Equal([2, 3, 30], tapped);
        Assert.DoesNotContain("Row 1", journey.Driver.Texts());
    }

    [Theory]
    [InlineData("jump", "no such command")]
    [InlineData("wait soon", "not a number")]
    [InlineData("key F1", "The keys are")]
    [InlineData("type hello", "No keyboard")]
    [InlineData("see Row 30", "No visible text")]
    [InlineData("tap Nothing", "not on the screen")]
    [InlineData("tap Pick 1.5", "whole numbers")]
    [InlineData("tap Locked", "disabled")]
    [InlineData("tap Faulty", "broken")]
    public void A_failure_names_its_line_and_reason(string command, string reason)
    {
        string message = Assert.Throws<DriveException>(() => journey.Do("# A comment", "", command)).Message;

        Assert.StartsWith($"commands:3: {command}", message);
        Assert.Contains(reason, message);
    }

    [Theory]
    [InlineData("wait 2")]
    [InlineData("tap Nothing")]
    [InlineData("see Nothing")]
    [InlineData("type Nothing")]
    public void The_script_ends_where_the_app_quits(string command)
    {
        World world = journey.Driver.World;
        // The app quits after one second, so tap, see and type must still be waiting for their
        // target then instead of having failed.
        world.Root.Add(new TouchBlocker()).CallAfter(1, world.Quit);

        // No command is called jump, so reaching it would throw. The script passes only if it
        // stops before that line.
        journey.Do(command, "jump");

        Assert.True(journey.Driver.HasQuit);
    }
}
