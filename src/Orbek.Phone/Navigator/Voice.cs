using System.Diagnostics;
using Orbek.Engine.Worlds;
using Orbek.Phone.Toolkit;

namespace Orbek.Phone.Navigator;

/// <summary>
/// Speaks through the system's speech program, if it has one: a sentence at a time, and of those that wait the newest.
/// </summary>
internal sealed class Voice(World world, SystemPrograms programs)
{
    private CancellationTokenSource? speaking;
    private Invocation[]? waiting;

    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            HushIfSilent();
        }
    } = true;

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            HushIfSilent();
        }
    } = 1;

    private bool IsAudible => IsEnabled && Volume > 0;

    /// <param name="language">Its two-letter code.</param>
    public void Say(string sentence, string language)
    {
        if (!IsAudible)
            return;

        waiting = DesktopPrograms.ToSpeak(sentence, language, Volume);
        if (speaking is null)
            SpeakNext();
    }

    /// <summary>Breaks off what is being said and drops what waits.</summary>
    public void Hush()
    {
        waiting = null;
        speaking?.Cancel();
    }

    private void HushIfSilent()
    {
        if (!IsAudible)
            Hush();
    }

    private void SpeakNext()
    {
        speaking?.Dispose();
        speaking = null;
        if (waiting is not { } choices)
            return;

        (waiting, speaking) = (null, new CancellationTokenSource());
        CancellationToken hushed = speaking.Token;
        world.Background.RunAsync(() => SpeakAsync(choices, hushed), _ => SpeakNext());
    }

    private async Task<bool> SpeakAsync(Invocation[] choices, CancellationToken hushed)
    {
        // Without a sound card, a speech program writes a page of complaints for every sentence.
        using Process? speaker =
            choices.Select(choice => programs.Start(choice, isQuiet: true)).FirstOrDefault(found => found is not null);
        if (speaker is null)
            return false;

        speaker.BeginErrorReadLine();
        await using (hushed.Register(speaker.Kill))
            await speaker.WaitForExitAsync(CancellationToken.None);

        return true;
    }
}
