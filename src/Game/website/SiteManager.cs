using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer.Website;

/// <summary>
/// Holds the one website and its research tree: buys the website, opens its menu, renames it, and buys
/// research blocks with experience, each raising the most users and the highest income per user.
/// </summary>
public sealed class SiteManager : Behaviour, ICheckedData
{
    /// <summary>The language keys of a block's texts: the word followed by the block's index.</summary>
    public const string NameKey = "site_res_block_name_", DescriptionKey = "site_res_block_description_", RewardKey = "site_res_block_rewardStr_";

    public Game game = null!;
    public Site site = new();
    public SiteSettings sitesettings = null!;
    [RequiredData] public ResearchBlock[] researchblock = [];
    public TextLabel PriceText = null!;
    public SceneObject BuyText = null!, UseText = null!;
    public SceneObject MySiteMenu = null!, CommercialMenu = null!;
    public SceneObject InfoMenu = null!;
    public SceneObject BuyButton = null!;
    public string LockSprite = "";
    public Picture BuyBottonRes = null!;
    public TextLabel ExpText = null!;
    public TextLabel NameText = null!, BuyButtonPriceText = null!, descrtiprionText = null!, rewardTetxt = null!;

    /// <summary>The buy button's caption, whose tag greys and holds the button while the experience is short.</summary>
    public TextLabel BuyButtonLabel = null!;
    public int GlobalID;
    public TextLabel NameText_1 = null!, NameText_2 = null!, NameText_3 = null!, NameText_4 = null!, NameText_5 = null!;
    public InputField Ifield = null!;
    public TextLabel IncomeText_1 = null!, IncomeText_2 = null!, IncomeText_3 = null!, IncomeText_4 = null!;
    public bool[] ResBlockBool = [];
    public int maxUser = 80;
    public float maxIncomPerUser = 0.031f;
    public int ReclamBlockCount;

    private AmountText _expShown;

    /// <summary>The most characters a website name may have.</summary>
    public const int NameLimit = 32;

    protected override void Awake()
    {
        LoadInfo();
        site.ReloadUsersForAch();
    }

    protected override void Start()
    {
        SiteLoadLocalizationText();
        ReloadNameSite();
        Ifield.SetTextWithoutNotify(site.name);
        UpdateResearchBlock();
    }

    protected override void Update() => _expShown.Show(ExpText, game.exp);

    /// <summary>Replaces the research blocks' texts with the current language's.</summary>
    public void SiteLoadLocalizationText()
    {
        var texts = LocalizationManager.instance!;
        for (var i = 0; i < researchblock.Length; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            researchblock[i].name = texts.GetLocalizedValue(NameKey + n);
            researchblock[i].description = texts.GetLocalizedValue(DescriptionKey + n);
            researchblock[i].rewardStr = texts.GetLocalizedValue(RewardKey + n);
        }
    }

    /// <summary>Shows the website's name on its five labels.</summary>
    public void ReloadNameSite()
    {
        NameText_1.Text = site.name;
        NameText_2.Text = site.name;
        NameText_3.Text = site.name;
        NameText_4.Text = site.name;
        NameText_5.Text = site.name;
    }

    /// <summary>How many research blocks are bought.</summary>
    public int ResearchedCount()
    {
        var count = 0;
        foreach (var block in researchblock)
        {
            if (block.IsBuy)
                count++;
        }
        return count;
    }

    /// <summary>A block is available when its prerequisite is bought, or when it is a root.</summary>
    public bool IsAvailable(int index)
    {
        var block = researchblock[index];
        return block.ID == 0 || researchblock[block.IdToUnlock].IsBuy;
    }

    /// <summary>Refreshes every research tile (bought, available with its price, locked with the block that opens it) and the website button.</summary>
    public void UpdateResearchBlock()
    {
        for (var i = 0; i < researchblock.Length; i++)
        {
            var block = researchblock[i];
            if (block.IsBuy)
                block.Tile.ShowBought(block.IsBuySprite);
            else if (IsAvailable(i))
                block.Tile.ShowOpen(block.NotBuySprite, block.price);
            else
                block.Tile.ShowLocked(LockSprite, researchblock[block.IdToUnlock].name);
        }
        // An owned website shows its open face, after a restart too.
        BuyText.SetShown(!site.IsBuy);
        UseText.SetShown(site.IsBuy);
        if (!site.IsBuy)
            PriceText.Text = LocalNumbers.Money(site.price);
    }

    /// <summary>The website button: buys the website, or opens its menu once it is owned.</summary>
    public void SiteButtonClick()
    {
        if (site.IsBuy)
        {
            MySiteMenu.SetShown(true);
            CommercialMenu.SetShown(false);
            return;
        }
        if (game.money < site.price)
            return;
        game.money -= site.price;
        game.SaveMoney();
        BuyText.SetShown(false);
        UseText.SetShown(true);
        site.IsBuy = true;
        site.ReloadUsersForAch();
        site.SaveInFile(Store);
    }

