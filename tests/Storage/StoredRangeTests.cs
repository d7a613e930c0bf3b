/*
 * Checks that an out-of-range stored value is brought back within its range when the game loads.
 * OutOfRange supplies a key, the bad value and the value expected instead; the test puts the bad
 * value in a returning player's store and starts the main scene on it. The result is then read
 * twice, from the live objects through Readers and from the store through Read, so a value
 * corrected only in memory fails. A second start on the same store must leave both the value and
 * the log as they were. A new row needs an entry in Readers, and one in Beside if its key is read
 * only together with others.
 */
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Project;
using CodeCareer.Realty;
using CodeCareer.Shops;
using CodeCareer.Studio;
using CodeCareer.Website;

namespace CodeCareer.Tests.Storage;

/// <summary>A save whose rows pass their checks can still hold values the game never writes; each is read back within its range.</summary>
public class StoredRangeTests
{
    /// <summary>
    /// The combining accents attach to the é, so the name has fewer visible characters than chars,
    /// and a cut by one count differs from a cut by the other.
    /// </summary>
    private const string LongName = "Sé" + "\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301" + "abcdefghijklmnopqrstuvwxyzABCDEFGHIJ";

    // What the game holds after the load, for each stored key.
    private static readonly Dictionary<string, Func<GameHost, object>> Readers = new()
    {
        ["money"] = h => h.Get<Game>().money,
        ["proff"] = h => h.Get<Game>().proff,
        ["exp"] = h => h.Get<Game>().exp,
        ["Users"] = h => h.Get<SiteManager>().site.Users,
        ["IncomePerDay"] = h => h.Get<SiteManager>().site.IncomePerDay,
        ["maxUser"] = h => h.Get<SiteManager>().maxUser,
        ["ReclamBlockCount"] = h => h.Get<SiteManager>().ReclamBlockCount,
        ["SiteIconUse"] = h => h.Get<SiteSettings>().SiteIconUse,
        ["name"] = h => h.Get<SiteManager>().site.name,
        ["UsedSkin"] = h => h.Get<SkinManager>().UsedSkin,
        ["MouseLevel"] = h => h.Get<Shop>().MouseLevel,
        ["SaveIncomePerDayArray0"] = h => h.Get<RealtManger>().buissnees[0].dayReward,
        ["Arr3"] = h => h.Get<Graph>().Arr[3],
        ["Button_1_Percents"] = h => h.Get<WorkCommercial>().Button_1_Percents,
        ["ActiveQuestID"] = h => h.Get<QuestManagerScript>().ActiveQuestID,
        ["totalEarnedMoneyAchManager"] = h => h.Get<AchievmentManager>().totalEarnedMoneyAchManager,
        ["ComplitedPercent_1_"] = h => h.Get<MyProjects>().Progress,
        // The slot's state is private; a named slot shows its project.
        ["BuyStatus_1_Button"] = h => h.Find("MyProjectMenu/Slot1/Named").ShownSelf ? 2 : -1,
        ["incomePerUnit"] = h => h.Get<MyProjects>().IncomePerUnit,
        ["SiteName_1_"] = h => h.Get<MyProjects>().SiteName_1_,
        ["WorkStrategy"] = h => h.Get<MainMyCompanyScript>().WorkStrategy,
        ["MyCompanyName"] = h => h.Get<MainMyCompanyScript>().CompanyName,
        ["MyCompanyDevStatusPercent"] = h => h.Get<GameCreatingMenu>().DevStatusPercent,
        ["MyCompanyRiskPersent"] = h => h.Get<GameCreatingMenu>().riskPersent,
    };

    // What a key needs beside it to be read at all.
    private static readonly (string, int)[] InDevelopment = [("GameCreatingStatus", 1), ("MyCompanyDifficulty", 2)];

    /// <summary>
    /// Keys missing here need no companions; the test falls back to an empty list for them.
    /// </summary>
    private static readonly Dictionary<string, (string, int)[]> Beside = new()
    {
        ["Button_1_Percents"] = [("FirstEnterStatus", 1)],
        ["MyCompanyDevStatusPercent"] = InDevelopment,
        ["MyCompanyRiskPersent"] = InDevelopment,
    };

