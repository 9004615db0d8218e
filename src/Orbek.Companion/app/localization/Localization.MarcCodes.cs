/*
 * Turns the name of a system language into a three-letter code by a lookup in one fixed table. The
 * name must match an entry exactly, capitals included, and a name that the table lacks gives eng.
 * The result does not depend on the language chosen for the app's texts.
 */
namespace Orbek.Companion.App.Localization;

public static partial class Localization
{
    /// <summary>
    /// Where a language has two ISO 639-2 codes, the bibliographic one stands here: ger, not deu.
    /// Hugarian, SerboCroatian and Unknown give eng, just as a missing name would.
    /// </summary>
    private static readonly Dictionary<string, string> MarcCodes = new()
    {
        ["Afrikaans"] = "afr",
        ["Arabic"] = "ara",
        ["Basque"] = "baq",
        ["Belarusian"] = "bel",
        ["Bulgarian"] = "bul",
        ["Catalan"] = "cat",
        ["Chinese"] = "chi",
        ["ChineseSimplified"] = "chi",
        ["ChineseTraditional"] = "chi",
        ["Czech"] = "cze",
        ["Danish"] = "dan",
        ["Dutch"] = "dut",
        ["English"] = "eng",
        ["Estonian"] = "est",
        ["Faroese"] = "fao",
        ["Finnish"] = "fin",
        ["French"] = "fre",
        ["German"] = "ger",
        ["Greek"] = "gre",
        ["Hebrew"] = "heb",
        ["Hugarian"] = "eng",
        ["Hungarian"] = "hun",
        ["Icelandic"] = "ice",
        ["Indonesian"] = "ind",
        ["Italian"] = "ita",
        ["Japanese"] = "jpn",
        ["Korean"] = "kor",
        ["Latvian"] = "lav",
        ["Lithuanian"] = "lit",
        ["Norwegian"] = "nno",
        ["Polish"] = "pol",
        ["Portuguese"] = "por",
        ["Romanian"] = "rum",
        ["Russian"] = "rus",
        ["SerboCroatian"] = "eng",
        ["Slovak"] = "slo",
        ["Slovenian"] = "slv",
        ["Spanish"] = "spa",
        ["Swedish"] = "swe",
        ["Thai"] = "tha",
        ["Turkish"] = "tur",
        ["Ukrainian"] = "ukr",
        ["Unknown"] = "eng",
        ["Vietnamese"] = "vie",
    };

    /// <summary>The three-letter code by which the navigator's voice knows a system language.</summary>
    public static string getMarcCode(string name) => MarcCodes.GetValueOrDefault(name, "eng");
}
