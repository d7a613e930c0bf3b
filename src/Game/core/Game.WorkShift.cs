using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;

namespace CodeCareer.Core;

// The work shift: 20 answers to typed code questions, then the finish screen and the collect.
public sealed partial class Game
{
    // The fewest questions the scene data may hold; it may hold any number more.
    private const int QuestionCount = 4;
    private const int AnswerCount = 4;
    // The fewest questions a new player's tier may hold, so a shift of 20 does not feel repeated.
    private const int FirstTierCount = 10;
    // Questions come in tiers 0 to 2.
    private const int TopTier = 2;
    /// <summary>Answers in a shift.</summary>
    public const int ShiftSteps = 20;
    private const int PauseEvery = 5;
    private const int BadAnswersPerBug = 3;
    /// <summary>What a right answer adds to the pay's multiplier and a wrong one takes from it.</summary>
    public const double AnswerWeight = 0.05;
    private const double LoadingSeconds = 1.5;
    private const int PaidShiftsPerAd = 5;
    private const int ProjectShiftsPerAd = 7;
    /// <summary>How long a wrong answer keeps its question and answers on screen, the right one marked, before the shift goes on.</summary>
    public const double WrongAnswerSeconds = 0.8;
    // Far above the drift of 20 additions (about 1e-15), far below the 0.05 steps of the multiplier.
    private const double PayDrift = 1e-12;

    /// <summary>A shift is on: its questions, or its finish screen with the pay not yet collected.</summary>
    public bool InShift => webWork.ShownSelf || _payWaiting;

    /// <summary>A wrong answer's question is held on screen: the answers take no press until it ends.</summary>
    public bool HoldingAnswer => answerHold.ShownSelf;

    /// <summary>A paid shift's work screen is up.</summary>
    public bool InPaidShift => webWork.ShownSelf && WithMoney;

    /// <summary>A step of a paid shift: its start, and the step after each answer.</summary>
    public void webWorkHideAndOpen()
    {
        skinmanager.StartMoveAndWorkAnimation();
        WithMoney = true;
        if (firstWorkHelp)
        {
            firstWorkHelp = false;
            Store.SetInt(SaveKeys.FirstWorkHelp, 1);
            FirstHelp.SetShown(true);
        }
        var pay = Pay();
        OpenWorkScreen();
        NextQuestion();
        if (countOfTup <= ShiftSteps)
        {
            NextStep();
            return;
        }
        FirstHelp.SetShown(false);
        EndShift();
        _payWaiting = true;
        webWorkFinish.SetShown(true);
        _finishShown.Show(webFinishText, pay, "$");
        SetText(expFinishText, "1");
        SetText(XexpFinishText, "2");
        _finishX2Shown.Show(webFinishX2Text, Doubled(pay), "$");
        CountPlayed(PaidShiftsPerAd);
    }

    /// <summary>The answer button <paramref name="i"/> (1 to 4) was pressed.</summary>
    public void WebWorkTypeButton(int i)
    {
        var right = i == webAns[index];
        // A wrong answer keeps its code in view while the right answer is marked.
        if (right)
            printMainGameText.StopPrinting();
        else
            printMainGameText.PausePrinting();
        if (right)
        {
            Sounds.Raise(SoundEffect.Right);
            if (WithMoney)
            {
                if (BonusCounter <= 1)
                    bonusgame.MoneyPlusEventSpawn();
                webbuf += AnswerWeight;
            }
            partics.StartPlusParticle();
        }
        else
        {
            Sounds.Raise(SoundEffect.Wrong);
            if (WithMoney)
                webbuf -= AnswerWeight;
            BugBadAnswersCount += 1;
            if (BugBadAnswersCount >= BadAnswersPerBug)
            {
                cockroach.StartBugNoPercent();
                BugBadAnswersCount = 0;
            }
            partics.StartMinusParticle();
        }
        Answered?.Invoke(right, WithMoney, i);
        if (BugSeanceCount <= 0 && cockroach.StartBug())
        {
            BugSeanceCount += 1;
            bonusgame.MoneyPlusBonusDelete();
        }
        if (right)
        {
            GoOn();
            return;
        }
        _hold ??= new WaitThen(this, HoldAnswers, WrongAnswerSeconds, ReleaseAnswers);
        _hold.Start();
    }

    // The next step of the shift that is on.
    private void GoOn()
    {
        if (WithMoney)
            webWorkHideAndOpen();
        else if (Copy is not null)
            CreateMyProject(Copy);
    }

    private void HoldAnswers() => answerHold.SetShown(true);

    private void ReleaseAnswers()
    {
        answerHold.SetShown(false);
        AnswerReleased?.Invoke();
        GoOn();
    }

    /// <summary>Collects the finished shift's pay.</summary>
    public void OKbutton() => Collect(1);

