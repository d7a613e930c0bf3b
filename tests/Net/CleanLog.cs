using System.Reflection;
using CodeCareer.Platform.Services;
using Xunit.Sdk;

[assembly: CodeCareer.Tests.CleanLog]

namespace CodeCareer.Tests;

/// <summary>
/// The net under every test: when a test ends, no log of a host it made holds a warning or an error
/// other than those the test named with <see cref="CleanLog.Expect"/>, and every line it named was logged.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class CleanLogAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => CleanLog.Begin();

    public override void After(MethodInfo methodUnderTest) => CleanLog.End();
}

/// <summary>The warnings and errors the running test expects.</summary>
public static class CleanLog
{
    private static LogWatch? _watch;
    private static readonly List<(LogLevel Level, string Fragment)> Expected = [];

    /// <summary>Names a warning or error that this test logs on purpose: a line of that level containing <paramref name="fragment"/>.</summary>
    public static void Expect(LogLevel level, string fragment) => Expected.Add((level, fragment));

    internal static void Begin()
    {
        Expected.Clear();
        _watch = LogWatch.Start();
    }

    internal static void End()
    {
        var watch = _watch ?? throw new InvalidOperationException("The log net ended a test it did not start.");
        _watch = null;
        watch.Dispose();
        var problems = watch.Logs.SelectMany(log => log.Entries).Where(e => e.Level != LogLevel.Info).ToList();
        var unexpected = problems.Where(p => !Expected.Any(x => x.Level == p.Level && p.Message.Contains(x.Fragment, StringComparison.Ordinal))).ToList();
        var missing = Expected.Where(x => !problems.Any(p => p.Level == x.Level && p.Message.Contains(x.Fragment, StringComparison.Ordinal))).ToList();
        Expected.Clear();
        if (unexpected.Count > 0)
            throw new XunitException("Logged and not expected:\n" + string.Join("\n", unexpected.Select(p => $"{p.Level}: {p.Message}")));
        if (missing.Count > 0)
            throw new XunitException("Expected and not logged:\n" + string.Join("\n", missing.Select(x => $"{x.Level}: {x.Fragment}")));
    }
}
