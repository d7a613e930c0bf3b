using CodeCareer.Ads;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Desktop.Gallery;

/// <summary>Which save a gallery entry starts on.</summary>
internal enum GallerySave
{
    /// <summary>A first launch: the language choice comes first.</summary>
    Fresh,

    /// <summary>A player who has chosen a language and seen the first-start help and what's new.</summary>
    Returning,

    /// <summary>A returning player who has not yet had a paid shift, so the first-order help shows.</summary>
    BeforeFirstShift,

    /// <summary>A returning player who has not seen what's new since the update.</summary>
    BeforeWhatsNew,

    /// <summary>A returning player who owns the website.</summary>
    WebsiteOwned,

    /// <summary>A returning player whose own project is named and 40 % developed.</summary>
    ProjectInDevelopment,

    /// <summary>A returning player whose own project works, with SEO bought.</summary>
    ProjectWorking,

    /// <summary>A returning player whose working project has an open bug.</summary>
    ProjectBug,

    /// <summary>A returning player who owns two properties and was away for longer than the time counted.</summary>
    BackAfterAway,

    /// <summary>A returning player who owns the website and has not yet seen the screens' help bubbles.</summary>
    BeforeScreenHelp,
}

/// <summary>
/// One picture of the gallery: the screen's name (the file is &lt;screen&gt;-&lt;language&gt;.png), the save
/// it starts on, the <c>--script</c> steps that reach the state ("{language}" is the chosen language's
/// button on the first screen), optionally what the steps cannot do (start a bug hunt, an ad), and the
/// path of a button to hold down at the end, to show the pressed look.
/// </summary>
internal sealed record GalleryEntry(string Screen, GallerySave Save, string Steps, Action<GameHost>? Then = null, string? Hold = null);

/// <summary>Every screen and state of the game. A new screen adds its entry here.</summary>
internal static class GalleryEntries
{
    private const string Shift = "press MainMenu/Work; press WorkMenu/MainButtons/Order1";
    private const string Website = "wait 1.3; press MainMenu/Work; press WorkMenu/Website";
    private const string Project = "wait 1.3; press MainMenu/Projects; press MyProjectMenu/Slot1";
    private const string Store = "wait 1.3; press MainMenu/Store";
    private const string Quests = "wait 1.3; press MainMenu/Quests";

