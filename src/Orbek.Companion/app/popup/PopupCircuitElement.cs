using Orbek.Companion.App.Art;
using Orbek.Companion.App.Localization;
using Orbek.Companion.Link;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Popup;

/// <summary>A piece that tells of the circuit the rider has come near, and is left out of every other popup.</summary>
public abstract class PopupCircuitElement(ScreenObject piece) : PopupElement
{
    public sealed override void SetPopup(PopUps popup)
    {
        Circuits circuit = popup == PopUps.CircuitProximity
            ? MavrellSelector.GetInstance().GetProximityCircuit()
            : Circuits.NO_CIRCUIT;
        piece.Active = circuit != Circuits.NO_CIRCUIT;
        if (piece.Active)
            Show(circuit);
    }

    protected abstract void Show(Circuits circuit);
}

/// <summary>The circuit's name.</summary>
public sealed class PopupCircuitName(Label circuitName) : PopupCircuitElement(circuitName.Owner)
{
    protected override void Show(Circuits circuit) => circuitName.Text = circuit.ToString();
}

/// <summary>The flag of the circuit's nation.</summary>
/// <param name="flag">The picture.</param>
/// <param name="line">The line in which it stands.</param>
public sealed class PopupCountryFlag(Image flag, ScreenObject line) : PopupCircuitElement(line)
{
    protected override void Show(Circuits circuit) => flag.Picture = Flags.Of(GetNationFromCircuit(circuit));
}

/// <summary>The name of the circuit's nation.</summary>
public sealed class PopupCountryName(UILocalize localizedName) : PopupCircuitElement(localizedName.Owner)
{
    public static string KeyOf(Nations nation) => $"nation_{nation.ToString().ToLowerInvariant()}";

    protected override void Show(Circuits circuit) => ShowKey(localizedName, KeyOf(GetNationFromCircuit(circuit)));
}
