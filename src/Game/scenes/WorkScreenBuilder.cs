using System.Globalization;
using System.Numerics;
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>What the work screen builder made: the work screen, the finish screen and the bug hunt.</summary>
public sealed record WorkScreen(SceneObject Screen, SceneObject Finish, CockroachMech BugHunt);

/// <summary>
/// The work shift's screens: the work screen (code, answers, progress, pay), its loading pause,
/// bonus pop-up and particles, the bug hunt over it, the first-work help and the finish screen.
/// </summary>
public static class WorkScreenBuilder
{
    // The work screen overlaps the front of the desk, so the typing figure above it stays in view.
    private const float Top = 672;
    private const float Width = Layout.ContentWidth;
    private const float Height = Layout.CanvasHeight - Top - Theme.Margin;
    private const float Inner = Width - 2 * Theme.Gap;
    private const float RowHeight = 36;
    private const float CodeTop = 60;
    private const float CodeHeight = 240;
    private const float AnswersTop = CodeTop + CodeHeight + Theme.Gap;
    private const float AnswersHeight = Height - AnswersTop - Theme.Gap;
    private const float CodeSize = 22;
    // The own project's picture of a question stands at the code box's right, beside the code's lines.
    private const float PictureWidth = 168;
    private const float PictureHeight = 216;
    private const float CodePad = 12;
    // The order's line along the code panel's foot.
    private const float OrderBottom = 8;
    private const float OrderHeight = 40;
    private const float CardTop = 84;
    private const float CardHeight = Height - CardTop - Theme.Margin;

    private static readonly Rgba CodeBackground = new(14, 18, 28);

    // The code box's flash after an answer: the kit's gain and warning tones, dark enough for the code to stay readable.
    private static readonly Rgba FlashRight = new(24, 96, 56);
    private static readonly Rgba FlashWrong = new(120, 32, 40);
    private static readonly Rgba BugBackground = new(48, 14, 20, 250);

    public static WorkScreen Build(SceneObject root, Game game)
    {
        var work = Ui.Panel(root, "WebWork", Placement.At(Theme.Margin, Top, Width, Height));
        game.webWork = work;
        game.workBar = BuildProgress(work);
        var feedback = BuildCode(work, game);
        var controls = BuildAnswers(work, game, feedback);
        BuildLoadingPanel(work, game);
        game.bonusgame = BuildBonus(work, game);
        game.partics = BuildParticles(work);
        // Above the work screen, which its tip reaches, and under the bug hunt.
        game.FirstHelp = BuildFirstHelp(root);
        game.cockroach = BuildBugHunt(root, controls);
        game.webWorkFinish = BuildFinish(root, game);
        return new WorkScreen(work, game.webWorkFinish, game.cockroach);
    }

    private static SceneObject BuildFirstHelp(SceneObject root)
    {
        // A low bubble over the floor of the room, under the desk, pointing down at the shift: clear of the
        // monitor, the keyboard and the code. It holds no control of the shift, and the bug hunt's veil covers it.
        const float height = 120, bottom = Top - Theme.Gap / 2;
        var help = Bubble.Build(root, "FirstHelp", Layout.TopBand(bottom - height, height, Theme.Margin, Theme.Margin), Width / 2,
            "first_work_help_title", "first_work_help_text", Theme.CaptionSize, buttonBeside: true);
        // It opens on the order's press: a second quick tap must not put it away unread.
        help.AddComponent<MisclickGuard>();
        help.SetShown(false);
        return help;
    }

    private static FillBar BuildProgress(SceneObject work)
    {
        const float left = 272, countWidth = 96;
        var obj = Ui.Group(work, "Progress", Placement.At(left, 20, Width - left - 2 * Theme.Gap - countWidth, 28));
        var slider = obj.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = Game.ShiftSteps + 1;
        slider.WholeNumbers = true;
        // It shows progress: no handle that invites a drag, and it takes none.
        slider.Interactable = false;
        slider.IsProgress = true;
        var bar = obj.AddComponent<FillBar>();
        bar.slider = slider;
        bar.countText = Ui.Label(work, "ProgressCount", Layout.TopRight(Theme.Gap, 16, countWidth, RowHeight), Theme.CaptionSize,
            TextAlign.Right, Theme.TextDim);
        return bar;
    }

