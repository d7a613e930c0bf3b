using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// Keeps a hub card's one-line status and its look in step with the game: the status is written anew only
/// when the number it stands for, the lock or the language changes, so a still hub costs nothing. A locked
/// card takes the disabled look and shows its lock. Sits on the card's object; runs only while shown.
/// </summary>
public sealed class HubCardStatus : Behaviour
{
    public TextLabel label = null!;
    public Picture backing = null!;
    public SceneObject lockBadge = null!;

    /// <summary>The number the status stands for; the text is written again when it changes.</summary>
    public Func<int> state = () => 0;

    /// <summary>The status line for the state as it is now.</summary>
    public Func<string> text = () => "";

    /// <summary>Whether the card's place is still to be opened.</summary>
    public Func<bool> locked = () => false;

    public Rgba openBacking, lockedBacking;

    private (int State, bool Locked, int Version) _shown = (0, false, -1);

    protected override void OnShown() => Update();

    protected override void Update()
    {
        var now = (state(), locked(), LocalizationManager.instance?.Version ?? 0);
        if (now == _shown)
            return;
        _shown = now;
        label.Text = text();
        backing.Tint = now.Item2 ? lockedBacking : openBacking;
        lockBadge.SetShown(now.Item2);
    }
}
