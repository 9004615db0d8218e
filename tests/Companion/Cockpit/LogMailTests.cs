/*
 * Checks that asking to mail a trip log sends nothing until it is confirmed, using a phone that
 * records the mails it is handed.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Cockpit.Trip;
using Orbek.Engine.Storage;
using Orbek.Phone.Toolkit;

namespace Orbek.Tests.Companion.Cockpit;

public sealed class LogMailTests
{
    [Fact]
    public void Only_the_log_whose_mailing_was_confirmed_is_attached()
    {
        using var test = new TestWorld();
        var phone = new MailingPhone();
        test.World.Bridge.Register(NativeToolkit.ClassName, () => phone);
        test.WithServices();
        string folder = Path.Combine(test.World.DataFolder, "Logs");
        string[] logs = [Path.Combine(folder, "1.txt"), Path.Combine(folder, "2.txt")];
        // Written before the scene loads, so that the scene finds two logs to list.
        Array.ForEach(logs, log => SafeFile.Write(log, "log"));
        test.World.Catalog.LoadScene(TripComputerScene.Scene.Name);
        test.Run(0.5);
        UIFilesTableViewCell[] rows = [.. test.World.Root.AllBelow<UIFilesTableViewCell>()];

        rows[0].MailButtonWasPressed();
        // The refusal has to drop the first log, so the confirmation that follows it sends
        // nothing.
        rows[0].Post(NotificationsNames.TripComputerFilesEmailRefused);
        rows[0].Post(NotificationsNames.TripComputerFilesEmailConfirmed);
        rows[1].MailButtonWasPressed();
        rows[1].Post(NotificationsNames.TripComputerFilesEmailConfirmed);

        Assert.Equal([("Orbek telemetry", "", logs[1])], phone.Mails);
    }

    /// <summary>
    /// Implements no interface, so the bridge can reach these methods only by name; renaming one
    /// would cut it off.
    /// </summary>
    private sealed class MailingPhone
    {
        public List<(string Subject, string Recipient, string Attachment)> Mails { get; } = [];

        public bool initialize(string manager) => true;

        public bool canSendMail() => true;

        public void presentMailComposer(string subject, string recipient, string body, string attachmentPath) =>
            Mails.Add((subject, recipient, attachmentPath));
    }
}
