using Orbek.Engine.Drawing;

namespace Orbek.Engine.Kit;

/// <summary>The look: read at a glance in sunlight, worked with gloves. Lengths are canvas units.</summary>
public static class Theme
{
    /// <summary>Between the window's sides and a screen's content.</summary>
    public const float Margin = 60;

    /// <summary>Between neighbouring panels and controls.</summary>
    public const float Gap = 24;

    public const float Radius = 24;

    /// <summary>The side of a button; nothing to be touched is smaller than 96.</summary>
    public const float Target = 112;

    /// <summary>Seconds in which something appears or leaves.</summary>
    public const float Transition = 0.22f;

    public static readonly Color Ground = Color.FromHex(0x0B0E13);
    public static readonly Color Panel = Color.FromHex(0x161B23);
    public static readonly Color Line = Color.FromHex(0x2A313C);
    public static readonly Color Text = Color.FromHex(0xF2F4F7);
    public static readonly Color Muted = Color.FromHex(0x98A2B3);
    public static readonly Color Accent = Color.FromHex(0x19C8FF);
    public static readonly Color Good = Color.FromHex(0x2BD576);
    public static readonly Color Warning = Color.FromHex(0xFFD21F);
    public static readonly Color Bad = Color.FromHex(0xFF3B47);

    /// <summary>Laid over a screen while a dialog is in front of it.</summary>
    public static readonly Color Veil = Ground.WithAlpha(0.78f);

    public static readonly TextStyle Title = new(Typeface.Medium, 54, Text);
    public static readonly TextStyle Heading = new(Typeface.Medium, 46, Text);
    public static readonly TextStyle Body = new(Typeface.Regular, 38, Text);
    public static readonly TextStyle Caption = new(Typeface.Medium, 32, Muted);
    public static readonly TextStyle Hint = new(Typeface.Medium, 26, Muted);
    public static readonly TextStyle Figure = new(Typeface.Figures, 96, Text);
}
