using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Save;

namespace CodeCareer.Scenes;

/// <summary>
/// The screens' help bubbles, each built on its screen (so that the screen's own dialogs and the panels
/// opened over it lie above it) and pointing at the control it explains.
/// </summary>
public static class HelpTipsBuilder
{
    private const float Height = 176;
    // A lower bubble for a shorter text: the payout's fits between the resource bar and the dialog's card, the
    // website's between its users and its cards.
    private const float LowHeight = 150;

    /// <summary>The bubbles of the real estate map, the website, the studio and the own projects.</summary>
    public static void ForScreens(HelpTips tips, SceneObject realty, SceneObject site, SceneObject studio, SceneObject projects)
    {
        // On the map, which the property's dialog follows, pointing down at the next property to buy.
        Add(tips, SaveKeys.RealtyHelp, realty, realty.Find("Map")!, realty.Find("Next")!, below: false, "help_realty", Height);
        Add(tips, SaveKeys.SiteHelp, site, site, site.Find("Research")!, below: false, "help_site", LowHeight);
        Add(tips, SaveKeys.StudioHelp, studio, studio, studio.Find("Development/Idle/NewGame")!, below: false, "help_studio", Height);
        Add(tips, SaveKeys.ProjectsHelp, projects, projects, projects.Find("Slot1")!, below: true, "help_projects", Height);
    }

    /// <summary>The bubble of the day's first payout, over the dialog's card and pointing down at it.</summary>
    public static void ForPayout(HelpTips tips, SceneObject window) =>
        Add(tips, SaveKeys.PayoutHelp, window, window, window, below: false, "help_payout", LowHeight);

    private static void Add(HelpTips tips, string key, SceneObject screen, SceneObject parent, SceneObject target, bool below, string texts,
        float height)
    {
        var bubble = Bubble.Pointing(parent, "Help", target, height, below, texts + "_title", texts + "_text", () => tips.Read(key));
        tips.Add(key, screen, bubble);
    }
}
