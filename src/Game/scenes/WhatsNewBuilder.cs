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

    public static void Build(SceneObject mainMenu)
    {
        // Centred over the workplace, measured from the top of the main menu below it.
        var centerY = MainScreenBuilder.WorkplaceTop + MainScreenBuilder.WorkplaceHeight / 2 - MainScreenBuilder.MenuTop;
        var at = new Placement(new(0.5f, 0), new(0.5f, 0), new(-Width / 2, centerY - Height / 2), new(Width / 2, centerY + Height / 2));
        var card = Ui.Panel(mainMenu, "MenuFirst", at, Theme.SurfaceRaised);
        Ui.Caption(card, "Title", Placement.At(Theme.Margin, Theme.Gap, Width - 2 * Theme.Margin, 56), "whats_new_title",
            Theme.BodySize, TextAlign.Left, Theme.AccentWarm);
        var text = Ui.Caption(card, "Text", Placement.Inset(Theme.Margin, 80, Theme.Margin, 100), "whats_new_text", Theme.SmallSize,
            TextAlign.Left);
        text.VAlign = TextVAlign.Top;
        Ui.Button(card, "Close", new Placement(new(1, 1), new(1, 1), new(-Theme.Margin - 220, -Theme.Gap - 76), new(-Theme.Margin, -Theme.Gap)),
            () => card.SetShown(false), "whats_new_close_button", Theme.Good, Theme.BodySize);
        card.AddComponent<FirstTimeEnter>().MenuFirst = card;
        card.SetShown(false);
    }
}
