using System.Collections;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Goals;

/// <summary>
/// The achievements: the sink of the other subsystems' progress reports. Each report refreshes every
/// achievement's percentage, finishes those whose total meets the target (announced by the toast),
/// and refills the shown page of three slots, whose take-reward button opens a present.
/// </summary>
public sealed partial class AchievmentManager : Behaviour, ICheckedData
{
    private const int PerPage = 3;
    private const string ToastIcon = "icon_exp";

    public SceneObject QuestMenu = null!;
    public SceneObject AchievmentMenu = null!;

    /// <summary>Where a finished achievement is announced.</summary>
    public Toast toast = null!;
    public TextLabel ChangeButtonText = null!;
    public PresentScript presentScript = null!;

    /// <summary>What bounds the targets of the counted kinds: the skins, the chain, the studio's research and the website.</summary>
    public Shops.SkinManager skinmanager = null!;
    public QuestManagerScript questmanager = null!;
    public Studio.ResearchMyCompanyMenu studioResearch = null!;
    public Website.SiteManager sitemanager = null!;
    [RequiredData] public Achievment[] achievments = [];
    public button[] buttons = [];
    public int openPage;
    public TextLabel openPageText = null!;
    public int pagesCount;
    public SceneObject leftButton = null!, rightButton = null!;
    public int totalEarnedMoneyAchManager;
    public int totalEarnedCoinsAchManager;
    public int totalEarnedUsersAchManager;
    public int totalSkinsCount;
    public int totalGenreCount;
    public int totalPlatformCount;
    public int totalQuestCount;
    public bool isLoad;

    /// <summary>Pages the slots: its buttons are <see cref="leftButton"/> and <see cref="rightButton"/>, its label <see cref="openPageText"/>.</summary>
    public Pager pager = null!;

    // The three keys of every achievement, made once; and what is already stored, so that a refresh
    // writes only a flag that has just been set.
    private string[] _finishKeys = [], _takenKeys = [], _messageKeys = [];
    private bool[] _savedFinish = [], _savedTaken = [], _savedMessage = [];

    // The index of the achievement whose present is open: it is marked taken only once the present pays.
    private int _presentFor = -1;

    // The saved totals are read here, before any other component can report to them.
    protected override void Awake()
    {
        totalEarnedMoneyAchManager = Store.GetCount(Log, SaveKeys.TotalEarnedMoney, 0);
        totalEarnedCoinsAchManager = Store.GetCount(Log, SaveKeys.TotalEarnedCoins, 0);
        var n = achievments.Length;
        _finishKeys = Keys(GoalKeys.AchievmentIsFinishInfo, n);
        _takenKeys = Keys(GoalKeys.AchievmentIsTakenInfo, n);
        _messageKeys = Keys(GoalKeys.AchievmentIsMessageShow, n);
        _savedFinish = new bool[n];
        _savedTaken = new bool[n];
        _savedMessage = new bool[n];
        LoadAchievments();
    }

    protected override void Start()
    {
        presentScript.RewardTaken += OnPresentTaken;
        pager.PageChanged += OnPageChanged;
        ReloadAchStatus();
        openPage = 0;
        LoadButtonsInfo(0);
        CountPage();
        LoadButtonPage(0);
        LoadQuestsAchButtonText();
    }

    /// <summary>Whether a finished achievement's present waits to be opened (one that is open counts as taken).</summary>
    public bool PresentWaiting => FirstWaiting() >= 0;

    /// <summary>Adds money gained through a reward to the total.</summary>
    public void addMoney(int money)
    {
        totalEarnedMoneyAchManager = Core.Saturating.Add(totalEarnedMoneyAchManager, money);
        Refresh();
        Store.SetInt(SaveKeys.TotalEarnedMoney, totalEarnedMoneyAchManager);
    }

    /// <summary>Adds experience gained through a reward to the total.</summary>
    public void addCoins(int coin)
    {
        totalEarnedCoinsAchManager = Core.Saturating.Add(totalEarnedCoinsAchManager, coin);
        Refresh();
        Store.SetInt(SaveKeys.TotalEarnedCoins, totalEarnedCoinsAchManager);
    }

    /// <summary>The number of skins bought.</summary>
    public void ReloadSkins(int skinsCount)
    {
        totalSkinsCount = skinsCount;
        Refresh();
    }

    /// <summary>The website's user count.</summary>
    public void addUsers(int users)
    {
        totalEarnedUsersAchManager = users;
        Refresh();
    }

    /// <summary>The genres the studio can make.</summary>
    public void addGenre(int genreCount)
    {
        totalGenreCount = genreCount;
        Refresh();
    }

    /// <summary>The platforms the studio can make games for.</summary>
    public void addPlatform(int platformCount)
    {
        totalPlatformCount = platformCount;
        Refresh();
    }

    /// <summary>The number of finished quests of the quest chain.</summary>
    public void addQuest(int quest)
    {
        totalQuestCount = quest;
        Refresh();
    }

