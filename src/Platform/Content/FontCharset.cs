using System.Text;
using System.Text.Json;

namespace CodeCareer.Platform.Content;

/// <summary>
/// The codepoints the window's fonts are rasterised with: a few fixed script ranges, plus every
/// character that the content files can put on screen, so that no shipped text draws as a box.
/// </summary>
public static class FontCharset
{
    /// <summary>
    /// Inclusive ranges always loaded: Basic Latin, Latin-1 Supplement, Latin Extended-A, Cyrillic
    /// and General Punctuation (for — and …).
    /// </summary>
    public static IReadOnlyList<(int First, int Last)> BaseRanges { get; } =
    [
        (0x0020, 0x007E),
        (0x00A0, 0x00FF),
        (0x0100, 0x017F),
        (0x0400, 0x04FF),
        (0x2000, 0x206F),
    ];

    /// <summary>
    /// The sorted, distinct codepoints of the base ranges and of every printable character in the
    /// string values of the .json files in <paramref name="contentFolder"/> and its subfolders.
    /// A missing folder adds nothing.
    /// </summary>
    public static int[] ForContent(string contentFolder)
    {
        var set = new HashSet<int>();
        foreach (var (first, last) in BaseRanges)
            for (var cp = first; cp <= last; cp++)
                set.Add(cp);
        if (Directory.Exists(contentFolder))
        {
            foreach (var file in Directory.EnumerateFiles(contentFolder, "*.json", SearchOption.AllDirectories))
                AddFile(File.ReadAllText(file), set);
        }
        var sorted = set.ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    private static void AddFile(string json, HashSet<int> set)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            AddStrings(doc.RootElement, set);
        }
        catch (JsonException)
        {
            // A broken file is reported by the content loader; its literal characters still count.
            AddText(json, set);
        }
    }

    private static void AddStrings(JsonElement element, HashSet<int> set)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                AddText(element.GetString()!, set);
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    AddStrings(property.Value, set);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    AddStrings(item, set);
                break;
        }
    }

    private static void AddText(string text, HashSet<int> set)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune))
                set.Add(rune.Value);
    }
}
