using System.Runtime.InteropServices;

namespace CodeCareer.Desktop;

/// <summary>What stands at a path, as the kernel tells it, a last symlink not followed.</summary>
internal enum FileKind
{
    /// <summary>Nothing, in a folder that exists.</summary>
    Missing,

    /// <summary>A regular file.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A symbolic link.</summary>
    Symlink,

    /// <summary>A character or block device.</summary>
    Device,

    /// <summary>A named pipe (FIFO).</summary>
    Pipe,

    /// <summary>A socket.</summary>
    Socket,

    /// <summary>A part of the path before the last is a file, not a folder.</summary>
    UnderAFile,

    /// <summary>The path cannot be looked at (no permission to a folder on the way, or another error).</summary>
    Unknown,
}

/// <summary>
/// Tells files apart by their kind before anything opens them: opening a pipe blocks until someone
/// writes to it, and renaming a device node away replaces it, so neither may be taken for a save.
/// </summary>
internal static class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of what stands at <paramref name="path"/>; a symlink is reported as one, not followed.</summary>
    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Portable(path);
        // statx's buffer has the same layout on every architecture, unlike stat's.
        Span<byte> buffer = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, AtSymlinkNoFollow, StatxType, ref MemoryMarshal.GetReference(buffer)) != 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                NoSuchFile => FileKind.Missing,
                NotAFolder => FileKind.UnderAFile,
                _ => FileKind.Unknown,
            };
        }
        return (BitConverter.ToUInt16(buffer[ModeOffset..]) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Symlink,
            0x2000 or 0x6000 => FileKind.Device,
            0x1000 => FileKind.Pipe,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }

    /// <summary>The kind of what a path finally leads to, through any symlinks; <see cref="FileKind.Symlink"/> for a loop.</summary>
    public static (FileKind Kind, string Path) Followed(string path)
    {
        var kind = Of(path);
        if (kind != FileKind.Symlink)
            return (kind, path);
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return target is null ? (FileKind.Unknown, path) : (Of(target.FullName), target.FullName);
        }
        catch (IOException)
        {
            return (FileKind.Symlink, path);
        }
    }

    /// <summary>A word for the kind, for the line that refuses it.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.Symlink => "a loop of symbolic links",
        FileKind.Device => "a device",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        FileKind.UnderAFile => "under a file",
        _ => "something that cannot be looked at",
    };

    // Without statx: devices, pipes and sockets are not told apart from files.
    private static FileKind Portable(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return FileKind.Symlink;
        if (Directory.Exists(path))
            return FileKind.Folder;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);
}