    private static AnswerFeedback BuildCode(SceneObject work, Game game)
    {
        var code = Ui.Panel(work, "Code", Placement.At(Theme.Gap, CodeTop, Inner, CodeHeight), CodeBackground);
        // The code keeps clear of the picture's column in every shift, so a question reads the same in both kinds.
        var label = Ui.Label(code, "Text", Placement.Inset(Theme.Gap, CodePad, 2 * Theme.Gap + PictureWidth, CodePad), CodeSize, TextAlign.Left);
        label.VAlign = TextVAlign.Top;
        label.Mono = true;
        label.RichText = true;
        label.Owner.SetShown(false);
        var printer = code.AddComponent<PrintMainGameText>();
        printer.text = label;
        printer.textObj = label.Owner;
        game.printMainGameText = printer;

        // One picture per question of the scene data, shown beside its code in own-project shifts.
        game.webObj = new SceneObject[game.webStringArray.Length];
        var beside = Layout.TopRight(Theme.Gap, (CodeHeight - PictureHeight) / 2, PictureWidth, PictureHeight);
        for (var q = 0; q < game.webObj.Length; q++)
        {
            var n = (q + 1).ToString(CultureInfo.InvariantCulture);
            var picture = Ui.Image(code, "Question" + n, beside, "question_" + n);
            picture.Owner.SetShown(false);
            game.webObj[q] = picture.Owner;
        }

        var feedback = code.AddComponent<AnswerFeedback>();
        feedback.game = game;
        feedback.codeBox = code.GetComponent<Picture>()!;
        (feedback.rest, feedback.right, feedback.wrong) = (CodeBackground, FlashRight, FlashWrong);
        (feedback.rightText, feedback.wrongText) = (Theme.Gain, Theme.Warning);
        // The answers' marks after a wrong one: the flash colours, on the answer buttons' fill.
        (feedback.answerRest, feedback.answerRight, feedback.answerWrong) = (Theme.Secondary.Back, FlashRight, FlashWrong);
        // In the code box's top right corner, which the code's left-aligned lines leave free.
        feedback.multiplier = Ui.Label(code, "Multiplier", Layout.TopRight(Theme.Gap, 8, 250, 44), Theme.BodySize, TextAlign.Right);

        // The order's progress in the bottom right corner, as dim as a comment.
        var order = code.AddComponent<OrderProgress>();
        (order.game, order.orders) = (game, game.workcommercial);
        order.label = Ui.Label(code, "Order", Layout.BottomRight(Theme.Gap, OrderBottom, Inner - 2 * Theme.Gap, OrderHeight), Theme.CaptionSize, TextAlign.Right, Theme.TextDim);

        var spinner = Ui.Image(code, "Loading", Placement.Centered(120, 120), "loading");
        spinner.Owner.SetShown(false);
        game.loadingAnimation = spinner.Owner;
        return feedback;
    }

