using Orbek.Companion.App.Records;
using Orbek.Companion.Cockpit;
using Orbek.Companion.Cockpit.Carousel;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Tests.Companion.Link;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;
using Gauges = Orbek.Companion.App.Vocabulary.CockpitFeatures.Names;

namespace Orbek.Tests.Companion.Cockpit;

/// <summary>The real cockpit scene over a dashboard whose readings the test sets.</summary>
internal sealed class CockpitRig : RaceRig
{
    public CockpitRig(Bikes model = Bikes.KVARA_MY2017)
        : this(new SetDashboard(), model)
    {
    }

    private CockpitRig(SetDashboard bike, Bikes model)
        : base(bike, model: model) => Bike = bike;

    public SetDashboard Bike { get; }

    public World World => Test.World;

    /// <summary>The names of the gauges that exist in the carousel.</summary>
    public string[] GaugesMade =>
        [.. Find<MainBox>().tools.SelectMany(slot => slot.Children).Select(gauge => gauge.Name)];

    public string TitleKey => Find<MainLabel>().toolName.key;

    public CockpitRig Open(Gauges gauge = Gauges.Speed)
    {
        SaveLoad.Save(new MainBox_Index((int)gauge), MainBox_Index.FILE_NAME);
        Settle();
        World.Catalog.LoadScene(CockpitScene.Scene.Name);
        Test.Step();
        return this;
    }

    public T Find<T>()
        where T : Component => World.Root.AllBelow<T>().Single();

    /// <summary>Runs one frame that is long enough for the link's smoothing to reach the readings.</summary>
    public void Settle() => Test.Step(0.11);
}
