using System.Buffers.Binary;
using System.Diagnostics;
using Orbek.Desktop;
using Orbek.Phone;
using Orbek.Phone.Toolkit;
using SkiaSharp;

namespace Orbek.Tests.Desktop;

/// <summary>An X server without a monitor, whose pixels can be read and whose mouse and keys can be worked.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly WindowSize size;
    private readonly Process server;

    public VirtualScreen(WindowSize size)
    {
        this.size = size;
        server = Process.Start(Programs.Other(
            "Xvfb", "-displayfd", "1", "-screen", "0", $"{size}x24", "-fbdir", folder.Path, "-noreset"))!;
        Display = ":" + server.StandardOutput.ReadLine();
    }

    public static bool IsAvailable
    {
        get
        {
            var programs = SystemPrograms.For(new PhoneOptions { StartsPrograms = true });
            return programs.Find("Xvfb") is not null && programs.Find("xdotool") is not null;
        }
    }

    public string Display { get; }

    /// <summary>Runs xdotool's commands.</summary>
    public void Do(string commands)
    {
        var run = Programs.Other("xdotool", commands.Split(' ')).OnDisplay(Display).Run();
        Assert.True(run.ExitCode == 0, $"xdotool {commands}: {run.Errors}");
    }

    /// <summary>
    /// The share of the screen's pixels, from 0 to 1, that are clearly not those of a picture of its size.
    /// </summary>
    public double DifferenceFrom(SKBitmap picture)
    {
        // The server keeps its screen as an XWD file: a header, a colour table of 12 bytes an entry, then BGRX pixels.
        byte[] dump = File.ReadAllBytes(folder["Xvfb_screen0"]);
        int start = BinaryPrimitives.ReadInt32BigEndian(dump)
            + 12 * BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76));
        int differing = picture.Pixels.Where((pixel, i) =>
            Math.Abs(pixel.Blue - dump[start + 4 * i]) + Math.Abs(pixel.Red - dump[start + 4 * i + 2]) > 120).Count();
        return (double)differing / (size.Width * size.Height);
    }

    public void Dispose()
    {
        Programs.Other("kill", $"{server.Id}").Run();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
