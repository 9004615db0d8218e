namespace Orbek.Companion.App.Startup;

/// <summary>Takes the permission service's answers, on whatever thread they come.</summary>
public sealed class AndroidPermissionCallback(
    Action<string>? granted = null,
    Action<string>? denied = null,
    Action<string>? deniedForGood = null,
    Action<int, int, int>? recap = null)
{
    public Action<string>? OnPermissionGrantedAction => granted;

    public Action<string>? OnPermissionDeniedAction => denied;

    public Action<string>? OnPermissionDeniedAndDontAskAgainAction => deniedForGood;

    /// <summary>Gets the numbers of permissions granted, denied and denied for good.</summary>
    public Action<int, int, int>? OnPermissionRecapAction => recap;

    public void OnPermissionGranted(string name) => OnPermissionGrantedAction?.Invoke(name);

    public void OnPermissionDenied(string name) => OnPermissionDeniedAction?.Invoke(name);

    public void OnPermissionDeniedAndDontAskAgain(string name) =>
        (OnPermissionDeniedAndDontAskAgainAction ?? OnPermissionDeniedAction)?.Invoke(name);

    public void OnPermissionRecap(int grantedCount, int deniedCount, int deniedForGoodCount) =>
        OnPermissionRecapAction?.Invoke(grantedCount, deniedCount, deniedForGoodCount);
}
