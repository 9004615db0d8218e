using Orbek.Engine.Hosting;

namespace Orbek.Engine.Worlds;

/// <summary>
/// Work that may take longer than a frame: it runs on another thread and answers on the frame thread.
/// </summary>
public sealed class BackgroundWork(Log log)
{
    private readonly List<(Task Task, Action Answer)> jobs = [];
    private readonly CancellationTokenSource quitting = new();

    /// <summary>Cancelled when the app quits.</summary>
    public CancellationToken Quitting => quitting.Token;

    /// <summary>
    /// Starts <paramref name="work"/> and, at the start of a later frame, calls <paramref name="done"/> or
    /// <paramref name="failed"/>. A failure that nobody asks for is logged. Call it on the frame thread.
    /// </summary>
    public void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null) =>
        Track(Task.Run(work), done, failed);

    /// <inheritdoc cref="Run{T}"/>
    public void RunAsync<T>(Func<Task<T>> work, Action<T> done, Action<Exception>? failed = null) =>
        Track(Task.Run(work), done, failed);

    /// <summary>Blocks until all work started so far has ended: on a stepped clock, work then takes no time.</summary>
    public void WaitUntilIdle()
    {
        foreach (var (task, _) in jobs)
            Task.WaitAny(task);
    }

    internal void DeliverResults()
    {
        for (int i = 0, count = jobs.Count; i < count; i++)
        {
            var (task, answer) = jobs[i];
            if (!task.IsCompleted)
                continue;

            jobs.RemoveAt(i--);
            count--;
            log.Guard(answer);
        }
    }

    internal void Cancel() => quitting.Cancel();

    private void Track<T>(Task<T> task, Action<T> done, Action<Exception>? failed)
    {
        jobs.Add((task, Answer));

        void Answer()
        {
            if (task.IsCompletedSuccessfully)
                done(task.Result);
            else
                (failed ?? log.Exception)(task.Exception?.InnerException ?? new TaskCanceledException(task));
        }
    }
}
