using Orbek.Maps.Routing;
using static Orbek.Maps.Routing.ManeuverKind;

namespace Orbek.Phone.Navigator;

/// <summary>What the navigator says and writes, in the language of its texts.</summary>
internal sealed class Phrasebook(PhoneTexts texts)
{
    private const double MetresPerFoot = 0.3048;

    public static Phrasebook Default { get; } = new(PhoneTexts.Default);

    /// <summary>As the speech programs name it.</summary>
    public string Language => texts.Code;

    public string GasStation => texts["voice_gasStation"];

    public string Rerouting => texts["voice_rerouting"];

    /// <param name="marcCode">Three letters; a language that the phone has no texts for is spoken in the first.</param>
    public static Phrasebook ForMarcCode(string marcCode) => new(PhoneTexts.ForMarcCode(PhoneTexts.Packed, marcCode));

    public string Reached(Maneuver stop) => texts[stop.Kind == Arrive ? "voice_arrived" : "voice_waypointReached"];

    /// <summary>Such as "Turn left".</summary>
    public string Caption(Maneuver maneuver) => Capitalised(Instruction(maneuver));

    /// <summary>Such as "In 300 metres, turn left onto Via Roma."; at 0 metres only what there is to do.</summary>
    public string Announcement(Maneuver maneuver, double metres, bool isImperial)
    {
        if (metres == 0)
            return $"{Caption(maneuver)}.";

        bool namesRoad = maneuver is { RoadName: not "", Kind: not (Ferry or SpeedCamera or Waypoint or Arrive) };
        return namesRoad
            ? texts.Format("voice_announcementOnto", Spoken(metres, isImperial), Instruction(maneuver), maneuver.RoadName)
            : texts.Format("voice_announcement", Spoken(metres, isImperial), Instruction(maneuver));
    }

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    // Nothing is announced from so far away that it would take kilometres or miles.
    private string Spoken(double metres, bool isImperial)
    {
        (double count, int step, string unit) = isImperial
            ? (metres / MetresPerFoot, 100, "voice_feet")
            : (metres, 50, "voice_metres");
        return texts.Format(unit, Math.Max(1, Math.Round(count / step)) * step);
    }

    private string Instruction(Maneuver maneuver) =>
        maneuver is { Kind: Roundabout, Exit: var exit } && texts.Find($"voice_exit{exit}") is { } ordinal
            ? texts.Format("voice_RoundaboutExit", ordinal)
            : texts[$"voice_{maneuver.Kind}"];
}
