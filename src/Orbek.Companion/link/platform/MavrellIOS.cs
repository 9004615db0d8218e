namespace Orbek.Companion.Link;

/// <summary>A platform whose readings are all zero.</summary>
public sealed class MavrellIOS : DetachedPlatform
{
    protected override double Draw(float lowest, float highest) => 0;
}
