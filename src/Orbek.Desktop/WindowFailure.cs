using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orbek.Desktop;

/// <summary>
/// When Raylib gets no window it only logs a warning, carries on and crashes. So the run ends at that warning.
/// </summary>
internal static unsafe class WindowFailure
{
    public const string Message = "The window cannot be opened: it needs a screen with OpenGL 3.3.";

    public static void Watch()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        ReadOnlySpan<byte> warning = MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)format);
        if (warning.StartsWith("GLFW: Failed to initialize"u8))
            Environment.Exit(AppCommand.Refuse(Message));
    }
}
