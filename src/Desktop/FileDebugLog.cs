using System.Globalization;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop;

/// <summary>
/// The window's debug log: each line goes to stderr and to codecareer.log beside the save.
/// The file carries on from earlier launches until it passes a size limit, then starts over.
/// Lines may come from worker threads during the launch.
/// </summary>
internal sealed class FileDebugLog : IDebugLog, IDisposable
{
    private const long MaxBytesKept = 1 << 20;
    private readonly Lock _gate = new();
    private readonly StreamWriter? _file;

    private FileDebugLog(StreamWriter? file) => _file = file;

    /// <summary>Opens the log file in <paramref name="folder"/>; when it cannot be opened, logs to stderr only.</summary>
    public static FileDebugLog Open(string folder)
    {
        var path = Path.Combine(folder, "codecareer.log");
        try
        {
            var append = File.Exists(path) && new FileInfo(path).Length < MaxBytesKept;
            return new FileDebugLog(new StreamWriter(path, append) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new FileDebugLog(null);
            log.Log($"The log file {path} cannot be written: {e.Message}");
            return log;
        }
    }

    /// <inheritdoc />
    public void Log(string message)
    {
        var line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + message;
        lock (_gate)
        {
            Console.Error.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException e)
            {
                Console.Error.WriteLine("The log file cannot be written: " + e.Message);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
            _file?.Dispose();
    }
}
