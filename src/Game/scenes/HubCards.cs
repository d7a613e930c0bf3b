using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>What a hub card is made of: the pressable tile, its picture, its name and its one-line status.</summary>
public sealed record HubCard(Button Button, Picture Picture, TextLabel Name, TextLabel Status);

/// <summary>
/// The cards of a hub (the shop, the website, the office, the own projects): one big pressable tile per
/// place, two to a row, with its picture, its name and a one-line status from the game's state. The first
/// four cards answer the digit keys 1–4, in reading order.
/// </summary>
public static class HubCards
{
    /// <summary>The height of a card: its picture, its name and its status.</summary>
    public const float Height = PictureTop + PictureSize + Theme.Gap + NameHeight + StatusHeight + Theme.Gap;

    private const int Columns = 2;
    private const float PictureTop = Theme.Gap;
    private const float PictureSize = 112;
    private const float NameTop = PictureTop + PictureSize + Theme.Gap;
    private const float NameHeight = 44;
    private const float StatusHeight = 40;
    private const float LockSize = 56;
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>The grid of a hub's cards, <paramref name="width"/> wide from (<paramref name="x"/>, <paramref name="top"/>), rows of <paramref name="height"/>.</summary>
    public static Grid Grid(float x, float top, float width, float height = Height) => Layout.Grid(x, top, width, Columns, height);

    /// <summary>
    /// Card <paramref name="index"/> of <paramref name="count"/>: its grid cell; an odd last card stands in the
    /// middle of its row, and a hub's only card takes the whole row.
    /// </summary>
    public static Placement Cell(Grid grid, int index, int count)
    {
        var cell = grid.Cell(index);
        if (index != count - 1 || count % Columns == 0)
            return cell;
        if (count == 1)
            return Placement.At(grid.X, cell.OffsetMin.Y, grid.Width, grid.CellHeight);
        return Placement.At(grid.X + (grid.Width - grid.CellWidth) / 2, cell.OffsetMin.Y, grid.CellWidth, grid.CellHeight);
    }

    /// <summary>
    /// A card that opens a place: a <see cref="Tile"/> showing the picture <paramref name="pictureId"/>, the name
    /// of <paramref name="nameKey"/> and a status line that <see cref="Follow(HubCard, Func{int}, Func{string}, Func{bool})"/> keeps, bound to <paramref name="open"/>.
    /// </summary>
    public static HubCard Card(SceneObject parent, string name, Placement at, int index, string pictureId, string nameKey, Action open)
    {
        var button = Tile(parent, name, at, index, open);
        var picture = Picture(button.Owner, pictureId, 1);
        var nameText = Ui.Caption(button.Owner, "Name", NameAt(), nameKey);
        return new HubCard(button, picture, nameText, StatusLine(button.Owner));
    }

    /// <summary>
    /// The pressable tile of card <paramref name="index"/>, bound to <paramref name="press"/>; the first four answer
    /// the digit keys. A hub whose card shows more than a name builds it from this, <see cref="Picture"/>,
    /// <see cref="NameAt"/> and <see cref="StatusLine"/>.
    /// </summary>
    public static Button Tile(SceneObject parent, string name, Placement at, int index, Action press)
    {
        var button = Ui.Button(parent, name, at, press, captionKey: null, Theme.Secondary);
        if (index < Digits.Length)
            button.Shortcut = Digits[index];
        return button;
    }

    /// <summary>
    /// A card's picture, of the given width-to-height proportion, fitted into the picture box at the card's top
    /// (<paramref name="below"/> lower, under a line of the card's own).
    /// </summary>
    public static Picture Picture(SceneObject card, string pictureId, float aspect, float below = 0)
    {
        var (width, height) = aspect >= 1 ? (PictureSize, PictureSize / aspect) : (PictureSize * aspect, PictureSize);
        return Ui.Image(card, "Icon", Layout.TopCenter(below + PictureTop + (PictureSize - height) / 2, width, height), pictureId);
    }

    /// <summary>How much lower everything under a name stands for each line the name may take beyond its first.</summary>
    public const float NameLine = 38;

    /// <summary>Where a card's name stands, under its picture; a long name wraps onto <paramref name="lines"/> lines rather than shrink.</summary>
    public static Placement NameAt(float below = 0, int lines = 1) =>
        Layout.TopBand(below + NameTop, NameHeight + (lines - 1) * NameLine, Theme.Gap, Theme.Gap);

    /// <summary>A card's status line, under its name, in the secondary text colour.</summary>
    public static TextLabel StatusLine(SceneObject card, float below = 0) =>
        Ui.Label(card, "Status", Layout.TopBand(below + NameTop + NameHeight, StatusHeight, Theme.Gap, Theme.Gap), Theme.CaptionSize,
            TextAlign.Center, Theme.TextDim);

    /// <summary>
    /// Keeps the card's status written from the game: <paramref name="text"/> is asked again whenever
    /// <paramref name="state"/> changes; while <paramref name="locked"/> holds (never, when null) the card looks
    /// disabled and shows a lock. Its press stays the card's own: a locked card's button decides what a press does.
    /// </summary>
    public static void Follow(HubCard card, Func<int> state, Func<string> text, Func<bool>? locked = null) =>
        Follow(card.Button, card.Status, state, text, locked);

    /// <summary>As <see cref="Follow(HubCard, Func{int}, Func{string}, Func{bool})"/>, for a card built from its pieces.</summary>
    public static void Follow(Button tile, TextLabel statusLine, Func<int> state, Func<string> text, Func<bool>? locked = null)
    {
        var status = tile.Owner.AddComponent<HubCardStatus>();
        (status.label, status.backing) = (statusLine, tile.Owner.GetComponent<Picture>()!);
        (status.state, status.text) = (state, text);
        if (locked is not null)
            status.locked = locked;
        (status.openBacking, status.lockedBacking) = (Theme.Secondary.Back, Theme.Disabled.Back);
        // Shown or hidden by the status from the card's first frame on.
        status.lockBadge = Ui.Image(tile.Owner, "Lock", Layout.TopRight(Theme.Gap, Theme.Gap, LockSize, LockSize), "site_research_locked").Owner;
    }

    /// <summary>"n of N" in the player's numbers, in the text of <paramref name="key"/> ("{0} of {1} bought").</summary>
    public static string Count(string key, int done, int of) =>
        LocalizationManager.Localized(key).Replace("{0}", LocalNumbers.Amount(done), StringComparison.Ordinal)
            .Replace("{1}", LocalNumbers.Amount(of), StringComparison.Ordinal);

    /// <summary>The text of <paramref name="key"/> with "{0}" filled in.</summary>
    public static string With(string key, string value) =>
        LocalizationManager.Localized(key).Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>The form of the plural text of <paramref name="key"/> for <paramref name="count"/>, the count filled in.</summary>
    public static string Counted(string key, int count) => Plural.Of(LocalizationManager.Localized(key), count);
}
