using Orbek.Companion.App.Records;
using Orbek.Companion.App.Toolkit;
using Orbek.Companion.Tracks;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Navigation.Navigator;

/// <summary>
/// A part of the navigator screen: it works with the phone's navigator and with the screen's view state.
/// </summary>
public abstract class NavigatorModule : Component
{
    protected static NativeToolkitManager Toolkit => NativeToolkitManager.Instance;

    protected static NavigatorStateController View => NavigatorStateController.Instance;

    /// <summary>A new record stands in for one that is missing or cannot be read.</summary>
    protected static T Restore<T>(string fileName)
        where T : class, IStoredRecord, new()
    {
        T? stored = null;
        TrackFiles.Try("read", fileName, () => stored = SaveLoad.Load<T>(fileName));
        return stored ?? new T();
    }
}
