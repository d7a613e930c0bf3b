using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;

namespace CodeCareer.Desktop.Gallery;

/// <summary>Brings a headless game into a gallery entry's state, with a fixed seed and a store in memory.</summary>
internal static class GalleryDriver
{
    /// <summary>The seed of every gallery picture.</summary>
    public const int Seed = 1;

    /// <summary>The four languages: number, the code in the language file's name and the first screen's button.</summary>
    public static readonly (int Id, string Code, string Button)[] Languages =
        [(2, "en", "English"), (1, "ru", "Russian"), (3, "pr", "Portuguese"), (4, "in", "Indonesian")];

    /// <summary>A headless game in the entry's state; the failure of a step throws, naming the entry.</summary>
    public static GameHost Reach(GalleryEntry entry, (int Id, string Code, string Button) language, IDebugLog log)
    {
        var host = GameHost.Create(SaveFor(entry.Save, language.Id), Seed, log, saveExchange: new GallerySaveExchange());
        var steps = entry.Steps.Replace("{language}", language.Button, StringComparison.Ordinal);
        if (ScreenshotScript.Play(host, steps) is { } failure)
            throw new InvalidOperationException($"Gallery entry {entry.Screen}-{language.Code}: {failure}");
        entry.Then?.Invoke(host);
        // One more frame so that labels set by the last step are shown as a frame would show them.
        host.Advance(GameHost.FrameTime);
        if (entry.Hold is { } held)
        {
            var at = SceneRuntime.CenterOf(host.Find(held));
            host.Frame(GameHost.FrameTime, new FrameInput { Pointer = at, PointerPressed = true, PointerHeld = true });
        }
        return host;
    }

