using System.Globalization;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>What a picture's drawing code is given besides its rectangle and tint.</summary>
/// <param name="Number">The number of a family's member ("monitor_3" → 3); 0 for a plain id.</param>
/// <param name="Rounding">The picture's corner rounding, for plain surfaces.</param>
internal readonly record struct PictureArgs(int Number, float Rounding);

/// <summary>Drawing code for one picture id or id family, in canvas units.</summary>
internal delegate void PictureDraw(Rect r, Color tint, PictureArgs args);

/// <summary>Which part of a picture drawn at full alpha is opaque, so that nothing under it shows.</summary>
internal enum Solid
{
    /// <summary>No part is sure to be opaque.</summary>
    None,

    /// <summary>Its whole rectangle, and nothing outside it.</summary>
    Whole,

    /// <summary>Its rectangle inset by its rounding: everything but the rounded corners.</summary>
    InsideCorners,
}

/// <summary>A picture id resolved to its drawing code.</summary>
internal readonly record struct ResolvedPicture(PictureDraw Draw, int Number, Solid Solid)
{
    /// <summary>At full alpha the picture covers every pixel of its rectangle.</summary>
    public bool Covers(float rounding) => Solid == Solid.Whole || (Solid == Solid.InsideCorners && rounding <= 0);

    /// <summary>How far in from its edges, in canvas units, the picture at full alpha is opaque; null when nowhere.</summary>
    public float? SolidInset(float rounding) => Solid switch
    {
        Solid.Whole => 0,
        Solid.InsideCorners => rounding,
        _ => null,
    };
}

/// <summary>
/// The desktop's pictures: each picture id, or id family, and the code that draws it.
/// </summary>
internal static class PictureTable
{
    private const string NumberMark = "<n>";

    // To add pictures, add one entry: a plain id ("room"), or a family with "<n>" where its number
    // stands ("monitor_<n>", "skin_<n>_work"); the drawing code gets that number in args.Number. Say
    // how much of its rectangle it paints opaque at full alpha (Solid): the renderer then copies that part
    // without blending, and skips whatever lies under a picture that covers the whole canvas. The
    // picture-id test fails until every id the scenes use is here.
    private static readonly Entry[] Entries =
    [
        new("panel", (r, t, a) => Surfaces.Panel(r, t, a.Rounding), Solid.InsideCorners),
        new("button", (r, t, a) => Surfaces.Button(r, t, a.Rounding), Solid.InsideCorners),
        new("room", (r, t, _) => Surfaces.Room(r, t), Solid.Whole),
        new("ad_backdrop", (r, t, _) => Surfaces.AdBackdrop(r, t), Solid.Whole),
        new("wall", (r, t, _) => Workplace.Wall(r, t), Solid.Whole),
        new("clock_hand_<n>", (r, t, a) => Workplace.ClockHand(r, t, a.Number)),
        new("table_<n>", (r, t, a) => Workplace.Table(r, t, a.Number)),
        new("monitor_<n>", (r, t, a) => Hardware.Monitor(r, t, a.Number)),
        new("pc_<n>", (r, t, a) => Hardware.Tower(r, t, a.Number)),
        new("keyboard_<n>", (r, t, a) => Hardware.Keyboard(r, t, a.Number)),
        new("mouse_<n>", (r, t, a) => Hardware.Mouse(r, t, a.Number)),
        new("skin_<n>_stand", (r, t, a) => Figures.Programmer(r, t, a.Number, working: false)),
        new("skin_<n>_work", (r, t, a) => Figures.Programmer(r, t, a.Number, working: true)),
        new("bug", (r, t, _) => Figures.Bug(r, t)),
        new("icon_money", (r, t, _) => Icons.Coin(r, t)),
        new("icon_exp", (r, t, _) => Icons.Star(r, t)),
        new("icon_proff", (r, t, _) => Icons.Briefcase(r, t)),
        new("icon_reput", (r, t, _) => Icons.Heart(r, t)),
        new("icon_skill", (r, t, _) => Icons.Lightning(r, t)),
        new("icon_gear", (r, t, _) => Symbols.Gear(r, t)),
        new("icon_lock", (r, t, _) => Symbols.Padlock(r, t)),
        new("icon_arrow_left", (r, t, _) => Symbols.Arrow(r, t, left: true)),
        new("icon_arrow_right", (r, t, _) => Symbols.Arrow(r, t, left: false)),
        new("plus", (r, t, _) => Icons.Plus(r, t, vertical: true)),
        new("particle_plus", (r, t, _) => Icons.Plus(r, t, vertical: true)),
        new("minus", (r, t, _) => Icons.Plus(r, t, vertical: false)),
        new("particle_minus", (r, t, _) => Icons.Plus(r, t, vertical: false)),
        new("particle_bug", (r, t, _) => Symbols.Splat(r, t)),
        new("money_plus", (r, t, _) => Icons.MoneyPlus(r, t)),
        new("loading", (r, t, _) => Icons.Spinner(r, t)),
        new("site_icon_<n>", (r, t, a) => Icons.Site(r, t, a.Number)),
        new("order_kind_<n>", (r, t, a) => Icons.OrderKind(r, t, a.Number)),
        new("question_<n>", (r, t, a) => ProjectArt.Page(r, t, a.Number)),
        new("deco_<n>", (r, t, a) => Decorations.Draw(r, t, a.Number)),
        .. Group(DayArt.Pictures),
        .. Group(SiteArt.Pictures),
        .. Group(RealtyArt.Pictures),
        .. Group(ShopArt.Pictures),
        .. Group(StudioArt.Pictures),
        .. Group(ProjectArt.Pictures),
        .. Group(GoalsArt.Pictures),
    ];

