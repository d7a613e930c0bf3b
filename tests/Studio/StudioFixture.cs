/*
 * Builds a small studio scene in code, so tests can work on its components without the shipped
 * scene data. Start prepares the services around a store, opens the scene, which runs Build, and
 * plays one frame before handing out the fixture. Build creates the objects, fills in the
 * references between components and connects the input controls to their handlers. Tests then
 * reach components through the properties, which search the running scene. Restart goes through
 * Start again with the same store, but with the default numbers of portraits, genres and
 * platforms.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Ads;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Studio;
using CodeCareer.Text;

namespace CodeCareer.Tests.Studio;

/// <summary>The studio's components alone in a small scene, wired by hand, with values a test can read off.</summary>
internal sealed class StudioFixture
{
    // A small tree: 0 root genre 2, 1 after 0 platform 2, 2 after 0 genre 3, 3 root granting nothing,
    // 4 after 3 granting nothing, 5 after 3 genre 2.
    public static readonly (int Open, bool Start, int Genre, int Platform, int Price)[] Tree =
    [
        (0, true, 2, -1, 10), (0, false, -1, 2, 20), (0, false, 3, -1, 30), (3, true, -1, -1, 5), (3, false, -1, -1, 15), (3, false, 2, -1, 25),
    ];

    /// <summary>
    /// The four amounts differ from each other, so a calculation that mixes two of them up gives a
    /// visibly different result.
    /// </summary>
    public const int BaseMoneyReward = 100;
    public const int DevMoneyCoef = 25;
    public const int EarnMoneyCoef = 40;
    public const int DoubleTestCoef = 50;

    /// <summary>
    /// Private, so a fixture comes only from Start, with its scene open and its first frame played.
    /// </summary>
    private StudioFixture(SceneRuntime runtime, MemoryKeyValueStore store)
    {
        Runtime = runtime;
        Store = store;
    }

    public SceneRuntime Runtime { get; }
    public MemoryKeyValueStore Store { get; }
    /// <summary>
    /// Searches the scene at each read and throws if the component is missing, as the properties
    /// below do.
    /// </summary>
    public Game Game => Get<Game>();
    public MainMyCompanyScript Profile => Get<MainMyCompanyScript>();
    public SettingsScriptMyCompany Settings => Get<SettingsScriptMyCompany>();
    public OpenScript Open => Get<OpenScript>();
    public GameCreatingMenu Creating => Get<GameCreatingMenu>();
    public ResearchMyCompanyMenu Research => Get<ResearchMyCompanyMenu>();

    /// <summary>
    /// The drop-down and its DropdownInfoChange sit on the same object, so the way to one leads
    /// through the other's owner.
    /// </summary>
    public Dropdown Genres => Creating.Dropdown_1.Owner.GetComponent<Dropdown>()!;
    public Dropdown Platforms => Creating.Dropdown_2.Owner.GetComponent<Dropdown>()!;

    /// <summary>A store of a returning English player, to which a test adds its own keys.</summary>
    public static MemoryKeyValueStore NewStore(params (string Key, int Value)[] ints)
    {
        // The given keys are written after the player's own, so a test can replace those too, such
        // as the language.
        var store = TestHost.ReturningPlayer(2);
        foreach (var (key, value) in ints)
            store.SetInt(key, value);
        return store;
    }

    /// <summary>Starts the scene on a store (a fresh returning player when null).</summary>
    public static StudioFixture Start(MemoryKeyValueStore? store = null, int seed = 1, int portraits = 4, int genres = 4, int platforms = 3)
    {
        store ??= NewStore();
        // The instance is static and outlives a scene. Without this a fixture could start with the
        // texts and language of an earlier one.
        LocalizationManager.instance = null;
        // Store and log live in memory, and the seed fixes the random draws, so a test run repeats
        // exactly. The content files are the real ones, which supply the texts.
        var services = new PlatformServices(store, new RandomSource(seed), new MemoryLog(), new PackagedFiles(GameHost.DefaultContentFolder),
            new AdSettings { RewardedUnitId = "r", InterstitialUnitId = "i" }, new PurchaseSettings(["p"]));
        // The builder is kept as a function and receives the list sizes, so a test can ask for
        // edge cases such as a single portrait.
        var runtime = new SceneRuntime(services,
            new Dictionary<string, SceneBuilder> { ["Studio"] = scene => Build(scene, portraits, genres, platforms) }, _ => { });
        runtime.OpenScene("Studio");
        // Plays one frame of a sixtieth of a second with no input, so a test begins with a scene
        // that is already running.
        runtime.Frame(1.0 / 60, default);
        return new StudioFixture(runtime, store);
    }

    /// <summary>Starts again on the same store, as a new launch.</summary>
    public StudioFixture Restart(int seed = 2) => Start(Store, seed);

    /// <summary>
    /// Fails at once with the type's name, which is easier to trace than a null reference later in
    /// the test.
    /// </summary>
    public T Get<T>() where T : class => Runtime.Find<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    /// <summary>Picks a list entry as the drop-down's click does.</summary>
    public static void Pick(Dropdown dropdown, int index) => dropdown.Value = index;

    /// <summary>
    /// Wires the scene by hand. The game and the profile come first because the later components
    /// hold references to them; a component added here needs its references set in the same way,
    /// since nothing else fills them in.
    /// </summary>
    private static void Build(Scene scene, int portraits, int genres, int platforms)
    {
        scene.CreateObject("Localization").AddComponent<LocalizationManager>();
        var managers = scene.CreateObject("Managers");
        var game = managers.AddComponent<Game>();
        var profile = managers.AddComponent<MainMyCompanyScript>();
        profile.game = game;
        profile.IncomePerDay = 120;
        profile.TotalSales = 7;
        profile.BaseMoneyReward = BaseMoneyReward;
        profile.DevMoneyCoef = DevMoneyCoef;
        profile.EarnMoneyCoef = EarnMoneyCoef;
        profile.DoubleTestCoef = DoubleTestCoef;

        var root = scene.Root;
        var mainMenu = root.CreateChild("MainMenu");
        // One label shared by three components: the settings write the studio's name to it,
        // OpenScript holds it as the main menu's text and the creating menu as its progress text.
        // A test of one can therefore see the effect of another.
        var buttonText = Label(mainMenu, "StudioButton");
        var settings = managers.AddComponent<SettingsScriptMyCompany>();
        settings.MainCompanyScript = profile;
        var menu = root.CreateChild("Studio");
        settings.NameField = menu.CreateChild("Name").AddComponent<InputField>();
        // Without this link, text entered in the field would not reach the company's name. The
        // slider, toggle and drop-downs below depend on such links as well.
        settings.NameField.ValueChanged += _ => settings.ChangeCompanyName();
        settings.SiteNameTexts = [Label(menu, "Title"), buttonText];
        settings.DirectorImage = menu.CreateChild("Director").AddComponent<Picture>();
        // Gives director_0 up to director_3 for the default of four, so the picture's name reveals
        // the index.
        settings.DirectorSprites = Enumerable.Range(0, portraits).Select(i => "director_" + i).ToArray();
        settings.LeftButton = menu.CreateChild("Left");
        settings.RightButton = menu.CreateChild("Right");
        settings.StratygySlider = menu.CreateChild("Strategy").AddComponent<Slider>();
        // Ties the slider's end to the highest strategy, so it cannot be moved to one that has no
        // texts.
        settings.StratygySlider.MaxValue = MainMyCompanyScript.MaxStrategy;
        settings.StratygySlider.ValueChanged += _ => settings.ChangeStrategy();
        settings.StrategyNameText = Label(menu, "StrategyName");
        settings.StrategyDescriptionText = Label(menu, "StrategyDescription");

        var open = managers.AddComponent<OpenScript>();
        open.settingsScriptMyCompany = settings;
        open.TopButtons = root.CreateChild("Top");
        open.MyCompanyMenu = menu;
        open.MMButtons = mainMenu;
        open.WorkMenu = root.CreateChild("WorkMenu");
        open.MMButtonText = buttonText;
        // The studio and the work menu start hidden and the main menu shown, the state from which
        // the studio can be opened. Objects added under the studio later are hidden with it.
        menu.SetShown(false);
        open.WorkMenu.SetShown(false);

        var stats = managers.AddComponent<StatisticMenu>();
        stats.MainCompanyScript = profile;
        stats.IncomePerDayText = Label(menu, "Income");
        stats.CompanyLevelText = Label(menu, "Level");
        stats.TotalSalesText = Label(menu, "Sales");

        var creating = managers.AddComponent<GameCreatingMenu>();
        creating.myCompany = profile;
        creating.game = game;
        creating.FirstLevelCreatingMenu = menu.CreateChild("Idle");
        creating.SecondLevelCreatingMenu = menu.CreateChild("Setup");
        creating.FinishLevelCreatingMenu = menu.CreateChild("Progress");
        // The lists receive the creating menu because a new choice has to refresh the price it
        // shows.
        creating.Dropdown_1 = List(creating.SecondLevelCreatingMenu, "Genre", "studio_genre_", genres, creating);
        creating.Dropdown_2 = List(creating.SecondLevelCreatingMenu, "Platform", "studio_platform_", platforms, creating);
        creating.slider = creating.FinishLevelCreatingMenu.CreateChild("Slider").AddComponent<Slider>();
        // Development progress is counted in percent, so the slider ends at 100.
        creating.slider.MaxValue = 100;
        creating.TextField = creating.SecondLevelCreatingMenu.CreateChild("GameName").AddComponent<InputField>();
        creating.TextField.ValueChanged += _ => creating.ChangeGameName();
        creating.toggle = creating.SecondLevelCreatingMenu.CreateChild("DoubleTest").AddComponent<Toggle>();
        creating.toggle.ValueChanged += _ => creating.ReloadPriceInfo();
        var p = creating.FinishLevelCreatingMenu;
        creating.GameNameText = Label(p, "GameName");
        creating.GameStatusText = Label(menu, "Status");
        creating.MainMenuButtonText = buttonText;
        creating.SalesText = Label(p, "Sales");
        creating.FinishButtonText = Label(p, "Finish");
        creating.StarDevelopingButtonText = Label(creating.SecondLevelCreatingMenu, "Price");
        creating.SpendingText = Label(p, "Spent");
        creating.TotalText = Label(p, "Total");
        creating.EarnText = Label(p, "Earned");
        creating.DevPercentInfoText = Label(p, "Percent");

        var research = managers.AddComponent<ResearchMyCompanyMenu>();
        research.game = game;
        research.CreatingMenu = creating;
        research.ExpText = Label(menu, "Exp");
        research.ResearchBlockMenu = menu.CreateChild("Block");
        // The detail panel stays hidden until a block is opened, so a test can tell whether a
        // click was accepted.
        research.ResearchBlockMenu.SetShown(false);
        research.BuyButtonResearchBlockMenu = research.ResearchBlockMenu.CreateChild("Buy");
        research.ResBlockName = Label(research.ResearchBlockMenu, "Name");
        research.ResBlockDescription = Label(research.ResearchBlockMenu, "Description");
        research.ResBlockPrice = Label(research.ResearchBlockMenu, "Price");
        research.ResBlockIncomeDescription = Label(research.ResearchBlockMenu, "Reward");
        // Turns the table into blocks whose ID is their index, the rule the prerequisites rely on.
        // The genre and platform marks follow from the levels: entry 1, (0, false, -1, 2, 20),
        // becomes a block that opens after block 0, costs 20 and is marked as platform but not as
        // genre.
        research.Blocks = Tree.Select((b, i) =>
        {
            var button = menu.CreateChild("Block" + i).AddComponent<Button>();
            // "locked", "open" and "bought" are plain words in place of real pictures, so a
            // block's state can be read straight from its picture.
            button.Owner.AddComponent<Picture>().PictureId = "locked";
            return new ResearchBlockMyCompany
            {
                ThisButton = button, IDToOpen = b.Open, IsStart = b.Start, ID = i, NewGenreLevel = b.Genre, NewPlatformLevel = b.Platform,
                IsGenre = b.Genre != -1, IsPlatform = b.Platform != -1, Price = b.Price, IconImageBuy = "bought", IconImageNotBuy = "open",
            };
        }).ToArray();
    }

    private static TextLabel Label(SceneObject parent, string name) => parent.CreateChild(name).AddComponent<TextLabel>();

    private static DropdownInfoChange List(SceneObject parent, string name, string keyWord, int count, GameCreatingMenu creating)
    {
        var obj = parent.CreateChild(name);
        var dropdown = obj.AddComponent<Dropdown>();
        var info = obj.AddComponent<DropdownInfoChange>();
        // The entries are text keys, not names: four genres give studio_genre_0 to studio_genre_3.
        info.DropdownList = Enumerable.Range(0, count).Select(i => keyWord + i).ToList();
        dropdown.ValueChanged += _ =>
        {
            // The new choice is taken over before the price is reloaded; in the other order the
            // price could still be that of the previous entry.
            info.SelectDropdownField();
            creating.ReloadPriceInfo();
        };
        return info;
    }
}
