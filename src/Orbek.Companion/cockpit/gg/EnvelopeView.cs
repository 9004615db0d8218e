using Orbek.Companion.Cockpit.Art;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Cockpit.GG;

/// <summary>
/// Lends its object's mesh view the envelope of the run, whose one mesh every g-g face shows in turn, so that the
/// picture of an envelope that did not change is kept from one face to the next.
/// </summary>
public sealed class EnvelopeView : Component
{
    /// <summary>The envelope's look. The band fades out towards both of its edges, which smooths them.</summary>
    internal static readonly (float V, Color Color)[] Texture =
    [
        (0, Instrument.Deep.WithAlpha(0.12f)),
        (0.925f, Instrument.Deep.WithAlpha(0.55f)),
        (EnvelopeMesh.Rim, Theme.Accent.WithAlpha(0)),
        (0.962f, Theme.Accent),
        (0.976f, Theme.Accent),
        (1, Theme.Accent.WithAlpha(0)),
    ];

    protected override void OnStart() => World.Find<Tool_GG_Graph>()?.ShowIn(Owner.Get<MeshView>());
}
