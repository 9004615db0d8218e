using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;

namespace Orbek.Companion.Cockpit.Art;

/// <summary>What the faces of all gauges share.</summary>
internal static class Instrument
{
    /// <summary>The part of an arc or a bar that the value has not reached.</summary>
    public static readonly Color Track = Color.Lerp(Theme.Panel, Theme.Line, 0.45f);

    /// <summary>The colour with which a filling begins, on its way to the accent.</summary>
    public static readonly Color Deep = Color.FromHex(0x0A6CD6);

    public static readonly TextStyle Value = Theme.Figure.Sized(200);
    public static readonly TextStyle Unit = Theme.Heading.In(Theme.Muted);
    public static readonly TextStyle Numeral = new(Typeface.Figures, 42, Theme.Muted);
}
