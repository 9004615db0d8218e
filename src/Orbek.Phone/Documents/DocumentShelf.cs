using System.Text.RegularExpressions;
using Orbek.Engine.Drawing;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;
using Orbek.Phone.Bike;

namespace Orbek.Phone.Documents;

/// <summary>The text sources of the documents that the menu opens, by the names of their PDF files.</summary>
public static partial class DocumentShelf
{
    private const string Include = "@include ";

    private static readonly PackedResources sources = new(typeof(DocumentShelf).Assembly);
    private static readonly PackedResources engine = new(typeof(World).Assembly);

    // In the order of the model numbers.
    private static readonly string[] manuals =
    [
        "Manuale_KVARA_MY2015.pdf",
        "Manuale_Tesmo_MY2015.pdf",
        "Manuale_KVARA_MY2017.pdf",
        "Manuale_Tesmo_MY2017.pdf",
        "Manuale_Zefra125.pdf",
        "Manuale_GORVATH900.pdf",
        "Manuale_MALVESSA900.pdf",
        "Manuale_Tesmo125.pdf",
        "Manuale_GORVATH900_Navi.pdf",
    ];

    /// <param name="fileName">The name of the PDF file.</param>
    /// <param name="language">
    /// The English name of the language, for the documents whose name does not say it; the instructions are named
    /// after theirs in the phone's texts.
    /// </param>
    /// <exception cref="FileNotFoundException">There is no such document.</exception>
    public static string Read(string fileName, string language)
    {
        PhoneTexts texts = PhoneTexts.In(language);
        return fileName switch
        {
            "legalnotes.pdf" => Source($"legal.{texts.Code}.md"),
            _ when Array.IndexOf(manuals, fileName) is >= 0 and var index =>
                Manual(Source($"manual.{texts.Code}.md"), BikeModel.Numbered(index + 1), texts),
            _ when InstructionsIn(fileName) is { } written => Source($"instructions.{written.Code}.md"),
            _ => throw new FileNotFoundException($"There is no document \"{fileName}\"."),
        };
    }

    private static PhoneTexts? InstructionsIn(string fileName) =>
        PhoneTexts.Languages.Select(PhoneTexts.In).FirstOrDefault(texts => texts["language_instructions"] == fileName);

    private static string Source(string name) => string.Join('\n', Packed(name).Split('\n').Select(line =>
        line.StartsWith(Include, StringComparison.Ordinal) ? SmallPrint(Packed(line[Include.Length..])) : line));

    // Licences are plain text, wrapped for a terminal: each paragraph becomes one block, whatever its lines begin with.
    private static string SmallPrint(string licence) => string.Join(
        '\n',
        ParagraphBreaks().Split(licence.Trim()).Select(text => "> " + Blanks().Replace(text, " ")));

    /// <summary>A blank line, a line of dashes, or the line break before a numbered clause.</summary>
    [GeneratedRegex(@"\n[-\s]*\n|\n(?= *\d\. )")]
    private static partial Regex ParagraphBreaks();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();

    private static string Packed(string name) =>
        (sources.ReadText("Documents/" + name) ?? engine.ReadText(name) ?? throw new FileNotFoundException(name))
        .ReplaceLineEndings("\n");

    private static string Manual(string template, BikeModel model, PhoneTexts texts)
    {
        var numbers = new NumberFormatInfo { NumberDecimalSeparator = texts["language_decimalSeparator"] };
        (string Name, object Value)[] figures =
        [
            ("name", model.Name),
            ("cylinders", model.Cylinders),
            ("displacement", model.DisplacementCc),
            ("power", model.PowerKw),
            ("powerRpm", model.PowerRpm),
            ("torque", model.TorqueNm),
            ("torqueRpm", model.TorqueRpm),
            ("idle", model.IdleRpm),
            ("redline", model.RedlineRpm),
            ("mass", model.MassKg),
            ("topSpeed", model.TopSpeedKmh),
            ("lean", model.MaxLeanDegrees),
            ("braking", model.BrakingG),
            ("gears", string.Join('\n', Enumerable.Range(1, model.Gears).Select(GearRow))),
        ];
        return figures.Aggregate(
            template, (text, figure) => text.Replace($"{{{figure.Name}}}", Convert.ToString(figure.Value, numbers)));

        string GearRow(int gear) => $"{gear} | {Figures.Format(model.GearSpeedKmh(gear))} km/h";
    }
}