    /// <summary>The finish screen's doubling button: asks for a rewarded ad that doubles this shift.</summary>
    public void X2Button()
    {
        X2Mode = 1;
        watchAd();
    }

    /// <summary>Raised when an own-project shift has had its 20 answers, as its panel is shown again.</summary>
    public event Action? OwnProjectShiftFinished;

    /// <summary>An answer was given: whether it was right, whether the shift is a paid one, and the button pressed (1 to 4).</summary>
    public event Action<bool, bool, int>? Answered;

    /// <summary>Raised as a wrong answer's hold ends, just before the shift goes on to its next step.</summary>
    public event Action? AnswerReleased;

    /// <summary>A step of an own-project shift, which hides the project's panel until its 20 answers are in.</summary>
    public void CreateMyProject(SceneObject MyProject)
    {
        skinmanager.StartMoveAndWorkAnimation();
        WithMoney = false;
        Copy = MyProject;
        MyProject.SetShown(false);
        OpenWorkScreen();
        NextQuestion();
        if (countOfTup <= ShiftSteps)
        {
            NextStep();
            return;
        }
        EndShift();
        MyProject.SetShown(true);
        // The project takes the finished shift before the flush, so its progress is saved with it.
        OwnProjectShiftFinished?.Invoke();
        Store.Save();
        CountPlayed(ProjectShiftsPerAd);
    }

    /// <summary>Starts the loading pause: the answer buttons are covered for 1.5 s, then the question is typed.</summary>
    public void StartLoading()
    {
        // The answers are covered while a pause runs, so the last one has ended by the next.
        _pause ??= new WaitThen(this, BeginPause, LoadingSeconds, EndPause);
        _pause.Start();
    }

    // The pause is a clean break: no burst of the last answer drifts over it.
    private void BeginPause()
    {
        partics.StopAllParticle();
        loadingPanel.SetShown(true);
        loadingAnimation.SetShown(true);
    }

    private void EndPause()
    {
        loadingPanel.SetShown(false);
        Ask();
        loadingAnimation.SetShown(false);
    }

    // A step within the shift: the question, or every fifth step the loading pause before it.
    private void NextStep()
    {
        if (countOfTup % PauseEvery != 0)
        {
            Ask();
            return;
        }
        printMainGameText.StopPrinting();
        StartLoading();
    }

    // Types the question's code; an own-project shift shows the question's picture of the project beside it.
    private void Ask()
    {
        printMainGameText.StartPrinting(webStringArray[index]);
        if (!WithMoney)
            webObj[index].SetShown(true);
    }

    public IEnumerable<DataProblem> CheckData()
    {
        var n = webStringArray.Length;
        if (n < QuestionCount)
            yield return new(nameof(webStringArray), $"needs at least {QuestionCount} questions, has {n}");
        if (webAns.Length != n)
            yield return new(nameof(webAns), $"has {webAns.Length} entries, webStringArray has {n}");
        if (webAnswerTexts.Length != n)
            yield return new(nameof(webAnswerTexts), $"has {webAnswerTexts.Length} entries, webStringArray has {n}");
        if (webObj.Length != n)
            yield return new(nameof(webStringArray), $"has {n} questions, the scene builds {webObj.Length} question pictures");
        for (var q = 0; q < n; q++)
        {
            if (PrintMainGameText.Malformed(webStringArray[q]) is { } problem)
                yield return new(nameof(webStringArray), $"entry {q}: {problem}");
        }
        for (var q = 0; q < webAns.Length; q++)
        {
            if (webAns[q] is < 1 or > AnswerCount)
                yield return new(nameof(webAns), $"entry {q}: the right answer must be a button number from 1 to {AnswerCount}, is {webAns[q]}");
        }
        for (var q = 0; q < webAnswerTexts.Length; q++)
        {
            if (webAnswerTexts[q].Length != AnswerCount)
                yield return new(nameof(webAnswerTexts), $"entry {q}: needs {AnswerCount} answer texts, has {webAnswerTexts[q].Length}");
        }
        foreach (var problem in CheckTiers(n))
            yield return problem;
    }

    private IEnumerable<DataProblem> CheckTiers(int n)
    {
        if (questionTiers.Length != n)
            yield return new(nameof(questionTiers), $"has {questionTiers.Length} entries, webStringArray has {n}");
        var first = 0;
        for (var q = 0; q < questionTiers.Length; q++)
        {
            if (questionTiers[q] is < 0 or > TopTier)
                yield return new(nameof(questionTiers), $"entry {q}: a tier must be from 0 to {TopTier}, is {questionTiers[q]}");
            if (questionTiers[q] == 0)
                first += 1;
        }
        if (first < FirstTierCount)
            yield return new(nameof(questionTiers), $"tier 0 needs at least {FirstTierCount} questions, has {first}");
    }

