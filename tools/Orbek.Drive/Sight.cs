using Orbek.Engine.Drawing;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Drive;

/// <summary>An object that the rider can see, and the part of the canvas on which it shows.</summary>
public readonly record struct Sight(ScreenObject Object, Rect Area)
{
    private const float Faintest = 0.05f;

    /// <summary>
    /// All that is active, not faded out, not clipped away and not under something opaque; top first.
    /// </summary>
    public static IEnumerable<Sight> Of(World world)
    {
        List<Sight> seen = [];
        Look(world.Root, world.Root.CanvasBounds, 1);
        return seen.OrderBy(sight => -MathF.Round(sight.Area.Centre.Y)).ThenBy(sight => sight.Area.Centre.X);

        void Look(ScreenObject o, Rect window, float alpha)
        {
            alpha *= o.Alpha;
            if (!o.Active || alpha < Faintest)
                return;

            Rect area = o.CanvasBounds.Intersect(window);
            if (alpha >= 1 && o.Rotation == 0 && o.Find<Box>() is { Enabled: true, Color.A: >= 1 })
                seen.RemoveAll(under => area.Contains(under.Area.Min) && area.Contains(under.Area.Max));

            if (!area.IsEmpty)
                seen.Add(new Sight(o, area));

            foreach (ScreenObject child in o.Children)
                Look(child, o.Clips ? area : window, alpha);
        }
    }
}
