namespace Orbek.Phone;

/// <summary>The text sources of the documents that the menu opens, by the names of their PDF files.</summary>
public static class DocumentShelf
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
    /// <param name="italian">For the documents whose name does not say the language.</param>
    /// <exception cref="FileNotFoundException">There is no such document.</exception>
    public static string Read(string fileName, bool italian)
    {
        string language = italian ? "it" : "en";
        return fileName switch
        {
            "manualeOrbek_eng_and.pdf" => Source("instructions.en.md"),
            "manualeOrbek_ita_and.pdf" => Source("instructions.it.md"),
            "legalnotes.pdf" => Source($"legal.{language}.md"),
            _ when Array.IndexOf(manuals, fileName) is >= 0 and var index =>
                Manual(Source($"manual.{language}.md"), BikeModel.Numbered(index + 1), italian),
            _ => throw new FileNotFoundException($"There is no document \"{fileName}\"."),
        };
    }

    // Licences are plain text: their own lines must not be taken for headings or lists.
    private static string Source(string name) => string.Join('\n', Packed(name).Split('\n').Select(line =>
        line.StartsWith(Include, StringComparison.Ordinal)
            ? string.Join('\n', Packed(line[Include.Length..]).Split('\n').Select(quoted => "> " + quoted))
            : line));

    private static string Packed(string name) =>
        (sources.ReadText("Documents/" + name) ?? engine.ReadText(name) ?? throw new FileNotFoundException(name))
        .ReplaceLineEndings("\n");

    private static string Manual(string template, BikeModel model, bool italian)
    {
        var numbers = new NumberFormatInfo { NumberDecimalSeparator = italian ? "," : "." };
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
            ("gears", string.Join('\n', Enumerable.Range(1, model.Gears).Select(g => $"{g} | {model.GearSpeedKmh(g):0} km/h"))),
        ];
        return figures.Aggregate(
            template, (text, figure) => text.Replace($"{{{figure.Name}}}", Convert.ToString(figure.Value, numbers)));
    }
}
