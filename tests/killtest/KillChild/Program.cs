using System.Diagnostics;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.KillTest;

/// <summary>
/// The process the kill test kills. "write PATH" saves generation after generation: every key of
/// generation g holds g, and g is printed once its Save has returned. "hold PATH" opens the save, prints
/// "ready", saves once for each line read and exits when its input closes. Exit code 2: the save was in use.
/// </summary>
internal static class Program
{
    public const int Keys = 200;

    private static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is not ("write" or "hold"))
        {
            Console.Error.WriteLine("usage: KillChild write|hold PATH");
            return 64;
        }
        var clock = Stopwatch.StartNew();
        SaveOpenResult opened;
        try
        {
            opened = SqliteKeyValueStore.Open(args[1], new ErrorLog());
        }
        catch (SaveInUseException e)
        {
            Console.WriteLine($"refused after {clock.ElapsedMilliseconds} ms: {e.Message}");
            return 2;
        }
        using var store = opened.Store;
        return args[0] == "write" ? Write(store) : Hold(store);
    }

    private static int Write(SqliteKeyValueStore store)
    {
        for (var generation = store.GetInt("generation") + 1; ; generation++)
        {
            for (var i = 0; i < Keys; i++)
                store.SetInt(Key(i), generation);
            store.SetInt("generation", generation);
            store.Save();
            if (store.LastSaveFailed)
                return 3;
            Console.WriteLine(generation);
        }
    }

    private static int Hold(SqliteKeyValueStore store)
    {
        Console.WriteLine("ready");
        while (Console.ReadLine() is not null)
        {
            store.SetInt("held", store.GetInt("held") + 1);
            store.Save();
            Console.WriteLine(store.LastSaveFailed ? "failed" : "saved");
        }
        return 0;
    }

    public static string Key(int i) => $"k{i:000}";

    private sealed class ErrorLog : IDebugLog
    {
        public void Log(string message, LogLevel level = LogLevel.Info) => Console.Error.WriteLine(message);
    }
}
