using Orbek.Companion.Cockpit.Art;
using Orbek.Companion.Cockpit.GG;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Cockpit.Faces;

internal static partial class GaugeFaces
{
    private static ScreenObject GG() => Group(
            Group(
                    Drawn(GaugeArt.GGGrid),
                    Showing(new MeshView())
                        .Scaled(Tool_GG_Cursor.CONVERSION / Tool_GG_Graph.CONVERSION)
                        .With(new EnvelopeView()),
                    Drawn(GaugeArt.GGNumerals))
                .Moved(Tool_GG_Cursor.CENTER_X, Tool_GG_Cursor.CENTER_Y),
            Plate(Theme.Warning.WithAlpha(0.25f), Box.Round)
                .Sized(60, 60)
                .Moved(Tool_GG_Cursor.CENTER_X, Tool_GG_Cursor.CENTER_Y)
                .Holding(Plate(Theme.Warning, Box.Round).Sized(32, 32))
                .With(new Tool_GG_Cursor()))
        .Moved(-Tool_GG_Cursor.CENTER_X, 145 - Tool_GG_Cursor.CENTER_Y);
}
