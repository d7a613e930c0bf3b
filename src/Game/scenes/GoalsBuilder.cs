using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// What the goals builder made: the goals panel (the quest list and the achievement list, one shown at a
/// time), its switch between the two, and the operations that open and close it, for the main menu's entry
/// and any other screen.
/// </summary>
public sealed record GoalsScreen(SceneObject Panel, SceneObject Switch, Action Open, Action Close);

/// <summary>
/// The goals: the goals panel with the active quest, the side quests and
/// the achievements three to a page, the switch between them, and the office dog.
/// </summary>
public static class GoalsBuilder
{
    private const float Top = 128;
    private const float Inner = Layout.PanelContentWidth - 2 * Theme.Margin;
    private const float QuestHeight = 430;
    private const float CheckSize = 72;
    private const float GoalHeight = 44;
    private const float BarHeight = 32;
    private const float SideRowHeight = 96;
    private const float SlotHeight = 200;
    private const float BadgeSize = 96;
    private const float SlotRight = 170;
    private const float PagerHeight = 96;

    /// <summary>Builds the panel; the dog goes in <paramref name="workplace"/>. The main menu's tile opens it with <see cref="GoalsScreen.Open"/>.</summary>
    public static GoalsScreen Build(SceneObject root, SceneObject mainMenu, SceneObject workplace, Game game, Managers managers)
    {
        var achievments = managers.Achievments;
        var (chain, side, _) = managers.Goals;
        SceneObject? panel = null;
        void Open()
        {
            panel!.SetShown(true);
            mainMenu.SetShown(false);
        }
        // Back always leads to the main menu. Reached through the statistics' switch, the statistics
        // menu's own toggle closes it, so that its next press opens it again.
        void Close()
        {
            panel!.SetShown(false);
            if (game.statMenuFlag)
                game.statMenuHideAndOpen();
            else
                mainMenu.SetShown(true);
        }
        panel = Ui.MenuPanel(root, "GoalsMenu", "goals_title", Close, escapeCloses: true);
        achievments.QuestMenu = BuildQuests(panel, chain, side);
        achievments.AchievmentMenu = BuildAchievments(panel, achievments);
        var change = Ui.Button(panel, "Change", Layout.BottomBand(Theme.Margin, Theme.ButtonHeight, Theme.Margin, Theme.Margin),
            achievments.ChangeAchQuestMenu, captionKey: null, Theme.Primary);
        achievments.ChangeButtonText = Ui.Label(change.Owner, "Label", Ui.CaptionInset, Theme.ButtonTextSize);
        achievments.AchievmentMenu.SetShown(false);
        panel.SetShown(false);
        BuildDog(workplace, side);
        return new GoalsScreen(panel, change.Owner, Open, Close);
    }

    private static SceneObject BuildQuests(SceneObject panel, QuestManagerScript chain, Quests side)
    {
        var view = Ui.Group(panel, "QuestMenu", Placement.Fill);
        var card = Ui.Panel(view, "Quest", Layout.TopLeft(Theme.Margin, Top, Layout.PanelContentWidth, QuestHeight), Theme.SurfaceRaised);
        var rows = Layout.Rows(Theme.Margin, Theme.Margin, Inner, Theme.Gap / 2);
        chain.NameText = Ui.Label(card, "Name", rows.Next(CheckSize, 0, Inner - CheckSize - Theme.Gap), Theme.ButtonTextSize, TextAlign.Left);
        chain.CheckBox = Ui.Image(card, "CheckBox", Layout.TopRight(Theme.Margin, Theme.Margin, CheckSize, CheckSize), "");
        var description = Ui.Label(card, "Description", rows.Next(96), Theme.CaptionSize, TextAlign.Left, Theme.TextDim);
        description.VAlign = TextVAlign.Top;
        chain.DescriptionText = description;
        // The goal and its bar on a band of their own, as a dialog's line.
        var (goalAt, barAt) = (rows.Next(GoalHeight, Theme.Gap, Inner - 2 * Theme.Gap), rows.Next(BarHeight, Theme.Gap, Inner - 2 * Theme.Gap));
        Ui.Panel(card, "GoalBand", Layout.TopLeft(Theme.Margin, goalAt.OffsetMin.Y - Theme.Gap / 2, Inner, GoalHeight + BarHeight + 3 * Theme.Gap / 2),
            Theme.Surface, blocksInput: false);
        var goal = Ui.Label(card, "Goal", goalAt, Theme.BodySize - 2, TextAlign.Left, Theme.Money);
        goal.VAlign = TextVAlign.Top;
        chain.GoalText = goal;
        // Shown for a goal that counts toward a number: shifts played, money earned.
        chain.GoalBar = Ui.ProgressBar(card, "Progress", barAt, 1);
        var finish = Ui.Button(card, "Finish", Layout.BottomBand(Theme.Margin, Theme.ButtonHeight, Theme.Margin, Theme.Margin),
            chain.FinishButtonClick, captionKey: null, Theme.Primary);
        finish.Shortcut = Key.Enter;
        chain.FinishButtonObject = finish.Owner;
        chain.ButtonText = Ui.Label(finish.Owner, "Label", Ui.CaptionInset, Theme.ButtonTextSize);

        var sideTop = Top + QuestHeight + Theme.Gap;
        Ui.Caption(view, "SideTitle", Layout.TopLeft(Theme.Margin, sideTop, Layout.PanelContentWidth, 44), "side_quests_title", Theme.BodySize,
            TextAlign.Left);
        var list = Layout.Column(Theme.Margin, sideTop + 52, Layout.PanelContentWidth, SideRowHeight, Theme.Gap / 2);
        (side.DogLoveDescription, side.DogLoveRewardText) = SideRow(view, "DogLove", list.Cell(0));
        var (shopDescription, shopReward) = SideRow(view, "Shopaholics", list.Cell(1));
        shopDescription.Owner.AddComponent<Text.LocalizedText>().key = Text.TextKeys.SideShopDescription;
        side.ShopaholicsRewardText = shopReward;
        (side.ProgrammerDescriptionText, side.ProgrammerRewardText) = SideRow(view, "Programmer", list.Cell(2));
        return view;
    }

