/*
 * Plays a long game headlessly and gathers every broken rule as a line of text in one shared list.
 * Run enters the main menu, then alternates random presses with turns of the greedy strategy until
 * the wanted day is reached. The day-end callback adds what Check finds and any log entry above or
 * below plain information, while Reopen adds differences between two Snapshot dictionaries taken
 * around a relaunch. The store outlives the relaunch, so it is the one path by which progress can
 * come back. The list is printed at the end and decides the exit code.
 */
using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Project;
using CodeCareer.Realty;
using CodeCareer.Save;
using CodeCareer.Shops;
using CodeCareer.Studio;
using CodeCareer.Website;

namespace CodeCareer.Simulator;

/// <summary>
/// Greedy play with random presses on any button a player could press mixed in, the game reopened from
/// its store every 20 days. After each day the state must be sound; after each reopen the game must hold
/// what it held before. Any break is printed; the exit code is 1 when there was one.
/// </summary>
internal static class Soak
{
    private const int ReopenEvery = 20;
    /// <summary>
    /// Upper limit for each turn, not for each day; a day usually holds several turns.
    /// </summary>
    private const int RandomPresses = 6;

    public static int Run(int days, int seed, TextWriter output)
    {
        var store = new MemoryKeyValueStore();
        var log = new MemoryLog();
        var host = GameHost.Create(store, seed, log);
        var player = new Player(host, new Random(seed));
        var breaks = new List<string>();
        // Lives outside the callback so that each log entry is read once: if one day ends with 12
        // entries read, the next starts at index 12.
        var logRead = 0;
        // Must come before the loop, which expects the main menu. It stands outside the try, so a
        // game that can't reach the menu throws out of Run instead of being listed as a break.
        Simulation.Enter(player);
        var run = new RunLog("soak");
        player.DayEnded = day =>
        {
            run.EndDay(player, day);
            breaks.AddRange(Check(player).Select(b => $"day {day}: {b}"));
            var entries = log.Entries;
            for (; logRead < entries.Count; logRead++)
            {
                if (entries[logRead].Level != LogLevel.Info)
                    breaks.Add($"day {day}: the log's {entries[logRead].Level}: \"{entries[logRead].Message}\"");
            }
        };
        var presses = 0;
        // An exception ends play but is turned into a break, so the findings gathered so far and
        // the summary are still printed and the result is 1.
        try
        {
            while (player.Days < days)
            {
                var day = player.Days;
                // The turn number restarts with each day because the strategy reads it: on days
                // divisible by 5, turn 1 may go to the player's own project.
                for (var turn = 0; player.Days == day; turn++)
                {
                    presses += PressAtRandom(player, RandomPresses);
                    // Random presses can leave any screen open, and the strategy's turn starts
                    // from the main menu.
                    player.ToMainMenu();
                    Strategy.Greedy.Turn(player, run, turn);
                }
                // The day counter has already moved on here, so finishing day 19 makes it 20 and
                // triggers a reopening.
                if (player.Days % ReopenEvery == 0)
                    breaks.AddRange(Reopen(player, store).Select(b => $"day {player.Days}, reopened: {b}"));
            }
        }
        catch (Exception e)
        {
            breaks.Add($"day {player.Days}: {e.GetType().Name}: {e.Message}");
        }
        foreach (var b in breaks)
            output.WriteLine(b);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {player.Days} days, {presses} random presses, {player.Days / ReopenEvery} reopenings, {breaks.Count} breaks"));
        return breaks.Count == 0 ? 0 : 1;
    }

    // Presses buttons picked at random among those a player could press now.
    private static int PressAtRandom(Player player, int count)
    {
        var pressed = 0;
        for (var i = 0; i < count; i++)
        {
            // Rebuilt for each press, since the last one may have opened or closed a screen. The
            // list is complete before pressing, so the object tree isn't being walked while it
            // changes.
            var buttons = Pressable(player).ToList();
            if (buttons.Count == 0)
                break;
            if (player.Press(buttons[player.Random.Next(buttons.Count)]))
                pressed++;
        }
        return pressed;
    }

