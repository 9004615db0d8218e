namespace Orbek.Companion.Link.Platform;

/// <summary>A platform whose readings are all zero.</summary>
public sealed class MavrellIOS : DetachedPlatform
{
    protected override double Draw(float lowest, float highest) => 0;
}
