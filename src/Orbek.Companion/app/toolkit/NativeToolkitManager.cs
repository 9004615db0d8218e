using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Hosting;
using Orbek.Engine.Input;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.App.Toolkit;

/// <summary>The app's way to the phone's toolkit (documents, settings, mail, alerts) and to its navigator.</summary>
public sealed partial class NativeToolkitManager : SingleInstance<NativeToolkitManager>
{
    /// <summary>The index of the button that the rider pressed in an alert, as the phone sent it.</summary>
    public event Action<string>? AlertButtonClicked;

    public event Action? OnKeyBackPressed;

    private NativeToolkitBindingAndroid RawBinding => field ??= new(World.Bridge, Log);

    /// <summary>The binding, after one more try to initialise it if that has failed so far.</summary>
    private NativeToolkitBindingAndroid Binding
    {
        get
        {
            if (!RawBinding.Initialized)
            {
                Log.Warning("[BindingManager] Binding was not Initialized");
                RawBinding.Init(Owner.Name);
            }

            return RawBinding;
        }
    }

    public void PresentPDFView(string url) => Binding.PresentPDFView(url);

    public void PresentSettingsView() => Binding.PresentSettingsView();

    public bool CanSendMail() => Binding.CanSendMail();

    public void PresentMailComposer(string subject, string recipient, string body, string attachmentPath) =>
        Binding.PresentMailComposer(subject, recipient, body, attachmentPath);

    /// <summary>The answer comes through <see cref="AlertButtonClicked"/>.</summary>
    public void ShowAlertWithTitleMessageAndButtons(string title, string message, string?[] buttons) =>
        Binding.ShowAlertWithTitleMessageAndButtons(title, message, buttons);

    /// <summary>Called by name from the phone's side.</summary>
    public void alertViewClickedButtonAtIndex(string buttonIndex) => AlertButtonClicked?.Invoke(buttonIndex);

    protected override void OnBecameInstance() => RawBinding.Init(Owner.Name);

    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.Escape))
            OnKeyBackPressed?.Invoke();
    }

    protected override void OnTeardown()
    {
        if (!IsInstance)
            return;

        ClearInstance();
        RawBinding.Dispose();
    }
}