    /// <summary>
    /// The boxed types matter: the stored value's type picks the setter in Put, the expected
    /// value's type picks the getter in Read, and an int never equals a float. NaN and positive
    /// infinity give IncomePerDay 0.03, while a finite -1 goes to the bound 0. Bounds that depend
    /// on the game's content are measured on a started host while the rows are built.
    /// </summary>
    public static TheoryData<string, object, object> OutOfRange() => new()
    {
        { "money", -5, 0 },
        { "proff", int.MinValue, 0 },
        { "exp", -1, 0 },
        { "Users", 5000, 80 },
        { "Users", -3, 0 },
        { "IncomePerDay", float.NaN, 0.03f },
        { "IncomePerDay", float.PositiveInfinity, 0.03f },
        { "IncomePerDay", -1f, 0f },
        { "maxUser", 10, 80 },
        { "maxUser", int.MaxValue, TopUsers() },
        { "ReclamBlockCount", 9, 5 },
        { "SiteIconUse", 9999, IconCount() - 1 },
        { "name", LongName, NameLimit.Cut(LongName, SiteManager.NameLimit) },
        // A worn skin outside the list, or not owned, is the free one.
        { "UsedSkin", 9999, 0 },
        { "UsedSkin", 3, 0 },
        { "UsedSkin", Top(h => h.Get<SkinManager>().skin.Length), 0 },
        { "MouseLevel", 99, Top(h => h.Get<Shop>().MouseSize - 1) },
        { "SaveIncomePerDayArray0", -5, 0 },
        { "Arr3", -7, 0 },
        { "Button_1_Percents", 250, 100 },
        { "ActiveQuestID", 999, Top(h => h.Get<QuestManagerScript>().questoop.Length - 1) },
        { "totalEarnedMoneyAchManager", -1, 0 },
        { "ComplitedPercent_1_", 150, 100 },
        { "BuyStatus_1_Button", 7, 2 },
        { "incomePerUnit", float.NegativeInfinity, 0.1f },
        { "SiteName_1_", LongName, NameLimit.Cut(LongName, MyProjects.NameLimit) },
        { "WorkStrategy", 9, MainMyCompanyScript.MaxStrategy },
        { "MyCompanyName", LongName, NameLimit.Cut(LongName, MainMyCompanyScript.MaxNameLength) },
        { "MyCompanyDevStatusPercent", 140, 100 },
        { "MyCompanyRiskPersent", -90, -50 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stored_value_out_of_its_range_is_clamped_written_back_and_logged_once(string key, object stored, object expected)
    {
        CleanLog.Expect(LogLevel.Warning, $"Stored \"{key}\"");
        var store = TestHost.ReturningPlayer(2);
        // The companions go in before the start, because the load decides from them whether the
        // key is read.
        foreach (var (other, value) in Beside.GetValueOrDefault(key, []))
            store.SetInt(other, value);
        Put(store, key, stored);
        var host = TestHost.InMainScene(store);
        Assert.Equal(expected, Readers[key](host));
        // The host was started on this same store, so the expected value here proves the
        // correction was written back.
        Assert.Equal(expected, Read(store, key, expected));
        // The quotes around the key keep a short one such as exp from matching inside another
        // word.
        Assert.Single(((MemoryLog)host.Log).Lines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));

        // Once written back, the next start (same log) has nothing to clamp.
        host.RelaunchIntoMain();
        Assert.Equal(expected, Readers[key](host));
        Assert.Single(((MemoryLog)host.Log).Lines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
        CleanLog.Expect(LogLevel.Warning, $"Stored \"{key}\" was out of range");
    }

    /// <summary>
    /// Dispatches on the boxed type. A value that is not an int, float or string would be written
    /// nowhere, without an error.
    /// </summary>
    private static void Put(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
    }

    /// <summary>
    /// No row expects -1, so a missing numeric key fails the comparison. The string arm also leaves
    /// the arms without a common type; with int and float alone the int would be widened to float
    /// and no longer equal a boxed int.
    /// </summary>
    private static object Read(IKeyValueStore store, string key, object like) => like switch
    {
        int => store.GetInt(key, -1),
        float => store.GetFloat(key, -1),
        _ => store.GetString(key, ""),
    };

    /// <summary>
    /// The highest user limit the game can reach: the returning player's own limit plus what each
    /// research block adds.
    /// </summary>
    private static int TopUsers()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var manager = host.Get<SiteManager>();
        return manager.maxUser + manager.researchblock.Sum(b => b.MaxUserAdd);
    }

    /// <summary>
    /// Starts a fresh host for each call, so no row sees another's changes. Callers pass Length - 1
    /// for the last valid index and plain Length for the first one past the end.
    /// </summary>
    private static int Top(Func<GameHost, int> of) => of(TestHost.InMainScene(TestHost.ReturningPlayer(2)));

    private static int IconCount() => TestHost.InMainScene(TestHost.ReturningPlayer(2)).Get<SiteSettings>().IconSprites.Length;
}
