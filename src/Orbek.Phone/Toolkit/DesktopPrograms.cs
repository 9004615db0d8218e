namespace Orbek.Phone.Toolkit;

/// <summary>Which programs do the toolkit's jobs on each system, the best first. Paths are given in full.</summary>
internal static class DesktopPrograms
{
    public static Invocation[] ToView(string document) =>
        OperatingSystem.IsWindows() ? [new("explorer", document)]
        : OperatingSystem.IsMacOS() ? [new("open", document)]
        : [new("xdg-open", document), new("gio", "open", document), new("evince", document), new("okular", document)];

    public static Invocation[] ForBluetooth() =>
        OperatingSystem.IsWindows() ? [new("explorer", "ms-settings:bluetooth")]
        : OperatingSystem.IsMacOS() ? [new("open", "x-apple.systempreferences:com.apple.BluetoothSettings")]
        : [new("gnome-control-center", "bluetooth"), new("systemsettings", "kcm_bluetooth"), new("blueman-manager")];

    // Windows has no program that takes an attachment for whichever mail app is installed.
    public static Invocation[] ToMail(string subject, string recipient, string body, string attachment)
    {
        string[] to = recipient.Length > 0 ? ["mailto:" + Uri.EscapeDataString(recipient)] : [];
        return OperatingSystem.IsWindows() ? []
            : OperatingSystem.IsMacOS() ? [new("open", "-a", "Mail", attachment)]
            : [new("xdg-email", ["--utf8", "--subject", subject, "--body", body, "--attach", attachment, .. to])];
    }

    /// <param name="language">Its two-letter code.</param>
    /// <param name="volume">From 0 to 1.</param>
    public static Invocation[] ToSpeak(string sentence, string language, float volume)
    {
        // Road names come from the map file, and speech programs read commands from brackets and control characters.
        string text = string.Concat(sentence.Select(sign => sign is '[' or ']' || char.IsControl(sign) ? ' ' : sign));
        string[] synthesiser = ["-v", language, "-a", Whole(100 * volume), "--", text];
        return OperatingSystem.IsMacOS()
            ? [new("say", "--", FormattableString.Invariant($"[[volm {volume:0.00}]] {text}"))]
            :
            [
                new("espeak-ng", synthesiser),
                new("espeak", synthesiser),
                new("spd-say", "--wait", "--language", language, "--volume", Whole(100 * volume - 100), "--", text),
            ];

        static string Whole(float number) => ((int)number).ToString(CultureInfo.InvariantCulture);
    }
}
