using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The website's settings screen: the icon choice, the ad-block slider with the users' face and two bars, and the day's values.</summary>
public static class SiteSettingsBuilder
{
    private const float Inner = WebsiteBuilder.Inner;
    private const float Arrow = Theme.ButtonHeight;

    public static void Build(SceneObject panel, SiteManager manager, SiteSettings settings, Picture menuIcon)
    {
        var y = 150f;
        Ui.Caption(panel, "IconCaption", Placement.At(Theme.Margin, y, Inner, 40), "site_icon_caption", Theme.BodySize, TextAlign.Left);
        y += 48;
        ArrowButton(panel, "IconPrevious", Placement.At(Theme.Margin, y + 12, Arrow, Arrow), "icon_arrow_left",
            () => settings.SiteChangerButtonClick(2));
        var icon = Ui.Image(panel, "Icon", Placement.At(Theme.Margin + (Inner - 120) / 2, y, 120, 120), "");
        ArrowButton(panel, "IconNext", Placement.At(Theme.Margin + Inner - Arrow, y + 12, Arrow, Arrow), "icon_arrow_right",
            () => settings.SiteChangerButtonClick(1));
        settings.iconImage = [menuIcon, icon];
        y += 120 + Theme.Margin;

        Ui.Caption(panel, "AdBlocksCaption", Placement.At(Theme.Margin, y, Inner, 40), "site_ad_blocks_caption", Theme.BodySize, TextAlign.Left);
        y += 48;
        var slider = Ui.Group(panel, "AdBlocks", Placement.At(Theme.Margin + Theme.Gap, y, Inner - 2 * Theme.Gap, 56)).AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 5;
        slider.WholeNumbers = true;
        slider.ValueChanged += _ => settings.SliderValueChanged();
        settings.slider = slider;
        y += 56 + Theme.Margin;

        settings.Smile = Ui.Image(panel, "Face", Placement.At(Theme.Margin, y, 150, 150), "");
        const float barLeft = Theme.Margin + 150 + Theme.Margin;
        const float barWidth = Inner - 150 - Theme.Margin;
        settings.UserSlider = Bar(panel, "UserBar", "site_users_bar_caption", barLeft, y, barWidth);
        settings.IncomePerUser = Bar(panel, "IncomeBar", "site_income_bar_caption", barLeft, y + 80, barWidth);
        y += 150 + Theme.Margin;

        settings.userCountText = Value(panel, "Users", "site_new_users_caption", y);
        y += 56;
        settings.IncomeCountText = Value(panel, "IncomePerUser", "site_income_per_user_caption", y);
        y += 56 + Theme.Gap;
        manager.IncomeText_2 = Ui.Label(panel, "SiteIncome", Placement.At(Theme.Margin, y, Inner, 48), Theme.ButtonTextSize, TextAlign.Left, Theme.Good);
    }

    // An indicator bar set by the settings, not by the player: 30 to 80 fill it from a third to most of the way.
    private static Slider Bar(SceneObject panel, string name, string captionKey, float x, float y, float width)
    {
        Ui.Caption(panel, name + "Caption", Placement.At(x, y, width, 32), captionKey, Theme.SmallSize, TextAlign.Left, Theme.TextDim);
        var bar = Ui.Group(panel, name, Placement.At(x, y + 34, width, 36)).AddComponent<Slider>();
        bar.MinValue = 0;
        bar.MaxValue = 100;
        bar.Interactable = false;
        return bar;
    }

    private static TextLabel Value(SceneObject panel, string name, string captionKey, float y)
    {
        const float valueWidth = 180;
        Ui.Caption(panel, name + "Caption", Placement.At(Theme.Margin, y, Inner - valueWidth, 48), captionKey, Theme.BodySize, TextAlign.Left,
            Theme.TextDim);
        return Ui.Label(panel, name, Placement.At(Theme.Margin + Inner - valueWidth, y, valueWidth, 48), Theme.ButtonTextSize, TextAlign.Right);
    }

    internal static void ArrowButton(SceneObject parent, string name, Placement at, string icon, Action onClick)
    {
        var button = Ui.Button(parent, name, at, onClick, captionKey: null, Theme.SurfaceRaised);
        Ui.Image(button.Owner, "Icon", Placement.Inset(18, 18, 18, 18), icon);
    }
}
