using Orbek.Engine.Worlds;
using Orbek.Maps.Regions;

namespace Orbek.Phone.Navigator;

/// <summary>
/// Asks the region something off the frame thread. An answer to a question since replaced is dropped.
/// </summary>
internal sealed class LatestQuestion(World world)
{
    private object? open;

    public bool IsOpen => open is not null;

    public void Ask<T>(Func<Region, T> question, Action<T> answered)
    {
        object ticket = open = new object();
        LoadedRegion.Current.WhenReady(region => world.Background.Run(
            () => question(region),
            answer =>
            {
                if (open != ticket)
                    return;

                open = null;
                answered(answer);
            }));
    }

    public void Withdraw() => open = null;
}