    private static readonly Dictionary<string, Entry> Plain = Entries.Where(e => !e.Pattern.Contains(NumberMark, StringComparison.Ordinal))
        .ToDictionary(e => e.Pattern, StringComparer.Ordinal);

    private static readonly Entry[] Families = [.. Entries.Where(e => e.Pattern.Contains(NumberMark, StringComparison.Ordinal))];

    // A screen's own pictures, kept beside their drawings as (id, code) pairs.
    private static IEnumerable<Entry> Group((string Id, PictureDraw Draw)[] pictures) =>
        pictures.Select(p => new Entry(p.Id, p.Draw));

    /// <summary>Finds the drawing code of <paramref name="id"/>; false for an id no entry matches.</summary>
    public static bool TryResolve(string id, out ResolvedPicture picture)
    {
        if (Plain.TryGetValue(id, out var entry))
        {
            picture = entry.Resolve(0);
            return true;
        }
        foreach (var family in Families)
        {
            if (family.TryNumber(id, out var number))
            {
                picture = family.Resolve(number);
                return true;
            }
        }
        picture = default;
        return false;
    }

    /// <summary>The id has drawing code.</summary>
    public static bool Knows(string id) => TryResolve(id, out _);

    private sealed record Entry(string Pattern, PictureDraw Draw, Solid Solid = Solid.None)
    {
        private readonly string _prefix = Pattern.Split(NumberMark)[0];
        private readonly string _suffix = Pattern.Contains(NumberMark, StringComparison.Ordinal) ? Pattern.Split(NumberMark)[1] : "";

        public ResolvedPicture Resolve(int number) => new(Draw, number, Solid);

        public bool TryNumber(string id, out int number)
        {
            number = 0;
            var digits = id.Length - _prefix.Length - _suffix.Length;
            return digits > 0 && id.StartsWith(_prefix, StringComparison.Ordinal) && id.EndsWith(_suffix, StringComparison.Ordinal)
                && int.TryParse(id.AsSpan(_prefix.Length, digits), NumberStyles.None, CultureInfo.InvariantCulture, out number);
        }
    }
}
