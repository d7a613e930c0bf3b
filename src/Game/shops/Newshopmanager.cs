/*
 * Runs a shop where a line is the set of shopItems sharing an itemTypeId and a cell offers the
 * level after the one owned. LoadInfo reads the owned levels from the store, and LoadShopCells
 * then turns them into visible objects and offers, so it has to run second. BuyButtonClick moves a
 * line up one level and updates money, store, workplace and cell together. These paths rely on the
 * list rules that CheckData tests: one cell per line, a level 0, and no gaps or repeats in the
 * levels.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Shops;

/// <summary>
/// The upgrade shop: data-driven lines of levels, one offer cell per line. Buying a level adds its
/// rewards to reputation and professionalism and swaps the line's object for the new level's.
/// </summary>
public sealed class Newshopmanager : Behaviour, ICheckedData
{
    /// <summary>
    /// A cell's position here is part of its save key, so reordering the cells would hand saved
    /// levels to the wrong lines.
    /// </summary>
    public NewShopCell[] shopCells = [];
    /// <summary>
    /// Entries refer to one another by index through lastLevelId, so inserting or moving an entry
    /// means renumbering those links.
    /// </summary>
    public NewShopItem[] shopItems = [];
    public Game game = null!;

    protected override void Awake() => LoadInfo();

    protected override void Start() => LoadShopCells();

    /// <summary>Loads every cell's bought levels; a stored count outside its line reads as the nearest level it has.</summary>
    public void LoadInfo()
    {
        for (var i = 0; i < shopCells.Length; i++)
        {
            var cell = shopCells[i];
            // The upper bound comes from the line's data, so a stored 5 in a line whose top level
            // is 3 loads as 3.
            cell.openItemLevel = Store.GetInt(Log, SaveKeys.ListKey(ShopKeys.NewShopOpenItemLevel, i), 0, 0, TopLevel(cell.itemTypeId));
        }
    }

    /// <summary>Shows each line's owned object and lays out its cell.</summary>
    public void LoadShopCells()
    {
        foreach (var cell in shopCells)
        {
            NewShopItem? owned = null;
            NewShopItem? next = null;
            foreach (var e in shopItems)
            {
                if (e.itemTypeId != cell.itemTypeId)
                    continue;
                if (e.itemLevel == cell.openItemLevel + 1)
                {
                    next = e;
                    break;
                }
                if (e.itemLevel == cell.openItemLevel)
                    owned = e;
            }
            if (next is not null)
            {
                // The owned entry is reached through the link, not through owned, which is still
                // null if the next level is listed before the owned one and the scan stopped
                // there.
                shopItems[next.lastLevelId].obj.SetShown(true);
                ShowOffer(cell, next);
            }
            else if (owned is not null)
            {
                owned.obj.SetShown(true);
                ShowComplete(cell, owned);
            }
        }
    }

    /// <summary>Buys the next level of line <paramref name="TypeId"/> when the money covers it.</summary>
    public void BuyButtonClick(int TypeId)
    {
        for (var i = 0; i < shopCells.Length; i++)
        {
            var cell = shopCells[i];
            if (cell.itemTypeId != TypeId)
                continue;
            foreach (var e in shopItems)
            {
                // An entry that costs more than the money held is passed over silently; money
                // equal to the price is enough.
                if (e.itemTypeId != TypeId || e.itemLevel != cell.openItemLevel + 1 || game.money < e.price)
                    continue;
                game.money -= e.price;
                game.SaveMoney();
                // The rewards go in swapped order: secondReward, for professionalism, comes before
                // firstReward, for reputation.
                game.QualityCounter(e.secondReward, e.firstReward, 0);
                // The count in memory rises only further down, hence the + 1 here; the key uses
                // the cell's index i, matching LoadInfo.
                Store.SetInt(SaveKeys.ListKey(ShopKeys.NewShopOpenItemLevel, i), cell.openItemLevel + 1);
                if (e.lastLevelId != -1)
                {
                    e.obj.SetShown(true);
                    shopItems[e.lastLevelId].obj.SetShown(false);
                }
                cell.openItemLevel++;
                // The level has already risen, so + 1 now means the one after the purchase;
                // finding none makes e the top level.
                if (Find(TypeId, cell.openItemLevel + 1) is { } after)
                    ShowOffer(cell, after);
                else
                    ShowComplete(cell, e);
                game.quests.checkShopagolicsStatus();
                // Without this stop, one click could buy twice: after level 1 is bought, a later
                // level 2 entry would match the raised count.
                break;
            }
        }
    }

    /// <summary>The levels bought across every line, and how many levels the lines have above their first look.</summary>
    public (int Bought, int Of) Upgrades()
    {
        // With top levels 3 and 2 and owned levels 1 and 2, the result is (3, 5).
        var (bought, of) = (0, 0);
        foreach (var cell in shopCells)
            (bought, of) = (bought + cell.openItemLevel, of + TopLevel(cell.itemTypeId));
        return (bought, of);
    }

    private NewShopItem? Find(int line, int level)
    {
        foreach (var e in shopItems)
        {
            if (e.itemTypeId == line && e.itemLevel == level)
                return e;
        }
        return null;
    }

    /// <summary>The top level of line <paramref name="line"/>: how many levels it has above its first look.</summary>
    public int TopLevel(int line)
    {
        // Level 0 is owned from the start and adds nothing, so levels 0 to 3 give 3; a line
        // without entries gives 0.
        var top = 0;
        foreach (var e in shopItems)
        {
            if (e.itemTypeId == line)
                top = Math.Max(top, e.itemLevel);
        }
        return top;
    }

    /// <summary>
    /// Leaves AllObj and IsBuyObj untouched, so calling it after ShowComplete would not bring the
    /// offer back.
    /// </summary>
    private static void ShowOffer(NewShopCell cell, NewShopItem next)
    {
        cell.imageSprite.PictureId = next.pictureId;
        cell.nameText.Text = LocalizationManager.Localized(next.name);
        PriceTag.Show(cell.priceText, next.price);
        cell.firstRewardText.Text = ShopText.Number(next.firstReward);
        cell.secondRewardText.Text = ShopText.Number(next.secondReward);
    }

    private static void ShowComplete(NewShopCell cell, NewShopItem top)
    {
        cell.imageSprite.PictureId = top.pictureId;
        cell.AllObj.SetShown(false);
        cell.IsBuyObj.SetShown(true);
    }

    public IEnumerable<DataProblem> CheckData()
    {
        for (var i = 0; i < shopCells.Length; i++)
        {
            // Comparing only with earlier cells reports a clashing pair once, at the later entry.
            for (var j = 0; j < i; j++)
            {
                if (shopCells[j].itemTypeId == shopCells[i].itemTypeId)
                    yield return new DataProblem(nameof(shopCells), $"entry {i}: line {shopCells[i].itemTypeId} already has cell {j}");
            }
            if (Find(shopCells[i].itemTypeId, 0) is null)
                yield return new DataProblem(nameof(shopCells), $"entry {i}: line {shopCells[i].itemTypeId} has no level 0 in shopItems");
        }
        for (var i = 0; i < shopItems.Length; i++)
        {
            var e = shopItems[i];
            var problem = CheckEntry(i, e);
            if (problem is not null)
                yield return new DataProblem(nameof(shopItems), $"entry {i}: {problem}");
        }
    }

    /// <summary>
    /// Returns the first problem found, or null if the entry passes.
    /// </summary>
    private string? CheckEntry(int index, NewShopItem e)
    {
        if (e.itemLevel < 0)
            return $"itemLevel must be 0 or more, is {e.itemLevel}";
        if (e.price < 0)
            return $"price must be 0 or more, is {e.price}";
        // The pattern also demands exactly four numbers; x and y may be negative.
        if (e.spot is not [_, _, > 0, > 0])
            return "spot needs x, y, a width and a height above 0";
        // Find returns the first match, so a repeated level is reported at its later entry, which
        // is not the object found.
        if (Find(e.itemTypeId, e.itemLevel) != e)
            return $"line {e.itemTypeId} has level {e.itemLevel} twice";
        if (e.itemLevel == 0)
            return e.lastLevelId == -1 ? null : $"level 0 needs lastLevelId -1, has {e.lastLevelId}";
        // The range tests must come first, as they guard the indexing after them. Requiring a link
        // to the level just below also exposes gaps: with levels 0 and 2 only, level 2 has no
        // valid target.
        if (e.lastLevelId < 0 || e.lastLevelId >= shopItems.Length || e.lastLevelId == index
            || shopItems[e.lastLevelId].itemTypeId != e.itemTypeId || shopItems[e.lastLevelId].itemLevel != e.itemLevel - 1)
            return $"lastLevelId must point to line {e.itemTypeId}'s level {e.itemLevel - 1}";
        var hasCell = false;
        foreach (var cell in shopCells)
            hasCell |= cell.itemTypeId == e.itemTypeId;
        return hasCell ? null : $"line {e.itemTypeId} has no cell in shopCells";
    }
}
