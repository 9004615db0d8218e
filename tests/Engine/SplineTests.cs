/*
 * Checks a closed spline on its own, then through a shape that fits it into a box and a follower
 * that rides on it from another place in the object tree.
 */
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;

namespace Orbek.Tests.Engine;

public sealed class SplineTests
{
    /// <summary>
    /// The fractions are uneven, so a point's place in the list does not give its fraction. The
    /// last stretch, 0.75 to 1, leads back to the first point.
    /// </summary>
    private static readonly Spline Diamond =
        new([new(2, 0), new(0, 1), new(-2, 0), new(0, -1)], [0, 0.1f, 0.5f, 0.75f]);

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(0.1f, 0, 1)]
    [InlineData(0.875f, 1.25f, -0.625f)]
    [InlineData(1, 2, 0)]
    [InlineData(-0.5f, -2, 0)]
    public void It_meets_each_point_at_its_fraction_and_closes_smoothly(float fraction, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Diamond.PointAt(fraction));

    [Fact]
    public void A_follower_stays_on_a_shape_that_is_scaled_and_stands_elsewhere()
    {
        using var test = new TestWorld();
        var shape = new SplineShape { Spline = Diamond, Padding = 50 };
        var follower = new SplineFollower { Target = shape, Fraction = 0.1f };
        test.World.Add(Kit.Group().Sized(500, 900).Moved(300, 0).Scaled(0.5f).With(shape));
        test.World.Add(Kit.Group(Kit.Group().Sized(10, 10).With(follower)).Sized(80, 80).At(Anchor.TopLeft));

        test.Run(0.1);

        // Padding leaves 400 for a spline 4 wide, so (0, 1) lies 100 up; half scale and the move
        // give (300, 50).
        Assert.Equal(new Vector2(300, 50), follower.Owner.CanvasBounds.Centre);
    }
}
