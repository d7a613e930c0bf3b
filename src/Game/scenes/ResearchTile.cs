using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>
/// One research block on a research grid, alike for the website's and the studio's trees: the block's
/// picture, its name, and a strip that shows its state — locked (with the block that opens it), open
/// with its price in experience (the buy look while the experience covers it, the disabled look with
/// what is missing while it does not), or bought (the owned look with a check). The grid's manager
/// says which state a block is in; the tile follows the experience by itself, frame by frame.
/// </summary>
public sealed class ResearchTile : Behaviour
{
    /// <summary>The language keys of the strip's texts.</summary>
    public const string AfterKey = "research_tile_after", NeedKey = "research_tile_need", DoneKey = "research_tile_done";

    /// <summary>The tile's height on a grid.</summary>
    public const float Height = 232;

    private const float IconSize = 64;
    private const float NameHeight = 72;
    private const float Pad = 10;
    private const float StripHeight = 64;
    private const float MarkSize = 32;

    private enum Look { None, Locked, Buy, Short, Bought }

    public Game game = null!;

    /// <summary>The block's picture: its locked, open or bought look.</summary>
    public Picture icon = null!;

    /// <summary>The strip's fill, in the colour of the state.</summary>
    public Picture strip = null!;

    /// <summary>The price's group (shown while the block is open), the price and what is missing of it.</summary>
    public SceneObject price = null!;
    public TextLabel priceText = null!, needText = null!;
    public Picture priceIcon = null!;

    /// <summary>The check of a bought block, and the strip's text when it shows no price.</summary>
    public SceneObject check = null!;
    public TextLabel note = null!;

    private int _price;
    private bool _open;
    private Look _look;
    private int _needShown = -1;

    /// <summary>The price the tile asks while the block is open; negative otherwise.</summary>
    public int Price => _open ? _price : -1;

    /// <summary>A block that its prerequisite, <paramref name="after"/>, has still to open.</summary>
    public void ShowLocked(string picture, string after)
    {
        icon.PictureId = picture;
        _open = false;
        note.Text = LocalizationManager.Localized(AfterKey).Replace("{0}", after, StringComparison.Ordinal);
        Apply(Look.Locked);
    }

    /// <summary>A block that can be bought, for <paramref name="cost"/> experience.</summary>
    public void ShowOpen(string picture, int cost)
    {
        icon.PictureId = picture;
        (_open, _price) = (true, cost);
        priceText.Text = LocalNumbers.Amount(cost);
        Update();
    }

    /// <summary>A bought block.</summary>
    public void ShowBought(string picture)
    {
        icon.PictureId = picture;
        _open = false;
        note.Text = LocalizationManager.Localized(DoneKey);
        Apply(Look.Bought);
    }

    protected override void OnShown() => Update();

    protected override void Update()
    {
        if (!_open)
            return;
        var missing = Math.Max(_price - game.exp, 0);
        Apply(missing > 0 ? Look.Short : Look.Buy);
        // Written only when the amount changes, so a still grid costs nothing.
        if (missing == _needShown)
            return;
        _needShown = missing;
        needText.Text = missing == 0 ? "" : LocalizationManager.Localized(NeedKey).Replace("{0}", LocalNumbers.Amount(missing), StringComparison.Ordinal);
    }

    private void Apply(Look look)
    {
        if (look == _look)
            return;
        _look = look;
        var fill = look switch
        {
            Look.Buy => Theme.Buy,
            Look.Bought => Theme.Owned,
            _ => Theme.Disabled,
        };
        strip.Tint = fill.Back;
        price.SetShown(look is Look.Buy or Look.Short);
        priceText.Color = needText.Color = priceIcon.Tint = fill.Label;
        note.Color = fill.Label;
        note.Owner.SetShown(look is Look.Locked or Look.Bought);
        check.SetShown(look == Look.Bought);
        // A bought block's text sits beside its check; a locked block's takes the whole strip.
        var left = look == Look.Bought ? Pad + MarkSize + Pad : Pad;
        note.Owner.Placement = Placement.Inset(left, 2, Pad, 2);
    }

    /// <summary>
    /// Builds a tile in <paramref name="at"/> on <paramref name="parent"/>, named <paramref name="name"/>,
    /// showing the name of <paramref name="nameKey"/>; a press runs <paramref name="press"/>. The manager
    /// sets its state before it is first shown.
    /// </summary>
    public static ResearchTile Build(SceneObject parent, string name, Placement at, Game game, string nameKey, Action press)
    {
        var button = Ui.Button(parent, name, at, press, captionKey: null, new Fill(Theme.SurfaceRaised, Theme.Text));
        var obj = button.Owner;
        var tile = obj.AddComponent<ResearchTile>();
        tile.game = game;
        tile.icon = Ui.Image(obj, "Icon", Layout.TopCenter(Pad + 2, IconSize, IconSize), "");
        var nameText = Ui.Caption(obj, "Name", Layout.TopBand(Pad + 2 + IconSize + 6, NameHeight, Pad, Pad), nameKey, Theme.BodySize);
        nameText.Wrap = true;

        tile.strip = Ui.Panel(obj, "State", Layout.BottomBand(Pad, StripHeight, Pad, Pad), Theme.Disabled.Back, blocksInput: false)
            .GetComponent<Picture>()!;
        var stripObj = tile.strip.Owner;
        tile.price = Ui.Group(stripObj, "Price", Placement.Fill);
        var mark = new Placement(new(0, 0.5f), new(0, 0.5f), new(Pad, -MarkSize / 2), new(Pad + MarkSize, MarkSize / 2));
        tile.priceIcon = Ui.Image(tile.price, "Icon", mark, "icon_exp");
        const float textLeft = Pad + MarkSize + Pad;
        tile.priceText = Ui.Label(tile.price, "Value", Placement.Inset(textLeft, 0, Pad, 0), Theme.BodySize, TextAlign.Left);
        tile.needText = Ui.Label(tile.price, "Need", Placement.Inset(textLeft, 0, Pad + 2, 0), Theme.CaptionSize, TextAlign.Right);
        tile.check = Ui.Image(stripObj, "Check", mark, "ach_done").Owner;
        tile.note = Ui.Label(stripObj, "Note", Placement.Inset(Pad, 2, Pad, 2), Theme.CaptionSize);
        return tile;
    }
}
