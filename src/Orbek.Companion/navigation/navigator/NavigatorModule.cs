namespace Orbek.Companion.Navigation;

/// <summary>
/// A part of the navigator screen: it works with the phone's navigator and with the screen's view state.
/// </summary>
public abstract class NavigatorModule : Component
{
    protected static NativeToolkitManager Toolkit => NativeToolkitManager.Instance;

    protected static NavigatorStateController View => NavigatorStateController.Instance;
}