    // The answer buttons and the pay: what a bug hunt hides.
    private static SceneObject BuildAnswers(SceneObject work, Game game, AnswerFeedback feedback)
    {
        var controls = Ui.Group(work, "AllButtonsAndMoneyText", Placement.Fill);
        // The caption's box ends a gap short of the amount, so a caption shrunk to fit never touches it.
        const float caption = 124, pay = 108;
        game.webPayText = Ui.Label(controls, "Pay", Layout.TopLeft(2 * Theme.Gap + caption, 16, pay, RowHeight), Theme.BodySize,
            TextAlign.Left, Theme.Money);
        // The caption hangs from the amount, so an own-project shift, which pays nothing, hides both.
        Ui.Caption(game.webPayText.Owner, "Caption", Layout.TopLeft(-(Theme.Gap + caption), 0, caption, RowHeight), "shift_pay_text",
            Theme.CaptionSize, TextAlign.Left, Theme.TextDim);

        var answers = Ui.Group(controls, "Answers", Placement.At(Theme.Gap, AnswersTop, Inner, AnswersHeight));
        var grid = Layout.Grid(0, 0, Inner, 2, (AnswersHeight - Theme.Gap) / 2);
        game.answerLabels = new TextLabel[4];
        feedback.answerFaces = new Picture[4];
        for (var b = 0; b < 4; b++)
        {
            var number = b + 1;
            var n = number.ToString(CultureInfo.InvariantCulture);
            var button = Ui.Button(answers, "Answer" + n, grid.Cell(b), () => game.WebWorkTypeButton(number), null, Theme.Secondary);
            button.Shortcut = Key.Digit1 + b;
            Ui.Label(button.Owner, "Key", Placement.At(10, 6, 30, 30), Theme.CaptionSize, TextAlign.Left, Theme.TextDim).Text = n;
            var label = Ui.Label(button.Owner, "Label", Placement.Inset(36, 8, 16, 8), 26);
            label.Mono = true;
            game.answerLabels[b] = label;
            feedback.answerFaces[b] = button.Owner.GetComponent<Picture>()!;
        }
        // Over the answers while a wrong one holds its question: it takes the presses and keys, and shows nothing.
        var hold = Ui.Group(answers, "Hold", Placement.Fill);
        hold.AddComponent<InputBlocker>();
        hold.SetShown(false);
        game.answerHold = hold;
        return controls;
    }

    // Hides the answer buttons during the pause behind a plain, opaque surface, so no answer can be read or given.
    private static void BuildLoadingPanel(SceneObject work, Game game)
    {
        var panel = Ui.Blocker(work, "LoadingPanel");
        panel.Placement = Placement.At(Theme.Gap, AnswersTop, Inner, AnswersHeight);
        var surface = panel.GetComponent<Picture>()!;
        surface.Rounding = Theme.Rounding;
        surface.Tint = Theme.Surface;
        Ui.Caption(panel, "Text", Placement.Fill, "loading_text", Theme.TitleSize, TextAlign.Center, Theme.TextDim);
        panel.SetShown(false);
        game.loadingPanel = panel;
    }

    private static BonusInGame BuildBonus(SceneObject work, Game game)
    {
        var bonus = work.AddComponent<BonusInGame>();
        bonus.game = game;
        // In the code panel's lower right corner, where the short lines of code do not reach; what it pays
        // on a dark pill across the coin's foot, which ends above the order's line so the order stays readable.
        const float coin = 110, pill = 44;
        const float coinBottom = CodeTop + CodeHeight - OrderBottom - OrderHeight - pill / 2;
        var button = Ui.ImageButton(work, "MoneyPlus", Layout.TopRight(2 * Theme.Gap, coinBottom - coin, coin, coin),
            "money_plus", bonus.MoneyPlusBonusTake);
        var amount = Ui.Panel(button.Owner, "Amount", Layout.BottomBand(-pill / 2, pill, -10, -10), Theme.Surface, blocksInput: false);
        bonus.amountText = Ui.Label(amount, "Text", Placement.Fill, Theme.BodySize, TextAlign.Center, Theme.Money);
        button.Owner.SetShown(false);
        bonus.MoneyPlusObject = button.Owner;
        return bonus;
    }

    private static Particles BuildParticles(SceneObject work)
    {
        var particles = work.AddComponent<Particles>();
        var at = Placement.Centered(40, 40, 0.5f, (AnswersTop + AnswersHeight / 2) / Height);
        var plus = Emitter(work, "PlusParticles", at, Theme.Gain, "particle_plus");
        var minus = Emitter(work, "MinusParticles", at, Theme.Warning, "particle_minus");
        plus.PlayOnShow = minus.PlayOnShow = true;
        particles.particlesPlus = plus.Owner;
        particles.particlesMinus = minus.Owner;
        return particles;
    }

