using System.Text.Json;

namespace CodeCareer.Tests.Text;

/// <summary>Reads the shipped language files as a translator sees them.</summary>
internal static class LanguageFiles
{
    /// <summary>The four files, in language-number order (number − 1).</summary>
    public static readonly string[] Names = ["localizedText_ru.json", "localizedText_en.json", "localizedText_pr.json", "localizedText_in.json"];

    /// <summary>The entries of a shipped file; a repeated key or an entry that is not two strings fails.</summary>
    public static Dictionary<string, string> Read(string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameHost.DefaultContentFolder, name)));
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
        {
            var key = item.GetProperty("key").GetString()!;
            Assert.True(table.TryAdd(key, item.GetProperty("value").GetString()!), $"{name} repeats the key \"{key}\"");
        }
        return table;
    }

    /// <summary>The value of a key in the file of a language number.</summary>
    public static string Value(int languageId, string key) => Read(Names[languageId - 1])[key];
}
