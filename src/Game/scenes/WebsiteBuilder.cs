using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>What the website's builder made: its menu and the four screens the menu opens.</summary>
public sealed record WebsiteScreens(SceneObject Menu, SceneObject Research, SceneObject Settings, SceneObject Shop, SceneObject Stat);

/// <summary>
/// The website: its button on the orders screen (price, then "open"), its menu with the name field, and the
/// research, settings, shop and statistics screens that the menu opens.
/// </summary>
public static class WebsiteBuilder
{
    /// <summary>Where a website screen's content starts, under its title and the website's name.</summary>
    internal const float ContentTop = 150;

    /// <summary>The line of a website screen that shows the website's name, under the title.</summary>
    internal const float NameTop = 100;

    internal const float NameHeight = 40;

    private const float SiteButtonHeight = 72;
    private const float IconSize = 112;
    // The menu's name has the whole width above the icon, room for the widest name the field takes.
    private const float MenuNameHeight = 56;
    private const float MenuTop = ContentTop + MenuNameHeight + Theme.Gap;

    public static WebsiteScreens Build(SceneObject root, SceneObject orders, SiteManagers site, UnlockConfirm unlock)
    {
        var (manager, settings, shop, stat) = site;
        manager.CommercialMenu = orders;
        BuildSiteButton(orders, manager, unlock);
        var (menu, icon) = BuildMenu(root, manager, settings);
        manager.MySiteMenu = menu;

        var research = SiteResearchBuilder.Build(root, manager);
        var settingsPanel = SitePanel(root, "SiteSettings", "site_settings_title", out manager.NameText_2);
        SiteSettingsBuilder.Build(settingsPanel, manager, settings, icon);
        var shopPanel = SitePanel(root, "SiteShop", "site_shop_title", out manager.NameText_3);
        SiteShopBuilder.Build(shopPanel, manager, shop);
        var statPanel = SitePanel(root, "SiteStat", "site_stat_title", out manager.NameText_4);
        SiteStatBuilder.Build(statPanel, manager, stat);

        // One card per screen, each with a line from the website's state.
        (string Name, string Picture, string NameKey, Action Open, Func<int> State, Func<string> Status)[] cards =
        [
            ("Research", "site_research_servers", "site_research_button", () => research.SetShown(true), manager.ResearchedCount,
                () => HubCards.Count(TextKeys.HubResearched, manager.ResearchedCount(), manager.researchblock.Length)),
            ("Settings", "icon_gear", "site_settings_button", () => settingsPanel.SetShown(true), () => settings.BonusedUserPerDay,
                () => HubCards.Counted(TextKeys.HubUsersADay, settings.BonusedUserPerDay)),
            ("Shop", "site_research_audience", "site_shop_button", () => shopPanel.SetShown(true), () => manager.maxUser - manager.site.Users,
                () => manager.maxUser > manager.site.Users
                    ? HubCards.Counted(TextKeys.HubRoomForUsers, manager.maxUser - manager.site.Users)
                    : LocalizationManager.Localized(TextKeys.HubLimitReached)),
            ("Stats", "site_research_money", "site_stat_button", stat.OpenStat, settings.DayIncome,
                () => HubCards.With(TextKeys.HubIncomeADay, LocalNumbers.Money(settings.DayIncome()))),
        ];
        var grid = HubCards.Grid(Theme.Margin, MenuTop + IconSize + 2 * Theme.Margin + 124, Layout.PanelContentWidth);
        for (var i = 0; i < cards.Length; i++)
        {
            var (name, picture, nameKey, open, state, status) = cards[i];
            HubCards.Follow(HubCards.Card(menu, name, HubCards.Cell(grid, i, cards.Length), i, picture, nameKey, open), state, status);
        }
        Ui.FitToContent(menu, grid.Y + grid.HeightOf(cards.Length));
        return new WebsiteScreens(menu, research, settingsPanel, shopPanel, statPanel);
    }

