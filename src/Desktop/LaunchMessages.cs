using System.Text.Json;
using CodeCareer.Text;

namespace CodeCareer.Desktop;

/// <summary>
/// The launch's words to the player (why the game cannot start), from the language files: in the
/// saved language once the save could be read, else in the language the system asks for. A broken
/// or missing language file falls back to English, and without that to the bare facts.
/// </summary>
internal sealed class LaunchMessages(string contentFolder, int languageId)
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>The language number the system's locale variables ask for: Russian, Portuguese, Indonesian, else English.</summary>
    public static int SystemLanguage()
    {
        foreach (var variable in (string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrEmpty(value))
                continue;
            return value[..Math.Min(2, value.Length)].ToLowerInvariant() switch
            {
                "ru" => 1,
                "pt" => 3,
                "id" or "in" => 4,
                _ => 2,
            };
        }
        return 2;
    }

    /// <summary>The text of <paramref name="key"/> with "{path}" and "{detail}" filled in.</summary>
    public string Text(string key, string path = "", string detail = "")
    {
        var text = Lookup(LocalizationManager.FileFor(languageId), key) ?? Lookup(LocalizationManager.FileFor(2), key);
        if (text is null)
            return string.Join(": ", new[] { path, detail }.Where(part => part.Length > 0));
        return text.Replace("{path}", path, StringComparison.Ordinal).Replace("{detail}", detail, StringComparison.Ordinal);
    }

    private string? Lookup(string fileName, string key)
    {
        try
        {
            var data = JsonSerializer.Deserialize<LocalizationData>(File.ReadAllText(Path.Combine(contentFolder, fileName)), JsonOptions);
            return data?.items?.FirstOrDefault(item => item?.key == key)?.value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }
}
