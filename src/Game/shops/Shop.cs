/*
 * Sells workplace hardware in two forms: lines of levels bought one step at a time, and two items
 * bought once. Start restores the levels and owned flags from the store, shows the matching
 * objects and fills the offer panels, so it has to run before a purchase. The public buy methods
 * only hand their own fields to BuyNext or BuyOneOff, which check and charge the money, store the
 * progress, pass the bonuses to the game and let the quests check the result. A line's array is
 * indexed by the owned level: entry 0 is held before any purchase, and the offer describes the
 * entry one above.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Shops;

/// <summary>
/// The hardware shop: seven levelled lines of workplace equipment and two one-off items (the dog's
/// bone and bowl). Each purchase takes money and adds the bought level's bonuses to the qualities;
/// the mouse, keyboard, desk and monitor lines show the owned level's object at the workplace.
/// </summary>
public sealed class Shop : Behaviour, ICheckedData
{
    public Game game = null!;

    /// <summary>
    /// BowlNotBuy is the offer and BowlBuyObj the view that replaces it once bought; Bowl is the
    /// item itself. The two views are switched only when the bowl is owned, so the scene has to
    /// start with the offer shown and the other hidden.
    /// </summary>
    public int BowlPrice;
    public int BowleSkill;
    public TextLabel BowleSkillText = null!;
    public int BowleProf;
    public TextLabel BowleProfText = null!;
    public TextLabel BowlPriceText = null!;
    public bool BowlBuyStatus;
    public SceneObject Bowl = null!;
    public SceneObject BowlNotBuy = null!;
    public SceneObject BowlBuyObj = null!;

    public int BonePrice;
    public int BoneSkill;
    public int BoneProf;
    public TextLabel BoneSkillText = null!;
    public TextLabel BoneProfText = null!;
    public TextLabel BonePriceText = null!;
    public bool BoneBuyStatus;
    public SceneObject Bone = null!;
    public SceneObject BoneNotBuy = null!;
    public SceneObject BonelBuyObj = null!;

    /// <summary>
    /// Counts the levels in use, level 0 included, and may be smaller than the array. With a size
    /// of 4 the levels are 0 to 3, which makes three purchases, and later entries are not sold.
    /// </summary>
    public int RAMSize;
    public RAM[] rams = [];
    public int RAMLevel;
    public StrForShopSale RAMStr = new();

    public int VideoSize;
    public Video[] videos = [];
    public int VideoLevel;
    public StrForShopSale VideoStr = new();

    public int tableSize;
    public table[] tables = [];
    public int tableLevel;
    public StrForShopSale tableStr = new();

    public int monitorSize;
    public monitor[] monitors = [];
    public int monitorLevel;
    public StrForShopSale monitorStr = new();

    public int CPUSize;
    public CPU[] cpus = [];
    public int CPULevel;
    public StrForShopSale CPUStr = new();

    public int KeyboardSize;
    public keyboard[] keyboards = [];
    public int KeyboardLevel;
    public TextLabel KeyboardText = null!;
    public TextLabel KeyboardProffText = null!;
    public TextLabel KeyboardRepText = null!;
    public TextLabel KeyboardPriceText = null!;
    public SceneObject KeyboardAllCont = null!;
    public SceneObject KeyboardMaxLevelText = null!;

    /// <summary>The keyboard offer's pictureId, as <see cref="StrForShopSale.Icon"/> is for the other lines.</summary>
    public Picture KeyboardIcon = null!;

    /// <summary>The keyboard offer's bar of the levels bought, as <see cref="StrForShopSale.LevelBar"/> is for the other lines.</summary>
    public Slider KeyboardLevelBar = null!;

    /// <summary>
    /// Built at the first read of KeyboardStr and kept, so the keyboard fields must be set by then;
    /// a field assigned later does not reach the panel.
    /// </summary>
    private StrForShopSale? _keyboardStr;

    public int MouseSize;
    public mouse[] mouses = [];
    public int MouseLevel;
    public StrForShopSale mouseStr = new();

    // The keyboard's six label fields, seen as the offer panel every other line has.
    private StrForShopSale KeyboardStr => _keyboardStr ??= new()
    {
        DescriptionText = KeyboardText,
        ProffText = KeyboardProffText,
        RepText = KeyboardRepText,
        PriceText = KeyboardPriceText,
        AllContainer = KeyboardAllCont,
        MaxLevel = KeyboardMaxLevelText,
        Icon = KeyboardIcon,
        LevelBar = KeyboardLevelBar,
    };

    protected override void Start()
    {
        // Levels are loaded first because the steps below index the arrays with them.
        KeyboardLevel = LoadLevel(ShopKeys.KeyboardLevel, KeyboardLevel, KeyboardSize);
        MouseLevel = LoadLevel(ShopKeys.MouseLevel, MouseLevel, MouseSize);
        monitorLevel = LoadLevel(ShopKeys.MonitorLevel, monitorLevel, monitorSize);
        CPULevel = LoadLevel(ShopKeys.CPULevel, CPULevel, CPUSize);
        RAMLevel = LoadLevel(ShopKeys.RAMLevel, RAMLevel, RAMSize);
        tableLevel = LoadLevel(ShopKeys.TableLevel, tableLevel, tableSize);
        VideoLevel = LoadLevel(ShopKeys.VideoLevel, VideoLevel, VideoSize);
        BoneBuyStatus = Store.GetInt(ShopKeys.BoolBoneBuy, 0) == 1;
        BowlBuyStatus = Store.GetInt(ShopKeys.BoolBowlBuy, 0) == 1;

        // Hidden first because ShowOneOff shows an owned item but has no branch that hides an
        // unowned one.
        Bowl.SetShown(false);
        Bone.SetShown(false);
        // Only the owned level's object is switched on and no other is switched off, so the rest
        // must already be hidden in the scene. The entry at the loaded level needs an object here,
        // level 0 included.
        tables[tableLevel].image.SetShown(true);
        monitors[monitorLevel].image.SetShown(true);
        mouses[MouseLevel].image.SetShown(true);
        keyboards[KeyboardLevel].image.SetShown(true);

        Refresh(mouses, MouseLevel, MouseSize, mouseStr);
        Refresh(keyboards, KeyboardLevel, KeyboardSize, KeyboardStr);
        Refresh(cpus, CPULevel, CPUSize, CPUStr);
        Refresh(rams, RAMLevel, RAMSize, RAMStr);
        Refresh(videos, VideoLevel, VideoSize, VideoStr);
        Refresh(tables, tableLevel, tableSize, tableStr);
        Refresh(monitors, monitorLevel, monitorSize, monitorStr);

        ShowOneOff(BoneBuyStatus, Bone, BoneNotBuy, BonelBuyObj, BonePriceText, BonePrice, BoneProfText, BoneProf, BoneSkillText, BoneSkill);
        ShowOneOff(BowlBuyStatus, Bowl, BowlNotBuy, BowlBuyObj, BowlPriceText, BowlPrice, BowleProfText, BowleProf, BowleSkillText, BowleSkill);
    }

    /// <summary>The upgrades bought across the hardware lines and the two one-off items, and how many there are.</summary>
    public (int Bought, int Of) Upgrades()
    {
        // A line's level equals its purchases, since it begins at 0 and BuyNext adds one each
        // time. Mouse level 2 plus an owned bone, with all else at 0, gives 3.
        var bought = MouseLevel + KeyboardLevel + CPULevel + RAMLevel + VideoLevel + tableLevel + monitorLevel
            + (BoneBuyStatus ? 1 : 0) + (BowlBuyStatus ? 1 : 0);
        // A line of N levels offers N - 1 upgrades above the first; each one-off item is one more.
        var of = MouseSize + KeyboardSize + CPUSize + RAMSize + VideoSize + tableSize + monitorSize - 7 + 2;
        // With seven lines of 5 levels the total is 35 - 7 + 2 = 30.
        return (bought, of);
    }

    /// <summary>
    /// The level goes by ref so that the field itself rises, which Upgrades and the next press
    /// read.
    /// </summary>
    public void MouseBuy() => BuyNext(mouses, ref MouseLevel, MouseSize, ShopKeys.MouseLevel, mouseStr);

    public void KeyboardBuy() => BuyNext(keyboards, ref KeyboardLevel, KeyboardSize, ShopKeys.KeyboardLevel, KeyboardStr);

    public void CPUBuy() => BuyNext(cpus, ref CPULevel, CPUSize, ShopKeys.CPULevel, CPUStr);

    public void RAMBuy() => BuyNext(rams, ref RAMLevel, RAMSize, ShopKeys.RAMLevel, RAMStr);

    public void VideoBuy() => BuyNext(videos, ref VideoLevel, VideoSize, ShopKeys.VideoLevel, VideoStr);

    public void TableBuy() => BuyNext(tables, ref tableLevel, tableSize, ShopKeys.TableLevel, tableStr);

    public void MonitorBuy() => BuyNext(monitors, ref monitorLevel, monitorSize, ShopKeys.MonitorLevel, monitorStr);

    /// <summary>
    /// The three objects go in the order item, offer, bought view. They share one type, so the
    /// compiler does not notice a swap.
    /// </summary>
    public void BoneBuy() =>
        BuyOneOff(ref BoneBuyStatus, BonePrice, BoneProf, BoneSkill, Bone, BoneNotBuy, BonelBuyObj, ShopKeys.BoolBoneBuy);

    public void BowlBuy() =>
        BuyOneOff(ref BowlBuyStatus, BowlPrice, BowleProf, BowleSkill, Bowl, BowlNotBuy, BowlBuyObj, ShopKeys.BoolBowlBuy);

    // A stored level above the top (after a list was shortened) reads as the top, one below 0 as 0.
    private int LoadLevel(string key, int current, int size) => Store.GetInt(Log, key, current, 0, size - 1);

    private void BuyNext<T>(T[] list, ref int level, int size, string key, StrForShopSale offer) where T : IShopLevel
    {
        // The top is size - 1, not the end of the array: with a size of 4, level 3 has nothing
        // left to buy.
        if (level >= size - 1)
            return;
        var next = list[level + 1].Level;
        // Money equal to the price is enough and leaves 0.
        if (game.money < next.Price)
            return;
        game.money -= next.Price;
        game.SaveMoney();
        // Must come before the level rises, while list[level] is still the old equipment. Lines
        // with no object at the workplace have a null Image and skip this.
        list[level].Level.Image?.SetShown(false);
        level++;
        Store.SetInt(key, level);
        next.Image?.SetShown(true);
        // Only the bought level's bonuses are passed, once. Start restores levels without this
        // call.
        game.QualityCounter(next.Prof, next.Rep, next.Skill);
        // Needs the raised level, so that the panel moves on to the following entry or to its
        // maximum state.
        Refresh(list, level, size, offer);
        game.quests.checkShopagolicsStatus();
    }

    // One-off items give no reputation; the money is stored again after the owned flag.
    private void BuyOneOff(ref bool owned, int price, int prof, int skill, SceneObject item, SceneObject offer, SceneObject bought, string key)
    {
        // The owned flag makes a second press do nothing, so the item is neither charged nor
        // rewarded twice.
        if (owned || game.money < price)
            return;
        owned = true;
        game.money -= price;
        game.SaveMoney();
        item.SetShown(true);
        game.QualityCounter(prof, 0, skill);
        offer.SetShown(false);
        bought.SetShown(true);
        Store.SetInt(key, 1);
        game.SaveMoney();
        game.quests.checkShopagolicsStatus();
    }

    /// <summary>
    /// With a size of 5 and level 2, the bar shows 2 of 4 and the panel offers entry 3. A size of 1
    /// goes straight to the maximum state.
    /// </summary>
    private static void Refresh<T>(T[] list, int level, int size, StrForShopSale offer) where T : IShopLevel
    {
        // Level 0 is the look before any purchase: the line has size - 1 levels on sale.
        (offer.LevelBar.MaxValue, offer.LevelBar.Value) = (size - 1, level);
        if (level < size - 1)
        {
            var next = list[level + 1].Level;
            offer.Icon.PictureId = next.Picture;
            offer.DescriptionText.Text = LocalizationManager.Localized(next.Name);
            // Also hands the price to the label's tag, if it has one, which mutes the label while
            // the money falls short.
            PriceTag.Show(offer.PriceText, next.Price);
            offer.ProffText.Text = ShopText.Number(next.Prof);
            offer.RepText.Text = ShopText.Number(next.Rep);
            return;
        }
        // Nothing is left to offer, so the picture becomes that of the owned level. The panel is
        // not switched back here, which holds because levels only rise during play.
        offer.Icon.PictureId = list[level].Level.Picture;
        offer.AllContainer.SetShown(false);
        offer.MaxLevel.SetShown(true);
    }

    private static void ShowOneOff(bool owned, SceneObject item, SceneObject offer, SceneObject bought,
        TextLabel priceText, int price, TextLabel profText, int prof, TextLabel skillText, int skill)
    {
        // Runs at start only; BuyOneOff makes the same three switches itself at the purchase.
        if (owned)
        {
            item.SetShown(true);
            offer.SetShown(false);
            bought.SetShown(true);
            return;
        }
        PriceTag.Show(priceText, price);
        profText.Text = ShopText.Number(prof);
        skillText.Text = ShopText.Number(skill);
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (BonePrice < 0)
            yield return new DataProblem(nameof(BonePrice), $"must be 0 or more, is {BonePrice}");
        if (BowlPrice < 0)
            yield return new DataProblem(nameof(BowlPrice), $"must be 0 or more, is {BowlPrice}");
        foreach (var problem in CheckLine(nameof(MouseSize), MouseSize, mouses, nameof(mouses)))
            yield return problem;
        foreach (var problem in CheckLine(nameof(KeyboardSize), KeyboardSize, keyboards, nameof(keyboards)))
            yield return problem;
        foreach (var problem in CheckLine(nameof(CPUSize), CPUSize, cpus, nameof(cpus)))
            yield return problem;
        foreach (var problem in CheckLine(nameof(RAMSize), RAMSize, rams, nameof(rams)))
            yield return problem;
        foreach (var problem in CheckLine(nameof(VideoSize), VideoSize, videos, nameof(videos)))
            yield return problem;
        foreach (var problem in CheckLine(nameof(tableSize), tableSize, tables, nameof(tables)))
            yield return problem;
        foreach (var problem in CheckLine(nameof(monitorSize), monitorSize, monitors, nameof(monitors)))
            yield return problem;
    }

    private static IEnumerable<DataProblem> CheckLine<T>(string sizeName, int size, T[] levels, string listName) where T : IShopLevel
    {
        // The size bounds both the loaded level and the index of the next offer. A size of 5 over
        // 4 entries would read list[4] at level 3, past the end.
        if (size < 1 || size > levels.Length)
            yield return new DataProblem(sizeName, $"must be from 1 to the {levels.Length} levels of {listName}, is {size}");
        for (var i = 0; i < levels.Length; i++)
        {
            // A negative price would pass the money check and pay the player: 10 money less a
            // price of -50 gives 60. Entries beyond the size in use are checked too.
            if (levels[i].Level.Price < 0)
                yield return new DataProblem(listName, $"entry {i}: price must be 0 or more, is {levels[i].Level.Price}");
        }
    }
}
