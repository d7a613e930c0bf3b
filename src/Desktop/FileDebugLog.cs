using System.Globalization;
using System.Text;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop;

/// <summary>
/// The window's debug log: each line goes to stderr and to codecareer.log beside the save.
/// The file carries on from earlier launches until it passes a size limit, then starts over.
/// Lines may come from worker threads during the launch, and from a second copy of the game
/// that found the save in use, so each line is written at the file's end as it is then.
/// The log never throws: a line that cannot be written (a full disk, a closed terminal) is dropped,
/// and the next line that reaches the file says how many were.
/// </summary>
internal sealed class FileDebugLog : IDebugLog, IDisposable
{
    private const long MaxBytesKept = 1 << 20;
    private readonly Lock _gate = new();
    private readonly Stream? _file;
    private readonly TextWriter _console;
    private int _dropped;

    /// <summary>A log writing to <paramref name="file"/> (none: console only) and <paramref name="console"/>.</summary>
    internal FileDebugLog(Stream? file, TextWriter console) => (_file, _console) = (file, console);

    /// <summary>Opens the log file in <paramref name="folder"/>; when it cannot be opened, logs to stderr only.</summary>
    public static FileDebugLog Open(string folder) => OpenFile(Path.Combine(folder, "codecareer.log"));

    /// <summary>A log to stderr only, for a launch that has no folder to keep one in.</summary>
    public static FileDebugLog ConsoleOnly() => new(null, Console.Error);

    /// <summary>Opens the log at <paramref name="path"/>; when it cannot be opened, logs to stderr only.</summary>
    internal static FileDebugLog OpenFile(string path)
    {
        // Opening a pipe for writing waits for a reader: the launch would hang.
        if (FileKinds.Followed(Path.GetFullPath(path)).Kind is not (FileKind.Regular or FileKind.Missing or FileKind.Unknown) and var kind)
        {
            var console = ConsoleOnly();
            console.Log($"The log file {path} is {FileKinds.Describe(kind)}, not a regular file; logging to stderr only", LogLevel.Warning);
            return console;
        }
        try
        {
            // Unbuffered: every line is written through at once, so nothing is left to fail at disposal.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            if (file.CanSeek && file.Length >= MaxBytesKept)
                file.SetLength(0);
            return new FileDebugLog(file, Console.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = ConsoleOnly();
            log.Log($"The log file {path} cannot be written: {e.Message}", LogLevel.Warning);
            return log;
        }
    }

    /// <inheritdoc />
    public void Log(string message, LogLevel level = LogLevel.Info)
    {
        var line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + Tag(level) + " " + message;
        lock (_gate)
        {
            try
            {
                _console.WriteLine(line);
            }
            catch (IOException)
            {
                // A closed terminal takes no more lines; the file still may.
            }
            if (_file is null)
                return;
            var text = _dropped == 0 ? line + "\n" : $"{line} ({_dropped} earlier lines could not be written to the log)\n";
            try
            {
                if (_file.CanSeek)
                    _file.Seek(0, SeekOrigin.End);
                _file.Write(Encoding.UTF8.GetBytes(text));
                _dropped = 0;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
            {
                _dropped++;
            }
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // Nothing is buffered; a failing close loses nothing.
            }
        }
    }
}
