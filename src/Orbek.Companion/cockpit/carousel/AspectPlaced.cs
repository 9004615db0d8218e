using Orbek.Engine.Worlds;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>Moves its object, laid out for 16:9, to suit a narrower window, also when that is resized.</summary>
public abstract class AspectPlaced : LinkedElement
{
    public const float SCALE_4_3 = 0.8f, SCALE_3_2 = 0.9f, SCALE_16_10_FAKE = 1, SCALE_16_10 = 0.8f, SCALE_16_9 = 1;

    /// <summary>The carousel's line, about which everything that belongs to it is scaled.</summary>
    public const float Y_MAIN_BOX = -50;

    private static readonly ByAspect Scales = new(SCALE_4_3, SCALE_3_2, SCALE_16_10_FAKE, SCALE_16_10, SCALE_16_9);

    private Vector2? home;
    private float placedFor;

    protected abstract ByAspect InitializeXs();

    protected override void OnStart() => FollowWindow();

    protected override void OnLateFrame() => FollowWindow();

    /// <param name="aspect">The window's width over its height.</param>
    /// <param name="laidOut">Where the scene has put the object.</param>
    protected virtual void Place(float aspect, Vector2 laidOut) => InitializePositionAndScale(aspect, laidOut);

    protected void InitializePosition(float aspect, Vector2 laidOut) =>
        Owner.Position = laidOut with { X = InitializeXs().At(aspect) ?? laidOut.X };

    private void InitializePositionAndScale(float aspect, Vector2 laidOut)
    {
        float scale = Scales.At(aspect) ?? 1;
        InitializePosition(aspect, laidOut with { Y = float.Lerp(Y_MAIN_BOX, laidOut.Y, scale) });
        Owner.Scale = new Vector2(scale);
    }

    private void FollowWindow()
    {
        if (World.Display.Aspect != placedFor)
            Place(placedFor = World.Display.Aspect, home ??= Owner.Position);
    }
}
