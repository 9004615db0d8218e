namespace Orbek.Companion.Link.Platform;

/// <summary>A platform whose readings are drawn at random on every call.</summary>
public sealed class MavrellPC : DetachedPlatform
{
    protected override double Draw(float lowest, float highest) =>
        float.Lerp(lowest, highest, Random.Shared.NextSingle());
}
