using CodeCareer.Scenes;

namespace CodeCareer.Website;

/// <summary>One block of the website's research tree, bought with experience; it raises the website's two limits.</summary>
public sealed class ResearchBlock
{
    public string name = "";
    public string description = "";
    public string rewardStr = "";
    public int price;
    public bool IsBuy;
    public int ID;
    public int IdToUnlock;
    public int MaxUserAdd;
    public float MaxIncomeAdd;
    public string IsBuySprite = "";
    public string NotBuySprite = "";
    public string BuyImage = "";

    /// <summary>The block's tile on the research screen: its picture, price badge and state.</summary>
    public ResearchTile Tile = null!;
}
