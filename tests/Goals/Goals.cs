using System.Text.Json.Nodes;
using CodeCareer.Goals;
using CodeCareer.Platform.Storage;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Goals;

/// <summary>The goals panel's paths, and copies of the content whose goals data a test has replaced.</summary>
internal static class GoalsPanel
{
    public const string Menu = "GoalsMenu";
    public const string Quest = Menu + "/QuestMenu/Quest";
    public const string Finish = Quest + "/Finish";
    public const string Pager = Menu + "/AchievmentMenu/Pager";
    public const string Box = "Present/Box";
    public const string Take = "Present/Take";

    public static string Slot(int s) => Menu + "/AchievmentMenu/Slot" + s;

    /// <summary>A small chain: 3 shifts, earn 30, pay 500 for nothing, pay 500 for 100, own item 0, the closing entry.</summary>
    public static JsonArray Chain() =>
    [
        Entry("""{ "goaltype": "PlayFewTimes", "NeedPlayCount": 3 }""", 100),
        Entry("""{ "goaltype": "EarnMoney", "NeedEarnMoney": 30 }""", 0),
        Entry("""{ "goaltype": "SendMoney", "NeedPayMoney": 500 }""", 0),
        Entry("""{ "goaltype": "SendMoney", "NeedPayMoney": 500 }""", 100),
        Entry("""{ "goaltype": "BuySomething" }""", 40),
        Entry("""{ "goaltype": "JustDoNothing" }""", 1000),
    ];

    /// <summary><paramref name="count"/> achievements of one kind and target.</summary>
    public static JsonArray Achievments(int count, string type = "EarnMoney", int need = 1000)
    {
        var list = new JsonArray();
        for (var i = 0; i < count; i++)
            list.Add(Achievment(type, need, i % 21 + 1));
        return list;
    }

    public static JsonObject Achievment(string type, int need, int text = 1) => new()
    {
        ["type"] = type,
        ["nameKey"] = "ach_name_" + text,
        ["descriptionKey"] = "ach_description_" + text,
        ["needNumCount"] = need,
        ["spriteImage"] = "ach_0",
    };

    /// <summary>A copy of the content with the goals' components edited; members left out keep the shipped values.</summary>
    public static ContentCopy Copy(JsonArray? chain = null, JsonArray? achievments = null, Action<JsonObject>? side = null,
        Action<JsonObject>? present = null) =>
        new(json =>
        {
            var c = json["components"]!;
            if (chain is not null)
                c["QuestManagerScript"]!["questoop"] = chain;
            if (achievments is not null)
                c["AchievmentManager"]!["achievments"] = achievments;
            else if (chain is not null)
                TempContent.FitAchievmentTargets(json);
            side?.Invoke(c["Quests"]!.AsObject());
            present?.Invoke(c["PresentScript"]!.AsObject());
        }, "goals.json");

    /// <summary>A returning player with no qualities (a shift of right answers pays 10) and the given ints saved.</summary>
    public static MemoryKeyValueStore Store(params (string Key, int Value)[] ints)
    {
        var store = Shift.ZeroQualities();
        foreach (var (key, value) in ints)
            store.SetInt(key, value);
        return store;
    }

    public static string Picture(GameHost host, string path) => host.Find(path).GetComponent<CodeCareer.Platform.Ui.Picture>()!.PictureId;

    public static void Open(GameHost host)
    {
        Assert.True(host.Press("MainMenu/Quests"));
        Assert.True(host.Find(Menu).ShownSelf);
    }

    public static AchievmentManager Achievments(this GameHost host) => host.Get<AchievmentManager>();

    private static JsonObject Entry(string goal, int reward) => new() { ["goal"] = JsonNode.Parse(goal), ["RewardMoney"] = reward };
}
