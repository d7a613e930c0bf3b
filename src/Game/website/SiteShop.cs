using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Website;

/// <summary>
/// Sells the website users (in steps of 10) and income per user (in steps of 0.01) for money, each within
/// the room that research leaves under the website's limits.
/// </summary>
public sealed class SiteShop : Behaviour
{
    public SiteManager sitemanager = null!;
    public SiteStat sitestat = null!;
    public TextLabel BuyUserText = null!;
    public TextLabel UserPriceText = null!;
    public Picture BuyUserButton = null!;
    public SceneObject UsersLeftArrow = null!, UsersRightArrow = null!;
    public int UsersForBuy = 10;
    public bool ReadyToBuyUser;
    public TextLabel BuyIncomeText = null!;
    public Picture BuyIncomeButton = null!;
    public TextLabel IncomePriceText = null!;
    public SceneObject IncomeLeftArrow = null!, IncomerightArrow = null!;
    public float IncomeForBuy = 0.01f;
    public bool ReadyToByIncome;
    public string ReadyToBuy = "", NotReadyToBuy = "";

    /// <summary>Under each offer: why it cannot be bought now (no room under the limit, or the money missing), or nothing.</summary>
    public TextLabel UsersWhyText = null!, IncomeWhyText = null!;

    // What each line shows: NoRoom, the money missing, or 0 for nothing; written only when it changes.
    private const int NoRoom = -1;
    private int _usersWhy = int.MinValue, _incomeWhy = int.MinValue;

    private Site Site => sitemanager.site;

    private int UsersRoom => sitemanager.maxUser - Site.Users;

    private float IncomeRoom => sitemanager.maxIncomPerUser - Site.IncomePerDay;

    private int UsersPrice => UsersForBuy * Site.PriceUser;

    private float IncomePriceShown => IncomeForBuy * Site.PriceIncome;

    private int IncomePriceCharged => (int)IncomePriceShown;

    private int Money => sitemanager.game.money;

    protected override void Start()
    {
        RefreshIncomeTexts();
        RefreshUsersTexts();
        if (UsersForBuy - 10 <= 0)
            UsersLeftArrow.SetShown(false);
        if (IncomeForBuy - 0.01f <= 0)
            IncomeLeftArrow.SetShown(false);
        if (IncomeRoom < IncomeForBuy + 0.01f)
            IncomerightArrow.SetShown(false);
        if (UsersRoom < UsersForBuy + 10)
            UsersRightArrow.SetShown(false);
    }

    protected override void Update()
    {
        CheckReadyToBuy();
        _usersWhy = ShowWhy(UsersWhyText, _usersWhy, UsersRoom >= UsersForBuy, UsersPrice);
        _incomeWhy = ShowWhy(IncomeWhyText, _incomeWhy, IncomeForBuy <= IncomeRoom, IncomePriceCharged);
        if (UsersRoom >= UsersForBuy + 10)
            UsersRightArrow.SetShown(true);
        if (IncomeRoom >= IncomeForBuy + 0.01f)
            IncomerightArrow.SetShown(true);
    }

    /// <summary>Whether each offer can be bought now: the money is there and the website has room for it.</summary>
    public void CheckReadyToBuy()
    {
        ReadyToBuyUser = Money >= UsersPrice && UsersRoom >= UsersForBuy;
        BuyUserButton.PictureId = ReadyToBuyUser ? ReadyToBuy : NotReadyToBuy;
        ReadyToByIncome = Money >= IncomePriceCharged && IncomeForBuy <= IncomeRoom;
        BuyIncomeButton.PictureId = ReadyToByIncome ? ReadyToBuy : NotReadyToBuy;
    }

    // Money does not help an offer without room, so that reason comes first.
    private int ShowWhy(TextLabel label, int shown, bool room, int price)
    {
        var why = !room ? NoRoom : Math.Max(0, price - Money);
        if (why == shown)
            return why;
        label.Text = why switch
        {
            NoRoom => LocalizationManager.Localized(TextKeys.SiteShopNoRoom),
            0 => "",
            _ => LocalizationManager.Localized(TextKeys.NeedMore).Replace("{0}", LocalNumbers.Money(why), StringComparison.Ordinal),
        };
        return why;
    }

