using System.Diagnostics;

namespace CodeCareer.Desktop.Text;

/// <summary>Finds the TTF files of the two faces: in the usual font folders first, then by asking fontconfig.</summary>
internal static class FontFiles
{
    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/share/fonts/dejavu-sans-mono-fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
    ];

    /// <summary>The path of a face's file, or null when neither the folders nor fontconfig know it.</summary>
    public static string? Find(string family, string fileName)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, fileName);
            if (File.Exists(path))
                return path;
        }
        return AskFontconfig(family);
    }

    private static string? AskFontconfig(string family)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", family])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            // The answer is one short line, well within the pipe's buffer, so waiting first cannot block the child.
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            var path = process.StandardOutput.ReadToEnd().Trim();
            // stb_truetype reads TrueType and OpenType outlines only.
            return File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                ? path
                : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
