using CodeCareer.Platform.Storage;
using CodeCareer.Scenes;

namespace CodeCareer.Simulator;

/// <summary>One strategy played from a fresh save for a number of days or hours of play.</summary>
internal static class Simulation
{
    public static RunLog Run(Strategy strategy, int days, double hours, int seed)
    {
        var log = new RunLog(strategy.Name);
        var player = Start(new MemoryKeyValueStore(), seed);
        player.Thrift = strategy.PriceFactor;
        player.DayEnded = day => log.EndDay(player, day);
        player.MinutePassed = minute => log.Minute(player, minute);
        while (player.Days < days && player.Seconds < hours * 3600)
            strategy.PlayDay(player, log);
        return log;
    }

    /// <summary>A fresh game walked past the language choice and the first-start help, as a new player does.</summary>
    public static Player Start(IKeyValueStore store, int seed)
    {
        var host = GameHost.Headless(store, seed);
        var player = new Player(host, new Random(seed));
        Enter(player);
        return player;
    }

    /// <summary>From the first screen or the loading screen into the main menu.</summary>
    public static void Enter(Player player)
    {
        if (player.Host.Runtime.Current?.Name == SceneNames.Language)
            player.Host.Press("Languages/English");
        for (var i = 0; i < 200 && player.Host.Runtime.Current?.Name != SceneNames.Main; i++)
            player.Wait(Player.Step);
        player.Press("Helper/Close");
        player.Press("MainMenu/MenuFirst/Close");
        if (player.Host.Runtime.Current?.Name != SceneNames.Main || !player.Shown("MainMenu"))
            throw new InvalidOperationException("the game did not reach its main menu");
    }
}
