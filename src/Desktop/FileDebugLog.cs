using System.Globalization;
using System.Text;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop;

/// <summary>
/// The window's debug log: each line goes to stderr and to codecareer.log beside the save.
/// The file carries on from earlier launches until it passes a size limit, then starts over.
/// Lines may come from worker threads during the launch, and from a second copy of the game
/// that found the save in use, so each line is written at the file's end as it is then.
/// </summary>
internal sealed class FileDebugLog : IDebugLog, IDisposable
{
    private const long MaxBytesKept = 1 << 20;
    private readonly Lock _gate = new();
    private readonly FileStream? _file;

    private FileDebugLog(FileStream? file) => _file = file;

    /// <summary>Opens the log file in <paramref name="folder"/>; when it cannot be opened, logs to stderr only.</summary>
    public static FileDebugLog Open(string folder)
    {
        var path = Path.Combine(folder, "codecareer.log");
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            if (file.Length >= MaxBytesKept)
                file.SetLength(0);
            return new FileDebugLog(file);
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
            if (_file is null)
                return;
            try
            {
                _file.Seek(0, SeekOrigin.End);
                _file.Write(Encoding.UTF8.GetBytes(line + "\n"));
                _file.Flush();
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
