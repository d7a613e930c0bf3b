using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Goals;

/// <summary>
/// The three side quests: tap the dog, buy anything in a shop, program a number of projects. Each pays
/// its money reward once per installation, named on the toast; the flags that say so are stored.
/// </summary>
public sealed class Quests : Behaviour
{
    private const string ToastIcon = "icon_money";

    public Game game = null!;

    /// <summary>Where a side quest's pay is announced: it pays on its own, wherever the player is.</summary>
    public Toast toast = null!;
    [RequiredData] public int DogLoveReward;
    [RequiredData] public int NeedDogLoveTupCount;
    public bool DogLoveStatus = true;
    public TextLabel DogLoveRewardText = null!;
    public TextLabel DogLoveDescription = null!;
    [RequiredData] public int ShopaholicsReward;
    public bool ShopaholicsStatus = true;
    public TextLabel ShopaholicsRewardText = null!;
    public bool ProgrammerStatus = true;
    [RequiredData] public int ProgrammerReward;
    public TextLabel ProgrammerRewardText = null!;
    [RequiredData] public int NeedPlayCount;
    public TextLabel ProgrammerDescriptionText = null!;

    // Read in the creation step, so a check that runs before the start step already knows what has paid.
    protected override void Awake()
    {
        DogLoveStatus = Store.GetInt(GoalKeys.DogLoveDone, 0) != 1;
        ShopaholicsStatus = Store.GetInt(GoalKeys.ShopaholicsDone, 0) != 1;
        ProgrammerStatus = Store.GetInt(GoalKeys.ProgrammerDone, 0) != 1;
    }

    protected override void Start()
    {
        DogLoveDescription.Text = Format(TextKeys.SideDogDescription, NeedDogLoveTupCount);
        ProgrammerDescriptionText.Text = Format(TextKeys.SideProgrammerDescription, NeedPlayCount);
        DogLoveRewardText.Text = RewardLine(DogLoveStatus, DogLoveReward);
        ShopaholicsRewardText.Text = RewardLine(ShopaholicsStatus, ShopaholicsReward);
        ProgrammerRewardText.Text = RewardLine(ProgrammerStatus, ProgrammerReward);
    }

    /// <summary>The dog was tapped <paramref name="TupCount"/> times: pays the dog-love quest once it is enough.</summary>
    public void checkDogLoveQuestStatus(int TupCount)
    {
        if (TupCount >= NeedDogLoveTupCount && DogLoveStatus)
            Complete(ref DogLoveStatus, GoalKeys.DogLoveDone, DogLoveReward, DogLoveRewardText,
                Format(TextKeys.SideDogDescription, NeedDogLoveTupCount));
    }

    /// <summary>Something was bought in a shop: pays the shopaholics quest the first time.</summary>
    public void checkShopagolicsStatus()
    {
        if (ShopaholicsStatus)
            Complete(ref ShopaholicsStatus, GoalKeys.ShopaholicsDone, ShopaholicsReward, ShopaholicsRewardText,
                Texts.GetLocalizedValue(TextKeys.SideShopDescription));
    }

    /// <summary><paramref name="PlayCount"/> projects were programmed: pays the programmer quest once it is enough.</summary>
    public void checkProgrammerStatus(int PlayCount)
    {
        if (PlayCount >= NeedPlayCount && ProgrammerStatus)
            Complete(ref ProgrammerStatus, GoalKeys.ProgrammerDone, ProgrammerReward, ProgrammerRewardText,
                Format(TextKeys.SideProgrammerDescription, NeedPlayCount));
    }

    // The flag is stored before the pay, so that no crash in between can let the quest pay twice. The toast
    // comes first, so an achievement the pay finishes is announced after it.
    private void Complete(ref bool status, string key, int reward, TextLabel rewardText, string quest)
    {
        status = false;
        Store.SetInt(key, 1);
        toast.Show(ToastIcon, Texts.GetLocalizedValue(TextKeys.SideQuestToast)
            .Replace("{0}", quest, StringComparison.Ordinal)
            .Replace("{1}", LocalNumbers.Money(reward), StringComparison.Ordinal));
        game.GetReward(reward);
        rewardText.Text = Texts.GetLocalizedValue(TextKeys.SideQuestDone);
    }

    private static string RewardLine(bool open, int reward) => open
        ? Format(TextKeys.SideReward, reward)
        : Texts.GetLocalizedValue(TextKeys.SideQuestDone);

    private static string Format(string key, int number) =>
        Plural.Of(Texts.GetLocalizedValue(key), number);

    private static LocalizationManager Texts => LocalizationManager.instance!;
}
