using System.Text.Json;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Save;
using CodeCareer.Scenes;

namespace CodeCareer.Text;

/// <summary>One entry of a language file.</summary>
public sealed class LocalizationItem
{
    // Null when the file leaves the member out, so that a broken entry is found rather than read as "".
    public string? key;
    public string? value;
}

/// <summary>The root of a language file.</summary>
public sealed class LocalizationData
{
    public LocalizationItem[]? items;
}

/// <summary>
/// The one key-to-text table of the run, loaded at creation from the language file that the saved
/// language number selects. A key the table lacks gives "Not found!".
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public static LocalizationManager? instance;

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, TypeInfoResolver = GameDataTypes.Default };

    private Dictionary<string, string> localizedText = new(StringComparer.Ordinal);
    private readonly string NotFoundString = "Not found!";
    // The keys asked for and missing from the table loaded last, each logged once.
    private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);
    private string _loadedFile = "";
    public int languageID;
    private bool _reopenSettings;
    private (int Hours, int Minutes)? _carriedClock;

    /// <summary>How the current language writes numbers.</summary>
    public NumberStyle Numbers { get; private set; } = NumberStyle.Plain;

    /// <summary>The notation of large numbers the player chose.</summary>
    public NumberNotation Notation { get; private set; }

    /// <summary>Counts the changes of the table and of the notation, so that a label can tell when to write its text anew.</summary>
    public int Version { get; private set; }

    protected override void Awake()
    {
        if (instance is null)
        {
            instance = this;
        }
        else if (instance != this)
        {
            Runtime.Destroy(Owner);
            return;
        }
        Runtime.KeepAcrossLoads(Owner);
        languageID = SavedLanguageID(Store);
        Notation = Store.GetInt(SettingsKeys.NumberNotation) switch
        {
            1 => NumberNotation.Full,
            2 => NumberNotation.Scientific,
            _ => NumberNotation.Short,
        };
        LoadLocalizedText(FileFor(languageID));
        Runtime.Ads.UseTexts(GetLocalizedValue);
    }

    /// <summary>The saved language number; none or 0 reads as English (2), which is written back.</summary>
    public static int SavedLanguageID(IKeyValueStore store)
    {
        var id = store.GetInt(SaveKeys.LanguageId);
        if (id != 0)
            return id;
        store.SetInt(SaveKeys.LanguageId, 2);
        return 2;
    }

    /// <summary>The language file of a language number; unknown numbers read English.</summary>
    public static string FileFor(int id) => id switch
    {
        1 => "localizedText_ru.json",
        3 => "localizedText_pr.json",
        4 => "localizedText_in.json",
        _ => "localizedText_en.json",
    };

    /// <summary>Builds a fresh table from a packaged language file; loading stops at the first fault.</summary>
    public void LoadLocalizedText(string fileName)
    {
        localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        _missingLogged.Clear();
        _loadedFile = fileName;
        Fill(fileName);
        Numbers = NumberStyle.FromTable(localizedText);
        Version++;
    }

    /// <summary>
    /// Switches the run to language <paramref name="id"/> at once: its table is loaded and the main scene
    /// opened anew, so that every screen is built again in the one language, with the settings panel open
    /// and the day clock at <paramref name="clock"/>.
    /// </summary>
    public void SwitchLanguage(int id, (int Hours, int Minutes) clock)
    {
        languageID = id;
        LoadLocalizedText(FileFor(id));
        Rebuild(clock);
    }

    /// <summary>Picks the notation of large numbers, stores it at once and builds the screens again with it, as a language switch does.</summary>
    public void SetNotation(NumberNotation notation, (int Hours, int Minutes) clock)
    {
        Notation = notation;
        Store.SetInt(SettingsKeys.NumberNotation, (int)notation);
        Version++;
        Rebuild(clock);
    }

    // Every label of the main scene is written anew by opening it again; the settings stay open.
    private void Rebuild((int Hours, int Minutes) clock)
    {
        _reopenSettings = true;
        _carriedClock = clock;
        Runtime.OpenScene(SceneNames.Main);
    }

    /// <summary>The day clock's time before a language switch, for the new scene's clock; asks once.</summary>
    public (int Hours, int Minutes)? TakeCarriedClock()
    {
        var clock = _carriedClock;
        _carriedClock = null;
        return clock;
    }

    /// <summary>Whether the new scene is to show the settings panel again after a language switch; asks once.</summary>
    public bool TakeSettingsReopen()
    {
        var reopen = _reopenSettings;
        _reopenSettings = false;
        return reopen;
    }

    private void Fill(string fileName)
    {
        // The packaged-file read completes before Request returns, so the request is done here.
        var request = Runtime.Files.Request(Runtime.Files.Folder + "/" + fileName);
        if (request.Error is not null)
        {
            Log.Log($"Language file {fileName} cannot be read: {request.Error}", LogLevel.Error);
            return;
        }
        LocalizationData? data;
        try
        {
            data = JsonSerializer.Deserialize<LocalizationData>(request.Text, JsonOptions);
        }
        catch (JsonException e)
        {
            Log.Log($"Language file {fileName} is not a language table: {e.Message}", LogLevel.Error);
            return;
        }
        if (data?.items is null)
        {
            Log.Log($"Language file {fileName} has no \"items\"", LogLevel.Error);
            return;
        }
        for (var i = 0; i < data.items.Length; i++)
        {
            var item = data.items[i];
            if (item?.key is null || item.value is null)
            {
                Log.Log($"Language file {fileName}: entry {i} lacks a \"key\" or a \"value\"; the entries from there on are not loaded", LogLevel.Warning);
                return;
            }
            if (!localizedText.TryAdd(item.key, item.value))
            {
                Log.Log($"Language file {fileName}: entry {i} repeats the key \"{item.key}\"; the entries from there on are not loaded", LogLevel.Warning);
                return;
            }
        }
    }

    /// <summary>The text of a key in the current language, or "Not found!" (logged once a key and table).</summary>
    public string GetLocalizedValue(string key)
    {
        if (localizedText.TryGetValue(key, out var value))
            return value;
        if (_missingLogged.Add(key))
            Log.Log($"No text for the key \"{key}\" in {_loadedFile}", LogLevel.Warning);
        return NotFoundString;
    }

    /// <summary>The text of a key in the current language, or the key itself while no table is loaded.</summary>
    public static string Localized(string key) => instance is { } texts ? texts.GetLocalizedValue(key) : key;
}
