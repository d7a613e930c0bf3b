using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>
/// The small what's-new card over the workplace, shown once by <see cref="FirstTimeEnter"/>. It belongs to the
/// main menu, so it steps aside with it while a menu or a shift is open, and it lies under the first-start
/// help, so at the very first start it is read after the help is closed.
/// </summary>
public static class WhatsNewBuilder
{
    private const float Width = 600;
    private const float Height = 330;

    public static SceneObject Build(SceneObject mainMenu)
    {
        // Centred over the workplace, measured from the top of the main menu below it.
        var centerY = MainScreenBuilder.WorkplaceTop + MainScreenBuilder.WorkplaceHeight / 2 - MainScreenBuilder.MenuTop;
        var card = Ui.Panel(mainMenu, "MenuFirst", Layout.TopCenter(centerY - Height / 2, Width, Height), Theme.SurfaceRaised);
        Ui.Caption(card, "Title", Layout.TopBand(Theme.Gap, 56, Theme.Margin, Theme.Margin), "whats_new_title",
            Theme.BodySize, TextAlign.Left, Theme.Money);
        var text = Ui.Caption(card, "Text", Placement.Inset(Theme.Margin, 80, Theme.Margin, 100), "whats_new_text", Theme.CaptionSize,
            TextAlign.Left);
        text.VAlign = TextVAlign.Top;
        Ui.Button(card, "Close", Layout.BottomRight(Theme.Margin, Theme.Gap, 220, 76),
            () => card.SetShown(false), "whats_new_close_button", Theme.Primary, Theme.BodySize);
        card.AddComponent<FirstTimeEnter>().MenuFirst = card;
        card.SetShown(false);
        return card;
    }
}
