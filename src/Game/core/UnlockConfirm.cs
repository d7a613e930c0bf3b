using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// Asks before a purchase that opens a new part of the game: the dialog says what it buys and what it costs,
/// and the purchase goes ahead only on its buy button. Everyday purchases stay one press; a purchase the
/// money does not cover, or one already made, goes straight to its own button's handling.
/// </summary>
public sealed class UnlockConfirm : Behaviour
{
    public Game game = null!;
    public SceneObject blocker = null!;
    public SceneObject dialog = null!;
    public Picture icon = null!;
    public TextLabel body = null!;

    private Action? _buy;

    /// <summary>
    /// The press of an unlocking purchase's button: while <paramref name="locked"/> holds and the money covers
    /// <paramref name="price"/>, it opens the dialog with the text <paramref name="textKey"/> ("{price}" in it
    /// is the price) and the picture <paramref name="pictureId"/>; otherwise it is <paramref name="press"/> itself.
    /// </summary>
    public Action Gate(string textKey, string pictureId, Func<bool> locked, Func<int> price, Action press) => () =>
    {
        if (!locked() || game.money < price())
        {
            press();
            return;
        }
        _buy = press;
        icon.PictureId = pictureId;
        body.Text = LocalizationManager.Localized(textKey).Replace("{price}", LocalNumbers.Money(price()), StringComparison.Ordinal);
        blocker.SetShown(true);
        dialog.SetShown(true);
    };

    /// <summary>The dialog's buy button: closes it and makes the purchase it asked about.</summary>
    public void Confirm()
    {
        var buy = _buy;
        Close();
        buy?.Invoke();
    }

    /// <summary>The dialog's later button (and Esc): closes it and buys nothing.</summary>
    public void Close()
    {
        _buy = null;
        blocker.SetShown(false);
        dialog.SetShown(false);
    }
}
