using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer.Realty;

/// <summary>
/// The property market: the map's points, the information panel with its buy and upgrade views, the
/// main menu's summary of income and properties owned, and the properties' stored state.
/// </summary>
public sealed class RealtManger : Behaviour, ICheckedData
{
    /// <summary>The rating at which upgrades stop.</summary>
    public const int TopRating = 100;

    /// <summary>The rating one upgrade adds.</summary>
    public const int RatingStep = 10;

    public Game game = null!;
    [RequiredData] public Buisnees[] buissnees = [];
    public SceneObject InfoMenu = null!;
    public SceneObject BuyInfoMenu = null!;
    public SceneObject UpdateInfoMenu = null!;
    public TextLabel AdresText = null!, DescriptionText = null!, PriceText = null!, EarnPerDayText = null!;
    public TextLabel RatingText = null!, EarnPerDayText_2 = null!, UpdateButtonText = null!;
    public Slider slider = null!;

    /// <summary>Both views: the chosen property's picture; its address is the panel's title.</summary>
    public Picture InfoPicture = null!;
    private int ClikedID;
    public TextLabel TotalIncomeText = null!, ReatCountText = null!;
    public string IsBuySprite = "", IsNotBuySprite = "";
    public bool[] SaveBoolArray = [];
    public int[] SaveUpdateArray = [];
    public int[] SaveIncomePerDayArray = [];

    protected override void Start()
    {
        RealtLoadLocalization();
        for (var i = 0; i < SaveBoolArray.Length; i++)
        {
            SaveBoolArray[i] = Store.GetInt(SaveKeys.ListKey(RealtyKeys.SaveBoolArray, i), 0) == 1;
            buissnees[i].IsBuy = SaveBoolArray[i];
        }
        for (var i = 0; i < SaveUpdateArray.Length; i++)
        {
            SaveUpdateArray[i] = Store.GetInt(Log, SaveKeys.ListKey(RealtyKeys.SaveUpdateArray, i), buissnees[i].rating, 0, TopRating);
            buissnees[i].rating = SaveUpdateArray[i];
        }
        for (var i = 0; i < SaveIncomePerDayArray.Length; i++)
        {
            SaveIncomePerDayArray[i] = Store.GetCount(Log, SaveKeys.ListKey(RealtyKeys.SaveIncomePerDayArray, i), buissnees[i].dayReward);
            buissnees[i].dayReward = SaveIncomePerDayArray[i];
        }
        ReloadMainMenuText();
        IconReload();
    }

