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
    private const float Height = 400;

    public static SceneObject Build(SceneObject mainMenu)
    {
        // Centred over the workplace, measured from the top of the main menu below it.
        var centerY = MainScreenBuilder.WorkplaceTop + MainScreenBuilder.WorkplaceHeight / 2 - MainScreenBuilder.MenuTop;
        var (card, rows) = Dialog.Card(mainMenu, "MenuFirst", Layout.TopCenter(centerY - Height / 2, Dialog.Width, Height), "whats_new_title");
        var text = Ui.Caption(card, "Text", rows.Next(Height - Dialog.TitleHeight - 3 * Theme.Margin - Theme.Gap - Theme.ButtonHeight), "whats_new_text",
            Theme.BodySize, TextAlign.Left);
        text.VAlign = TextVAlign.Top;
        Dialog.Buttons(card, Dialog.Width,
            new DialogButton("Close", "whats_new_close_button", () => card.SetShown(false), Theme.Primary, Key.Escape));
        card.AddComponent<FirstTimeEnter>().MenuFirst = card;
        card.SetShown(false);
        return card;
    }
}