    // A side quest's row: what to do above, the reward (or that it is done) below.
    private static (TextLabel Description, TextLabel Reward) SideRow(SceneObject view, string name, Placement at)
    {
        var row = Ui.Panel(view, name, at, Theme.SurfaceRaised);
        var description = Ui.Label(row, "Description", Layout.TopBand(8, 40, Theme.Margin, Theme.Margin), Theme.CaptionSize, TextAlign.Left);
        var reward = Ui.Label(row, "Reward", Layout.BottomBand(8, 36, Theme.Margin, Theme.Margin), Theme.CaptionSize - 2, TextAlign.Left,
            Theme.Gain);
        return (description, reward);
    }

    private static SceneObject BuildAchievments(SceneObject panel, AchievmentManager manager)
    {
        var view = Ui.Group(panel, "AchievmentMenu", Placement.Fill);
        var column = Layout.Column(Theme.Margin, Top, Layout.PanelContentWidth, SlotHeight, Theme.Gap);
        var slots = new AchievmentManager.button[3];
        for (var s = 0; s < slots.Length; s++)
        {
            var index = s;
            var slot = Ui.Panel(view, "Slot" + (s + 1), column.Cell(s), Theme.SurfaceRaised);
            const float textLeft = Theme.Margin + BadgeSize + Theme.Gap;
            const float textRight = SlotRight + Theme.Margin;
            // Room for a name of two lines: the longer names wrap in the narrower languages.
            var name = Ui.Label(slot, "Name", Layout.TopBand(Theme.Gap, 76, textLeft, textRight), Theme.BodySize - 2, TextAlign.Left);
            name.VAlign = TextVAlign.Top;
            var description = Ui.Label(slot, "Description", Layout.TopBand(Theme.Gap + 80, 56, textLeft, textRight), Theme.CaptionSize - 2,
                TextAlign.Left, Theme.TextDim);
            var progress = Ui.ProgressBar(slot, "Progress", Layout.BottomBand(Theme.Gap, 32, textLeft, textRight), 1);
            description.VAlign = TextVAlign.Top;
            var right = Layout.TopRight(Theme.Gap, (SlotHeight - BadgeSize) / 2, SlotRight, BadgeSize);
            var status = Ui.Group(slot, "Status", right);
            var reward = Ui.Button(slot, "Reward", right, () => manager.TakeRewardButtonClick(index), "take_reward_button", Theme.Reward,
                Theme.CaptionSize);
            slots[s] = new AchievmentManager.button
            {
                buttonObj = slot,
                statusObj = status,
                rewardButtonObj = reward.Owner,
                FinishIcon = Ui.Image(slot, "Done", Layout.TopRight(Theme.Gap + (SlotRight - BadgeSize) / 2, (SlotHeight - BadgeSize) / 2,
                    BadgeSize, BadgeSize), "ach_done").Owner,
                name = name,
                description = description,
                status = Ui.Label(status, "Percent", Placement.Fill, Theme.TitleSize, TextAlign.Center, Theme.Money),
                progress = progress,
                image = Ui.Image(slot, "Badge", Layout.TopLeft(Theme.Margin, (SlotHeight - BadgeSize) / 2, BadgeSize, BadgeSize), ""),
            };
        }
        manager.buttons = slots;

        var pagerTop = Top + column.HeightOf(slots.Length) + Theme.Gap;
        var pager = Ui.Group(view, "Pager", Layout.TopLeft(Theme.Margin, pagerTop, Layout.PanelContentWidth, PagerHeight)).AddComponent<Pager>();
        pager.PreviousButton = Ui.ImageButton(pager.Owner, "Previous", Layout.TopLeft(0, 0, PagerHeight, PagerHeight), "icon_arrow_left",
            () => manager.ButtonClick(0));
        pager.NextButton = Ui.ImageButton(pager.Owner, "Next", Layout.TopRight(0, 0, PagerHeight, PagerHeight), "icon_arrow_right",
            () => manager.ButtonClick(1));
        pager.Label = Ui.Label(pager.Owner, "Page", Layout.TopCenter(0, 200, PagerHeight), Theme.BodySize);
        manager.pager = pager;
        manager.leftButton = pager.PreviousButton.Owner;
        manager.rightButton = pager.NextButton.Owner;
        manager.openPageText = pager.Label;
        return view;
    }

    // The dog sits on the floor by the table, its paws above the shift panel's top; each tap bursts hearts.
    private static void BuildDog(SceneObject workplace, Quests side)
    {
        var dog = Ui.Image(workplace, "Dog", Placement.At(290, 384, 120, 100), "dog", blocksInput: true).Owner;
        var love = dog.AddComponent<DogLove>();
        dog.AddComponent<Button>().Clicked += love.ClickOnDog;
        love.quests = side;
        love.DogParticles = Emitter(dog, "Hearts", Theme.Warning, "particle_heart");
    }

    /// <summary>A burst of particles from the middle of <paramref name="parent"/>.</summary>
    internal static ParticleEmitter Emitter(SceneObject parent, string name, Rgba color, string pictureId)
    {
        var emitter = Ui.Group(parent, name, Placement.Centered(10, 10)).AddComponent<ParticleEmitter>();
        emitter.Color = color;
        emitter.PictureId = pictureId;
        emitter.Size = 22;
        return emitter;
    }
}
