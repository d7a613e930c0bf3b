using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Shops;

/// <summary>One one-time item of the item shop: its price and rewards, its offer's labels and objects.</summary>
public sealed class ShopItem
{
    public int ID;

    /// <summary>The item's name, a language key.</summary>
    public string Name = "";
    public int Price;
    public int ReputatinReward;
    public int ProffReward;
    public bool IsBuy;
    public TextLabel NameText = null!;
    public TextLabel PriceText = null!;
    public TextLabel ReputText = null!;
    public TextLabel ProffText = null!;
    public SceneObject Image = null!;
    public SceneObject AllContainer = null!;
    public SceneObject FinishText = null!;

    /// <summary>The item's picture id.</summary>
    public string pictureId = "";
}
