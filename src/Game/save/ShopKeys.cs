namespace CodeCareer.Save;

/// <summary>Keys of the hardware shop, the item shop, the upgrade shop and the skins in the saved-state store.</summary>
public static class ShopKeys
{
    public const string MouseLevel = "MouseLevel";
    public const string KeyboardLevel = "KeyboardLevel";
    public const string CPULevel = "CPULevel";
    public const string RAMLevel = "RAMLevel";
    public const string VideoLevel = "VideoLevel";
    public const string TableLevel = "tableLevel";
    public const string MonitorLevel = "monitorLevel";
    public const string BoolBoneBuy = "BoolBoneBuy";
    public const string BoolBowlBuy = "BoolBowlBuy";

    /// <summary>List word: item i of the item shop is bought (1) or not (0).</summary>
    public const string SaveItemArray = "SaveItemArray";

    /// <summary>List word: levels bought in the line of upgrade cell i.</summary>
    public const string NewShopOpenItemLevel = "NewShopOpenItemLevel";

    public const string UsedSkin = "UsedSkin";

    /// <summary>List word: skin i is bought (written as 1 on purchase).</summary>
    public const string BoolBuyStatusArray = "BoolBuyStatusArray";
}
