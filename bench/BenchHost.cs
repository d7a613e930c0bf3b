using CodeCareer.Platform.Storage;

namespace CodeCareer.Bench;

/// <summary>What the benchmarks start from: a returning player's save, and presses that must land.</summary>
internal static class BenchHost
{
    /// <summary>A returning English player past the first-start help and what's new, with the given ints stored.</summary>
    public static MemoryKeyValueStore ReturningPlayer(params (string Key, int Value)[] ints)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("firstSession", 1);
        store.SetInt("languageID", 2);
        store.SetInt("FirstEnterAfterUpdate", 1);
        foreach (var (key, value) in ints)
            store.SetInt(key, value);
        return store;
    }

    /// <summary>Presses each path in turn; one that takes no press stops the set-up, so no benchmark measures a screen that never opened.</summary>
    public static void Press(GameHost host, params string[] paths)
    {
        foreach (var path in paths)
        {
            if (!host.Press(path))
                throw new InvalidOperationException($"\"{path}\" took no press.");
        }
    }
}
