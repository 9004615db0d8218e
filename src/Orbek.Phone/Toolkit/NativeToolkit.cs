namespace Orbek.Phone.Toolkit;

/// <summary>The phone's documents, Bluetooth settings, mail and alerts, done with the desktop's own programs.</summary>
public sealed class NativeToolkit(World world, SystemPrograms programs)
{
    public const string ClassName = "com.orbek.toolkit.NativeToolkit";

    private const string DocumentsFolder = "Documents";

    // The alert is a static method, so whom it answers cannot be kept in the object.
    private static readonly WorldLocal<string> appReceiver = new(() => "");

    private bool IsItalian => world.SystemLanguage == "Italian";

    public static void showAlertWithTitleMessageAndButtons(string title, string message, string?[] buttons) =>
        AlertDialog.Show(title, message, buttons, index => World.Current.Bridge.SendToApp(
            appReceiver.Value, "alertViewClickedButtonAtIndex", index.ToString(CultureInfo.InvariantCulture)));

    /// <param name="manager">The name of the screen object that takes the toolkit's answers.</param>
    public bool initialize(string manager)
    {
        appReceiver.Value = manager;
        return true;
    }

    /// <param name="url">The file name of one of the <see cref="DocumentShelf"/>'s documents.</param>
    public void presentPDFView(string url)
    {
        string path = Path.Combine(world.DataFolder, DocumentsFolder, Path.GetFileName(url));
        world.Background.RunAsync(
            () =>
            {
                SafeFile.Write(path, PdfTypesetter.Typeset(DocumentShelf.Read(url, IsItalian)));
                return programs.StartAnyAsync(DesktopPrograms.ToView(path));
            },
            UnlessStarted(
                ("No PDF viewer found", $"You will find the document here:\n{path}"),
                ("Nessun lettore PDF trovato", $"Trovi il documento qui:\n{path}")),
            failure =>
            {
                world.Log.Warning($"The document {path} was not written: {failure.Message}");
                Tell(
                    ("The document cannot be opened", "Orbek could not write it to its data folder. Try again in a moment."),
                    ("Impossibile aprire il documento", "Orbek non è riuscito a scriverlo nella sua cartella dei dati. Riprova tra un momento."));
            });
    }

    public void presentSettingsView() => world.Background.RunAsync(
        () => programs.StartAnyAsync(DesktopPrograms.ForBluetooth()),
        UnlessStarted(
            ("No Bluetooth settings found", "This computer has no Bluetooth panel that Orbek can open."),
            ("Impostazioni Bluetooth non trovate", "Orbek non trova un pannello Bluetooth su questo computer.")));

    public bool canSendMail() =>
        DesktopPrograms.ToMail("", "", "", "").Any(mail => programs.Find(mail.Program) is not null);

    public void presentMailComposer(string subject, string recipient, string body, string attachmentPath)
    {
        string path = Path.GetFullPath(attachmentPath);
        world.Background.RunAsync(
            () => programs.StartAnyAsync(DesktopPrograms.ToMail(subject, recipient, body, path)),
            UnlessStarted(
                ("No mail program found", $"You can attach the file yourself:\n{path}"),
                ("Nessun programma di posta trovato", $"Puoi allegare tu il file:\n{path}")));
    }

    private Action<bool> UnlessStarted((string, string) english, (string, string) italian) => started =>
    {
        if (!started)
            Tell(english, italian);
    };

    private void Tell((string Title, string Message) english, (string Title, string Message) italian)
    {
        var (title, message) = IsItalian ? italian : english;
        AlertDialog.Show(title, message, ["OK"]);
    }
}
