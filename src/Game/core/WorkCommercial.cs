using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The three commercial orders of the work menu. Each collected shift adds 10 % to the order that
/// started it; at 100 % the order pays its reward and a new order of another kind takes its place.
/// </summary>
public sealed class WorkCommercial : Behaviour, ICheckedData
{
    // Every order kind of the table from entry 1 on is drawn; entry 0 never is.
    private const int FirstKind = 1;
    // The fewest order kinds the scene data may hold (entry 0 and five to draw); it may hold any number more.
    private const int MinKinds = 6;

    /// <summary>The orders on offer: each has its own fields, picture list and save keys, so their number is fixed.</summary>
    public const int OrderCount = 3;

    [RequiredData] public IconButton[] icon_1_Button = [];
    [RequiredData] public IconButton[] icon_2_Button = [];
    [RequiredData] public IconButton[] icon_3_Button = [];
    public Game game = null!;
    public Buts[] But = [];
    [RequiredData] public WorkType[] workTypes = [];
    public int Button_1_Percents, Button_2_Percents, Button_3_Percents;
    public string Button_1_Name = "", Button_2_Name = "", Button_3_Name = "";
    public int Button_1_Reward, Button_2_Reward, Button_3_Reward;
    public int FirstEnterStatus;
    public int Buffer;
    public int ButtonNumGlobal;
    public SceneObject MainButtons = null!;
    public SceneObject CommercialFinish = null!;
    public TextLabel RewardText = null!;

    // Every completion since the notice was last closed, so a second one never hides the first.
    private readonly List<string> _completions = [];

    protected override void Start()
    {
        FirstEnterStatus = Store.GetInt(WorkKeys.FirstEnterStatus, FirstEnterStatus);
        if (FirstEnterStatus != 0)
        {
            for (var k = 0; k < OrderCount; k++)
            {
                PercentOf(k) = Store.GetInt(Log, WorkKeys.Percents[k], PercentOf(k), 0, 100);
                RewardOf(k) = Store.GetCount(Log, WorkKeys.Rewards[k], RewardOf(k));
                NameOf(k) = Store.GetString(WorkKeys.Names[k], NameOf(k));
            }
        }
        else
        {
            FirstEnterStatus = 1;
            Store.SetInt(WorkKeys.FirstEnterStatus, 1);
            var a = DrawKind();
            Take(0, a);
            int b;
            do
                b = DrawKind();
            while (b == a);
            Take(1, b);
            int c;
            do
                c = DrawKind();
            while (c == b || c == a);
            Take(2, c);
            Buffer = c;
        }
        for (var k = 0; k < OrderCount; k++)
        {
            ShowOrder(k);
            ShowIcons(k, NameOf(k), true);
        }
    }

    /// <summary>The order buttons' handler: starts a paid shift for order 0, 1 or 2.</summary>
    public void StartCommercialWork(int ButtonNum)
    {
        game.webWorkHideAndOpen();
        ButtonNumGlobal = ButtonNum;
    }

    /// <summary>Advances the order whose shift was collected; completes and replaces it at 100 %.</summary>
    public void StartReward()
    {
        var k = ButtonNumGlobal;
        if (k is < 0 or > 2)
            return;
        ref var percent = ref PercentOf(k);
        percent += 10;
        Store.SetInt(WorkKeys.Percents[k], percent);
        if (percent >= 100)
        {
            var oldName = NameOf(k);
            game.GetReward(RewardOf(k));
            game.SaveMoney();
            CommercialFinish.SetShown(true);
            _completions.Add(Text(TextKeys.CompletedWorkOn) + oldName + Text(TextKeys.AndEarned) + LocalNumbers.Amount(RewardOf(k)));
            RewardText.Text = string.Join('\n', _completions);
            MainButtons.SetShown(false);
            percent = 0;
            Store.SetInt(WorkKeys.Percents[k], 0);
            int d;
            do
                d = DrawKind();
            while (workTypes[d].SiteName == NameOf((k + 1) % 3) || workTypes[d].SiteName == NameOf((k + 2) % 3) || workTypes[d].SiteName == oldName);
            Buffer = d;
            ShowIcons(k, oldName, false);
            Take(k, d);
            ShowIcons(k, NameOf(k), true);
        }
        ShowOrder(k);
    }

    /// <summary>Closes the completion notice and shows the order buttons again.</summary>
    public void CloseCommercialFinish()
    {
        CommercialFinish.SetShown(false);
        MainButtons.SetShown(true);
        _completions.Clear();
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (workTypes.Length < MinKinds)
        {
            yield return new(nameof(workTypes), $"needs at least {MinKinds} order kinds (entry 0 is never drawn), has {workTypes.Length}");
            yield break;
        }
        var names = workTypes[FirstKind..].Select(w => w.SiteName).Distinct(StringComparer.Ordinal).Count();
        if (names < 4)
            yield return new(nameof(workTypes), $"entries from 1 on need at least four different SiteName values so that a completed order can always be replaced, have {names}");
        // An order of a kind that its button has no picture for would show none.
        foreach (var (name, icons) in new[] { (nameof(icon_1_Button), icon_1_Button), (nameof(icon_2_Button), icon_2_Button), (nameof(icon_3_Button), icon_3_Button) })
        {
            for (var d = FirstKind; d < workTypes.Length; d++)
            {
                if (!icons.Any(i => i.name == workTypes[d].SiteName))
                    yield return new(name, $"no picture named \"{workTypes[d].SiteName}\", the SiteName of order kind {d}");
            }
        }
    }

    private static string Text(string key) => LocalizationManager.Localized(key);

    private int DrawKind() => Random.Range(FirstKind, workTypes.Length);

    // The order takes kind d and stores its percent, reward and name, in this order.
    private void Take(int k, int d)
    {
        var kind = workTypes[d];
        PercentOf(k) = kind.Percents;
        NameOf(k) = kind.SiteName;
        RewardOf(k) = kind.RewardPrice;
        Store.SetInt(WorkKeys.Percents[k], PercentOf(k));
        Store.SetInt(WorkKeys.Rewards[k], RewardOf(k));
        Store.SetString(WorkKeys.Names[k], NameOf(k));
    }

    private void ShowOrder(int k)
    {
        var labels = But[k];
        labels.SiteName.Text = NameOf(k);
        labels.RewardPrice.Text = LocalNumbers.Money(RewardOf(k));
        labels.Percents.Text = LocalNumbers.Amount(PercentOf(k)) + "%";
    }

    private void ShowIcons(int k, string name, bool shown)
    {
        var icons = IconsOf(k);
        for (var i = 0; i < icons.Length; i++)
            if (icons[i].name == name)
                icons[i].icon.SetShown(shown);
    }

    /// <summary>The picture list of order <paramref name="k"/> (0 to 2).</summary>
    public IconButton[] IconsOf(int k) => k switch
    {
        0 => icon_1_Button,
        1 => icon_2_Button,
        _ => icon_3_Button,
    };

    private ref int PercentOf(int k)
    {
        switch (k)
        {
            case 0: return ref Button_1_Percents;
            case 1: return ref Button_2_Percents;
            default: return ref Button_3_Percents;
        }
    }

    private ref int RewardOf(int k)
    {
        switch (k)
        {
            case 0: return ref Button_1_Reward;
            case 1: return ref Button_2_Reward;
            default: return ref Button_3_Reward;
        }
    }

    private ref string NameOf(int k)
    {
        switch (k)
        {
            case 0: return ref Button_1_Name;
            case 1: return ref Button_2_Name;
            default: return ref Button_3_Name;
        }
    }
}
