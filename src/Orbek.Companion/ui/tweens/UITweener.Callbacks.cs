using Orbek.Engine.Hosting;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.UI.Tweens;

public abstract partial class UITweener
{
    private static readonly WorldLocal<UITweener?> finishing = new();

    private readonly HashSet<Action> oneShots = [];

    // The callbacks being run, set aside so that one added meanwhile waits for the next finish.
    private List<Action> running = [];

    /// <summary>The tween whose finish callbacks are running. Another that finishes meanwhile skips its own.</summary>
    public static UITweener? current => finishing.Value;

    /// <summary>Called whenever a <see cref="Style.Once"/> tween reaches either end.</summary>
    public List<Action> onFinished { get; set; } = [];

    public void SetOnFinished(Action callback, bool oneShot = false)
    {
        onFinished.Clear();
        AddOnFinished(callback, oneShot);
    }

    public void AddOnFinished(Action callback, bool oneShot = false)
    {
        onFinished.Add(callback);
        if (oneShot)
            oneShots.Add(callback);
        else
            oneShots.Remove(callback);
    }

    public void RemoveOnFinished(Action callback)
    {
        onFinished.Remove(callback);
        running.Remove(callback);
    }

    private void RunFinishCallbacks()
    {
        if (current is not null || onFinished.Count == 0)
            return;

        finishing.Value = this;
        (running, onFinished) = (onFinished, []);
        foreach (Action callback in running.ToArray().Where(running.Contains))
        {
            if (oneShots.Remove(callback))
                running.Remove(callback);

            Log.Guard(callback);
        }

        onFinished.AddRange(running.Except(onFinished).ToArray());
        running = [];
        finishing.Value = null;
    }
}