    // The website button sits under the three orders: its buy face shows the price, its open face opens the menu.
    // Buying the website opens a new part of the game, so its first purchase asks in the unlock dialog.
    private static void BuildSiteButton(SceneObject orders, SiteManager manager, UnlockConfirm unlock)
    {
        var press = unlock.Gate("unlock_website_text", "icon_website", () => !manager.site.IsBuy, () => manager.site.price, manager.SiteButtonClick);
        var button = Ui.Button(orders, "Website", Layout.BottomBand(Theme.Margin, SiteButtonHeight, Theme.Margin, Theme.Margin),
            press, captionKey: null, Theme.Primary);
        const float icon = SiteButtonHeight - 16;
        const float priceWidth = 200;
        var buy = Ui.Group(button.Owner, "BuyFace", Placement.Fill);
        Ui.Image(buy, "Icon", Layout.TopLeft(Theme.Gap, 8, icon, icon), "icon_website");
        Ui.Caption(buy, "Label", Placement.Inset(icon + 2 * Theme.Gap, 0, priceWidth + Theme.Gap, 0), "site_buy_button", Theme.BodySize,
            TextAlign.Left);
        manager.PriceText = Ui.Label(buy, "Price", Layout.TopRight(Theme.Gap, 0, priceWidth, SiteButtonHeight), Theme.ButtonTextSize,
            TextAlign.Right, Theme.Money);
        manager.BuyText = buy;
        var use = Ui.Group(button.Owner, "OpenFace", Placement.Fill);
        Ui.Image(use, "Icon", Layout.TopLeft(Theme.Gap, 8, icon, icon), "icon_website");
        Ui.Caption(use, "Label", Placement.Inset(icon + 2 * Theme.Gap, 0, Theme.Gap, 0), "site_open_button", Theme.ButtonTextSize, TextAlign.Left);
        manager.UseText = use;
        use.SetShown(false);
    }

    private static (SceneObject Menu, Picture Icon) BuildMenu(SceneObject root, SiteManager manager, SiteSettings settings)
    {
        var panel = Ui.MenuPanel(root, "SiteMenu", "site_menu_title", manager.CloseSiteMenu, escapeCloses: true);
        manager.NameText_1 = Ui.Label(panel, "Name", Layout.TopLeft(Theme.Margin, ContentTop, Layout.PanelContentWidth, MenuNameHeight),
            Theme.BodySize, TextAlign.Left);
        var icon = Ui.Image(panel, "Icon", Layout.TopLeft(Theme.Margin, MenuTop, IconSize, IconSize), FirstIcon(settings));
        const float textWidth = Layout.PanelContentWidth - IconSize - Theme.Gap;
        const float usersCaption = 190;
        var text = Layout.Rows(Theme.Margin + IconSize + Theme.Gap, MenuTop + 8, textWidth, 8);
        manager.IncomeText_1 = Ui.Label(panel, "SiteIncome", text.Next(44), Theme.BodySize, TextAlign.Left, Theme.Gain);
        // The users against the user limit, the number research raises.
        var users = Ui.Group(panel, "Users", text.Next(44));
        Ui.Caption(users, "Caption", Placement.Inset(0, 0, textWidth - usersCaption, 0), "site_users_caption", Theme.CaptionSize, TextAlign.Left,
            Theme.TextDim);
        var feed = users.AddComponent<SiteUsersBar>();
        (feed.manager, feed.bar) = (manager, Ui.ProgressBar(users, "Progress", Placement.Inset(usersCaption + Theme.Gap, 4, 0, 4), 1));

        var field = Layout.Rows(Theme.Margin, MenuTop + IconSize + Theme.Margin, Layout.PanelContentWidth, 4);
        Ui.Caption(panel, "NameCaption", field.Next(40), "site_name_caption", Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        var input = Ui.Group(panel, "NameField", field.Next(80)).AddComponent<InputField>();
        input.CharacterLimit = SiteManager.NameLimit;
        input.ValueChanged += _ => manager.NameChanged();
        manager.Ifield = input;
        panel.SetShown(false);
        return (panel, icon);
    }

    // A screen of the website's menu, over it, with the website's name under its title; its back button returns to the menu.
    private static SceneObject SitePanel(SceneObject root, string name, string titleKey, out TextLabel siteName)
    {
        SceneObject? panel = null;
        panel = Ui.MenuPanel(root, name, titleKey, () => panel!.SetShown(false), escapeCloses: true);
        siteName = Ui.Label(panel, "SiteName", Layout.TopLeft(Theme.Margin, NameTop, Layout.PanelContentWidth, NameHeight),
            Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        panel.SetShown(false);
        return panel;
    }

    /// <summary>The picture every website icon shows until the settings choose one: the first of the list.</summary>
    internal static string FirstIcon(SiteSettings settings) => settings.IconSprites.Length > 0 ? settings.IconSprites[0] : "";
}