    /// <summary>Refreshes every achievement, in order.</summary>
    public void ReloadAchStatus()
    {
        for (var i = 0; i < achievments.Length; i++)
            ReloadStatus(i);
    }

    /// <summary>Works out one achievement's percentage, and finishes it when its total meets the target.</summary>
    public void ReloadStatus(int AchID)
    {
        var a = achievments[AchID];
        if (a.isFinish)
        {
            a.finishPersent = 100;
            SaveAchievments();
            return;
        }
        if (Total(a.type) is not { } t)
        {
            SaveAchievments();
            return;
        }
        // A target of 0 or below is met at once; the percentage is worked out in 64 bits, so a large
        // target cannot overflow it.
        if (a.needNumCount > 0 && t < a.needNumCount)
        {
            a.numCount = t;
            a.finishPersent = (int)(Math.Max(0L, t) * 100 / a.needNumCount);
            SaveAchievments();
            return;
        }
        a.isFinish = true;
        a.finishPersent = 100;
        if (!a.isMessageShow)
        {
            if (isLoad)
                StartMessage(a);
            a.isMessageShow = true;
        }
        SaveAchievments();
    }

    /// <summary>Stores every flag that is set and not yet stored.</summary>
    public void SaveAchievments()
    {
        for (var i = 0; i < achievments.Length; i++)
        {
            var a = achievments[i];
            Save(a.isFinish, ref _savedFinish[i], _finishKeys[i]);
            Save(a.isTaken, ref _savedTaken[i], _takenKeys[i]);
            Save(a.isMessageShow, ref _savedMessage[i], _messageKeys[i]);
        }
    }

    /// <summary>Sets every flag stored as 1; a flag read as anything else keeps its scene value.</summary>
    public void LoadAchievments()
    {
        for (var i = 0; i < achievments.Length; i++)
        {
            var a = achievments[i];
            a.isFinish |= _savedFinish[i] = Store.GetInt(_finishKeys[i]) == 1;
            a.isTaken |= _savedTaken[i] = Store.GetInt(_takenKeys[i]) == 1;
            a.isMessageShow |= _savedMessage[i] = Store.GetInt(_messageKeys[i]) == 1;
        }
        isLoad = true;
    }

    /// <summary>Fills the three slots of page <paramref name="page"/>.</summary>
    public void LoadButtonsInfo(int page)
    {
        for (var s = 0; s < buttons.Length; s++)
        {
            var slot = buttons[s];
            var id = page * PerPage + s;
            if (id >= achievments.Length)
            {
                slot.buttonObj.SetShown(false);
                continue;
            }
            ReloadStatus(id);
            var a = achievments[id];
            slot.buttonObj.SetShown(true);
            slot.image.PictureId = a.spriteImage;
            if (isLoad)
            {
                slot.name.Text = Texts.GetLocalizedValue(a.nameKey);
                slot.description.Text = Texts.GetLocalizedValue(a.descriptionKey);
            }
            if (a.finishPersent >= 100)
            {
                slot.statusObj.SetShown(false);
                slot.progress.Owner.SetShown(false);
                // The present of this achievement is open: its button comes back only if it is not taken.
                var taken = a.isTaken || id == _presentFor;
                slot.FinishIcon.SetShown(taken);
                slot.rewardButtonObj.SetShown(!taken);
            }
            else
            {
                slot.FinishIcon.SetShown(false);
                slot.statusObj.SetShown(true);
                slot.rewardButtonObj.SetShown(false);
                slot.status.Text = LocalNumbers.Amount(a.finishPersent) + "%";
                slot.progress.MaxValue = Math.Max(1, a.needNumCount);
                slot.progress.Value = Math.Max(0, a.numCount);
                slot.progress.Owner.SetShown(true);
            }
        }
    }

    /// <summary>Works out the last page and shows the page label.</summary>
    public void CountPage()
    {
        pagesCount = achievments.Length == 0 ? 0 : (achievments.Length - 1) / PerPage;
        pager.SetPageCount(pagesCount + 1);
    }

    /// <summary>Shows the page arrows for <paramref name="page"/>: none before the first page, none after the last.</summary>
    public void LoadButtonPage(int page) => pager.ShowPage(page);

    /// <summary>The page arrows: 0 shows the previous page, 1 the next.</summary>
    public void ButtonClick(int buttonid)
    {
        if (buttonid == 1)
            pager.GoNext();
        else if (buttonid == 0)
            pager.GoPrevious();
        CountPage();
    }

    /// <summary>A slot's take-reward button: opens the present of the slot's achievement.</summary>
    public void TakeRewardButtonClick(int ButtonID)
    {
        _presentFor = openPage * PerPage + ButtonID;
        buttons[ButtonID].rewardButtonObj.SetShown(false);
        buttons[ButtonID].FinishIcon.SetShown(true);
        presentScript.OpenPresentMenu();
    }

