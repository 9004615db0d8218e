namespace Orbek.Companion.Cockpit;

/// <summary>Lends its object's mesh to the envelope of the run.</summary>
public sealed class EnvelopeView : Component
{
    protected override void OnStart() => World.Find<Tool_GG_Graph>()?.ShowIn(Owner.Get<Mesh>());
}
