using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;

namespace Orbek.Companion.Race.Live;

/// <summary>The colours that the live views add to the <see cref="Theme"/>.</summary>
internal static class LiveColors
{
    /// <summary>Of a frozen lap time, and of a rider aid at work.</summary>
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    public static readonly Color Disconnected = Color.FromBytes(180, 0, 0);
    public static readonly Color Waiting = Color.FromBytes(180, 180, 0);

    public static readonly Color Faster = Theme.Good;

    /// <summary>Lighter than the theme's red, so that it can be read on <see cref="Brake"/>.</summary>
    public static readonly Color Slower = Color.FromHex(0xFF7A82);

    // Grounds, dark enough for every text that lies on them.
    public static readonly Color Accelerate = Color.FromHex(0x0A3F26);
    public static readonly Color Brake = Color.FromHex(0x5A1018);
    public static readonly Color NearLimit = Color.FromHex(0x453600);
}
