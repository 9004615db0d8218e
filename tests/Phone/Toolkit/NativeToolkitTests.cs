/*
 * Drives the native toolkit through NativeToolkitManager and checks what reaches the rider, the
 * data folder or the mail program. Start builds a world whose toolkit looks for outside programs
 * in a temporary folder, registering the Java classes before the services that use them. A test
 * then makes its request, runs some frames so that the answer can arrive, and reads labels, files
 * or objects. xUnit creates the class anew for each case, so no case sees another's programs.
 */
using System.Runtime.Versioning;
using Orbek.Companion.App.Toolkit;
using Orbek.Engine.Drawing;
using Orbek.Phone.Documents;
using Orbek.Phone.Toolkit;

namespace Orbek.Tests.Phone.Toolkit;

public sealed class NativeToolkitTests : IDisposable
{
    /// <summary>
    /// Empty at first, which is why the document tests find no viewer; the mail test puts its
    /// script here.
    /// </summary>
    private readonly TempFolder programs = new();

    public void Dispose() => programs.Dispose();

    [Theory]
    [InlineData("manualeOrbek_eng_and.pdf", "F9")]
    [InlineData("manualeOrbek_ita_and.pdf", "Rotella")]
    [InlineData("legalnotes.pdf", "END OF TERMS AND CONDITIONS")]
    [InlineData("Manuale_KVARA_MY2015.pdf", "# Kvara 2015")]
    [InlineData("Manuale_Tesmo_MY2017.pdf", "# Tesmo K8 2017")]
    [InlineData("Manuale_Zefra125.pdf", "11.2 Nm")]
    [InlineData("Manuale_Tesmo125.pdf", "# Tesmo 125")]
    [InlineData("Manuale_GORVATH900_Navi.pdf", "# Gorvath 900 Navi")]
    public void Without_a_viewer_the_document_is_written_and_the_rider_told_where(string name, string content)
    {
        using TestWorld test = Start();
        NativeToolkitManager.Instance.PresentPDFView(name);
        test.Run(0.5);

        string path = Path.Combine(test.World.DataFolder, "Documents", name);
        // A PDF begins with these four bytes, so this tells a real document from plain text
        // written under that name.
        Assert.Equal("%PDF"u8, File.ReadAllBytes(path).AsSpan(..4));
        Assert.Contains(test.World.Root.AllBelow<Label>(), label => label.Text.EndsWith(path));
        Assert.Contains(content, DocumentShelf.Read(name, "English"));
        Assert.DoesNotContain("{", DocumentShelf.Read(name, "Italian"));
    }

    [Fact]
    public void Two_quick_requests_for_one_document_both_get_it()
    {
        using TestWorld test = Start();
        // No frame runs between the calls, so the later requests come in before the first has been
        // answered on screen.
        for (int i = 0; i < 4; i++)
            NativeToolkitManager.Instance.PresentPDFView("legalnotes.pdf");
        test.Run(0.5);

        Assert.DoesNotContain(test.World.Root.AllBelow<Label>(), label => label.Text.Contains("cannot be opened"));
    }

    [Theory]
    [InlineData(false, "Orbek could not write it to its data folder.")]
    [InlineData(true, "Another program is using its file. Try again in a moment.")]
    public void A_refusal_is_told_in_plain_words_and_asks_to_try_again_only_when_that_can_help(
        bool isHeld, string told)
    {
        using TestWorld test = Start();
        string documents = Path.Combine(test.World.DataFolder, "Documents");
        string path = Path.Combine(documents, "manualeOrbek_eng_and.pdf");
        // Two ways to make the write fail: a draft file held open without sharing, or a folder
        // that already occupies the document's own name. Only the first can pass by itself, so
        // only there may the rider be asked to try again.
        Directory.CreateDirectory(isHeld ? documents : path);
        using FileStream? holder = isHeld ? new FileStream(path + ".draft", FileMode.Create, FileAccess.Write, FileShare.None) : null;

        NativeToolkitManager.Instance.PresentPDFView("manualeOrbek_eng_and.pdf");
        test.Run(0.5);

        string[] texts = [.. test.World.Root.AllBelow<Label>().Select(label => label.Text)];
        Assert.Contains("The document cannot be opened", texts);
        Assert.Contains(told, texts);
        // The rider is told the reason, not the file name or path.
        Assert.DoesNotContain(texts, text => text.Contains("manualeOrbek_eng_and.pdf"));
        Assert.Equal(isHeld, texts.Any(text => text.Contains("Try again")));
    }

    [Fact]
    public void An_alert_answers_with_the_index_of_its_button_and_closes()
    {
        using TestWorld test = Start();
        List<string> answers = [];
        NativeToolkitManager.Instance.AlertButtonClicked += answers.Add;

        // The blank first text keeps its place in the count, so the OK button answers "1" and not
        // "0".
        NativeToolkitManager.Instance.ShowAlertWithTitleMessageAndButtons("Title", "Message", ["", "OK"]);
        test.Run(0.5);
        test.Tap(test.World.Find("AlertButton")!);
        test.Run(0.5);

        Assert.Equal(["1"], answers);
        Assert.Null(test.World.Find("Alert"));
    }

    [SkippableTheory]
    [SupportedOSPlatform("linux")]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void Mail_gets_its_texts_untouched_and_its_failure_is_told(int exitCode, bool isTold)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The stand-in for the mail program is a shell script.");
        using TestWorld test = Start();
        // Asserted before the script is installed, so that the change to true below can only come
        // from the program put in the folder.
        Assert.False(NativeToolkitManager.Instance.CanSendMail());
        // The script writes each argument on a line of its own, so reading the lines gives back
        // the argument list, and then exits with the code under test.
        File.WriteAllText(
            programs["mailer"], $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{programs["got"]}'\nexit {exitCode}\n");
        // The install command copies the script under the name the toolkit looks for and makes the
        // copy executable, which a file from WriteAllText is not.
        System.Diagnostics.Process.Start("install", [programs["mailer"], programs["xdg-email"]]).WaitForExit();

        Assert.True(NativeToolkitManager.Instance.CanSendMail());
        // A shell would run the parts in $( ) and backquotes and split at the semicolon. Arriving
        // unchanged, they show that each text is passed as one argument. The empty second text
        // adds nothing to the command line.
        NativeToolkitManager.Instance.PresentMailComposer("$(id); a b", "", "`id`", "/logs/a lap.txt");
        test.Run(0.1);

        Assert.Equal(
            ["--utf8", "--subject", "$(id); a b", "--body", "`id`", "--attach", "/logs/a lap.txt"],
            File.ReadAllLines(programs["got"]));
        Assert.Equal(isTold, test.World.Find("Alert") is not null);
    }

    /// <summary>
    /// The caller disposes the world, and that disposal also fails the test if a hook threw.
    /// </summary>
    private TestWorld Start()
    {
        var test = new TestWorld();
        test.World.Bridge.Register(NativeToolkitBindingAndroid.navigatorNativeClassName, () => new IdleNavigator());
        test.World.Bridge.Register(
            NativeToolkit.ClassName, () => new NativeToolkit(test.World, new SystemPrograms(programs.Path)));
        return test.WithServices();
    }

    private sealed class IdleNavigator
    {
        public bool initialize(string manager) => true;
    }
}
