using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Website;

/// <summary>
/// The website's settings: the icon choice, and the ad-block slider that turns the number of ad blocks
/// into the effective daily users and income per user, shown as a face, two bars and number labels.
/// </summary>
public sealed class SiteSettings : Behaviour, ICheckedData
{
    public SiteManager sitemanager = null!;
    public Slider slider = null!;

    /// <summary>The chosen number of ad blocks, beside the slider.</summary>
    public TextLabel AdBlockCountText = null!;
    public Slider UserSlider = null!;
    public Slider IncomePerUser = null!;
    public Picture Smile = null!;
    [RequiredData] public string GoodSpriteSmile = "", NormalSpriteSmile = "", BadSpriteSmile = "";
    public TextLabel userCountText = null!;
    public TextLabel IncomeCountText = null!;
    public int BonusedUserPerDay;
    public float BonusedIncomePerDay;
    public int SiteIconUse;
    [RequiredData] public string[] IconSprites = [];
    public Picture[] iconImage = [];

    // One row per ad-block count: more ad blocks pay more per user and draw fewer new users.
    private readonly record struct AdBlockRow(int Face, int UserBar, int IncomeBar, double Users, float Income);

    private static readonly AdBlockRow[] Rows =
    [
        new(0, 80, 30, 1.2, 0.7f),
        new(0, 70, 40, 1.1, 0.8f),
        new(1, 60, 50, 1, 0.9f),
        new(1, 50, 60, 0.9, 1f),
        new(2, 40, 70, 0.8, 1.1f),
        new(2, 30, 80, 0.7, 1.2f),
    ];

    private Site Site => sitemanager.site;

    protected override void Start()
    {
        LoadInfo();
        ChangeSiteIcon(SiteIconUse);
    }

    /// <summary>The icon arrows: 1 the next icon, 2 the previous one, wrapping round.</summary>
    public void SiteChangerButtonClick(int ButtonID)
    {
        int next;
        if (ButtonID == 1)
            next = SiteIconUse + 1 >= IconSprites.Length ? 0 : SiteIconUse + 1;
        else if (ButtonID == 2)
            next = SiteIconUse - 1 < 0 ? IconSprites.Length - 1 : SiteIconUse - 1;
        else
            return;
        SiteIconUse = next;
        SaveInfo();
        ChangeSiteIcon(SiteIconUse);
    }

    /// <summary>Shows icon <paramref name="IconID"/> everywhere the website's icon appears; an index outside the list changes nothing.</summary>
    public void ChangeSiteIcon(int IconID)
    {
        if (IconID < 0 || IconID >= IconSprites.Length)
            return;
        foreach (var image in iconImage)
            image.PictureId = IconSprites[IconID];
    }

    public void SaveInfo() => Store.SetInt(SiteKeys.SiteIconUse, SiteIconUse);

    public void LoadInfo() => SiteIconUse = Store.GetInt(Log, SiteKeys.SiteIconUse, 0, 0, IconSprites.Length - 1);

    /// <summary>Recomputes the daily values and their display from the slider's ad-block count.</summary>
    public void SliderValueChanged()
    {
        sitemanager.ReclamBlockCount = (int)slider.Value;
        AdBlockCountText.Text = LocalNumbers.Amount(sitemanager.ReclamBlockCount);
        sitemanager.SaveInfo();
        SetNewUserPerDay();
        var value = (int)slider.Value;
        if (value < 0 || value >= Rows.Length)
            return;
        var row = Rows[value];
        Smile.PictureId = row.Face switch { 0 => GoodSpriteSmile, 1 => NormalSpriteSmile, _ => BadSpriteSmile };
        UserSlider.Value = row.UserBar;
        IncomePerUser.Value = row.IncomeBar;
        BonusChanger(value);
    }

    /// <summary>The base daily growth: 2 % of the users, replaced by 2 when that is 4 or less.</summary>
    public void SetNewUserPerDay()
    {
        Site.NewUserPerDay = (int)(Site.Users * 0.02);
        if (Site.NewUserPerDay <= 4)
            Site.NewUserPerDay = 2;
    }

    /// <summary>Applies ad-block row <paramref name="i"/>'s multipliers to the base values.</summary>
    public void BonusChanger(int i)
    {
        if (i >= 0 && i < Rows.Length)
        {
            var row = Rows[i];
            // Row 2 copies the users and row 3 the income, as the multipliers of 1 would.
            BonusedUserPerDay = i == 2 ? Site.NewUserPerDay : (int)(Site.NewUserPerDay * row.Users);
            BonusedIncomePerDay = i == 3 ? Site.IncomePerDay : Site.IncomePerDay * row.Income;
        }
        ReloadTextIncomeAndUsers();
    }

    /// <summary>The website's income of one day at the effective income per user, in single precision.</summary>
    public int DayIncome()
    {
        var product = BonusedIncomePerDay * (float)Site.Users;
        return (int)product;
    }

    /// <summary>Refreshes the effective users, the effective income per user and the four day-income labels.</summary>
    public void ReloadTextIncomeAndUsers()
    {
        userCountText.Text = LocalNumbers.Amount(BonusedUserPerDay);
        IncomeCountText.Text = LocalNumbers.Decimals(BonusedIncomePerDay, 2) + "$";
        var line = LocalizationManager.instance!.GetLocalizedValue(TextKeys.IncomePerDay)
            + LocalNumbers.Money(DayIncome());
        sitemanager.IncomeText_1.Text = line;
        sitemanager.IncomeText_2.Text = line;
        sitemanager.IncomeText_3.Text = line;
        sitemanager.IncomeText_4.Text = line;
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (IconSprites.Length == 0)
            yield return new DataProblem(nameof(IconSprites), "needs at least one icon");
    }
}
