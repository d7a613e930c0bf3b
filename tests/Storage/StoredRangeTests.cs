using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Website;

namespace CodeCareer.Tests.Storage;

/// <summary>A save whose rows pass their checks can still hold values the game never writes; each is read back within its range.</summary>
public class StoredRangeTests
{
    private static readonly Dictionary<string, Func<GameHost, object>> Readers = new()
    {
        ["Users"] = h => h.Get<SiteManager>().site.Users,
        ["IncomePerDay"] = h => h.Get<SiteManager>().site.IncomePerDay,
        ["maxUser"] = h => h.Get<SiteManager>().maxUser,
        ["ReclamBlockCount"] = h => h.Get<SiteManager>().ReclamBlockCount,
        ["SiteIconUse"] = h => h.Get<SiteSettings>().SiteIconUse,
    };

    public static TheoryData<string, object, object> OutOfRange() => new()
    {
        { "Users", 5000, 80 },
        { "Users", -3, 0 },
        { "IncomePerDay", float.NaN, 0.03f },
        { "IncomePerDay", float.PositiveInfinity, 0.03f },
        { "IncomePerDay", -1f, 0f },
        { "maxUser", 10, 80 },
        { "maxUser", int.MaxValue, TopUsers() },
        { "ReclamBlockCount", 9, 5 },
        { "SiteIconUse", 9999, IconCount() - 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stored_value_out_of_its_range_is_clamped_written_back_and_logged_once(string key, object stored, object expected)
    {
        var store = TestHost.ReturningPlayer(2);
        Put(store, key, stored);
        var host = TestHost.InMainScene(store);
        Assert.Equal(expected, Readers[key](host));
        Assert.Equal(expected, Read(store, key, expected));
        Assert.Single(((MemoryLog)host.Log).Lines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));

        // Once written back, the next start (same log) has nothing to clamp.
        host.RelaunchIntoMain();
        Assert.Equal(expected, Readers[key](host));
        Assert.Single(((MemoryLog)host.Log).Lines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
        CleanLog.Expect(LogLevel.Warning, $"Stored \"{key}\" was out of range");
    }

    private static void Put(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
    }

    private static object Read(IKeyValueStore store, string key, object like) => like switch
    {
        int => store.GetInt(key, -1),
        float => store.GetFloat(key, -1),
        _ => store.GetString(key, ""),
    };

    private static int TopUsers()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var manager = host.Get<SiteManager>();
        return manager.maxUser + manager.researchblock.Sum(b => b.MaxUserAdd);
    }

    private static int IconCount() => TestHost.InMainScene(TestHost.ReturningPlayer(2)).Get<SiteSettings>().IconSprites.Length;
}
