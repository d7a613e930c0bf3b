namespace CodeCareer.Tests.Storage;

/// <summary>
/// Makes a file or folder read-only until disposed: without write permission, and for a privileged
/// process (which permissions do not stop) immutable as well.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnly : IDisposable
{
    private readonly string _path;
    private readonly UnixFileMode _mode;

    private ReadOnly(string path)
    {
        _path = path;
        _mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, _mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (Environment.IsPrivilegedProcess)
            Attribute("+i");
    }

    public static ReadOnly Make(string path) => new(path);

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
            Attribute("-i");
        File.SetUnixFileMode(_path, _mode);
    }

    private void Attribute(string change)
    {
        using var chattr = System.Diagnostics.Process.Start("chattr", [change, _path]);
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr {change} {_path} failed");
    }
}