    /// <summary>The switch button: shows the quests or the achievements.</summary>
    public void ChangeAchQuestMenu()
    {
        if (AchievmentMenu.ShownSelf)
        {
            AchievmentMenu.SetShown(false);
            QuestMenu.SetShown(true);
        }
        else
        {
            AchievmentMenu.SetShown(true);
            QuestMenu.SetShown(false);
            // A waiting present may lie on any page: the list turns to the first one, so the goals tile's
            // dot leads to it.
            if (FirstWaiting() is var waiting and >= 0)
                pager.ShowPage(waiting / PerPage);
            LoadButtonsInfo(openPage);
        }
        LoadQuestsAchButtonText();
    }

    /// <summary>The switch button's label names what it switches to.</summary>
    public void LoadQuestsAchButtonText() =>
        ChangeButtonText.Text = Texts.GetLocalizedValue(AchievmentMenu.ShownSelf ? TextKeys.Quests : TextKeys.Achievments);

    /// <summary>The completion message: "Achievement: name" on the toast, after the others waiting there.</summary>
    public IEnumerator AchMesssageCour(string name)
    {
        if (!isLoad)
            yield break;
        SaveAchievments();
        Sounds.Raise(SoundEffect.Achievement);
        toast.Show(ToastIcon, string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.GetLocalizedValue(TextKeys.AchievmentToast), name));
    }

    public IEnumerable<DataProblem> CheckData()
    {
        for (var i = 0; i < achievments.Length; i++)
        {
            var a = achievments[i];
            if (!Enum.IsDefined(a.type))
                yield return new(nameof(achievments), $"entry {i}: unknown type {(int)a.type}");
            if (a.nameKey.Length == 0 || a.descriptionKey.Length == 0)
                yield return new(nameof(achievments), $"entry {i}: needs a nameKey and a descriptionKey");
            // An empty list is its own component's fault, reported there.
            else if (Enum.IsDefined(a.type) && a.needNumCount > MostReachable(a.type) && MostReachable(a.type) >= 0)
                yield return new(nameof(achievments),
                    $"entry {i} ({a.nameKey}): needs {a.needNumCount} of {a.type}, but the content allows at most {MostReachable(a.type)}");
        }
    }

    /// <summary>
    /// The highest total of a kind that play can reach with the configured content. Money and experience
    /// have no bound; skins leave out the free first one, as their count does; the chain's closing entry is
    /// never finished; the studio starts with one genre and one platform.
    /// </summary>
    public int MostReachable(AchievmentType type) => type switch
    {
        AchievmentType.SkinBuying => skinmanager.skin.Length - 1,
        // The content is checked before the stored limit is read: maxUser is still the configured start.
        AchievmentType.SiteUsers => sitemanager.researchblock.Aggregate(sitemanager.maxUser,
            (most, block) => Core.Saturating.Add(most, Math.Max(0, block.MaxUserAdd))),
        AchievmentType.MyCompanyGenre => 1 + studioResearch.Blocks.Count(b => b.IsGenre),
        AchievmentType.MyCompanyPlatforms => 1 + studioResearch.Blocks.Count(b => b.IsPlatform),
        AchievmentType.Quests => questmanager.questoop.Length - 1,
        _ => int.MaxValue,
    };

    private void Refresh()
    {
        ReloadAchStatus();
        LoadButtonsInfo(openPage);
    }

    private int FirstWaiting()
    {
        for (var i = 0; i < achievments.Length; i++)
            if (achievments[i].isFinish && !achievments[i].isTaken && i != _presentFor)
                return i;
        return -1;
    }

    private void StartMessage(Achievment a) => StartRoutine(AchMesssageCour(Texts.GetLocalizedValue(a.nameKey)));

    private void OnPresentTaken()
    {
        if (_presentFor < 0)
            return;
        achievments[_presentFor].isTaken = true;
        _presentFor = -1;
        SaveAchievments();
        LoadButtonsInfo(openPage);
    }

    private void OnPageChanged(int page)
    {
        openPage = page;
        LoadButtonsInfo(page);
    }

    private int? Total(AchievmentType type) => type switch
    {
        AchievmentType.EarnMoney => totalEarnedMoneyAchManager,
        AchievmentType.EarnCoin => totalEarnedCoinsAchManager,
        AchievmentType.SkinBuying => totalSkinsCount,
        AchievmentType.SiteUsers => totalEarnedUsersAchManager,
        AchievmentType.MyCompanyGenre => totalGenreCount,
        AchievmentType.MyCompanyPlatforms => totalPlatformCount,
        AchievmentType.Quests => totalQuestCount,
        _ => null,
    };

    private void Save(bool flag, ref bool saved, string key)
    {
        if (!flag || saved)
            return;
        Store.SetInt(key, 1);
        saved = true;
    }

    private static string[] Keys(string word, int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++)
            keys[i] = SaveKeys.ListKey(word, i);
        return keys;
    }

    private static LocalizationManager Texts => LocalizationManager.instance!;
}
