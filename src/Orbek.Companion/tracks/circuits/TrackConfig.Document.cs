/*
 * Keeps a circuit's names, reference level and sectors as one JSON document under ConfigName in
 * the settings. Deserialize prefers the stored document and falls back to the packed one, then
 * copies over whatever fields it can read. Serialize writes the present values back, but does
 * nothing until a document has been loaded.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Tracks.Circuits;

// The setup as a JSON document in the settings store, with a packed default behind it.
public sealed partial class TrackConfig
{
    /// <summary>
    /// Written into each stored document, but compared on reading only for Vallelunga, so raising
    /// it does not by itself discard older setups.
    /// </summary>
    private const int DocumentVersion = 2;
    private static readonly string LogRule = new('-', 59);

    private string atlasName = "";
    private bool isLoaded;

    public void Serialize()
    {
        // Storing a setup that was never loaded would replace the rider's sectors by none.
        if (!isLoaded)
            return;

        Log.Info(LogRule);
        Log.Info($"[TrackConfig]: serializing {ConfigName}");
        var document = new JsonObject
        {
            ["version"] = DocumentVersion,
            ["atlas"] = atlasName,
            ["name"] = TrackName,
            ["country"] = TrackCountry,
            ["r_grivo"] = ReferenceGrivo,
            ["sectors"] = new JsonArray([.. sectorsInfo.Select(ToJson)]),
        };
        World.Current.Settings.SetString(ConfigName, document.ToJsonString());
        Log.Info($">>>> stored on persistent storage key {ConfigName}");
        Log.Info(LogRule);
    }

    /// <summary>
    /// The notification goes out even when neither document can be read; names, sectors and
    /// isLoaded then stay as they were.
    /// </summary>
    public void Deserialize()
    {
        Log.Info(LogRule);
        Log.Info($"[TrackConfig]: deserializing {ConfigName}");
        if ((StoredDocument() ?? PackedDocument()) is { } document)
        {
            // Each field falls back alone: one that is missing or of the wrong type keeps its
            // present value and does not spoil the rest.
            atlasName = Text(document["atlas"]) ?? atlasName;
            TrackName = Text(document["name"]) ?? TrackName;
            TrackCountry = Text(document["country"])?.ToLowerInvariant() ?? TrackCountry;
            ReferenceGrivo = (int?)Number(document["r_grivo"]) ?? ReferenceGrivo;
            if (document["sectors"] is JsonArray sectors)
                ReadSectors(sectors);

            isLoaded = true;
        }

        Log.Info(LogRule);
        this.Post(DeserializationDidFinishedNotification);
    }

    /// <summary>
    /// Holds the rider's own values, not the clamped totals of GetLumbo and GetGrivo, so a changed
    /// reference level does not alter what was chosen.
    /// </summary>
    private static JsonObject ToJson(SectorInfo sector) =>
        new() { ["t_start"] = sector.sectorStart, ["lumbo"] = sector.Lumbo, ["grivo"] = sector.Grivo };

    /// <summary>
    /// An entry that is not an object still becomes a sector, with zeros, so the sectors after it
    /// keep their index.
    /// </summary>
    private static SectorInfo ToSector(JsonObject? sector) => new(
        sectorNumber: 0,
        Number(sector?["t_start"]) ?? 0,
        (int)(Number(sector?["lumbo"]) ?? 0),
        (int)(Number(sector?["grivo"]) ?? 0));

    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>
    /// A number too large for a float can read as infinity; it counts as missing, like a string
    /// does.
    /// </summary>
    private static float? Number(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out float number) && float.IsFinite(number) ? number : null;

    private static JsonObject? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            // A repeated key fails here as a JsonException and is treated like other damage,
            // rather than surfacing when the object is first read.
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(text, documentOptions: strict) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void ReadSectors(JsonArray sectors)
    {
        // Sector checks an index against this count before it reads the array; at 0 every lookup
        // gives null, and the user values read as 0.
        SectorsCount = sectors.Count;
        if (SectorsCount > 0)
            sectorsInfo = [.. sectors.Select(sector => ToSector(sector as JsonObject))];
    }

    private JsonObject? StoredDocument()
    {
        JsonObject? document = Parse(World.Current.Settings.GetString(ConfigName, ""));

        // Vallelunga's sectors changed with version 2, so what was tuned before no longer fits them.
        bool isOutdated = TrackId == MenuFeatures.Circuits.VALLELUNGA && (Number(document?["version"]) ?? 0) <= 1;
        // For Vallelunga, version 1 or none (read as 0) gives null, so the packed default is used;
        // version 2 is kept.
        return isOutdated ? null : document;
    }

    private JsonObject? PackedDocument()
    {
        Log.Info(">>>>> Use default value for sectors");
        string? text = World.Current.Resources.ReadText($"Data/{ConfigName}");
        if (text is not null)
            Log.Info($">>>>> found {ConfigName} on Resources folder");

        return Parse(text);
    }
}