    // The bug covers everything below the resource bar; the forced hunt also blocks the rest.
    private static CockroachMech BuildBugHunt(SceneObject root, SceneObject controls)
    {
        var hunt = Ui.Group(root, "BugHunt", Placement.Fill);
        var mech = hunt.AddComponent<CockroachMech>();
        mech.AllButtonsAndMoneyText = controls;
        mech.BlockPanel = Ui.Blocker(hunt, "BlockPanel");

        var background = Ui.Panel(hunt, "BackGround", Placement.Inset(0, Theme.TopBarHeight, 0, 0), BugBackground);
        Ui.Caption(background, "Text", Layout.TopBand(48, 96, Theme.Margin, Theme.Margin), "bug_hunt_text", Theme.TitleSize);
        mech.BackGround = background;

        // A tiny rectangle at a large scale, so that each tap's squeeze of 10 takes a tenth of its size.
        var bug = Ui.ImageButton(hunt, "FixBug", Placement.Centered(4, 4, 0.5f, 0.58f), "bug", mech.PlusTap);
        bug.Owner.LocalScale = new Vector3(100, 100, 1);
        bug.Shortcut = Key.Space;
        mech.FixBug = bug.Owner;

        mech.Particles = Emitter(hunt, "BugParticles", Placement.Centered(40, 40, 0.5f, 0.58f), Theme.Money, "particle_bug");
        mech.TapsLeftText = Ui.Label(background, "TapsLeft", Layout.BottomBand(140, 80, Theme.Margin, Theme.Margin), 56, TextAlign.Center,
            Theme.Money);

        foreach (var part in new[] { mech.BlockPanel, background, bug.Owner })
            part.SetShown(false);
        return mech;
    }

    private static SceneObject BuildFinish(SceneObject root, Game game)
    {
        // In the work screen's place: the whole room stays in view above it, with the figure at the desk.
        var finish = Ui.Panel(root, "WebWorkFinish", Layout.TopBand(Top, Height, Theme.Margin, Theme.Margin), Theme.SurfaceRaised);
        Ui.Caption(finish, "Title", Layout.TopBand(Theme.Gap, 56, Theme.Margin, Theme.Margin), "work_finish_title", Theme.TitleSize);

        var cards = Layout.Row(Theme.Margin, CardTop, Layout.PanelContentWidth, 2, CardHeight, Theme.Margin);
        var plain = Card(finish, "Plain", cards.Cell(0), cards.CellWidth, "work_finish_pay_text", out game.webFinishText, out game.expFinishText);
        var ok = Ui.Button(plain, "OK", CardButton, game.OKbutton, "ok_button", Theme.Primary);
        ok.Shortcut = Key.Enter;

        var doubled = Card(finish, "Double", cards.Cell(1), cards.CellWidth, "work_finish_x2_text", out game.webFinishX2Text, out game.XexpFinishText);
        var x2 = Ui.Button(doubled, "X2", CardButton, game.X2Button, "x2_button", Theme.Reward);
        RewardedAdButton.Attach(x2, game);

        finish.SetShown(false);
        return finish;
    }

    // One way to take the pay: a heading, the money, the experience and the button below.
    private static SceneObject Card(SceneObject finish, string name, Placement at, float width, string captionKey, out TextLabel money, out TextLabel exp)
    {
        var card = Ui.Panel(finish, name, at, Theme.Surface);
        Ui.Caption(card, "Caption", Layout.TopBand(20, 44, 12, 12), captionKey, Theme.CaptionSize, TextAlign.Center, Theme.TextDim);
        money = Ui.Label(card, "Money", Layout.TopBand(76, 96, 12, 12), 64, TextAlign.Center, Theme.Money);
        var icon = Ui.Image(card, "ExpIcon", Placement.At(width / 2 - 64, 210, 48, 48), "icon_exp");
        icon.Tint = Theme.Info;
        exp = Ui.Label(card, "Exp", Placement.At(width / 2 - 8, 202, 120, 64), Theme.TitleSize, TextAlign.Left, Theme.Info);
        return card;
    }

    private static Placement CardButton => Layout.BottomBand(Theme.Gap, Theme.ButtonHeight, Theme.Gap, Theme.Gap);

    private static ParticleEmitter Emitter(SceneObject parent, string name, Placement at, Rgba color, string pictureId)
    {
        var obj = Ui.Group(parent, name, at);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Color = color;
        emitter.PictureId = pictureId;
        emitter.BurstCount = 40;
        emitter.Size = 28;
        return emitter;
    }
}
