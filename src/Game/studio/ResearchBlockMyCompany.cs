using CodeCareer.Scenes;

namespace CodeCareer.Studio;

/// <summary>One block of the studio's research tree, bought with experience.</summary>
public sealed class ResearchBlockMyCompany
{
    /// <summary>The look of an available block not yet bought.</summary>
    public string IconImageNotBuy = "";

    /// <summary>The look of a bought block.</summary>
    public string IconImageBuy = "";

    /// <summary>The block's tile in the tree: its look, price and state.</summary>
    public ResearchTile Tile = null!;

    /// <summary>The index of the prerequisite block.</summary>
    public int IDToOpen;

    public bool IsBuy;

    /// <summary>A root block: available without its prerequisite.</summary>
    public bool IsStart;

    public bool IsGenre;
    public bool IsPlatform;

    /// <summary>The block's number, equal to its index.</summary>
    public int ID;

    /// <summary>The genre level granted when bought; −1 for none.</summary>
    public int NewGenreLevel = -1;

    /// <summary>The platform level granted when bought; −1 for none.</summary>
    public int NewPlatformLevel = -1;

    /// <summary>The price in experience.</summary>
    public int Price;

    public string Name = "", Description = "", IncomeDescription = "";
}