    // Closing the game on the finish screen, or during the doubling ad, must not lose the shift: it is
    // collected plainly, as OK would, before the store is flushed.
    protected override void OnQuit()
    {
        if (_payWaiting)
            Collect(1);
    }

    // The pay: the multiplier times the qualities' tenths plus five, truncated toward zero. The sums of
    // 0.05 drift by a few ulps (0.8 is 0.7999999999999998 after 8 right and 12 wrong answers), so a
    // product within that drift of a whole number counts as that number instead of losing 1$.
    // Qualities far below zero make the product negative; money never goes below zero, so that pays nothing.
    private int Pay()
    {
        var s = proff / 10 + reput / 10 + exp / 10 + skill / 10 + 5;
        var product = webbuf * s;
        var whole = Math.Round(product);
        if (Math.Abs(product - whole) <= PayDrift * Math.Max(1, Math.Abs(product)))
            product = whole;
        return Math.Max(0, (int)product);
    }

    private void Collect(int times)
    {
        _payWaiting = false;
        skinmanager.StopMoveAndWorkAnimation();
        PlayCount += 1;
        var pay = Pay();
        var before = money;
        var paid = times == 2 ? Doubled(pay) : pay;
        money = Saturating.Add(money, paid);
        SaveMoney();
        _countFrom = before;
        _countStartedAt = TimeSinceStart;
        collectGain.Show(money - before, 0);
        webbuf = 1.0;
        AddRewardCoin(times);
        webWorkFinish.SetShown(false);
        mainMenu.SetShown(true);
        workcommercial.StartReward();
        BonusCounter = 0;
        // The goals hear of the shift before the flush, so the same flush keeps their progress with the pay.
        questmanagerscript.PlayCountAdd();
        questmanagerscript.EarnedMoneyAdd(paid);
        quests.checkProgrammerStatus(PlayCount);
        Store.Save();
    }

    private void OpenWorkScreen()
    {
        webWork.SetShown(true);
        workMenu.SetShown(false);
        workMenuFlag = false;
    }

    // Counts the step and moves to the next question of the shift's bag: a shift asks every open question
    // once, in a shuffled order, before any comes again, and never the one just shown.
    private void NextQuestion()
    {
        workBar.SetSliderValue(countOfTup);
        if (countOfTup == 0)
            _bagLeft = 0;
        countOfTup += 1;
        webObj[index].SetShown(false);
        if (_bagLeft == 0)
            FillBag(HardwareTier());
        index = _bag[--_bagLeft];
        OldIndex = index;
        for (var b = 0; b < answerLabels.Length && b < webAnswerTexts[index].Length; b++)
            answerLabels[b].Text = webAnswerTexts[index][b];
    }

    // Puts every open question in the bag, shuffled; it is drawn from its end, so the first drawn is moved
    // away from there when it is the question just shown.
    private void FillBag(int tier)
    {
        if (_bag.Length < questionTiers.Length)
            _bag = new int[questionTiers.Length];
        var n = 0;
        for (var q = 0; q < questionTiers.Length; q++)
        {
            if (questionTiers[q] <= tier)
                _bag[n++] = q;
        }
        for (var i = n - 1; i > 0; i--)
            Swap(i, Random.Range(0, i + 1));
        if (n > 1 && _bag[n - 1] == OldIndex)
            Swap(n - 1, Random.Range(0, n - 1));
        _bagLeft = n;
    }

    private void Swap(int a, int b) => (_bag[a], _bag[b]) = (_bag[b], _bag[a]);

    /// <summary>
    /// The tier of questions the player's hardware opens: the monitor's progress through its line, split
    /// evenly over the tiers and rounded down, so the first monitor opens tier 0 and the top one every tier.
    /// </summary>
    public int HardwareTier()
    {
        var top = shop.monitorSize - 1;
        return top <= 0 ? TopTier : Math.Clamp(shop.monitorLevel, 0, top) * TopTier / top;
    }

    private void EndShift()
    {
        BugBadAnswersCount = 0;
        BugSeanceCount = 0;
        cockroach.StopBug();
        bonusgame.MoneyPlusBonusDelete();
        partics.StopAllParticle();
        workBar.SetSliderValue(ShiftSteps + 1);
        countOfTup = 0;
        webWork.SetShown(false);
    }

    private void CountPlayed(int perAd)
    {
        playedGameCount += 1;
        if (playedGameCount >= perAd)
        {
            playedGameCount = 0;
            adscript.ShowListAd();
        }
    }

    private WaitThen? _pause;
    private WaitThen? _hold;

    // The questions of the shift not yet asked are _bag[0.._bagLeft).
    private int[] _bag = [];
    private int _bagLeft;

    private static int Doubled(int pay) => Saturating.Add(pay, pay);

    private static void SetText(TextLabel label, string value) => label.Text = value;
}
