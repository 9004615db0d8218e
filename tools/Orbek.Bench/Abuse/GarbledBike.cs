/*
 * Rebinds the methods of the bike's library object that return a double, so that until a set
 * moment on the world's clock a call may give NaN or an infinity, and otherwise what the earlier
 * binding gives.
 */
using Orbek.Companion.Link;
using Orbek.Engine.Bridge;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;
using Orbek.Phone.Bike;

namespace Orbek.Bench.Abuse;

/// <summary>Stands between the app and its bike, and on demand turns readings into no numbers.</summary>
internal sealed class GarbledBike
{
    private static readonly double[] Nonsense = [double.NaN, double.PositiveInfinity, double.NegativeInfinity];

    private readonly IClock clock = World.Current.Clock;
    /// <summary>
    /// A moment, not a length: Garble(5) at 12 s sets 17.
    /// </summary>
    private double garblesUntil;

    public GarbledBike(Random random)
    {
        JavaObject library = MavrellSelector.GetInstance().GetNativeObject()!;
        Bike = (VexelMavrell)library.Target;
        foreach (var method in typeof(VexelMavrell).GetMethods())
        {
            if (method.ReturnType != typeof(double) || method.IsSpecialName)
                continue;

            // Bound before the name is rebound, so that the lambda can still reach the real
            // reading.
            Func<double> read = library.Bind<Func<double>>(method.Name);
            library.Rebind(method.Name, () =>
                clock.Seconds < garblesUntil && random.Next(4) > 0 ? Nonsense[random.Next(Nonsense.Length)] : read());
        }
    }

    public VexelMavrell Bike { get; }

    /// <summary>Three readings in four, from now on.</summary>
    public void Garble(double seconds) => garblesUntil = clock.Seconds + seconds;
}
