using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Studio;

namespace CodeCareer.Scenes;

/// <summary>The game studio's behaviours on the Managers object: profile, settings, opening, statistics, development, research.</summary>
public sealed record StudioManagers(
    MainMyCompanyScript Profile,
    SettingsScriptMyCompany Settings,
    OpenScript Open,
    StatisticMenu Statistics,
    GameCreatingMenu Creating,
    ResearchMyCompanyMenu Research);

/// <summary>Adds the studio's behaviours to the Managers object and wires them to each other.</summary>
public static class StudioManagersBuilder
{
    public static StudioManagers Build(SceneObject obj, Game game)
    {
        var profile = obj.AddComponent<MainMyCompanyScript>();
        var studio = new StudioManagers(
            profile,
            obj.AddComponent<SettingsScriptMyCompany>(),
            obj.AddComponent<OpenScript>(),
            obj.AddComponent<StatisticMenu>(),
            obj.AddComponent<GameCreatingMenu>(),
            obj.AddComponent<ResearchMyCompanyMenu>());
        profile.game = game;
        studio.Settings.MainCompanyScript = profile;
        studio.Settings.gameCreating = studio.Creating;
        studio.Open.settingsScriptMyCompany = studio.Settings;
        studio.Statistics.MainCompanyScript = profile;
        studio.Creating.myCompany = profile;
        studio.Creating.game = game;
        studio.Research.game = game;
        studio.Research.CreatingMenu = studio.Creating;
        return studio;
    }
}
