using CodeCareer.Ads;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>The manager behaviours of the main scene, built first; the screen builders take them from here.</summary>
public sealed record Managers(Game Game, WorkCommercial Orders, AdScript Ads, AchievmentManager Achievments, SkinManager Skins);

/// <summary>
/// The always-shown "Managers" object: every behaviour that is not a screen lives here, so that its
/// per-frame and physics steps run whatever screen is open. Managers are wired to each other here, and
/// their scene data is applied before any screen is built.
/// </summary>
public static class ManagersBuilder
{
    public static Managers Build(Scene scene)
    {
        var obj = scene.CreateObject("Managers");
        var game = obj.AddComponent<Game>();
        var managers = new Managers(
            game,
            obj.AddComponent<WorkCommercial>(),
            obj.AddComponent<AdScript>(),
            obj.AddComponent<AchievmentManager>(),
            obj.AddComponent<SkinManager>());
        game.adscript = managers.Ads;
        game.achievmentManager = managers.Achievments;
        game.skinmanager = managers.Skins;
        game.workcommercial = managers.Orders;
        managers.Orders.game = game;
        // The managers' values now, so that the screens built next make one row per entry of their lists.
        scene.ApplyData(obj);
        return managers;
    }
}
