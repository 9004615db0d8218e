using Orbek.Engine.Bridge;
using Orbek.Engine.Hosting;

namespace Orbek.Companion.App.Toolkit;

/// <summary>
/// The calls to the phone's toolkit and to its navigator, one wrapper for each Java method. While an object is missing,
/// its wrappers do nothing and give a fixed default.
/// </summary>
internal sealed partial class NativeToolkitBindingAndroid(JavaBridge bridge, Log log) : IDisposable
{
    public const string mavrellNativeClassName = "com.orbek.toolkit.NativeToolkit";
    public const string navigatorNativeClassName = "com.orbek.navigator.NativeToolkit";

    private JavaObject? mavrellNativeObject;
    private JavaObject? navigatorNativeObject;

    /// <summary>Both objects exist and have accepted their initialisation.</summary>
    public bool Initialized { get; private set; }

    /// <summary>
    /// Makes both objects anew and tells them the name of the screen object that takes their answers.
    /// </summary>
    public void Init(string manager)
    {
        mavrellNativeObject = bridge.Create(mavrellNativeClassName);
        navigatorNativeObject = bridge.Create(navigatorNativeClassName);
        if (mavrellNativeObject is null || navigatorNativeObject is null)
        {
            string missing = mavrellNativeObject is null ? mavrellNativeClassName : navigatorNativeClassName;
            log.Error($"Java class {missing} not found");
            return;
        }

        Initialized = mavrellNativeObject.Call<bool>("initialize", manager)
            && navigatorNativeObject.Call<bool>("initialize", manager);
    }

    public void Dispose() => mavrellNativeObject = null;

    public void PresentPDFView(string url) => mavrellNativeObject?.Call("presentPDFView", url);

    public void PresentSettingsView() => mavrellNativeObject?.Call("presentSettingsView");

    public void PresentMailComposer(string subject, string recipient, string body, string attachmentPath) =>
        mavrellNativeObject?.Call("presentMailComposer", subject, recipient, body, attachmentPath);

    public bool CanSendMail() => mavrellNativeObject?.Call<bool>("canSendMail") ?? false;

    public void ShowAlertWithTitleMessageAndButtons(string title, string message, string?[] buttons)
    {
        // Without the toolkit's class this is no phone, and there is nobody to show the alert.
        if (mavrellNativeObject is not null)
            bridge.CallStatic(mavrellNativeClassName, "showAlertWithTitleMessageAndButtons", title, message, buttons);
    }
}
