using CodeCareer.Platform.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The settings screen's export and import of the save, to and from files in the save folder named with
/// the date. Export flushes the store first and names the file it wrote in a toast.
/// </summary>
public sealed class SaveTransferButtons : Behaviour
{
    private const string Icon = "icon_saved";

    public Toast toast = null!;

    /// <summary>The settings button "Export the save": writes the flushed store to a new file and says which.</summary>
    public void Export()
    {
        Store.Save();
        var name = Runtime.SaveExchange.Export(Store.Values);
        toast.Show(Icon, name is null
            ? LocalizationManager.Localized(TextKeys.SaveExportFailed)
            : LocalizationManager.Localized(TextKeys.SaveExported).Replace("{file}", name, StringComparison.Ordinal));
    }
}
