using System.Diagnostics;

namespace CodeCareer.Tests.Desktop;

/// <summary>The game's executable, run in a process of its own.</summary>
internal static class GameProcess
{
    /// <summary>Runs the game's executable as a player would, with no display; its exit code and stderr.</summary>
    public static (int Code, string Errors) Launch(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Executable);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        output.Wait();
        Assert.True(process.WaitForExit(60_000), "the game did not end");
        return (process.ExitCode, errors);
    }

    // The executable as built beside the tests' own configuration, with its native libraries.
    private static string Executable
    {
        get
        {
            var bin = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = bin.Parent!.Name;
            var root = bin;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "CodeCareer.slnx")))
                root = root.Parent;
            return Path.Combine(root!.FullName, "src", "Desktop", "bin", configuration, bin.Name, "codecareer.dll");
        }
    }
}