    /// <summary>The users arrows: 1 lowers the offer by 10, 2 raises it by 10 while there is room.</summary>
    public void UserButtonArrowClick(int ArrowID)
    {
        if (ArrowID == 2)
        {
            if (UsersRoom < UsersForBuy + 10)
                return;
            UsersForBuy += 10;
            RefreshUsersTexts();
            UsersLeftArrow.SetShown(true);
            if (UsersRoom < UsersForBuy + 10)
                UsersRightArrow.SetShown(false);
        }
        else if (ArrowID == 1)
        {
            if (UsersForBuy - 10 < 1)
                return;
            UsersForBuy -= 10;
            RefreshUsersTexts();
            if (UsersForBuy <= 10)
                UsersLeftArrow.SetShown(false);
        }
    }

    /// <summary>The income arrows: 1 lowers the offer by 0.01 (never below 0.01), 2 raises it while there is room.</summary>
    public void IncomeButtonArrowClick(int ArrowID)
    {
        if (ArrowID == 2)
        {
            if (IncomeRoom < IncomeForBuy + 0.01f)
                return;
            IncomeForBuy += 0.01f;
            RefreshIncomeTexts();
            IncomeLeftArrow.SetShown(true);
            if (IncomeRoom < IncomeForBuy + 0.01f)
                IncomerightArrow.SetShown(false);
        }
        else if (ArrowID == 1)
        {
            var a = IncomeForBuy - 0.01f;
            // Tested against 0.009, not 0.01, so that float steps never drop the offer below one step.
            if ((double)a <= 0.009)
                return;
            IncomeForBuy = a;
            RefreshIncomeTexts();
            if ((double)(IncomeForBuy - 0.01f) < 0.009)
                IncomeLeftArrow.SetShown(false);
        }
    }

    /// <summary>Buys the users offer; without the money for it nothing at all happens.</summary>
    public void BuyUserButtonClick()
    {
        if (!ReadyToBuyUser || Money < UsersPrice)
            return;
        var game = sitemanager.game;
        game.money -= UsersPrice;
        game.SaveMoney();
        Site.Users += UsersForBuy;
        Site.ReloadUsersForAch();
        Site.SaveInFile(Store);
        UsersForBuy = 10;
        RefreshUsersTexts();
        UsersLeftArrow.SetShown(false);
        UsersRightArrow.SetShown(false);
        Bought();
    }

    /// <summary>Buys the income offer; without the money for it nothing at all happens.</summary>
    public void BuyIncomeButtonClick()
    {
        if (!ReadyToByIncome || Money < IncomePriceCharged)
            return;
        var game = sitemanager.game;
        game.money -= IncomePriceCharged;
        game.SaveMoney();
        Site.IncomePerDay += IncomeForBuy;
        Site.SaveInFile(Store);
        IncomeForBuy = 0.01f;
        RefreshIncomeTexts();
        IncomeLeftArrow.SetShown(false);
        IncomerightArrow.SetShown(false);
        Bought();
    }

    // What a purchase changes takes effect at once, as after a payout: the daily values the next payout
    // pays, the panels that show them, and the first-purchase side quest.
    private void Bought()
    {
        sitemanager.sitesettings.SliderValueChanged();
        sitestat.LoadInfoStat();
        sitemanager.game.quests.checkShopagolicsStatus();
    }

    private void RefreshUsersTexts()
    {
        BuyUserText.Text = Plural.Of(LocalizationManager.Localized(TextKeys.SiteShopUsersAmount), UsersForBuy);
        UserPriceText.Text = LocalNumbers.Money(UsersPrice);
    }

    private void RefreshIncomeTexts()
    {
        BuyIncomeText.Text = LocalizationManager.Localized(TextKeys.SiteShopIncomeAmount)
            .Replace("{0}", LocalNumbers.Decimals(IncomeForBuy, 2), StringComparison.Ordinal);
        IncomePriceText.Text = LocalNumbers.Amount(IncomePriceShown) + "$";
    }
}
