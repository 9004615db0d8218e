namespace Orbek.Companion.Navigation;

/// <summary>
/// A part of the navigator screen: it works with the phone's navigator and with the screen's view state.
/// </summary>
public abstract class NavigatorModule : Component
{
    protected static NativeToolkitManager Toolkit => NativeToolkitManager.Instance;

    protected static NavigatorStateController View => NavigatorStateController.Instance;

    /// <summary>A file that cannot be written is logged, and keeps nobody from riding on.</summary>
    protected static void Store(IStoredRecord record, string fileName) =>
        TrackFiles.Try("write", fileName, () => SaveLoad.Save(record, fileName));
}