    /// <summary>
    /// A button counts only if it is shown, interactable and the very thing hit at its own centre;
    /// one covered there by a panel is left out, as a tap would not reach it.
    /// </summary>
    private static IEnumerable<string> Pressable(Player player)
    {
        var input = player.Host.Runtime.Input;
        foreach (var root in player.Host.Runtime.Roots)
        {
            foreach (var obj in Walk(root))
            {
                if (obj.ShownInHierarchy && obj.GetComponent<Button>() is { Interactable: true } button
                    && input.HitTest(SceneRuntime.CenterOf(obj)) == button)
                    yield return obj.Path;
            }
        }
    }

    /// <summary>
    /// Goes depth first, each parent before its children, and lazily, so the tree must not change
    /// until the caller has finished.
    /// </summary>
    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Children)
        {
            foreach (var o in Walk(child))
                yield return o;
        }
    }

    /// <summary>What must hold after every day: no negative money or quality, levels within their lines, ratings within 0 to 100.</summary>
    public static IEnumerable<string> Check(Player player)
    {
        var host = player.Host;
        var game = host.Get<Game>();
        if (game.money < 0 || game.exp < 0)
            yield return $"money {game.money}, experience {game.exp}";
        var shop = host.Get<Shop>();
        foreach (var (name, level, size) in new[]
        {
            ("mouse", shop.MouseLevel, shop.mouses.Length), ("keyboard", shop.KeyboardLevel, shop.keyboards.Length), ("cpu", shop.CPULevel, shop.cpus.Length),
            ("ram", shop.RAMLevel, shop.rams.Length), ("video", shop.VideoLevel, shop.videos.Length), ("table", shop.tableLevel, shop.tables.Length),
            ("monitor", shop.monitorLevel, shop.monitors.Length),
        })
        {
            // Levels are held to valid array indexes: with 5 entries, 0 to 4 pass and 5 is
            // reported.
            if (level < 0 || level >= size)
                yield return $"{name} level {level} outside 0..{size - 1}";
        }
        var office = host.Get<Newshopmanager>();
        foreach (var cell in office.shopCells)
        {
            // The limit is the highest level among items of the cell's type and is itself allowed,
            // unlike the array lengths above.
            var top = office.shopItems.Where(e => e.itemTypeId == cell.itemTypeId).Max(e => e.itemLevel);
            if (cell.openItemLevel < 0 || cell.openItemLevel > top)
                yield return $"office line {cell.itemTypeId} level {cell.openItemLevel} outside 0..{top}";
        }
        var skins = host.Get<SkinManager>();
        // The range tests come first to guard the array lookup. Skin 0 may be worn without being
        // bought; any other must be owned.
        if (skins.UsedSkin < 0 || skins.UsedSkin >= skins.skin.Length || !skins.skin[skins.UsedSkin].IsBuy && skins.UsedSkin != 0)
            yield return $"worn skin {skins.UsedSkin}";
        foreach (var b in host.Get<RealtManger>().buissnees)
        {
            if (b.rating < 0 || b.rating > 100)
                yield return $"property \"{b.adress}\" rated {b.rating}";
        }
        var site = host.Get<SiteManager>();
        if (site.site.Users < 0 || site.site.Users > site.maxUser)
            yield return $"website users {site.site.Users} beside the limit {site.maxUser}";
        var creating = host.Get<GameCreatingMenu>();
        if (creating.DevStatusPercent is < 0 or > 100)
            yield return $"studio development at {creating.DevStatusPercent} %";
        var project = host.Get<MyProjects>();
        if (project.Progress is < 0 or > 100)
            yield return $"own project at {project.Progress} %";
        foreach (var a in host.Get<AchievmentManager>().achievments)
        {
            if (a.finishPersent is < 0 or > 100)
                yield return $"achievement {a.nameKey} at {a.finishPersent} %";
        }
    }

    // Quits (flushing), starts again on the same store and compares what the game holds with before and with the store.
    private static List<string> Reopen(Player player, MemoryKeyValueStore store)
    {
        player.ToMainMenu();
        player.Host.Quit();
        // Taken after quitting, so changes made by quitting itself aren't reported as losses. The
        // relaunch then skips its own flush and depends on what is already in the store.
        var before = Snapshot(player.Host);
        player.Host.Relaunch(flush: false);
        Simulation.Enter(player);
        var after = Snapshot(player.Host);
        // Looks up each key directly, so both snapshots must hold the same keys; an entry added
        // only under some condition could throw here.
        var breaks = before.Where(kv => after[kv.Key] != kv.Value).Select(kv => $"{kv.Key} was {kv.Value}, is {after[kv.Key]}").ToList();
        var game = player.Host.Get<Game>();
        // Compares against the store itself, which the snapshots can't do: they only show that the
        // game agrees with its earlier state.
        foreach (var (key, value) in new[] { (SaveKeys.Money, game.money), (SaveKeys.Exp, game.exp), (SaveKeys.Proff, game.proff), (SaveKeys.Reput, game.reput), (SaveKeys.Skill, game.skill) })
        {
            var stored = store.GetInt(key);
            if (stored != value)
                breaks.Add($"{key} holds {value}, the store {stored}");
        }
        return breaks;
    }

    /// <summary>
    /// Flattens state to text so that one string comparison covers each topic and a mismatch prints
    /// readably. State left out of here isn't compared across a reopening.
    /// </summary>
    private static Dictionary<string, string> Snapshot(GameHost host)
    {
        var s = new Dictionary<string, string>();
        var game = host.Get<Game>();
        (s["money"], s["exp"], s["qualities"]) = (Str(game.money), Str(game.exp), $"{game.proff} {game.reput} {game.skill}");
        var shop = host.Get<Shop>();
        s["parts"] = $"{shop.MouseLevel} {shop.KeyboardLevel} {shop.CPULevel} {shop.RAMLevel} {shop.VideoLevel} {shop.tableLevel} {shop.monitorLevel} {shop.BoneBuyStatus} {shop.BowlBuyStatus}";
        // One digit per item in list order: three items with the first and last bought give "101".
        s["items"] = string.Concat(host.Get<ShopManager>().shopitem.Select(i => i.IsBuy ? '1' : '0'));
        s["office"] = string.Join(' ', host.Get<Newshopmanager>().shopCells.Select(c => c.openItemLevel));
        var skins = host.Get<SkinManager>();
        s["skins"] = string.Concat(skins.skin.Select(k => k.IsBuy ? '1' : '0')) + " " + Str(skins.UsedSkin);
        var site = host.Get<SiteManager>();
        s["site"] = $"{site.site.IsBuy} {site.site.Users} {site.maxUser} {site.site.IncomePerDay} {site.maxIncomPerUser} {site.site.name}";
        s["site research"] = string.Concat(site.researchblock.Select(b => b.IsBuy ? '1' : '0'));
        s["realty"] = string.Join(' ', host.Get<RealtManger>().buissnees.Select(b => $"{b.IsBuy}/{b.rating}/{b.dayReward}"));
        s["studio research"] = string.Concat(host.Get<ResearchMyCompanyMenu>().Blocks.Select(b => b.IsBuy ? '1' : '0'));
        var creating = host.Get<GameCreatingMenu>();
        // The price of a game not started is only the set-up panel's figure, made afresh when it opens.
        s["studio game"] = $"{creating.GameCreatingStatus} {creating.DevStatusPercent} {(creating.GameCreatingStatus ? creating.DevPrice : 0)}";
        var project = host.Get<MyProjects>();
        s["project"] = $"{project.SlotState} {project.Progress} {project.Working}";
        s["quest"] = Str(host.Get<QuestManagerScript>().ActiveQuestID);
        // T is finished with the reward taken, F finished but not taken, 0 unfinished whatever the
        // taken flag says; "TF0" shows one of each.
        s["achievements"] = string.Concat(host.Get<AchievmentManager>().achievments.Select(a => a.isFinish ? (a.isTaken ? 'T' : 'F') : '0'));
        return s;
    }

    private static string Str(int value) => value.ToString(CultureInfo.InvariantCulture);
}
