using CodeCareer.Core;
using CodeCareer.Desktop.Transfer;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Save;

namespace CodeCareer.Tests.Desktop;

public sealed class SettingsSaveTransferTests : IDisposable
{
    private static readonly DateTimeOffset Christmas = new(2026, 12, 25, 12, 0, 0, TimeSpan.Zero);

    private readonly string _folder = Directory.CreateTempSubdirectory("codecareer-settings-transfer-").FullName;
    private readonly ManualClock _clock = new(Christmas);
    private readonly MemoryLog _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    private GameHost Launch(IKeyValueStore store)
    {
        var host = GameHost.Create(store, 1, _log, wallClock: _clock, saveExchange: new FolderSaveExchange(_folder, _clock, _log));
        host.IntoMain();
        Assert.True(host.Press("MainMenu/Settings"));
        return host;
    }

    [Fact]
    public void Export_flushes_the_store_and_writes_a_dated_file_that_the_command_line_import_accepts()
    {
        var store = TestHost.ReturningPlayer(1);
        var host = Launch(store);
        host.Get<Game>().money = 4321;
        store.SetInt(SaveKeys.Money, 4321);
        store.SetString(StudioKeys.MyCompanyName, "Ёлка");

        Assert.True(host.Press("SettingsMenu/SaveTransfer/Export"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Записано: codecareer-2026-12-25.json", host.Text("Toast/Pill/Text"));
        Assert.Equal(store.Values, store.Saved);

        // A second export the same day does not overwrite the first.
        host.Advance(4);
        Assert.True(host.Press("SettingsMenu/SaveTransfer/Export"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Записано: codecareer-2026-12-25-2.json", host.Text("Toast/Pill/Text"));
        Assert.True(File.Exists(In("codecareer-2026-12-25.json")));

        var save = In("elsewhere/save.db");
        Directory.CreateDirectory(In("elsewhere"));
        Assert.Equal(0, SaveTransfer.Import(save, In("codecareer-2026-12-25-2.json"), _log, _clock, TextWriter.Null, TextWriter.Null));
        using var imported = SqliteKeyValueStore.Open(save, _log).Store;
        Assert.Equal(store.Values.OrderBy(p => p.Key), imported.Values.OrderBy(p => p.Key));
    }

    [Fact]
    public void Export_into_a_folder_that_cannot_be_written_says_so_and_names_no_file()
    {
        File.WriteAllText(In("blocked"), "");
        var store = TestHost.ReturningPlayer(2);
        var host = GameHost.Create(store, 1, _log, wallClock: _clock, saveExchange: new FolderSaveExchange(In("blocked"), _clock, _log));
        host.IntoMain();
        Assert.True(host.Press("MainMenu/Settings"));

        Assert.True(host.Press("SettingsMenu/SaveTransfer/Export"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("The save could not be written to a file", host.Text("Toast/Pill/Text"));
    }
}
