using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The locked look of a main menu tile while the part of the game it opens cannot be used yet: the disabled
/// fill, a padlock in place of its icon, and under its caption the line of what opens it ("{0}" in it is the
/// price). The tile still opens its place, where that purchase is made; the look goes once it is made.
/// </summary>
public sealed class TileLock : Behaviour
{
    public Picture backing = null!;
    public SceneObject icon = null!;
    public SceneObject padlock = null!;
    public TextLabel caption = null!;
    public TextLabel hint = null!;
    public Func<bool> isLocked = () => false;
    public string hintKey = "";
    public Func<int> price = () => 0;
    public Rgba normalBacking, lockedBacking, normalCaption, lockedCaption;

    /// <summary>Where the caption sits alone, and where it sits above the hint.</summary>
    public Placement captionAlone, captionAboveHint;

    private int _shown = -1;

    protected override void Start() =>
        hint.Text = LocalizationManager.Localized(hintKey).Replace("{0}", LocalNumbers.Money(price()), StringComparison.Ordinal);

    protected override void OnShown() => Update();

    protected override void Update()
    {
        var locked = isLocked() ? 1 : 0;
        if (locked == _shown)
            return;
        _shown = locked;
        var on = locked == 1;
        backing.Tint = on ? lockedBacking : normalBacking;
        caption.Color = on ? lockedCaption : normalCaption;
        caption.Owner.Placement = on ? captionAboveHint : captionAlone;
        icon.SetShown(!on);
        padlock.SetShown(on);
        hint.Owner.SetShown(on);
    }
}
