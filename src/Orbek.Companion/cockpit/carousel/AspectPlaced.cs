namespace Orbek.Companion.Cockpit;

/// <summary>Moves its object, laid out for 16:9, to suit a narrower window, also when that is resized.</summary>
public abstract class AspectPlaced : LinkedElement
{
    public const float SCALE_4_3 = 0.8f, SCALE_3_2 = 0.9f, SCALE_16_10_FAKE = 1, SCALE_16_10 = 0.8f, SCALE_16_9 = 1;

    /// <summary>The carousel's line, about which everything that belongs to it is scaled.</summary>
    public const float Y_MAIN_BOX = -50;

    private static readonly ByAspect Scales = new(SCALE_4_3, SCALE_3_2, SCALE_16_10_FAKE, SCALE_16_10, SCALE_16_9);

    private Vector2? home;
    private float placedFor;

    /// <summary>While false, only its x changes.</summary>
    protected virtual bool ScalesWithCarousel => true;

    protected abstract ByAspect InitializeXs();

    protected override void OnStart() => Place();

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        float aspect = World.Display.Aspect;
        if (aspect == placedFor)
            return;

        placedFor = aspect;
        Vector2 laidOut = home ??= Owner.Position;
        float scale = ScalesWithCarousel ? Scales.At(aspect) ?? 1 : 1;
        Owner.Position = new Vector2(InitializeXs().At(aspect) ?? laidOut.X, float.Lerp(Y_MAIN_BOX, laidOut.Y, scale));
        Owner.Scale = new Vector2(scale);
    }
}
