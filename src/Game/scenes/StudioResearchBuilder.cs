using CodeCareer.Platform.Scenes;
using CodeCareer.Studio;

namespace CodeCareer.Scenes;

/// <summary>The research panel and what opens it (showing the player's experience).</summary>
public sealed record StudioResearch(SceneObject Panel, Action Open);

/// <summary>The studio's research screen: the shared research header and grid, one tile per block of the scene data, and the block's dialog.</summary>
public static class StudioResearchBuilder
{
    /// <summary>Builds the research panel, hidden; the studio's name under its title is one more of the labels that show it.</summary>
    public static StudioResearch Build(SceneObject root, ResearchMyCompanyMenu research, SettingsScriptMyCompany settings)
    {
        var (panel, studioName, exp) = ResearchScreen.Panel(root, "StudioResearch", "studio_research_title", "StudioName");
        settings.SiteNameTexts = [.. settings.SiteNameTexts, studioName];
        research.ExpText = exp;
        var tiles = ResearchScreen.Tiles(panel, "Tree", research.game, research.Blocks.Length, ResearchMyCompanyMenu.NameKey,
            research.OpenResearchBlockMenu);
        for (var i = 0; i < tiles.Length; i++)
            research.Blocks[i].Tile = tiles[i];

        var detail = ResearchScreen.Info(panel, "Detail", research.game, research.CloseResearchBlockMenu, research.BuyButtonClick);
        research.ResearchBlockMenu = detail.Holder;
        research.ResBlockName = detail.Title;
        research.ResBlockPicture = detail.Picture;
        research.ResBlockDescription = detail.Description;
        research.ResBlockIncomeDescription = detail.Reward;
        research.ResBlockPrice = detail.Price;
        research.BuyButtonResearchBlockMenu = detail.Buy;
        research.BuyButtonLabel = detail.BuyLabel;
        return new StudioResearch(panel, () =>
        {
            panel.SetShown(true);
            research.ReloadExpInfo();
        });
    }
}