    public void RealtLoadLocalization()
    {
        var texts = LocalizationManager.instance!;
        for (var i = 0; i < buissnees.Length; i++)
            buissnees[i].description = texts.GetLocalizedValue("realty_description_" + i.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The daily income of the owned properties, as the payout sums it.</summary>
    public int OwnedDayReward()
    {
        var sum = 0;
        foreach (var b in buissnees)
            if (b.IsBuy)
                sum = Saturating.Add(sum, b.dayReward);
        return sum;
    }

    /// <summary>The main menu's summary: total daily income and number of properties owned.</summary>
    public void ReloadMainMenuText()
    {
        var count = 0;
        foreach (var b in buissnees)
            if (b.IsBuy)
                count++;
        var texts = LocalizationManager.instance!;
        TotalIncomeText.Text = texts.GetLocalizedValue(TextKeys.IncomePerDay) + LocalNumbers.Money(OwnedDayReward());
        ReatCountText.Text = texts.GetLocalizedValue(TextKeys.PropertyBought) + LocalNumbers.Amount(count);
    }

    /// <summary>Every map point shows the owned or the not-owned look.</summary>
    public void IconReload()
    {
        foreach (var b in buissnees)
            b.icon.PictureId = b.IsBuy ? IsBuySprite : IsNotBuySprite;
    }

    /// <summary>Opens the information panel of property <paramref name="ID"/>: the upgrade view when owned, else the buy view.</summary>
    public void PointCliked(int ID)
    {
        ClikedID = ID;
        InfoMenu.SetShown(true);
        var b = buissnees[ID];
        // The address titles both views, so an owned property's panel names it too.
        AdresText.Text = b.adress;
        InfoPicture.PictureId = b.pictureId;
        if (b.IsBuy)
        {
            UpdateInfoMenu.SetShown(true);
            BuyInfoMenu.SetShown(false);
            ShowUpgradeCaption(b);
            FillUpgradeView(b);
        }
        else
        {
            UpdateInfoMenu.SetShown(false);
            BuyInfoMenu.SetShown(true);
            DescriptionText.Text = b.description;
            PriceTag.Show(PriceText, b.price);
            EarnPerDayText.Text = IncomeLine(b);
        }
    }

    /// <summary>Closes the information panel.</summary>
    public void CloseInfoMenu() => InfoMenu.SetShown(false);

    /// <summary>Buys the chosen property when it is not owned and the money covers its price.</summary>
    public void Buybutton()
    {
        var b = buissnees[ClikedID];
        if (b.IsBuy || game.money < b.price)
            return;
        b.IsBuy = true;
        game.money -= b.price;
        game.SaveMoney();
        UpdateInfoMenu.SetShown(true);
        BuyInfoMenu.SetShown(false);
        FillUpgradeView(b);
        // The same caption as when the property is chosen: the top-rating word at the top rating.
        ShowUpgradeCaption(b);
        ReloadMainMenuText();
        IconReload();
        SaveBoolArray[ClikedID] = true;
        for (var i = 0; i < SaveBoolArray.Length; i++)
            Store.SetInt(SaveKeys.ListKey(RealtyKeys.SaveBoolArray, i), SaveBoolArray[i] ? 1 : 0);
    }

    /// <summary>Upgrades the chosen property: +10 rating and +10 % income (rounded down), until the top rating.</summary>
    public void UpdateButtonClick()
    {
        var b = buissnees[ClikedID];
        if (game.money < b.updatePrice || b.rating >= TopRating)
            return;
        game.money -= b.updatePrice;
        game.SaveMoney();
        b.rating = Math.Min(b.rating + RatingStep, TopRating);
        b.dayReward = Saturating.Add(b.dayReward, b.dayReward / 10);
        FillUpgradeView(b);
        ReloadMainMenuText();
        SaveUpdateArray[ClikedID] = b.rating;
        for (var i = 0; i < SaveUpdateArray.Length; i++)
            Store.SetInt(SaveKeys.ListKey(RealtyKeys.SaveUpdateArray, i), SaveUpdateArray[i]);
        SaveIncomePerDayArray[ClikedID] = b.dayReward;
        for (var i = 0; i < SaveIncomePerDayArray.Length; i++)
            Store.SetInt(SaveKeys.ListKey(RealtyKeys.SaveIncomePerDayArray, i), SaveIncomePerDayArray[i]);
        ShowUpgradeCaption(b);
    }

    private void FillUpgradeView(Buisnees b)
    {
        RatingText.Text = LocalizationManager.instance!.GetLocalizedValue(TextKeys.Rating) + LocalNumbers.Amount(b.rating) + "%";
        EarnPerDayText_2.Text = IncomeLine(b);
        slider.Value = b.rating;
    }

    // The upgrade's price, greyed while the money does not cover it; at the top rating the top-rating word, in the owned look.
    private void ShowUpgradeCaption(Buisnees b)
    {
        if (b.rating >= TopRating)
            PriceTag.ShowOwned(UpdateButtonText, LocalizationManager.Localized(TextKeys.RealtyMax));
        else
            PriceTag.Show(UpdateButtonText, b.updatePrice);
    }

    private static string IncomeLine(Buisnees b) =>
        LocalizationManager.instance!.GetLocalizedValue(TextKeys.IncomePerDay) + LocalNumbers.Money(b.dayReward);

    public IEnumerable<DataProblem> CheckData()
    {
        if (SaveBoolArray.Length != buissnees.Length || SaveUpdateArray.Length != buissnees.Length
            || SaveIncomePerDayArray.Length != buissnees.Length)
            yield return new DataProblem(nameof(SaveBoolArray), "the three stored lists need one entry per property");
        for (var i = 0; i < buissnees.Length; i++)
        {
            var b = buissnees[i];
            if (b.price < 0 || b.dayReward < 0 || b.updatePrice < 0 || b.rating < 0)
                yield return new DataProblem($"buissnees[{i}]", "prices, income and rating may not be negative");
            else if (b.rating > TopRating || (TopRating - b.rating) % RatingStep != 0)
                yield return new DataProblem($"buissnees[{i}].rating", $"must reach {TopRating} in steps of {RatingStep}");
        }
    }
}
