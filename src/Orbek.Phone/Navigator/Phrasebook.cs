using static Orbek.Maps.ManeuverKind;

namespace Orbek.Phone.Navigator;

/// <summary>What the navigator says and writes, in English or Italian.</summary>
internal sealed class Phrasebook(bool isItalian)
{
    private const double MetresPerFoot = 0.3048;

    private static readonly (string, string)[] Ordinals =
    [
        ("first", "prima"), ("second", "seconda"), ("third", "terza"), ("fourth", "quarta"),
        ("fifth", "quinta"), ("sixth", "sesta"), ("seventh", "settima"), ("eighth", "ottava"),
    ];

    public static Phrasebook English { get; } = new(isItalian: false);

    public static Phrasebook Italian { get; } = new(isItalian: true);

    /// <summary>As the speech programs name it.</summary>
    public string Language => Pick(("en", "it"));

    public string GasStation => Pick(("Fuel station", "Distributore"));

    public string Rerouting => Pick(("Finding a new route.", "Ricalcolo il percorso."));

    public string Reached(Maneuver stop) => Pick(stop.Kind == Arrive
        ? ("You have arrived.", "Sei a destinazione.")
        : ("You have reached a waypoint.", "Hai raggiunto una tappa."));

    /// <summary>Such as "Turn left".</summary>
    public string Caption(Maneuver maneuver) => Capitalised(Instruction(maneuver));

    /// <summary>Such as "In 300 metres, turn left onto Via Roma."; at 0 metres only what there is to do.</summary>
    public string Announcement(Maneuver maneuver, double metres, bool isImperial)
    {
        if (metres == 0)
            return $"{Caption(maneuver)}.";

        bool namesRoad = maneuver is { RoadName: not "", Kind: not (Ferry or SpeedCamera or Waypoint or Arrive) };
        string road = namesRoad ? $" {Pick(("onto", "su"))} {maneuver.RoadName}" : "";
        return $"{Pick(("In", "Tra"))} {Spoken(metres, isImperial)}, {Instruction(maneuver)}{road}.";
    }

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    // Nothing is announced from so far away that it would take kilometres or miles.
    private string Spoken(double metres, bool isImperial)
    {
        (double count, int step, (string, string) unit) = isImperial
            ? (metres / MetresPerFoot, 100, ("feet", "piedi"))
            : (metres, 50, ("metres", "metri"));
        return FormattableString.Invariant($"{Math.Max(1, Math.Round(count / step)) * step} {Pick(unit)}");
    }

    private string Instruction(Maneuver maneuver) => Pick(maneuver.Kind switch
    {
        SlightLeft => ("bear left", "svolta leggermente a sinistra"),
        SlightRight => ("bear right", "svolta leggermente a destra"),
        Left => ("turn left", "svolta a sinistra"),
        Right => ("turn right", "svolta a destra"),
        SharpLeft => ("turn sharp left", "svolta tutto a sinistra"),
        SharpRight => ("turn sharp right", "svolta tutto a destra"),
        UTurnLeft or UTurnRight => ("make a U-turn", "fai inversione"),
        KeepLeft or MotorwayKeepLeft => ("keep left", "tieni la sinistra"),
        KeepMiddle => ("keep to the middle", "resta al centro"),
        KeepRight or MotorwayKeepRight => ("keep right", "tieni la destra"),
        EnterMotorwayLeft or EnterMotorwayRight => ("join the motorway", "entra in autostrada"),
        LeaveMotorwayLeft => ("take the exit on the left", "prendi l'uscita a sinistra"),
        LeaveMotorwayRight => ("take the exit on the right", "prendi l'uscita a destra"),
        Roundabout when maneuver.Exit >= 1 && maneuver.Exit <= Ordinals.Length => (
            $"at the roundabout, take the {Pick(Ordinals[maneuver.Exit - 1])} exit",
            $"alla rotonda prendi la {Pick(Ordinals[maneuver.Exit - 1])} uscita"),
        Roundabout => ("enter the roundabout", "entra nella rotonda"),
        Ferry => ("take the ferry", "prendi il traghetto"),
        SpeedCamera => ("speed camera", "autovelox"),
        Waypoint => ("you reach your waypoint", "raggiungi la tappa"),
        Arrive => ("you reach your destination", "arrivi a destinazione"),
        _ => ("go straight on", "prosegui dritto"),
    });

    private string Pick((string English, string Italian) texts) => isItalian ? texts.Italian : texts.English;
}
