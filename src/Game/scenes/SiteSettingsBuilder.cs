/*
 * Fills the website's settings panel from top to bottom and hands the controls that change later
 * to SiteSettings and SiteManager. One RowStack gives out the places, and each group's band is
 * made before the group's controls. Where a band or a control needs a place other than the one
 * Next returns, the code reads rows.Top first or measures with a second stack. At the end the
 * panel's height is fitted to where the stack has got to, so a new row must be taken from that
 * stack before then.
 */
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
        // Each group of rows stands on a band of its own, as the settings list's rows do.
        var iconCaptionAt = rows.Next(CaptionHeight);
        var iconAt = rows.Next(IconSize);
        RowBand.Behind(panel, "IconBand", iconCaptionAt, iconAt);
        Ui.Caption(panel, "IconCaption", iconCaptionAt, "site_icon_caption", Theme.BodySize, TextAlign.Left);
        var iconRow = Ui.Group(panel, "IconRow", iconAt);
        // The left arrow passes 2 and the right arrow 1, the reverse of the language arrows in the
        // settings panel.
        ArrowButton(iconRow, "IconPrevious", Layout.TopLeft(0, (IconSize - Arrow) / 2, Arrow, Arrow), "icon_arrow_left",
            () => settings.SiteChangerButtonClick(2));
        var icon = Ui.Image(iconRow, "Icon", Layout.TopCenter(0, IconSize, IconSize), WebsiteBuilder.FirstIcon(settings));
        ArrowButton(iconRow, "IconNext", Layout.TopRight(0, (IconSize - Arrow) / 2, Arrow, Arrow), "icon_arrow_right",
            () => settings.SiteChangerButtonClick(1));
        // Holds both the menu's picture and the one on this screen, so that SiteSettings can keep
        // the two showing the same icon.
        settings.iconImage = [menuIcon, icon];

        rows.Next(Theme.Gap);
        var adCaptionAt = rows.Next(CaptionHeight);
        // Read before Next moves the stack on: the band and the count need the slider row's top at
        // the full width, while sliderAt covers only the slider's part.
        var sliderRow = rows.Top;
        // Indented by one gap, the slider ends at Inner - CountWidth - Gap, which is one gap
        // before the count begins.
        var sliderAt = rows.Next(56, Theme.Gap, Inner - CountWidth - 2 * Theme.Gap);
        // The band takes its right edge from its last row, so it is given the full row; with
        // sliderAt it would stop short of the count.
        RowBand.Behind(panel, "AdBlocksBand", adCaptionAt, Layout.TopLeft(Theme.Margin, sliderRow, Inner, 56));
        Ui.Caption(panel, "AdBlocksCaption", adCaptionAt, "site_ad_blocks_caption", Theme.BodySize, TextAlign.Left);
        var slider = Ui.Group(panel, "AdBlocks", sliderAt).AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 5;
        slider.WholeNumbers = true;
        // Attached after the range is set, so setting the range cannot call SiteSettings while its
        // slider field is still unassigned. Whole numbers from 0 to 5 give six positions.
        slider.ValueChanged += _ => settings.SliderValueChanged();
        settings.slider = slider;
        settings.AdBlockCountText = Ui.Label(panel, "AdBlockCount", Layout.TopLeft(Theme.Margin + Inner - CountWidth, sliderRow, CountWidth, 56),
            Theme.TitleSize, TextAlign.Right);

        rows.Next(Theme.Gap);
        var moodAt = RowBand.Behind(panel, "MoodBand", rows.Next(FaceSize));
        var mood = Ui.Group(panel, "Mood", moodAt);
        settings.Smile = Ui.Image(mood, "Face", Layout.TopLeft(0, 0, FaceSize, FaceSize), "");
        // This stack is measured inside the mood group, to the right of the face. Its two captions
        // and two bars, with gaps of 6, take 30 + 6 + 36 + 6 + 30 + 6 + 36 = 150, exactly
        // FaceSize, so a change to a height in Bar must keep that sum.
        var bars = Layout.Rows(FaceSize + Theme.Margin, 0, Inner - FaceSize - Theme.Margin, 6);
        settings.UserSlider = Bar(mood, "UserBar", "site_users_bar_caption", bars);
        settings.IncomePerUser = Bar(mood, "IncomeBar", "site_income_bar_caption", bars);

        rows.Next(Theme.Gap);
        var valuesTop = rows.Top;
        // A second stack rehearses the steps that rows takes below (two values, a gap, the income)
        // to find where the income row ends, so the band can be made before them without moving
        // rows. The heights and their order must match those steps, or the band will not fit its
        // rows.
        var values = Layout.Rows(Theme.Margin, valuesTop, Inner, 8);
        values.Next(48);
        values.Next(48);
        values.Next(Theme.Gap);
        RowBand.Behind(panel, "ValuesBand", Layout.TopLeft(Theme.Margin, valuesTop, Inner, 48), values.Next(48));
        settings.userCountText = Value(panel, "Users", "site_new_users_caption", rows);
        settings.IncomeCountText = Value(panel, "IncomePerUser", "site_income_per_user_caption", rows);
        rows.Next(Theme.Gap);
        manager.IncomeText_2 = Ui.Label(panel, "SiteIncome", rows.Next(48), Theme.ButtonTextSize, TextAlign.Left, Theme.Gain);
        // The panel ends under the day's income: no bare half-panel below the values.
        Ui.FitToContent(panel, rows.Top);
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
        // Must equal the 48 used above to measure the band behind these rows.
        const float height = 48;
        // Caption and value share one row, so its top is kept before Next moves past it. The
        // caption ends at Inner - ValueWidth, where the value's box begins.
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
        // SiteShopBuilder uses this too and keeps the returned object, not the button, as the
        // handle to each of its arrows.
        var button = Ui.Button(parent, name, at, onClick, captionKey: null, Theme.Secondary);
        Ui.Image(button.Owner, "Icon", Layout.Padded(18), icon);
        return button.Owner;
    }
}