    private static MemoryKeyValueStore SaveFor(GallerySave save, int language)
    {
        var store = new MemoryKeyValueStore();
        if (save == GallerySave.Fresh)
            return store;
        store.SetInt(SaveKeys.LanguageId, language);
        store.SetInt(SaveKeys.FirstSession, 1);
        store.SetInt(SaveKeys.FirstEnterAfterUpdate, save == GallerySave.BeforeWhatsNew ? 0 : 1);
        store.SetInt(SaveKeys.FirstWorkHelp, save == GallerySave.BeforeFirstShift ? 0 : 1);
        if (save is GallerySave.WebsiteOwned or GallerySave.BeforeScreenHelp)
            store.SetInt(SiteKeys.IsBuy, 1);
        if (save != GallerySave.BeforeScreenHelp)
            foreach (var key in SaveKeys.ScreenHelps)
                store.SetInt(key, 1);
        if (save is GallerySave.ProjectInDevelopment or GallerySave.ProjectWorking or GallerySave.ProjectBug)
        {
            store.SetInt(ProjectKeys.BuyStatus, 2);
            store.SetString(ProjectKeys.SiteName, "Pizza & Code");
            store.SetInt(ProjectKeys.ComplitedPercent, save == GallerySave.ProjectInDevelopment ? 40 : 100);
        }
        if (save == GallerySave.BackAfterAway)
        {
            // Ten hours away (beyond the cap) with the first two properties owned.
            store.SetString(AwayKeys.LastSeen, ManualClock.DefaultStart.AddHours(-10).AddMinutes(-25).ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.SetInt(SaveKeys.ListKey(RealtyKeys.SaveBoolArray, 0), 1);
            store.SetInt(SaveKeys.ListKey(RealtyKeys.SaveBoolArray, 1), 1);
        }
        if (save is GallerySave.ProjectWorking or GallerySave.ProjectBug)
        {
            store.SetInt(ProjectKeys.Users, 243);
            store.SetFloat(ProjectKeys.IncomePerUnit, 0.2f);
            store.SetInt(ProjectKeys.BugFinded, save == GallerySave.ProjectBug ? 1 : 0);
        }
        return store;
    }

    /// <summary>Gives <paramref name="count"/> right answers, waiting out pauses and tapping away bugs.</summary>
    public static void Answer(GameHost host, int count)
    {
        var game = host.Get<Game>();
        for (var a = 0; a < count; a++)
        {
            if (host.Find("WebWork/LoadingPanel").ShownSelf)
                host.Advance(1.5);
            while (host.Find("BugHunt/FixBug").ShownSelf)
                host.Press("BugHunt/FixBug");
            host.Press("WebWork/AllButtonsAndMoneyText/Answers/Answer" + game.webAns[game.index].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Completes the first order with one collected shift.</summary>
    public static void CompleteOrder(GameHost host)
    {
        host.Get<WorkCommercial>().Button_1_Percents = 90;
        host.Press("MainMenu/Work");
        host.Press("WorkMenu/MainButtons/Order1");
        Answer(host, 20);
        host.Press("WebWorkFinish/Plain/OK");
        // Past the pay's count on the money chip.
        host.Advance(1);
        host.Press("MainMenu/Work");
    }

    /// <summary>The day's payout window of a player who owns the first property (a day that pays nothing opens none).</summary>
    public static void OpenPayout(GameHost host)
    {
        var property = host.Get<Realty.RealtManger>().buissnees[0];
        property.IsBuy = true;
        host.Get<MoneyGetter>().OpenGetMoneyMenu();
    }

    /// <summary>
    /// All three pieces of the decoration at once (in play one shows at a time), dressed for the gallery's
    /// date or for <paramref name="month"/>, to show that none covers another or anything of the room.
    /// </summary>
    public static void ShowDecoration(GameHost host, int? month)
    {
        var decoration = host.Get<CodeCareer.Text.SeasonalDecoration>();
        if (month is { } m)
            decoration.Dress(m);
        foreach (var piece in decoration.pieces)
            piece.Owner.SetShown(true);
    }

    /// <summary>Buys the own project's slot with its price, confirming in the dialog that asks before it.</summary>
    public static void BuySlot(GameHost host)
    {
        host.Get<Game>().money = host.Get<Project.MyProjects>().SlotPrice;
        host.Press("MyProjectMenu/Slot1");
        host.Advance(Platform.Ui.MisclickGuard.Seconds);
        host.Press("UnlockDialog/Buy");
    }

    /// <summary>Ten days of payouts on the statistics graph.</summary>
    public static void FillGraph(GameHost host)
    {
        var graph = host.Get<Graph>();
        foreach (var payout in (int[])[120, 340, 260, 0, 610, 480, 905, 730, 1240, 1015])
            graph.GetNum(payout);
    }

    /// <summary>Rewards enough money to finish the first achievement, whose message then shows.</summary>
    public static void FinishAchievment(GameHost host)
    {
        var first = host.Get<Goals.AchievmentManager>().achievments[0];
        host.Get<Game>().GetReward(first.needNumCount);
        host.Advance(0.1);
    }

    /// <summary>Spawns the money bonus on the work screen, whatever its chance.</summary>
    public static void SpawnBonus(GameHost host)
    {
        var bonus = host.Get<BonusInGame>();
        bonus.chance = 100;
        bonus.MoneyPlusEventSpawn();
    }

    /// <summary>Puts the notice of a damaged save that was set aside on the main screen, as the real store words it.</summary>
    public static void ShowDamagedSaveNotice(GameHost host)
    {
        var folder = Directory.CreateTempSubdirectory("codecareer-gallery-");
        try
        {
            var path = Path.Combine(folder.FullName, "save.db");
            File.WriteAllText(path, "not a save file");
            var opened = SqliteKeyValueStore.Open(path, new StagingLog(), FixedTime.Instance);
            opened.Store.Dispose();
            host.Runtime.Notice = opened.Notice;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The gallery's wall clock: the damaged save is set aside under the same time stamp at every run.
    private sealed class FixedTime : TimeProvider
    {
        public static readonly FixedTime Instance = new();

        public override DateTimeOffset GetUtcNow() => new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);
    }

    // The staged damage's own log lines tell of the staging, not of the game shown: they are dropped.
    private sealed class StagingLog : IDebugLog
    {
        public void Log(string message, LogLevel level = LogLevel.Info)
        {
        }
    }
}
