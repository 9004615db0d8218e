using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Art;

/// <summary>How a model is presented: its name, what sets it apart from its namesakes, and its drawing.</summary>
public sealed record BikeStyle(Bikes Model, string Name, string Edition, Picture Picture)
{
    /// <summary>In the chooser's order: the faired bikes, the naked ones, the twins.</summary>
    public static IReadOnlyList<BikeStyle> All { get; } =
    [
        new(Bikes.KVARA_MY2017, "Kvara", "2017", BikeDrawings.Sport(Theme.Accent, Theme.Text)),
        new(Bikes.KVARA_MY2015, "Kvara", "2015", BikeDrawings.Sport(Theme.Bad, Theme.Text)),
        new(Bikes.ZEFRA_2015, "Zefra", "125", BikeDrawings.Sport(Theme.Text, Theme.Bad, isLight: true)),
        new(Bikes.TESMO_K8_MY2017, "Tesmo K8", "2017", BikeDrawings.Naked(Theme.Warning, Theme.Ground)),
        new(Bikes.TESMO_K8_MY2015, "Tesmo K8", "2015", BikeDrawings.Naked(Color.FromHex(0x4D7CFF), Theme.Text)),
        new(Bikes.TESMO_125, "Tesmo", "125", BikeDrawings.Naked(Theme.Good, Theme.Ground, isLight: true)),
        new(Bikes.GORVATH_900, "Gorvath", "900", BikeDrawings.Roadster(Color.FromHex(0xFF8A2B), Theme.Text)),
        new(Bikes.GORVATH_900_NAVI, "Gorvath", "900 Navi", BikeDrawings.Tourer(Color.FromHex(0xC9D1DC), Theme.Accent)),
        new(Bikes.MALVESSA_900, "Malvessa", "900", BikeDrawings.Supermoto(Color.FromHex(0xB26BFF), Theme.Text)),
    ];

    /// <summary>Null while no model is chosen.</summary>
    public static BikeStyle? Of(Bikes model) => All.FirstOrDefault(bike => bike.Model == model);
}
