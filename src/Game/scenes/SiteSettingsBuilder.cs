using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The website's settings screen: the icon choice, the ad-block slider with the users' face and two bars, and the day's values.</summary>
public static class SiteSettingsBuilder
{
    private const float Inner = Layout.PanelContentWidth;
    private const float Arrow = Theme.ButtonHeight;
    private const float IconSize = 120;
    private const float FaceSize = 150;
    private const float CaptionHeight = 40;
    private const float ValueWidth = 180;
    private const float CountWidth = 64;

    public static void Build(SceneObject panel, SiteManager manager, SiteSettings settings, Picture menuIcon)
    {
        var rows = Layout.Rows(Theme.Margin, WebsiteBuilder.ContentTop, Inner, 8);
        Ui.Caption(panel, "IconCaption", rows.Next(CaptionHeight), "site_icon_caption", Theme.BodySize, TextAlign.Left);
        var iconRow = Ui.Group(panel, "IconRow", rows.Next(IconSize));
        ArrowButton(iconRow, "IconPrevious", Layout.TopLeft(0, (IconSize - Arrow) / 2, Arrow, Arrow), "icon_arrow_left",
            () => settings.SiteChangerButtonClick(2));
        var icon = Ui.Image(iconRow, "Icon", Layout.TopCenter(0, IconSize, IconSize), WebsiteBuilder.FirstIcon(settings));
        ArrowButton(iconRow, "IconNext", Layout.TopRight(0, (IconSize - Arrow) / 2, Arrow, Arrow), "icon_arrow_right",
            () => settings.SiteChangerButtonClick(1));
        settings.iconImage = [menuIcon, icon];

        rows.Next(Theme.Gap);
        Ui.Caption(panel, "AdBlocksCaption", rows.Next(CaptionHeight), "site_ad_blocks_caption", Theme.BodySize, TextAlign.Left);
        var sliderRow = rows.Top;
        var slider = Ui.Group(panel, "AdBlocks", rows.Next(56, Theme.Gap, Inner - CountWidth - 2 * Theme.Gap)).AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 5;
        slider.WholeNumbers = true;
        slider.ValueChanged += _ => settings.SliderValueChanged();
        settings.slider = slider;
        settings.AdBlockCountText = Ui.Label(panel, "AdBlockCount", Layout.TopLeft(Theme.Margin + Inner - CountWidth, sliderRow, CountWidth, 56),
            Theme.TitleSize, TextAlign.Right);

        rows.Next(Theme.Gap);
        var mood = Ui.Group(panel, "Mood", rows.Next(FaceSize));
        settings.Smile = Ui.Image(mood, "Face", Layout.TopLeft(0, 0, FaceSize, FaceSize), "");
        var bars = Layout.Rows(FaceSize + Theme.Margin, 0, Inner - FaceSize - Theme.Margin, 6);
        settings.UserSlider = Bar(mood, "UserBar", "site_users_bar_caption", bars);
        settings.IncomePerUser = Bar(mood, "IncomeBar", "site_income_bar_caption", bars);

        rows.Next(Theme.Gap);
        settings.userCountText = Value(panel, "Users", "site_new_users_caption", rows);
        settings.IncomeCountText = Value(panel, "IncomePerUser", "site_income_per_user_caption", rows);
        rows.Next(Theme.Gap);
        manager.IncomeText_2 = Ui.Label(panel, "SiteIncome", rows.Next(48), Theme.ButtonTextSize, TextAlign.Left, Theme.Gain);
    }

    // An indicator bar set by the settings, not by the player.
    private static Slider Bar(SceneObject parent, string name, string captionKey, RowStack rows)
    {
        Ui.Caption(parent, name + "Caption", rows.Next(30), captionKey, Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        return Ui.ProgressBar(parent, name, rows.Next(36), 100);
    }

    // A caption on the left and the value at the right of one row.
    private static TextLabel Value(SceneObject panel, string name, string captionKey, RowStack rows)
    {
        const float height = 48;
        var top = rows.Top;
        rows.Next(height);
        Ui.Caption(panel, name + "Caption", Layout.TopLeft(Theme.Margin, top, Inner - ValueWidth, height), captionKey, Theme.BodySize,
            TextAlign.Left, Theme.TextDim);
        return Ui.Label(panel, name, Layout.TopLeft(Theme.Margin + Inner - ValueWidth, top, ValueWidth, height), Theme.ButtonTextSize,
            TextAlign.Right);
    }

    /// <summary>A square arrow button with its arrow picture.</summary>
    internal static SceneObject ArrowButton(SceneObject parent, string name, Placement at, string icon, Action onClick)
    {
        var button = Ui.Button(parent, name, at, onClick, captionKey: null, Theme.Secondary);
        Ui.Image(button.Owner, "Icon", Layout.Padded(18), icon);
        return button.Owner;
    }
}
