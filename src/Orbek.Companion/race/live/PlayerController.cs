using Orbek.Companion.Link;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Race.Live;

/// <summary>Moves the bike's marker along the circuit's drawing; it is not seen until the bike has a place.</summary>
public sealed class PlayerController(SplineFollower followController) : Component
{
    public const string SplineTag = "LiveTrackSpline";

    private readonly MavrellBase mavrellInstance = MavrellSelector.GetInstance();

    protected override void OnStart() => followController.Target = World.FindByTag(SplineTag)?.Find<SplineShape>();

    protected override void OnFrame()
    {
        followController.Fraction = mavrellInstance.GetCurvilinearCoordinate();
        bool isPlaced = followController is { Target: not null, Fraction: >= 0 };
        Owner.Alpha = Easing.Towards(Owner.Alpha, isPlaced ? 1 : 0, FrameTime / Theme.Transition);
    }
}
