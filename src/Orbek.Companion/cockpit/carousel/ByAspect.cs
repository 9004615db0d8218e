using static Orbek.Companion.Cockpit.Carousel.AspectRatios;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>A figure of the layout at the reference shapes. At 16:10 it jumps from fake to real.</summary>
public readonly record struct ByAspect(float x4_3, float x3_2, float x16_10Fake, float x16_10, float x16_9)
{
    /// <returns>Null for a shape in which the scene's own layout holds.</returns>
    public float? At(float aspect)
    {
        return aspect switch
        {
            < AR_4_3 or >= AR_16_9 => null,
            <= AR_3_2 => Between(AR_4_3, AR_3_2, x4_3, x3_2),
            < AR_16_10 => Between(AR_3_2, AR_16_10, x3_2, x16_10Fake),
            _ => Between(AR_16_10, AR_16_9, x16_10, x16_9),
        };

        float Between(float narrow, float wide, float from, float to) =>
            float.Lerp(from, to, (aspect - narrow) / (wide - narrow));
    }
}
