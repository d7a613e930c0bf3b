using CodeCareer.Ads;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Project;
using CodeCareer.Platform.Scenes;
using CodeCareer.Realty;
using CodeCareer.Shops;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The manager behaviours of the main scene, built first; the screen builders take them from here.</summary>
public sealed record Managers(Game Game, WorkCommercial Orders, AdScript Ads, AchievmentManager Achievments, SkinManager Skins)
{
    /// <summary>The day: the clock, the payout window's manager and the save button's indicator.</summary>
    public required DayManagers Day { get; init; }

    /// <summary>The website: its manager, settings, shop and statistics.</summary>
    public required SiteManagers Site { get; init; }

    /// <summary>The property market.</summary>
    public required RealtManger Realty { get; init; }

    /// <summary>The hardware shop, the item shop and the upgrade shop.</summary>
    public required ShopManagers Shops { get; init; }
    /// <summary>The game studio: profile, settings, development and research.</summary>
    public required StudioManagers Studio { get; init; }

    /// <summary>The own project.</summary>
    public required MyProjects Projects { get; init; }

    /// <summary>The statistics graph.</summary>
    public required Graph Graph { get; init; }

    /// <summary>The store's grants.</summary>
    public required Donate Donate { get; init; }

    /// <summary>The quest chain, the side quests and the present (the achievements are a manager of their own).</summary>
    public required GoalManagers Goals { get; init; }
}

/// <summary>The goals besides the achievements.</summary>
public sealed record GoalManagers(QuestManagerScript Chain, Quests Side, PresentScript Present);

/// <summary>The three shops that sell to the player's qualities (the skins are a manager of their own).</summary>
public sealed record ShopManagers(Shop Parts, ShopManager Items, Newshopmanager Upgrades);

/// <summary>The day clock, the daily payout and the save indicator.</summary>
public sealed record DayManagers(TimeManager Clock, MoneyGetter Payout, TimerForSave SaveTimer);

/// <summary>The one website's four components.</summary>
public sealed record SiteManagers(SiteManager Manager, SiteSettings Settings, SiteShop Shop, SiteStat Stat);

/// <summary>
/// The always-shown "Managers" object: every behaviour that is not a screen lives here, so that its
/// per-frame and physics steps run whatever screen is open. Managers are wired to each other here, and
/// their scene data is applied before any screen is built.
/// </summary>
public static class ManagersBuilder
{
    public static Managers Build(Scene scene)
    {
        var obj = scene.CreateObject("Managers");
        var game = obj.AddComponent<Game>();
        var managers = new Managers(
            game,
            obj.AddComponent<WorkCommercial>(),
            obj.AddComponent<AdScript>(),
            obj.AddComponent<AchievmentManager>(),
            obj.AddComponent<SkinManager>())
        {
            Day = new DayManagers(obj.AddComponent<TimeManager>(), obj.AddComponent<MoneyGetter>(), obj.AddComponent<TimerForSave>()),
            Site = new SiteManagers(obj.AddComponent<SiteManager>(), obj.AddComponent<SiteSettings>(), obj.AddComponent<SiteShop>(),
                obj.AddComponent<SiteStat>()),
            Realty = obj.AddComponent<RealtManger>(),
            Shops = new ShopManagers(obj.AddComponent<Shop>(), obj.AddComponent<ShopManager>(), obj.AddComponent<Newshopmanager>()),
            Studio = StudioManagersBuilder.Build(obj, game),
            Projects = obj.AddComponent<MyProjects>(),
            Graph = obj.AddComponent<Graph>(),
            Donate = obj.AddComponent<Donate>(),
            // After the achievements: the chain reports to them in its creation step.
            Goals = new GoalManagers(obj.AddComponent<QuestManagerScript>(), obj.AddComponent<Quests>(), obj.AddComponent<PresentScript>()),
        };
        game.adscript = managers.Ads;
        game.achievmentManager = managers.Achievments;
        game.skinmanager = managers.Skins;
        game.workcommercial = managers.Orders;
        managers.Orders.game = game;
        WireDay(managers);
        WireSite(managers);
        managers.Realty.game = game;
        WireShops(managers);
        game.graph = managers.Graph;
        managers.Projects.game = game;
        game.OwnProjectShiftFinished += managers.Projects.finishCreatingOrUpdate;
        managers.Donate.game = game;
        managers.Day.Payout.myprojects = managers.Projects;
        WireGoals(managers);
        // The managers' values now, so that the screens built next make one row per entry of their lists.
        scene.ApplyData(obj);
        return managers;
    }

    private static void WireDay(Managers managers)
    {
        var (clock, payout, _) = managers.Day;
        managers.Game.timemanager = clock;
        managers.Game.moneygetter = payout;
        clock.moneygetter = payout;
        clock.gameCreating = managers.Studio.Creating;
        payout.game = managers.Game;
        payout.timemanager = clock;
        payout.realrmanger = managers.Realty;
        payout.sitemanager = managers.Site.Manager;
        payout.sitestat = managers.Site.Stat;
    }

    private static void WireSite(Managers managers)
    {
        var (manager, settings, shop, stat) = managers.Site;
        manager.game = managers.Game;
        manager.site.achievmentManager = managers.Achievments;
        manager.sitesettings = settings;
        settings.sitemanager = manager;
        shop.sitemanager = manager;
        shop.sitestat = stat;
        stat.sitemanager = manager;
        stat.sitesettings = settings;
    }

    private static void WireGoals(Managers managers)
    {
        var game = managers.Game;
        var (chain, side, present) = managers.Goals;
        game.questmanagerscript = chain;
        game.quests = side;
        chain.game = game;
        chain.achievmentManager = managers.Achievments;
        chain.shopmanager = managers.Shops.Items;
        side.game = game;
        present.game = game;
        managers.Achievments.presentScript = present;
        managers.Achievments.skinmanager = managers.Skins;
        managers.Achievments.questmanager = chain;
        managers.Achievments.studioResearch = managers.Studio.Research;
        managers.Achievments.sitemanager = managers.Site.Manager;
        managers.Studio.Research.achievmentManager = managers.Achievments;
    }

    private static void WireShops(Managers managers)
    {
        var game = managers.Game;
        managers.Skins.game = game;
        managers.Skins.achievmentManager = managers.Achievments;
        managers.Shops.Parts.game = game;
        game.shop = managers.Shops.Parts;
        managers.Shops.Items.game = game;
        managers.Shops.Upgrades.game = game;
    }
}
