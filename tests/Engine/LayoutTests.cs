/*
 * Checks layout by adding objects to a test world, stepping it once and comparing the bounds,
 * sizes or hits that come out. Objects and window size are set before the step, because the
 * results are read after it. Canvas coordinates start at the centre, with y pointing up.
 */
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(1280, 720, 1920)]
    [InlineData(2520, 1080, 2520)]
    [InlineData(600, 900, 1440)]
    public void Anchors_follow_the_windows_shape(int pixelWidth, int pixelHeight, float canvasWidth)
    {
        ScreenObject corner = test.World.Add(Group().Sized(100, 50).At(Anchor.TopRight, -10, -20));
        test.World.Display.Resize(pixelWidth, pixelHeight);
        test.Step();

        // The canvas stays 1080 high, so the top edge is 540 - 20 = 520 in each case. A 1280 x 720
        // window gives 1280 * 1080 / 720 = 1920, while 600 x 900 is held at 1440 instead of 720.
        Assert.Equal(canvasWidth / 2 - 10, corner.CanvasBounds.Max.X, 0.01);
        Assert.Equal(520, corner.CanvasBounds.Max.Y, 0.01);
    }

    [Fact]
    public void A_row_shares_what_its_fixed_children_leave_and_skips_inactive_ones()
    {
        // Padding and two gaps leave 1000 - 80 - 20 = 900; the fixed 100 leaves 800, split 1 to 3
        // into 200 and 600. The inactive child takes neither width nor gap.
        ScreenObject row = test.World.Add(
            Row(Group().Wide(100), Group().Wide(500).Inactive(), Group(), Group().Wide(Length.Share(3)))
                .Spaced(10).Padded(40).Sized(1000, 200));
        test.Step();

        Assert.Equal(
            [
                new Rect(new(-460, -60), new(100, 120)),
                new Rect(new(-350, -60), new(200, 120)),
                new Rect(new(-140, -60), new(600, 120)),
            ],
            row.Children.Where(child => child.Active).Select(child => child.CanvasBounds));
    }

    [Theory]
    [InlineData("Short", 1)]
    [InlineData("One\n\nThree", 3)]
    [InlineData("These words are too many for one line", 2)]
    [InlineData("Averyveryveryveryveryveryverylongword", 2)]
    public void A_fitted_column_is_as_high_as_its_wrapped_text(string text, int lines)
    {
        ScreenObject column = test.World.Add(
            Column(Paragraph(text, Theme.Body), Group().Tall(100)).Padded(20).Sized(500, Length.Fit));
        test.Step();

        // 140 is the fixed child's 100 plus twice the padding of 20.
        Assert.Equal(lines * Theme.Body.LineHeight + Theme.Gap + 140, column.Size.Y, 0.01);
    }

    [Fact]
    public void Turning_is_counter_clockwise_and_hit_testing_follows_it()
    {
        ScreenObject needle = test.World.Add(
            Group().Sized(400, 20).Pivoted(Anchor.Left).Turned(90).Scaled(0.5f).With(new TouchBlocker()));
        test.Step();

        // Half of 400 reaches 200 up from the pivot, so 190 hits and 210 misses.
        Assert.Same(needle, test.World.Root.HitTest(new Vector2(0, 190)));
        Assert.Null(test.World.Root.HitTest(new Vector2(0, 210)));
        Assert.Null(test.World.Root.HitTest(new Vector2(190, 0)));
    }
}
