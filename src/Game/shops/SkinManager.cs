using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Shops;

/// <summary>
/// The player's skins: browsed one at a time in the skin shop, bought, and worn. The worn skin's figure
/// stands at the workplace and switches to its working look while a shift runs.
/// </summary>
public sealed class SkinManager : Behaviour, ICheckedData
{
    public AchievmentManager achievmentManager = null!;
    public Game game = null!;

    /// <summary>The skin shown in the skin shop.</summary>
    public int ShowedSkin;
    public Skin[] skin = [];
    public int UsedSkin;
    public SceneObject RightButton = null!;
    public SceneObject LeftButton = null!;
    public TextLabel ButtonText = null!;

    /// <summary>Skins bought during play, one flag per skin.</summary>
    public bool[] BoolBuyStatusArray = [];

    /// <summary>Skins bought, the free skin 0 not counted; counted at start and after every purchase.</summary>
    public int skinsCount;

    // The worn skin's look: working from a shift's start until its pay is taken.
    private bool _working;

    protected override void Awake()
    {
        for (var i = 0; i < skin.Length; i++)
            skin[i].IsBuy = Store.GetInt(SaveKeys.ListKey(ShopKeys.BoolBuyStatusArray, i), 0) == 1;
        // A worn skin the list does not have, or one not owned, falls back to the free one.
        UsedSkin = Store.GetIndex(Log, ShopKeys.UsedSkin, 0, skin.Length, i => i == 0 || skin[i].IsBuy);
        for (var i = 0; i < skin.Length; i++)
        {
            skin[i].IsUse = i == UsedSkin;
            skin[i].StaySkin.SetShown(i == UsedSkin);
            skin[i].MoveSkin.SetShown(false);
        }
        CountSkins();
    }

    protected override void Start()
    {
        skin[0].IsBuy = true;
        ShowedSkin = Math.Clamp(ShowedSkin, 0, skin.Length - 1);
        SwithOnSkin(ShowedSkin);
        SetArrows();
        ShowAction();
    }

    public void RightButtonClick()
    {
        ShowedSkin++;
        ShowAction();
        SwithOnSkin(ShowedSkin);
        SetArrows();
    }

    public void LeftButtonClick()
    {
        ShowedSkin--;
        SwithOnSkin(ShowedSkin);
        ShowAction();
        SetArrows();
    }

    /// <summary>Wears the shown skin when it is owned; buys it (without wearing it) when the money covers its price.</summary>
    public void BuyOrUseButton()
    {
        var shown = skin[ShowedSkin];
        if (shown.IsBuy)
        {
            for (var i = 0; i < skin.Length; i++)
            {
                var s = skin[i];
                var worn = i == ShowedSkin;
                if (worn)
                {
                    UsedSkin = i;
                    Store.SetInt(ShopKeys.UsedSkin, i);
                    PriceTag.ShowOwned(ButtonText, LocalizationManager.Localized(TextKeys.UsedButton));
                }
                s.IsUse = worn;
                // The new skin takes the look the old one was in; every other skin shows neither look.
                s.StaySkin.SetShown(worn && !_working);
                s.MoveSkin.SetShown(worn && _working);
            }
            return;
        }
        if (game.money < shown.price)
            return;
        game.money -= shown.price;
        game.SaveMoney();
        shown.IsBuy = true;
        PriceTag.ShowText(ButtonText, LocalizationManager.Localized(TextKeys.SelectButton));
        BoolBuyStatusArray[ShowedSkin] = true;
        Store.SetInt(SaveKeys.ListKey(ShopKeys.BoolBuyStatusArray, ShowedSkin), 1);
        CountSkins();
        game.quests.checkShopagolicsStatus();
    }

    /// <summary>Shows the preview of skin <paramref name="SkinId"/> only.</summary>
    public void SwithOnSkin(int SkinId)
    {
        for (var i = 0; i < skin.Length; i++)
            skin[i].ShopSkin.SetShown(i == SkinId);
    }

    /// <summary>How many skins the player owns, the free skin 0 included.</summary>
    public int OwnedCount()
    {
        var count = 0;
        foreach (var s in skin)
        {
            if (s.IsBuy)
                count++;
        }
        return count;
    }

    /// <summary>Counts the bought skins (the free skin 0 excluded) for the achievements.</summary>
    public void CountSkins()
    {
        var count = 0;
        for (var i = 1; i < skin.Length; i++)
        {
            if (skin[i].IsBuy)
                count++;
        }
        skinsCount = count;
        achievmentManager.ReloadSkins(count);
    }

    /// <summary>Shows the worn skin's working look; repeated calls change nothing.</summary>
    public void StartMoveAndWorkAnimation()
    {
        _working = true;
        skin[UsedSkin].MoveSkin.SetShown(true);
        skin[UsedSkin].StaySkin.SetShown(false);
    }

    /// <summary>Shows the worn skin's standing look again.</summary>
    public void StopMoveAndWorkAnimation()
    {
        _working = false;
        skin[UsedSkin].MoveSkin.SetShown(false);
        skin[UsedSkin].StaySkin.SetShown(true);
    }

    // Both arrows follow the shown skin by one rule, so none leads out of the list.
    private void SetArrows()
    {
        LeftButton.SetShown(ShowedSkin > 0);
        RightButton.SetShown(ShowedSkin + 1 < skin.Length);
    }

    private void ShowAction()
    {
        var s = skin[ShowedSkin];
        if (!s.IsBuy)
            PriceTag.Show(ButtonText, s.price);
        else if (ShowedSkin == UsedSkin)
            PriceTag.ShowOwned(ButtonText, LocalizationManager.Localized(TextKeys.UsedButton));
        else
            PriceTag.ShowText(ButtonText, LocalizationManager.Localized(TextKeys.SelectButton));
    }


    public IEnumerable<DataProblem> CheckData()
    {
        if (skin.Length == 0)
            yield return new DataProblem(nameof(skin), "needs at least one skin, the free one the player starts in");
        for (var i = 0; i < skin.Length; i++)
        {
            if (skin[i].price < 0)
                yield return new DataProblem(nameof(skin), $"entry {i}: price must be 0 or more, is {skin[i].price}");
        }
    }
}
