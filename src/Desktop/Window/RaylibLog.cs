using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CodeCareer.Platform.Services;
using Raylib_cs;

namespace CodeCareer.Desktop.Window;

/// <summary>Routes Raylib's own warnings and errors into the debug log; before the log is open, to stderr.</summary>
internal static unsafe class RaylibLog
{
    private static volatile IDebugLog? _sink;

    /// <summary>Takes over Raylib's messages; call before any other Raylib call.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Sends later messages to <paramref name="log"/>.</summary>
    public static void Attach(IDebugLog log) => _sink = log;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        // Raylib warns about every glyph taller than the font size (combining marks); nothing to act on.
        if (message.StartsWith("FONT: Character", StringComparison.Ordinal))
            return;
        var line = "raylib: " + message;
        if (_sink is { } log)
            log.Log(line, level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning);
        else
            Console.Error.WriteLine(line);
    }
}
