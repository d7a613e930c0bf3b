using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Project;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>What the own-project builder made: the own-projects menu, the creation form and the project screen.</summary>
public sealed record MyProjectScreens(SceneObject Menu, SceneObject Form, SceneObject Screen);

/// <summary>The own project's screens: the menu with its one slot, the creation form and the project screen.</summary>
public static class MyProjectsBuilder
{
    private const float Top = 128;
    private const float Width = Layout.PanelContentWidth;
    private const float FieldHeight = 88;
    private const float LineHeight = 48;
    private const float NextHeight = 152;
    private const float NextIcon = 88;
    private const float NameHeight = 72;
    private const float HeadHeight = 2 * Theme.Gap + NameHeight + LineHeight;

    public static MyProjectScreens Build(SceneObject root, MyProjects projects, UnlockConfirm unlock)
    {
        var menu = BuildMenu(root, projects, unlock);
        var form = BuildForm(root, projects);
        var screen = BuildScreen(root, projects);
        foreach (var panel in new[] { menu, form, screen })
            panel.SetShown(false);
        return new MyProjectScreens(menu, form, screen);
    }

    private static SceneObject BuildMenu(SceneObject root, MyProjects projects, UnlockConfirm unlock)
    {
        var menu = Ui.MenuPanel(root, "MyProjectMenu", "my_projects_title", projects.MenuHideAndOpen, escapeCloses: true);
        projects.MyProjectMenu = menu;
        var rows = Layout.Rows(Theme.Margin, Top, Width);
        var hint = Ui.Caption(menu, "Hint", rows.Next(80), "my_projects_hint", Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        hint.VAlign = TextVAlign.Top;

        // Buying the slot opens the own project, so its purchase asks in the unlock dialog.
        var press = unlock.Gate("unlock_project_text", "icon_project", () => projects.SlotState == 0, () => projects.SlotPrice,
            projects.Buy_1_Button);
        // The one slot is one card across the row: it looks locked, with its price, until it is bought.
        var slots = HubCards.Grid(Theme.Margin, rows.Top, Width);
        var slot = HubCards.Tile(menu, "Slot1", HubCards.Cell(slots, 0, 1), 0, press);
        rows.Next(slots.HeightOf(1));
        HubCards.Picture(slot.Owner, "icon_project", 1);
        var offer = Ui.Group(slot.Owner, "Offer", Placement.Fill);
        Ui.Caption(offer, "Caption", HubCards.NameAt(), "project_slot_buy_text");
        var price = HubCards.StatusLine(offer);
        HubCards.Follow(slot, price, () => projects.SlotState, () => HubCards.With(TextKeys.HubLocked, LocalNumbers.Money(projects.SlotPrice)),
            () => projects.SlotState == 0);
        projects.AllText_1_Button = offer;

        var bought = Ui.Group(slot.Owner, "Bought", Placement.Fill);
        Ui.Caption(bought, "Caption", HubCards.NameAt(), "project_slot_bought_text");
        projects.BoughtText_1_Button = bought;
        bought.SetShown(false);

        var named = Ui.Group(slot.Owner, "Named", Placement.Fill);
        projects.SiteName_1_Button = Ui.Label(named, "Name", HubCards.NameAt(), Theme.BodySize);
        projects.Status_Button_1 = HubCards.StatusLine(named);
        projects.SiteNameText_1_Button = named;
        named.SetShown(false);
        Ui.FitToContent(menu, rows.Top - Theme.Gap);
        return menu;
    }

    private static SceneObject BuildForm(SceneObject root, MyProjects projects)
    {
        var form = Ui.MenuPanel(root, "FirstMyProject", "project_form_title", projects.BackToMenu, escapeCloses: true);
        projects.FirstMyProject = form;
        var rows = Layout.Rows(Theme.Margin, Top, Width);
        Ui.Caption(form, "NameCaption", rows.Next(LineHeight), "project_name_text", Theme.BodySize, TextAlign.Left, Theme.TextDim);
        var field = Control<InputField>(form, "NameField", rows.Next(FieldHeight));
        field.CharacterLimit = MyProjects.NameLimit;
        field.Placeholder = projects.SiteName_1_;
        field.ValueChanged += _ => projects.SaveName();
        projects.InField = field;

        rows.Next(Theme.Gap);
        Ui.Caption(form, "GenreCaption", rows.Next(LineHeight), "project_genre_text", Theme.BodySize, TextAlign.Left, Theme.TextDim);
        projects.DropDown_1_Button = Control<Dropdown>(form, "Genre", rows.Next(FieldHeight));

        // What comes after Create, where the form would otherwise stand empty.
        rows.Next(Theme.Gap);
        var next = Ui.Panel(form, "Next", rows.Next(NextHeight), Theme.SurfaceRaised, blocksInput: false);
        Ui.Image(next, "Icon", Layout.TopLeft(Theme.Margin, (NextHeight - NextIcon) / 2, NextIcon, NextIcon), "icon_project");
        var hint = Ui.Caption(next, "Text", Placement.Inset(2 * Theme.Margin + NextIcon, Theme.Gap, Theme.Margin, Theme.Gap), "project_form_next_text",
            Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        hint.Wrap = true;

        rows.Next(Theme.Gap);
        var ok = Ui.Button(form, "OK", rows.Next(Theme.ButtonHeight), projects.OkButton, "project_ok_button", Theme.Primary);
        ok.Shortcut = Key.Enter;
        Ui.FitToContent(form, rows.Top - Theme.Gap);
        return form;
    }

    private static SceneObject BuildScreen(SceneObject root, MyProjects projects)
    {
        var screen = Ui.MenuPanel(root, "FirstMyProjectMenu", "project_screen_title", projects.BackToMenu, escapeCloses: true);
        projects.FirstMyProjectMenu = screen;
        var rows = Layout.Rows(Theme.Margin, Top, Width);

        var head = Ui.Panel(screen, "Head", rows.Next(HeadHeight), Theme.SurfaceRaised);
        // The name has the card's whole width: a name of 32 wide characters still fits on its line.
        projects.SiteName_1_Button_2 = Ui.Label(head, "Name", Layout.TopBand(Theme.Gap, NameHeight, Theme.Margin, Theme.Margin),
            Theme.TitleSize, TextAlign.Left);
        // Starts in the colour of a project in development; working and bug colours are the project's own.
        projects.Status_2_Button_1 = Ui.Label(head, "Badge", Layout.TopBand(Theme.Gap + NameHeight, LineHeight, Theme.Margin, Theme.Margin),
            Theme.BodySize, TextAlign.Left, Theme.Info);
        // The project keeps its name's second label and the long status line as well; the card says each once,
        // by the name and the coloured status above, so these two stay hidden.
        projects.SiteNameText2 = Ui.Label(head, "Site", Layout.TopBand(Theme.Gap + NameHeight, LineHeight, Theme.Margin, Theme.Margin),
            Theme.CaptionSize, TextAlign.Left, Theme.Info);
        projects.statusText2 = Ui.Label(head, "Status", Layout.TopBand(Theme.Gap + NameHeight, LineHeight, Theme.Margin, Theme.Margin),
            Theme.BodySize, TextAlign.Left, Theme.TextDim);
        projects.SiteNameText2.Owner.SetShown(false);
        projects.statusText2.Owner.SetShown(false);

        var numbers = Ui.Panel(screen, "Numbers", rows.Next(3 * LineHeight + 2 * Theme.Margin), Theme.SurfaceRaised);
        var lines = Layout.Column(Theme.Margin, Theme.Margin, Width - 2 * Theme.Margin, LineHeight, 0);
        projects.usersText = Ui.Label(numbers, "Users", lines.Cell(0), Theme.BodySize, TextAlign.Left);
        projects.incomePerUnitText = Ui.Label(numbers, "IncomePerUser", lines.Cell(1), Theme.BodySize, TextAlign.Left);
        projects.EarnedMoneyText = Ui.Label(numbers, "Income", lines.Cell(2), Theme.BodySize, TextAlign.Left, Theme.Money);

        var develop = Ui.Button(screen, "CreateOrUpdate", rows.Next(120), projects.CreateOrUpdate, null, Theme.Primary);
        projects.CreateOrUpdate_Button_1_Text = Ui.Label(develop.Owner, "Label", Ui.CaptionInset, Theme.ButtonTextSize);

        var offers = Layout.Row(Theme.Margin, rows.Top, Width, 2, 200);
        projects.SEOPriceText = Offer(screen, "SEO", offers.Cell(0), "project_seo_text", projects.BuySEO);
        projects.AdsPriceText = Offer(screen, "Ads", offers.Cell(1), "project_ads_text", projects.BuyADS);
        return screen;
    }

    // An offer card: what it does above, the price (or "Not available", set with its colour by the project) below; the whole card buys.
    private static TextLabel Offer(SceneObject parent, string name, Placement at, string captionKey, Action buy)
    {
        var card = Ui.Button(parent, name, at, buy, null, Theme.Secondary).Owner;
        var caption = Ui.Caption(card, "Caption", Layout.TopBand(Theme.Gap, 104, Theme.Gap, Theme.Gap), captionKey, Theme.CaptionSize);
        caption.VAlign = TextVAlign.Top;
        return Ui.Label(card, "Price", Layout.BottomBand(Theme.Gap, 64, Theme.Gap, Theme.Gap), Theme.BodySize, TextAlign.Center);
    }

    private static T Control<T>(SceneObject parent, string name, Placement at) where T : Control, new()
    {
        var obj = Ui.Group(parent, name, at);
        return obj.AddComponent<T>();
    }
}
