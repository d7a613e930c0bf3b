using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Studio;
using CodeCareer.Text;

namespace CodeCareer.Tests.Studio;

/// <summary>The studio as a player reaches it: the main menu's button, its screens' paths, and stores to start from.</summary>
internal static class Studio
{
    public const string Button = "MainMenu/Studio";
    public const string Menu = "StudioMenu";
    public const string Profile = Menu + "/Profile";
    public const string Development = Menu + "/Development";
    public const string NewGame = Development + "/Idle/NewGame";
    public const string Finish = Development + "/Progress/Finish";
    public const string Setup = "GameSetup";
    public const string Genres = Setup + "/GenreRow/List";
    public const string Platforms = Setup + "/PlatformRow/List";
    public const string Start = Setup + "/Start";
    public const string Research = "StudioResearch";
    public const string Buy = Research + "/Detail/Card/Buy";

    /// <summary>A returning English player with the given ints stored.</summary>
    public static MemoryKeyValueStore Store(params (string Key, int Value)[] ints)
    {
        var store = TestHost.ReturningPlayer(2);
        foreach (var (key, value) in ints)
            store.SetInt(key, value);
        return store;
    }

    /// <summary>The stored flags of bought research blocks.</summary>
    public static (string, int)[] Bought(params int[] blocks) => blocks.Select(b => ("MyCompanyResearchBlock" + b, 1)).ToArray();

    /// <summary>Starts in the main scene and opens the studio through its button.</summary>
    public static GameHost Open(MemoryKeyValueStore? store = null, int seed = 1)
    {
        var host = TestHost.InMainScene(store ?? Store(), seed);
        Assert.True(host.Press(Button));
        return host;
    }

    public static string Text(string key) => LocalizationManager.instance!.GetLocalizedValue(key);

    public static GameCreatingMenu Creating(this GameHost host) => host.Get<GameCreatingMenu>();

    public static MainMyCompanyScript Company(this GameHost host) => host.Get<MainMyCompanyScript>();

    public static ResearchMyCompanyMenu Tree(this GameHost host) => host.Get<ResearchMyCompanyMenu>();

    public static Dropdown List(this GameHost host, string path) => host.Find(path).GetComponent<Dropdown>()!;

    public static bool Shown(this GameHost host, string path) => host.Find(path).ShownInHierarchy;

    /// <summary>Opens the set-up panel, picks a genre and a platform, and sets double testing.</summary>
    public static void SetUp(this GameHost host, int genre = 0, int platform = 0, bool doubleTest = false)
    {
        Assert.True(host.Press(NewGame));
        if (genre != 0)
            Assert.True(host.PickDropdown(Genres, genre));
        if (platform != 0)
            Assert.True(host.PickDropdown(Platforms, platform));
        if (doubleTest)
            Assert.True(host.Press(Setup + "/DoubleTest"));
    }

    /// <summary>Sets up a game, names it, gives the player its price plus <paramref name="extra"/> and starts it.</summary>
    public static void StartGame(this GameHost host, int genre = 0, int platform = 0, int extra = 0, string name = "Space Cats")
    {
        host.SetUp(genre, platform);
        host.Get<Game>().money = host.Creating().DevPrice + extra;
        Assert.True(host.Type(Setup + "/GameName", name));
        Assert.True(host.Press(Start));
        Assert.True(host.Creating().GameCreatingStatus);
    }

    /// <summary>Clicks a text field, deletes its text with Backspace as a player would, and types another.</summary>
    public static void Retype(this GameHost host, string path, string text)
    {
        var field = host.Find(path).GetComponent<InputField>()!;
        Assert.True(host.Press(path));
        while (field.Text.Length > 0)
            host.PressKey(Key.Backspace);
        Assert.True(host.Type(path, text));
    }

    /// <summary>Ticks the development until 100 %; the number of ticks it took.</summary>
    public static int TicksToComplete(this GameCreatingMenu creating)
    {
        var ticks = 0;
        while (creating.DevStatusPercent < 100)
        {
            creating.AddIterationToComplete();
            ticks++;
        }
        return ticks;
    }
}