    public static readonly GalleryEntry[] All =
    [
        new("language", GallerySave.Fresh, ""),
        new("loading", GallerySave.Returning, "wait 0.6"),
        new("first-start", GallerySave.Fresh, "press Languages/{language}; wait 0.1"),
        new("main", GallerySave.Returning, "wait 1.3"),
        new("decoration", GallerySave.Returning, "wait 1.3", h => GalleryDriver.ShowDecoration(h, month: null)),
        new("decoration-autumn", GallerySave.Returning, "wait 1.3", h => GalleryDriver.ShowDecoration(h, month: 10)),
        new("main-badge", GallerySave.Returning, "wait 1.3", h =>
        {
            GalleryDriver.FinishAchievment(h);
            h.Advance(3.5);
        }),
        new("side-quest-toast", GallerySave.Returning, "wait 1.3", h =>
        {
            while (h.Get<Quests>().DogLoveStatus)
                h.Press("Workplace/Dog");
            h.Advance(0.5);
        }),
        new("pressed", GallerySave.Returning, "wait 1.3", Hold: "MainMenu/Work"),
        new("write-code-gain", GallerySave.Returning, "wait 1.3; press MainMenu/StartWork; wait 0.3"),
        new("write-code-recharging", GallerySave.Returning, "wait 1.3; press MainMenu/StartWork; wait 2", h =>
        {
            h.Press("MainMenu/StartWork");
            h.Advance(0.5);
        }),
        new("whats-new", GallerySave.BeforeWhatsNew, "wait 1.3"),
        new("notice", GallerySave.Returning, "wait 1.3", GalleryDriver.ShowDamagedSaveNotice),
        new("work-menu", GallerySave.Returning, "wait 1.3; press MainMenu/Work"),
        new("order-complete", GallerySave.Returning, "wait 1.3", GalleryDriver.CompleteOrder),
        new("shop", GallerySave.Returning, "wait 1.3; press MainMenu/Shop"),
        new("parts", GallerySave.Returning, "wait 1.3; press MainMenu/Shop; press ShopMenu/Parts"),
        new("items", GallerySave.Returning, "wait 1.3; press MainMenu/Shop; press ShopMenu/Items"),
        new("office", GallerySave.Returning, "wait 1.3; press MainMenu/Shop; press ShopMenu/Office"),
        new("skins", GallerySave.Returning, "wait 1.3; press MainMenu/Shop; press ShopMenu/Skins"),
        new("stats", GallerySave.Returning, "wait 1.3; press MainMenu/Stats"),
        new("stats-payouts", GallerySave.Returning, "wait 1.3; press MainMenu/Stats", GalleryDriver.FillGraph),
        new("my-projects", GallerySave.Returning, "wait 1.3; press MainMenu/Projects"),
        new("my-projects-named", GallerySave.ProjectInDevelopment, "wait 1.3; press MainMenu/Projects"),
        new("project-form", GallerySave.Returning, "wait 1.3; press MainMenu/Projects", h =>
        {
            GalleryDriver.BuySlot(h);
        }),
        new("my-projects-bought", GallerySave.Returning, "wait 1.3; press MainMenu/Projects", h =>
        {
            GalleryDriver.BuySlot(h);
            h.PressKey(CodeCareer.Platform.Ui.Key.Escape);
        }),
        new("project-genres", GallerySave.Returning, "wait 1.3; press MainMenu/Projects", h =>
        {
            GalleryDriver.BuySlot(h);
            h.Press("FirstMyProject/Genre");
        }),
        new("project", GallerySave.ProjectInDevelopment, Project),
        new("project-working", GallerySave.ProjectWorking, Project),
        new("project-bug", GallerySave.ProjectBug, Project),
        new("project-shift", GallerySave.ProjectInDevelopment, Project + "; press FirstMyProjectMenu/CreateOrUpdate; wait 4"),
        new("project-shift-answered", GallerySave.ProjectInDevelopment,
            Project + "; press FirstMyProjectMenu/CreateOrUpdate; wait 3; press WebWork/AllButtonsAndMoneyText/Answers/Answer1; wait 0.1"),
        new("store", GallerySave.Returning, Store),
        new("store-promo-invalid", GallerySave.Returning, Store, h =>
        {
            h.Type("StoreMenu/Promo/Field", "CAREER_000");
            h.Press("StoreMenu/Promo/Check");
        }),
        new("store-dialog", GallerySave.Returning, Store + "; press StoreMenu/Offers/Offer4/Buy"),
        new("store-thanks", GallerySave.Returning, Store + "; press StoreMenu/Offers/Offer2/Buy; press PurchaseDialog/Box/Confirm"),
        new("studio", GallerySave.Returning, "wait 1.3; press MainMenu/Studio"),
        new("studio-developing", GallerySave.Returning, "wait 1.3; press MainMenu/Studio", h =>
        {
            h.Get<Game>().money = 100_000;
            h.Press("StudioMenu/Development/Idle/NewGame");
            h.Press("GameSetup/Start");
            h.Advance(3 * TimeManager.TickSeconds);
        }),
        new("game-setup", GallerySave.Returning, "wait 1.3; press MainMenu/Studio; press StudioMenu/Development/Idle/NewGame"),
        // With the money for it the start is the kit's purchase, with nothing missing.
        new("game-setup-affordable", GallerySave.Returning, "wait 1.3; press MainMenu/Studio; press StudioMenu/Development/Idle/NewGame", h =>
        {
            h.Get<Game>().money = 12_000;
            h.Advance(0.1);
        }),
        new("studio-research", GallerySave.Returning, "wait 1.3; press MainMenu/Studio; press StudioMenu/Development/Research"),
        new("studio-research-info", GallerySave.Returning,
            "wait 1.3; press MainMenu/Studio; press StudioMenu/Development/Research; press StudioResearch/Tree/Content/Block0; wait 0.4"),
        // Two blocks bought, then experience one short of the fourth block's price: open blocks that it covers and that it does not, and the locked rest.
        new("studio-research-bought", GallerySave.Returning, "wait 1.3; press MainMenu/Studio; press StudioMenu/Development/Research",
            h =>
            {
                var blocks = h.Get<Studio.ResearchMyCompanyMenu>().Blocks;
                BuyResearch(h, "StudioResearch/Tree", "StudioResearch/Detail", blocks[0].Price + blocks[1].Price + blocks[3].Price - 1, 0, 1);
            }),
        new("studio-research-info-bought", GallerySave.Returning, "wait 1.3; press MainMenu/Studio; press StudioMenu/Development/Research", h =>
        {
            BuyResearch(h, "StudioResearch/Tree", "StudioResearch/Detail", 33, 0);
            h.Press("StudioResearch/Tree/Content/Block0");
            h.Advance(MisclickGuard.Seconds);
        }),
        new("settings", GallerySave.Returning, "wait 1.3; press MainMenu/Settings"),
        new("settings-changed", GallerySave.Returning,
            "wait 1.3; press MainMenu/Settings; press SettingsMenu/Sound; press SettingsMenu/ReducedMotion; press SettingsMenu/Notation/Next"),
        new("settings-exported", GallerySave.Returning, "wait 1.3; press MainMenu/Settings; press SettingsMenu/SaveTransfer/Export"),
        new("settings-import", GallerySave.Returning, "wait 1.3; press MainMenu/Settings; press SettingsMenu/SaveTransfer/Import; wait 0.5"),
        new("settings-import-refused", GallerySave.Returning,
            "wait 1.3; press MainMenu/Settings; press SettingsMenu/SaveTransfer/Import; wait 0.5; press SaveImportDialog/Replace"),
        new("settings-language-switched", GallerySave.Returning, "wait 1.3; press MainMenu/Settings; press SettingsMenu/Language/Next; wait 0.1"),
        new("shift", GallerySave.Returning, "wait 1.3; " + Shift + "; wait 4"),
        new("shift-answered", GallerySave.Returning, "wait 1.3; " + Shift + "; wait 3; press WebWork/AllButtonsAndMoneyText/Answers/Answer1; wait 0.1"),
        new("first-order-help", GallerySave.BeforeFirstShift, "wait 1.3; " + Shift + "; wait 2"),
        new("bug-hunt", GallerySave.Returning, "wait 1.3; " + Shift + "; wait 1", h => h.Get<CockroachMech>().StartBugNoPercent()),
        new("bonus", GallerySave.Returning, "wait 1.3; " + Shift + "; wait 1", GalleryDriver.SpawnBonus),
        new("loading-pause", GallerySave.Returning, "wait 1.3; " + Shift, h => GalleryDriver.Answer(h, 4)),
        new("finish", GallerySave.Returning, "wait 1.3; " + Shift, h => GalleryDriver.Answer(h, 20)),
        new("collected", GallerySave.Returning, "wait 1.3; " + Shift, h =>
        {
            GalleryDriver.Answer(h, 20);
            // Past the last squashed bug's burst, as a player's pause on the finish screen would be.
            h.Advance(1);
            h.Press("WebWorkFinish/Plain/OK");
            h.Advance(0.3);
        }),
        new("payout", GallerySave.Returning, "wait 1.3", GalleryDriver.OpenPayout),
        // Each screen's help bubble, at the screen's first visit.
        new("help-realty", GallerySave.BeforeScreenHelp, "wait 1.3; press MainMenu/Realty; wait 0.5"),
        new("help-website", GallerySave.BeforeScreenHelp, Website + "; wait 0.5"),
        new("help-studio", GallerySave.BeforeScreenHelp, "wait 1.3; press MainMenu/Studio; wait 0.5"),
        new("help-projects", GallerySave.BeforeScreenHelp, "wait 1.3; press MainMenu/Projects; wait 0.5"),
        new("help-payout", GallerySave.BeforeScreenHelp, "wait 1.3", h =>
        {
            GalleryDriver.OpenPayout(h);
            h.Advance(0.5);
        }),
        new("welcome-back", GallerySave.BackAfterAway, "wait 1.3"),
        new("keys", GallerySave.Returning, "wait 1.3; " + Shift + "; wait 0.5; key Help"),
        new("unlock", GallerySave.Returning, "wait 1.3; press MainMenu/Work", h =>
        {
            h.Get<Game>().money = h.Get<Website.SiteManager>().site.price;
            h.Press("WorkMenu/Website");
            h.Advance(0.5);
        }),
        new("website", GallerySave.WebsiteOwned, Website),
        new("website-button-open", GallerySave.WebsiteOwned, "wait 1.3; press MainMenu/Work"),
        // The widest name the field takes, beside the icon and under every panel's title.
        new("website-long-name", GallerySave.WebsiteOwned, Website, h => h.Get<SiteManager>().Ifield.Text = new string('W', 32)),
        new("site-shop-long-name", GallerySave.WebsiteOwned, Website, h =>
        {
            h.Get<SiteManager>().Ifield.Text = new string('W', 32);
            h.Press("SiteMenu/Shop");
        }),
        new("site-research", GallerySave.WebsiteOwned, Website + "; press SiteMenu/Research"),
        new("site-research-info", GallerySave.WebsiteOwned, Website + "; press SiteMenu/Research; press SiteResearch/Tiles/Content/Block0; wait 0.4"),
        new("site-research-bought", GallerySave.WebsiteOwned, Website + "; press SiteMenu/Research",
            h =>
            {
                var blocks = h.Get<SiteManager>().researchblock;
                BuyResearch(h, "SiteResearch/Tiles", "SiteResearch/Info", blocks[0].price + blocks[1].price + blocks[3].price - 1, 0, 1);
            }),
        // The last block, whose effect is the longest and wraps onto a second line.
        new("site-research-info-last", GallerySave.WebsiteOwned, Website + "; press SiteMenu/Research", h =>
        {
            var site = h.Get<SiteManager>();
            var last = site.researchblock.Length - 1;
            var chain = new Stack<int>();
            for (var b = site.researchblock[last].IdToUnlock; b != 0; b = site.researchblock[b].IdToUnlock)
                chain.Push(b);
            chain.Push(0);
            foreach (var b in chain)
            {
                h.Get<Game>().exp = site.researchblock[b].price;
                site.ResearchClickButton(b);
                site.BuyButtonClick();
                site.CloseInfoMenu();
            }
            site.ResearchClickButton(last);
            var toast = h.Get<Toast>();
            h.Advance(toast.seconds * (toast.Waiting + 1) + 0.5);
        }),
        new("site-settings", GallerySave.WebsiteOwned, Website + "; press SiteMenu/Settings"),
        new("site-shop", GallerySave.WebsiteOwned, Website + "; press SiteMenu/Shop"),
        new("site-stats", GallerySave.WebsiteOwned, Website + "; press SiteMenu/Stats"),
        new("quests", GallerySave.Returning, Quests),
        new("quest-ready", GallerySave.Returning, Quests + "; press GoalsMenu/QuestMenu/Quest/Finish", h =>
        {
            h.Get<QuestManagerScript>().PlayCountAdd();
            h.Advance(0.1);
        }),
        new("achievements", GallerySave.Returning, Quests + "; press GoalsMenu/Change; press GoalsMenu/AchievmentMenu/Pager/Next"),
        new("achievement-done", GallerySave.Returning, Quests + "; press GoalsMenu/Change", GalleryDriver.FinishAchievment),
        new("present", GallerySave.Returning, Quests + "; press GoalsMenu/Change", h =>
        {
            GalleryDriver.FinishAchievment(h);
            h.Advance(3.1);
            h.Press("GoalsMenu/AchievmentMenu/Slot1/Reward");
            h.Advance(MisclickGuard.Seconds);
            h.Press("Present/Box");
        }),
        new("present-open", GallerySave.Returning, Quests + "; press GoalsMenu/Change", h =>
        {
            GalleryDriver.FinishAchievment(h);
            h.Advance(3.1);
            h.Press("GoalsMenu/AchievmentMenu/Slot1/Reward");
            h.Advance(MisclickGuard.Seconds);
            while (!h.Find("Present/Take").ShownSelf)
                h.Press("Present/Box");
            h.Advance(1);
        }),
        new("realty", GallerySave.Returning, "wait 1.3; press MainMenu/Realty"),
        // The first two properties owned: their tags show the owned mark, the others their prices.
        new("realty-owned", GallerySave.Returning, "wait 1.3; press MainMenu/Realty", h =>
        {
            var realty = h.Get<Realty.RealtManger>();
            foreach (var property in realty.buissnees.Take(2))
                property.IsBuy = true;
            realty.IconReload();
        }),
        new("realty-info", GallerySave.Returning, "wait 1.3; press MainMenu/Realty; press RealtyMenu/Map/Lot0/Point; wait 0.4"),
        new("realty-upgrade", GallerySave.Returning, "wait 1.3; press MainMenu/Realty; press RealtyMenu/Map/Lot0/Point; wait 0.4", h =>
        {
            h.Get<Game>().money = 1000;
            h.Advance(0.1);
            h.Press("RealtyMenu/Info/BuyView/Buy");
            h.Advance(0.1);
        }),
        new("save-indicator", GallerySave.Returning, "wait 1.3; press Workplace/Clock/Save; wait 0.5"),
        new("ad-rewarded", GallerySave.Returning, "wait 1.3; " + Shift, h =>
        {
            GalleryDriver.Answer(h, 20);
            h.Press("WebWorkFinish/Double/X2");
            h.Advance(1);
        }),
        new("ad-interstitial", GallerySave.Returning, "wait 2.5", h =>
        {
            h.Get<AdScript>().ShowListAd();
            h.Advance(0.5);
        }),
        // Run to its end: the button closes now, in the kit's primary look.
        new("ad-closable", GallerySave.Returning, "wait 2.5", h =>
        {
            h.Get<AdScript>().ShowListAd();
            h.Advance(h.Runtime.Ads.Settings.InterstitialSeconds + 0.5);
        }),
        .. ShopGallery.Entries,
    ];

    // Gives the player the experience and buys the blocks through their tiles and dialogs, as a player would.
    private static void BuyResearch(GameHost host, string grid, string dialog, int exp, params int[] blocks)
    {
        host.Get<Game>().exp = exp;
        foreach (var block in blocks)
        {
            host.Press(grid + "/Content/Block" + block.ToString(System.Globalization.CultureInfo.InvariantCulture));
            host.Advance(MisclickGuard.Seconds);
            host.Press(dialog + "/Card/Buy");
            host.Press(dialog + "/Card/Close");
        }
        // Past the toasts of the achievements the purchases earned, which would cover the panel's title.
        var toast = host.Get<Toast>();
        host.Advance(toast.seconds * (toast.Waiting + 1) + 0.5);
    }
}