    /// <summary>Back from the website's menu to the orders screen.</summary>
    public void CloseSiteMenu()
    {
        MySiteMenu.SetShown(false);
        CommercialMenu.SetShown(true);
    }

    /// <summary>Opens the information panel of research block <paramref name="ID"/> (its index).</summary>
    public void ResearchClickButton(int ID)
    {
        if (InfoMenu.ShownSelf)
            return;
        GlobalID = ID;
        var block = researchblock[ID];
        BuyButtonPriceText.Text = LocalNumbers.Amount(block.price);
        PriceTag.Ask(BuyButtonLabel, block.price);
        NameText.Text = block.name;
        descrtiprionText.Text = block.description;
        rewardTetxt.Text = block.rewardStr;
        BuyBottonRes.PictureId = block.BuyImage;
        if (block.IsBuy)
        {
            InfoMenu.SetShown(true);
            BuyButton.SetShown(false);
        }
        else if (IsAvailable(ID))
        {
            InfoMenu.SetShown(true);
            BuyButton.SetShown(true);
            UpdateResearchBlock();
        }
    }

    /// <summary>Closes the research information panel.</summary>
    public void CloseInfoMenu() => InfoMenu.SetShown(false);

    /// <summary>Buys the chosen research block with experience.</summary>
    public void BuyButtonClick()
    {
        var block = researchblock[GlobalID];
        if (game.exp < block.price)
            return;
        site.ReloadUsersForAch();
        game.exp -= block.price;
        game.SaveExp();
        BuyButton.SetShown(false);
        block.IsBuy = true;
        maxUser = Saturating.Add(maxUser, block.MaxUserAdd);
        maxIncomPerUser += block.MaxIncomeAdd;
        ResBlockBool[GlobalID] = true;
        SaveInfo();
        for (var i = 0; i < ResBlockBool.Length; i++)
        {
            Store.SetInt(SaveKeys.ListKey(SiteKeys.ResBlockBool, i), ResBlockBool[i] ? 1 : 0);
            Log.Log("Website research: saved block " + i.ToString(CultureInfo.InvariantCulture));
        }
        UpdateResearchBlock();
    }

    /// <summary>Renames the website to the typed text (the empty one included) and stores it.</summary>
    public void NameChanged()
    {
        site.name = Ifield.Text;
        ReloadNameSite();
        site.SaveInFile(Store);
    }

    /// <summary>Stores the two limits and the ad-block count.</summary>
    public void SaveInfo()
    {
        Store.SetInt(SiteKeys.MaxUser, maxUser);
        Store.SetFloat(SiteKeys.MaxIncomPerUser, maxIncomPerUser);
        Store.SetInt(SiteKeys.ReclamBlockCount, ReclamBlockCount);
    }

    /// <summary>Loads the limits, the site within them, the ad-block count (through the settings' slider) and the bought flags.</summary>
    public void LoadInfo()
    {
        var slider = sitesettings.slider;
        var topUsers = maxUser;
        foreach (var block in researchblock)
            topUsers = Saturating.Add(topUsers, Math.Max(block.MaxUserAdd, 0));
        maxUser = Store.GetInt(Log, SiteKeys.MaxUser, maxUser, maxUser, topUsers);
        maxIncomPerUser = Store.GetFloat(Log, SiteKeys.MaxIncomPerUser, maxIncomPerUser, 0, float.MaxValue);
        site.LoadInfo(Store, Log, maxUser, maxIncomPerUser);
        ReclamBlockCount = Store.GetInt(Log, SiteKeys.ReclamBlockCount, ReclamBlockCount, 0, (int)slider.MaxValue);
        slider.Value = ReclamBlockCount;
        // A slider that stays at 0 reports no change, yet the daily values are computed once at load.
        if (slider.Value == 0)
            sitesettings.SliderValueChanged();
        for (var i = 0; i < ResBlockBool.Length; i++)
        {
            ResBlockBool[i] = Store.GetInt(SaveKeys.ListKey(SiteKeys.ResBlockBool, i), 0) == 1;
            researchblock[i].IsBuy = ResBlockBool[i];
            Log.Log("Website research: loaded block " + i.ToString(CultureInfo.InvariantCulture) + (ResBlockBool[i] ? ", bought" : ""));
        }
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (ResBlockBool.Length != researchblock.Length)
            yield return new DataProblem(nameof(ResBlockBool), "needs one entry per research block");
        for (var i = 0; i < researchblock.Length; i++)
        {
            var unlock = researchblock[i].IdToUnlock;
            if (unlock < 0 || unlock >= researchblock.Length)
                yield return new DataProblem($"researchblock[{i}].IdToUnlock", $"{unlock} is not the index of a research block");
        }
        if (site.price < 0 || site.PriceUser < 0 || site.PriceIncome < 0)
            yield return new DataProblem("site", "prices may not be negative");
    }
}
