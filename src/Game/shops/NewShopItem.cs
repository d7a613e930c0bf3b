using CodeCareer.Platform.Scenes;

namespace CodeCareer.Shops;

/// <summary>One level of one upgrade line: its object, price, rewards and the entry one level lower.</summary>
public sealed class NewShopItem
{
    public SceneObject obj = null!;
    public int itemTypeId;
    public int itemLevel;
    public int price;

    /// <summary>Added to reputation when bought.</summary>
    public int firstReward;

    /// <summary>Added to professionalism when bought.</summary>
    public int secondReward;

    /// <summary>The level's name, a language key.</summary>
    public string name = "";

    /// <summary>The index in the item list of the same line's entry one level lower; −1 for none.</summary>
    public int lastLevelId = -1;

    /// <summary>The level's picture id.</summary>
    public string pictureId = "";

    /// <summary>Where the level's object stands at the workplace: x, y, width and height.</summary>
    public float[] spot = [];
}
