using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The settings screen's export and import of the save, to and from files in the save folder named with
/// the date. Export flushes the store first and names the file it wrote in a toast. Import takes the newest
/// file and asks first; its replace button checks the whole file, and only a sound one replaces the game,
/// which then starts anew on it from the loading screen.
/// </summary>
public sealed class SaveTransferButtons : Behaviour
{
    private const string Done = "icon_saved";
    // What went wrong is not marked with the tick of what went well.
    private const string Refused = "icon_save_failed";

    public Toast toast = null!;
    public SceneObject blocker = null!;
    public SceneObject dialog = null!;
    public TextLabel body = null!;

    private string? _file;

    /// <summary>The settings button "Export the save": writes the flushed store to a new file and says which.</summary>
    public void Export()
    {
        Store.Save();
        var name = Runtime.SaveExchange.Export(Store.Values);
        if (name is null)
            Say(Refused, Text(TextKeys.SaveExportFailed));
        else
            Say(Done, Text(TextKeys.SaveExported).Replace("{file}", name, StringComparison.Ordinal));
    }

    /// <summary>The settings button "Import a save": asks about the newest export file, or says there is none.</summary>
    public void AskImport()
    {
        if (Runtime.SaveExchange.Newest() is not { } found)
        {
            Say(Refused, Text(TextKeys.SaveImportNone));
            return;
        }
        _file = found.FileName;
        var date = found.Written.ToString(Text(TextKeys.SaveImportDatePattern), CultureInfo.InvariantCulture);
        body.Text = Text(TextKeys.SaveImportText).Replace("{date}", date, StringComparison.Ordinal);
        blocker.SetShown(true);
        dialog.SetShown(true);
    }

    /// <summary>The dialog's replace button: closes it, checks the file whole and replaces the game with it once the frame is over.</summary>
    public void ConfirmImport()
    {
        var file = _file;
        Close();
        if (file is null)
            return;
        if (Runtime.SaveExchange.Read(file).Values is not { } values)
        {
            Say(Refused, Text(TextKeys.SaveImportBad));
            return;
        }
        Runtime.RelaunchAfter(() =>
        {
            if (Store.ReplaceAll(values, Runtime.WallClock.GetUtcNow()))
                return true;
            Say(Refused, Text(TextKeys.SaveImportFailed));
            return false;
        });
    }

    /// <summary>The dialog's cancel button (and Esc): closes it and changes nothing.</summary>
    public void Close()
    {
        _file = null;
        blocker.SetShown(false);
        dialog.SetShown(false);
    }

    private static string Text(string key) => LocalizationManager.Localized(key);

    private void Say(string icon, string message) => toast.Show(icon, message);
}
