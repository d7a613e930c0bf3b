using CodeCareer.Text;

namespace CodeCareer.Desktop;

/// <summary>Why a path given on the command line cannot be used: the language key of the line, and what fills it in.</summary>
internal sealed record PathRefusal(string Key, string Path, string Detail = "");

/// <summary>
/// The checks on the command line's paths, made before anything is opened, created or renamed, so
/// that a bad path ends with one line that names the real reason.
/// </summary>
internal static class PathChecks
{
    /// <summary>
    /// The save file to open for <paramref name="path"/>: the path itself when nothing or a regular file
    /// stands there, or the regular file a symlink finally leads to. Anything else is refused: a folder,
    /// a device, a pipe, a socket, a symlink that leads nowhere or to one of those, a path under a file.
    /// </summary>
    public static (string? Save, PathRefusal? Refusal) Save(string path)
    {
        var full = Path.GetFullPath(path);
        var (kind, target) = FileKinds.Followed(full);
        var linked = target != full || FileKinds.Of(full) == FileKind.Symlink;
        return kind switch
        {
            FileKind.Regular or FileKind.Unknown => (target, null),
            FileKind.Missing when !linked => (full, null),
            FileKind.Missing => (null, new PathRefusal(TextKeys.LaunchSaveNotAFile, full, "a symbolic link to nothing")),
            FileKind.Folder when !linked => (null, new PathRefusal(TextKeys.LaunchSaveIsFolder, full)),
            FileKind.UnderAFile => (null, new PathRefusal(TextKeys.LaunchSaveUnderAFile, full, FileAbove(target))),
            _ => (null, new PathRefusal(TextKeys.LaunchSaveNotAFile, full, linked ? $"a symbolic link to {FileKinds.Describe(kind)}" : FileKinds.Describe(kind))),
        };
    }

    /// <summary>
    /// Why a file cannot be written at <paramref name="path"/> (aside, then renamed over it), or null:
    /// something other than a regular file stands there, or its folder cannot be made or written.
    /// </summary>
    public static string? OutputFile(string path)
    {
        var full = Path.GetFullPath(path);
        var kind = FileKinds.Followed(full).Kind;
        return kind switch
        {
            FileKind.Regular or FileKind.Missing or FileKind.Unknown => OutputFolder(Path.GetDirectoryName(full)!),
            FileKind.UnderAFile => $"{FileAbove(full)} is a file, not a folder",
            _ => $"{full} is {FileKinds.Describe(kind)}, not a regular file",
        };
    }

    /// <summary>Why files cannot be written into <paramref name="folder"/> (made when missing), or null.</summary>
    public static string? OutputFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        var kind = FileKinds.Followed(full).Kind;
        if (kind == FileKind.UnderAFile)
            return $"{FileAbove(full)} is a file, not a folder";
        if (kind is not (FileKind.Folder or FileKind.Missing or FileKind.Unknown))
            return $"{full} is {FileKinds.Describe(kind)}, not a folder";
        try
        {
            Directory.CreateDirectory(full);
            using (File.Create(Path.Combine(full, $".codecareer-probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder {full} cannot be written ({e.Message})";
        }
    }

    /// <summary>Why <paramref name="path"/> cannot be read as an input file, or null: it must be, or lead to, a regular file.</summary>
    public static string? InputFile(string path)
    {
        var full = Path.GetFullPath(path);
        var kind = FileKinds.Followed(full).Kind;
        return kind switch
        {
            FileKind.Regular or FileKind.Unknown => null,
            FileKind.Missing => $"{full} does not exist",
            FileKind.UnderAFile => $"{FileAbove(full)} is a file, not a folder",
            _ => $"{full} is {FileKinds.Describe(kind)}, not a regular file",
        };
    }

    // The nearest folder above the path that is in fact not a folder.
    private static string FileAbove(string path)
    {
        for (var above = Path.GetDirectoryName(path); above is not null; above = Path.GetDirectoryName(above))
        {
            if (FileKinds.Of(above) is not (FileKind.UnderAFile or FileKind.Missing))
                return above;
        }
        return path;
    }
}
