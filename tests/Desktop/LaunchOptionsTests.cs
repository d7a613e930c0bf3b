/*
 * Checks which save path follows from a home folder and an XDG data folder: an absolute data
 * folder wins, otherwise an existing absolute home is used, and failing both the result is null.
 * xUnit creates the class anew for each case, so each has its own temporary home, removed by
 * Dispose.
 */
using CodeCareer.Desktop;

namespace CodeCareer.Tests.Desktop;

public sealed class LaunchOptionsTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, but the temporary folder is known only at run time,
    /// so the test swaps this marker for the real path.
    /// </summary>
    private const string Home = "{home}";
    private readonly string _home = Directory.CreateTempSubdirectory("codecareer-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData(Home, null, Home + "/.local/share/codecareer/save.db")]
    [InlineData(Home, "", Home + "/.local/share/codecareer/save.db")]
    [InlineData(Home, "data/relative", Home + "/.local/share/codecareer/save.db")]
    [InlineData(Home, "/srv/data", "/srv/data/codecareer/save.db")]
    [InlineData("/no/such/home", "/srv/data", "/srv/data/codecareer/save.db")]
    [InlineData("/no/such/home", null, null)]
    [InlineData("relative/home", null, null)]
    [InlineData("", null, null)]
    [InlineData(null, null, null)]
    public void The_default_save_is_absolute_or_there_is_none(string? home, string? xdgDataHome, string? expected)
    {
        Assert.Equal(expected?.Replace(Home, _home), LaunchOptions.DefaultSavePath(home?.Replace(Home, _home), xdgDataHome));
    }
}
