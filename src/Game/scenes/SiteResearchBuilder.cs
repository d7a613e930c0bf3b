using CodeCareer.Platform.Scenes;
using CodeCareer.Website;

namespace CodeCareer.Scenes;

/// <summary>The website's research screen: the shared research header and grid, one tile per research block, and the block's dialog.</summary>
public static class SiteResearchBuilder
{
    /// <summary>Builds the research panel, hidden, and returns it.</summary>
    public static SceneObject Build(SceneObject root, SiteManager manager)
    {
        var (panel, siteName, exp) = ResearchScreen.Panel(root, "SiteResearch", "site_research_title", "SiteName");
        manager.NameText_5 = siteName;
        manager.ExpText = exp;
        var blocks = manager.researchblock;
        var tiles = ResearchScreen.Tiles(panel, "Tiles", manager.game, blocks.Length, SiteManager.NameKey, manager.ResearchClickButton);
        for (var i = 0; i < blocks.Length; i++)
            blocks[i].Tile = tiles[i];
        manager.ResBlockBool = new bool[blocks.Length];

        var info = ResearchScreen.Info(panel, "Info", manager.game, manager.CloseInfoMenu, manager.BuyButtonClick);
        manager.InfoMenu = info.Holder;
        manager.NameText = info.Title;
        manager.BuyBottonRes = info.Picture;
        manager.descrtiprionText = info.Description;
        manager.rewardTetxt = info.Reward;
        manager.BuyButtonPriceText = info.Price;
        manager.BuyButton = info.Buy;
        manager.BuyButtonLabel = info.BuyLabel;
        return panel;
    }
}
