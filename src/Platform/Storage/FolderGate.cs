using System.Runtime.InteropServices;

namespace CodeCareer.Platform.Storage;

/// <summary>
/// An exclusive lock on the save's folder while a save is being opened, so that two copies of the
/// game starting at once take turns: the second finds the first's save in place and locked, instead
/// of both creating, restoring or setting aside files at the same time. The lock is the kernel's
/// (flock on the folder itself), so no lock file is left behind and a killed process releases it.
/// </summary>
internal sealed class FolderGate : IDisposable
{
    private const int ReadOnlyDirectory = 0x10000; // O_RDONLY | O_DIRECTORY on Linux
    private const int LockExclusive = 2;
    private const int Unlock = 8;

    private readonly int _fd;

    private FolderGate(int fd) => _fd = fd;

    /// <summary>Waits for and takes the lock on <paramref name="folder"/>; on systems without flock, no lock.</summary>
    public static FolderGate Enter(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return new FolderGate(-1);
        var fd = Open(folder, ReadOnlyDirectory);
        if (fd < 0)
            throw new IOException($"The folder {folder} cannot be opened (error {Marshal.GetLastPInvokeError()})");
        if (Flock(fd, LockExclusive) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            _ = Close(fd);
            throw new IOException($"The folder {folder} cannot be locked (error {error})");
        }
        return new FolderGate(fd);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_fd < 0)
            return;
        _ = Flock(_fd, Unlock);
        _ = Close(_fd);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
