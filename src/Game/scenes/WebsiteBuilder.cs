using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>What the website's builder made: its four components.</summary>
public sealed record WebsiteParts(SiteManager Manager, SiteSettings Settings, SiteShop Shop, SiteStat Stat);

/// <summary>
/// The website: its button on the orders screen (price, then "open"), its menu with the name field, and the
/// research, settings, shop and statistics screens that the menu opens.
/// </summary>
public static class WebsiteBuilder
{
    internal const float Inner = 720 - 4 * Theme.Margin;
    internal const float ContentTop = 128;

    public static WebsiteParts Build(Scene scene, SceneObject managers, Game game, AchievmentManager achievements, int researchBlocks)
    {
        var root = scene.Root;
        var orders = game.workMenu ?? throw new InvalidOperationException("The orders screen is built before the website button.");
        var manager = managers.AddComponent<SiteManager>();
        var settings = managers.AddComponent<SiteSettings>();
        var shop = managers.AddComponent<SiteShop>();
        var stat = managers.AddComponent<SiteStat>();
        manager.game = game;
        manager.site.achievmentManager = achievements;
        manager.sitesettings = settings;
        manager.CommercialMenu = orders;
        settings.sitemanager = manager;
        shop.sitemanager = manager;
        stat.sitemanager = manager;
        stat.sitesettings = settings;

        BuildSiteButton(orders, manager);
        var menu = BuildMenu(root, manager, settings);
        manager.MySiteMenu = menu.Panel;
        var research = SitePanel(root, "SiteResearch", "site_research_title", out var researchName);
        manager.NameText_5 = researchName;
        SiteResearchBuilder.Build(research, manager, researchBlocks);
        var settingsPanel = SitePanel(root, "SiteSettings", "site_settings_title", out var settingsName);
        manager.NameText_2 = settingsName;
        SiteSettingsBuilder.Build(settingsPanel, manager, settings, menu.Icon);
        var shopPanel = SitePanel(root, "SiteShop", "site_shop_title", out var shopName);
        manager.NameText_3 = shopName;
        SiteShopBuilder.Build(shopPanel, manager, shop);
        var statPanel = SitePanel(root, "SiteStat", "site_stat_title", out var statName);
        manager.NameText_4 = statName;
        SiteStatBuilder.Build(statPanel, manager, stat);

        var open = Grid2x2(ContentTop + 112 + 2 * Theme.Margin + 124);
        Ui.Button(menu.Panel, "Research", open[0], () => research.SetShown(true), "site_research_button", Theme.SurfaceRaised);
        Ui.Button(menu.Panel, "Settings", open[1], () => settingsPanel.SetShown(true), "site_settings_button", Theme.SurfaceRaised);
        Ui.Button(menu.Panel, "Shop", open[2], () => shopPanel.SetShown(true), "site_shop_button", Theme.SurfaceRaised);
        Ui.Button(menu.Panel, "Stats", open[3], stat.OpenStat, "site_stat_button", Theme.SurfaceRaised);
        return new WebsiteParts(manager, settings, shop, stat);
    }

    // The website button sits under the three orders: its buy face shows the price, its open face opens the menu.
    private static void BuildSiteButton(SceneObject orders, SiteManager manager)
    {
        var button = Ui.Button(orders, "Website",
            new Placement(new(0, 1), new(1, 1), new(Theme.Margin, -Theme.Margin - 72), new(-Theme.Margin, -Theme.Margin)),
            manager.SiteButtonClick, captionKey: null, Theme.Accent);
        var buy = Ui.Group(button.Owner, "BuyFace", Placement.Fill);
        Ui.Image(buy, "Icon", Placement.At(12, 8, 56, 56), "icon_website");
        Ui.Caption(buy, "Label", Placement.Inset(80, 0, 220, 0), "site_buy_button", Theme.BodySize, TextAlign.Left);
        manager.PriceText = Ui.Label(buy, "Price", new Placement(new(1, 0), new(1, 1), new(-210, 0), new(-Theme.Gap, 0)),
            Theme.ButtonTextSize, TextAlign.Right, Theme.AccentWarm);
        manager.BuyText = buy;
        var use = Ui.Group(button.Owner, "OpenFace", Placement.Fill);
        Ui.Image(use, "Icon", Placement.At(12, 8, 56, 56), "icon_website");
        Ui.Caption(use, "Label", Placement.Inset(80, 0, Theme.Gap, 0), "site_open_button", Theme.ButtonTextSize, TextAlign.Left);
        manager.UseText = use;
        use.SetShown(false);
    }

    private sealed record MenuParts(SceneObject Panel, Picture Icon);

    private static MenuParts BuildMenu(SceneObject root, SiteManager manager, SiteSettings settings)
    {
        var panel = Ui.MenuPanel(root, "SiteMenu", "site_menu_title", manager.CloseSiteMenu);
        var icon = Ui.Image(panel, "Icon", Placement.At(Theme.Margin, ContentTop, 112, 112), "site_icon_1");
        const float textLeft = Theme.Margin + 112 + Theme.Gap;
        manager.NameText_1 = Ui.Label(panel, "Name", Placement.At(textLeft, ContentTop, Inner - 112 - Theme.Gap, 56),
            Theme.ButtonTextSize, TextAlign.Left);
        manager.IncomeText_1 = Ui.Label(panel, "SiteIncome", Placement.At(textLeft, ContentTop + 60, Inner - 112 - Theme.Gap, 48),
            Theme.BodySize, TextAlign.Left, Theme.Good);

        const float fieldTop = ContentTop + 112 + Theme.Margin;
        Ui.Caption(panel, "NameCaption", Placement.At(Theme.Margin, fieldTop, Inner, 40), "site_name_caption", Theme.SmallSize,
            TextAlign.Left, Theme.TextDim);
        var field = Ui.Group(panel, "NameField", Placement.At(Theme.Margin, fieldTop + 44, Inner, 80)).AddComponent<InputField>();
        field.CharacterLimit = SiteManager.NameLimit;
        field.ValueChanged += _ => manager.NameChanged();
        manager.Ifield = field;
        settings.iconImage = [icon];
        panel.SetShown(false);
        return new MenuParts(panel, icon);
    }

    // A screen of the website's menu, over it; its back button returns to the menu.
    private static SceneObject SitePanel(SceneObject root, string name, string titleKey, out TextLabel siteName)
    {
        SceneObject? panel = null;
        panel = Ui.MenuPanel(root, name, titleKey, () => panel!.SetShown(false));
        siteName = Ui.Label(panel, "SiteName", Placement.At(Theme.Margin, 96, Inner, 40), Theme.SmallSize, TextAlign.Left, Theme.TextDim);
        panel.SetShown(false);
        return panel;
    }

    private static Placement[] Grid2x2(float top)
    {
        const float w = (Inner - Theme.Gap) / 2;
        const float h = 150;
        return
        [
            Placement.At(Theme.Margin, top, w, h),
            Placement.At(Theme.Margin + w + Theme.Gap, top, w, h),
            Placement.At(Theme.Margin, top + h + Theme.Gap, w, h),
            Placement.At(Theme.Margin + w + Theme.Gap, top + h + Theme.Gap, w, h),
        ];
    }

    /// <summary>The name of row <paramref name="i"/>'s object: the word followed by the index.</summary>
    internal static string Indexed(string word, int i) => word + i.ToString(CultureInfo.InvariantCulture);
}
