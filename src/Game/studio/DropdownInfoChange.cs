using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Studio;

/// <summary>Drives one drop-down list of the game set-up: the leading options that are researched, "???" for the rest.</summary>
public sealed class DropdownInfoChange : Behaviour, ICheckedData
{
    /// <summary>The text of an option that is not researched yet.</summary>
    public const string LockedOption = "???";

    private Dropdown? dropdown;

    /// <summary>The language keys of the option names, in order.</summary>
    [RequiredData] public List<string> DropdownList = [];

    /// <summary>How many leading options are available.</summary>
    public int DropdownLevel;

    private Dropdown Control => dropdown ??= Owner.GetComponent<Dropdown>()
        ?? throw new InvalidOperationException($"{Owner.Name} has no drop-down for its {nameof(DropdownInfoChange)}.");

    /// <summary>
    /// Rebuilds the options, the first <paramref name="Level"/> by name and the rest as "???"; a selection
    /// that the new level locks falls back to the first option.
    /// </summary>
    public void ReloadDropdownList(int Level)
    {
        DropdownLevel = Level;
        var options = Control.Options;
        options.Clear();
        var texts = LocalizationManager.instance!;
        foreach (var key in DropdownList)
            options.Add(texts.GetLocalizedValue(key));
        for (var i = Math.Max(Level, 0); i < options.Count; i++)
            options[i] = LockedOption;
        SelectDropdownField();
    }

    /// <summary>A locked option cannot stay selected: the selection falls back to the first.</summary>
    public void SelectDropdownField()
    {
        if (Control.Value >= DropdownLevel)
            Control.Value = 0;
    }

    /// <summary>The selected index.</summary>
    public int GetDropdownID() => Control.Value;

    public IEnumerable<DataProblem> CheckData()
    {
        if (DropdownList.Count == 0)
            yield return new(nameof(DropdownList), "needs at least one option");
    }
}
