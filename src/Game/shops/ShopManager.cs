using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Shops;

/// <summary>
/// The item shop: one-time items that raise professionalism and reputation. Bought states are kept
/// one key per item and all rewritten on every purchase.
/// </summary>
public sealed class ShopManager : Behaviour, ICheckedData
{
    public Game game = null!;
    public ShopItem[] shopitem = [];

    /// <summary>The bought states in their stored form, one per item (at least as many as items).</summary>
    public bool[] SaveItemArray = [];

    protected override void Start()
    {
        for (var i = 0; i < shopitem.Length; i++)
        {
            SaveItemArray[i] = Store.GetInt(SaveKeys.ListKey(ShopKeys.SaveItemArray, i), 0) == 1;
            shopitem[i].IsBuy = SaveItemArray[i];
        }
        for (var i = 0; i < shopitem.Length; i++)
            InitializationShopButton(i);
    }

    /// <summary>Lays out the offer of item <paramref name="ID"/>: its texts, or the bought marker.</summary>
    public void InitializationShopButton(int ID)
    {
        var item = shopitem[ID];
        if (item.IsBuy)
        {
            item.AllContainer.SetShown(false);
            item.FinishText.SetShown(true);
            return;
        }
        item.NameText.Text = LocalizationManager.Localized(item.Name);
        PriceTag.Show(item.PriceText, item.Price);
        item.ReputText.Text = ShopText.Number(item.ReputatinReward);
        item.ProffText.Text = ShopText.Number(item.ProffReward);
    }

    /// <summary>Buys every not yet bought item whose ID is <paramref name="ID"/>, when the money covers it.</summary>
    public void BuyButtonPush(int ID)
    {
        for (var i = 0; i < shopitem.Length; i++)
        {
            var item = shopitem[i];
            if (item.ID != ID || game.money < item.Price || item.IsBuy)
                continue;
            game.money -= item.Price;
            game.SaveMoney();
            item.IsBuy = true;
            game.QualityCounter(item.ProffReward, item.ReputatinReward, 0);
            FinishBuy(i);
            game.quests.checkShopagolicsStatus();
        }
    }

    /// <summary>Marks item <paramref name="ID"/> bought on screen and in the stored flags.</summary>
    public void FinishBuy(int ID)
    {
        shopitem[ID].AllContainer.SetShown(false);
        shopitem[ID].FinishText.SetShown(true);
        SaveItemArray[ID] = true;
        SaveBuyStatus();
    }

    /// <summary>Writes every item's bought flag, 1 or 0.</summary>
    public void SaveBuyStatus()
    {
        for (var i = 0; i < shopitem.Length; i++)
            Store.SetInt(SaveKeys.ListKey(ShopKeys.SaveItemArray, i), SaveItemArray[i] ? 1 : 0);
    }

    /// <summary>How many items have been bought.</summary>
    public int BoughtCount()
    {
        var count = 0;
        foreach (var item in shopitem)
        {
            if (item.IsBuy)
                count++;
        }
        return count;
    }

    /// <summary>Whether item <paramref name="ID"/> has been bought.</summary>
    public bool CheckIsBuyStatus(int ID) => shopitem[ID].IsBuy;

    public IEnumerable<DataProblem> CheckData()
    {
        if (SaveItemArray.Length < shopitem.Length)
            yield return new DataProblem(nameof(SaveItemArray), $"has {SaveItemArray.Length} flags for {shopitem.Length} items");
        for (var i = 0; i < shopitem.Length; i++)
        {
            if (shopitem[i].ID != i)
                yield return new DataProblem(nameof(shopitem), $"entry {i}: ID must equal its place in the list, is {shopitem[i].ID}");
            if (shopitem[i].Price < 0)
                yield return new DataProblem(nameof(shopitem), $"entry {i}: Price must be 0 or more, is {shopitem[i].Price}");
        }
    }
}
