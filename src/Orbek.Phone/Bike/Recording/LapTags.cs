using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;

namespace Orbek.Phone.Bike.Recording;

/// <summary>
/// Hands out the date-and-time stamps that name logs and ideal-speed tables. Clocks repeat (summer time, a stepped
/// clock) and a stored lap keeps its tag even without a log, so every tag ever given is noted and never given again.
/// </summary>
internal sealed class LapTags(string dataFolder, IClock clock, Log log)
{
    private const long MostBytes = 16 << 20;

    private readonly string ledger = Path.Combine(dataFolder, "circuits", "tags.txt");

    private HashSet<string> Issued => field ??= ReadLedger();

    public long Next()
    {
        for (DateTimeOffset time = clock.Now; ; time = time.AddSeconds(1))
        {
            string text = time.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            long tag = long.Parse(text, CultureInfo.InvariantCulture);
            if (!Issued.Add(text) || File.Exists(TelemetryLog.PathOf(dataFolder, tag)))
                continue;

            log.TryWriting(ledger, () =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(ledger)!);
                File.AppendAllText(ledger, text + "\n");
            });
            return tag;
        }
    }

    private HashSet<string> ReadLedger()
    {
        HashSet<string> tags = [];
        if (!File.Exists(ledger))
            return tags;

        // A stamp a lap: a lifetime of racing takes a few megabytes. A larger ledger is kept aside and begun anew.
        if (log.IsTooLarge(ledger, MostBytes))
        {
            if (SafeFile.KeepDamaged(ledger))
                log.TryWriting(ledger, () => SafeFile.Write(ledger, ""));
            return tags;
        }

        log.TryReading(ledger, () => tags.UnionWith(File.ReadLines(ledger)));
        return tags;
    }
}
