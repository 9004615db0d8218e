/*
 * Does the app's requests for documents, Bluetooth settings and mail with programs of the desktop,
 * and shows its alerts. Writing files and starting programs is left to the world's background
 * runner, and UnlessStarted makes an alert of the result when no program could be started. Alerts
 * asked for by the app send the pressed button to the receiver that initialize stored, so
 * initialize has to come before such an answer.
 */
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;
using Orbek.Phone.Documents;

namespace Orbek.Phone.Toolkit;

/// <summary>The phone's documents, Bluetooth settings, mail and alerts, done with the desktop's own programs.</summary>
public sealed class NativeToolkit(World world, SystemPrograms programs)
{
    public const string ClassName = "com.orbek.toolkit.NativeToolkit";

    private const string DocumentsFolder = "Documents";

    // The alert is a static method, so whom it answers cannot be kept in the object.
    private static readonly WorldLocal<string> appReceiver = new(() => "");

    /// <summary>
    /// Made anew at each use, so a changed system language counts from the next text on.
    /// </summary>
    private PhoneTexts Texts => PhoneTexts.In(world.SystemLanguage);

    /// <summary>
    /// The index is sent as text and counts the empty buttons too: with "" and "OK", pressing OK
    /// sends "1". The receiver is read when the button is pressed, not when the alert is shown.
    /// </summary>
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
        // Only the file name is kept, so "a/b.pdf" is written as "b.pdf" in the documents folder
        // and not beneath another.
        string path = Path.Combine(world.DataFolder, DocumentsFolder, Path.GetFileName(url));
        PhoneTexts texts = Texts;
        world.Background.RunAsync(
            () =>
            {
                // The file must be written before a viewer is given its path.
                SafeFile.Write(path, PdfTypesetter.Typeset(DocumentShelf.Read(url, texts.Language)));
                return programs.StartAnyAsync(DesktopPrograms.ToView(path));
            },
            UnlessStarted("alert_noViewer_title", texts.Format("alert_noViewer_message", path)),
            failure =>
            {
                world.Log.Warning($"The document {path} was not written: {failure.Message}");
                Tell(
                    "alert_notWritten_title",
                    texts[SafeFile.IsHeldByAnotherProgram(failure) ? "alert_notWrittenYet_message" : "alert_notWritten_message"]);
            });
    }

    public void presentSettingsView() => world.Background.RunAsync(
        () => programs.StartAnyAsync(DesktopPrograms.ForBluetooth()),
        UnlessStarted("alert_noBluetooth_title", Texts["alert_noBluetooth_message"]));

    /// <summary>
    /// Only looks the programs up and starts none. The empty arguments do not matter, as just the
    /// program names are read. On Windows there are no choices, so the answer is false.
    /// </summary>
    public bool canSendMail() =>
        DesktopPrograms.ToMail("", "", "", "").Any(mail => programs.Find(mail.Program) is not null);

    public void presentMailComposer(string subject, string recipient, string body, string attachmentPath)
    {
        // Made absolute so that the mail program and the alert name the same file, whatever folder
        // the program works in.
        string path = Path.GetFullPath(attachmentPath);
        world.Background.RunAsync(
            () => programs.StartAnyAsync(DesktopPrograms.ToMail(subject, recipient, body, path)),
            UnlessStarted("alert_noMail_title", Texts.Format("alert_noMail_message", path)));
    }

    private Action<bool> UnlessStarted(string titleKey, string message) => started =>
    {
        if (!started)
            Tell(titleKey, message);
    };

    /// <summary>
    /// Passes no answer callback, so pressing OK closes the alert and sends the app nothing.
    /// </summary>
    private void Tell(string titleKey, string message) =>
        AlertDialog.Show(Texts[titleKey], message, [Texts["alert_ok"]]);
}
