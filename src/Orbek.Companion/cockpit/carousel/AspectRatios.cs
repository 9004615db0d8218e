namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>The window shapes, width over height, for which the cockpit has reference placements.</summary>
public static class AspectRatios
{
    public const float AR_4_3 = 4f / 3;
    public const float AR_3_2 = 1.5f;
    public const float AR_16_10 = 1.6f;
    public const float AR_16_9 = 16f / 9;
}
