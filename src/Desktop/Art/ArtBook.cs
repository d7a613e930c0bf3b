using System.Globalization;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>The kinds of picture the art knows; numbered families share one kind.</summary>
internal enum ArtKind
{
    Unknown, Panel, Button, Room, AdBackdrop, Wall, Table, Monitor, Pc, Keyboard, Mouse, Skin, Bug,
    IconMoney, IconExp, IconProff, IconReput, IconSkill, IconGear, ArrowLeft, ArrowRight, Plus, Minus, MoneyPlus, Loading,
    SiteIcon, OrderKind, Question, Decoration, ParticleBug,
    Director, Genre, Platform, Tool, ResearchLocked, ResearchGenreOpen, ResearchGenreDone, ResearchPlatformOpen, ResearchPlatformDone,
    ResearchToolOpen, ResearchToolDone, IconStudio,
}

/// <summary>A parsed picture id: its kind, the number of a family ("monitor_3" → 3) and the pose of a figure.</summary>
internal readonly record struct ArtId(ArtKind Kind, int Number, bool Working)
{
    /// <summary>
    /// Reads an id: "skin_N_stand" / "skin_N_work", "family_N" for numbered families, else the plain name.
    /// </summary>
    public static ArtId Parse(string id)
    {
        var parts = id.Split('_');
        if (parts.Length >= 2 && parts[0] == "skin" && TryNumber(parts[1], out var skin))
            return new ArtId(ArtKind.Skin, skin, parts.Length > 2 && parts[2] == "work");
        var number = 0;
        var numbered = parts.Length >= 2 && TryNumber(parts[^1], out number);
        var family = numbered ? string.Join('_', parts[..^1]) : id;
        var kind = family switch
        {
            "panel" => ArtKind.Panel,
            "button" => ArtKind.Button,
            "room" => ArtKind.Room,
            "ad_backdrop" => ArtKind.AdBackdrop,
            "wall" => ArtKind.Wall,
            "table" => ArtKind.Table,
            "monitor" => ArtKind.Monitor,
            "pc" => ArtKind.Pc,
            "keyboard" => ArtKind.Keyboard,
            "mouse" => ArtKind.Mouse,
            "bug" => ArtKind.Bug,
            "icon_money" => ArtKind.IconMoney,
            "icon_exp" => ArtKind.IconExp,
            "icon_proff" => ArtKind.IconProff,
            "icon_reput" => ArtKind.IconReput,
            "icon_skill" => ArtKind.IconSkill,
            "icon_gear" => ArtKind.IconGear,
            "icon_arrow_left" => ArtKind.ArrowLeft,
            "icon_arrow_right" => ArtKind.ArrowRight,
            "plus" or "particle_plus" => ArtKind.Plus,
            "minus" or "particle_minus" => ArtKind.Minus,
            "particle_bug" => ArtKind.ParticleBug,
            "money_plus" => ArtKind.MoneyPlus,
            "loading" => ArtKind.Loading,
            "site_icon" => ArtKind.SiteIcon,
            "order_kind" => ArtKind.OrderKind,
            "question" => ArtKind.Question,
            "deco" => ArtKind.Decoration,
            "director" => ArtKind.Director,
            "genre" => ArtKind.Genre,
            "platform" => ArtKind.Platform,
            "tool" => ArtKind.Tool,
            "research_locked" => ArtKind.ResearchLocked,
            "research_genre_open" => ArtKind.ResearchGenreOpen,
            "research_genre_done" => ArtKind.ResearchGenreDone,
            "research_platform_open" => ArtKind.ResearchPlatformOpen,
            "research_platform_done" => ArtKind.ResearchPlatformDone,
            "research_tool_open" => ArtKind.ResearchToolOpen,
            "research_tool_done" => ArtKind.ResearchToolDone,
            "icon_studio" => ArtKind.IconStudio,
            _ => ArtKind.Unknown,
        };
        return new ArtId(kind, number, false);
    }

    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
}

/// <summary>
/// Draws every picture id in code, straight into the canvas each frame (the shapes are cheap):
/// surfaces, the workplace, the figure, icons. An id it does not know draws as a plain tinted tile.
/// </summary>
internal sealed class ArtBook
{
    private readonly Dictionary<string, ArtId> _ids = new(StringComparer.Ordinal);

    /// <summary>Draws a picture into a canvas rectangle.</summary>
    public void Draw(string id, Rect r, Color tint, float rounding)
    {
        if (id.Length == 0 || r.Width <= 0 || r.Height <= 0 || tint.A == 0)
            return;
        if (!_ids.TryGetValue(id, out var art))
            _ids[id] = art = ArtId.Parse(id);
        switch (art.Kind)
        {
            case ArtKind.Panel: Surfaces.Panel(r, tint, rounding); break;
            case ArtKind.Button: Surfaces.Button(r, tint, rounding); break;
            case ArtKind.Room: Surfaces.Room(r, tint); break;
            case ArtKind.AdBackdrop: Surfaces.AdBackdrop(r, tint); break;
            case ArtKind.Wall: Workplace.Wall(r, tint); break;
            case ArtKind.Table: Workplace.Table(r, tint, art.Number); break;
            case ArtKind.Monitor: Hardware.Monitor(r, tint, art.Number); break;
            case ArtKind.Pc: Hardware.Tower(r, tint, art.Number); break;
            case ArtKind.Keyboard: Hardware.Keyboard(r, tint, art.Number); break;
            case ArtKind.Mouse: Hardware.Mouse(r, tint, art.Number); break;
            case ArtKind.Skin: Figures.Programmer(r, tint, art.Number, art.Working); break;
            case ArtKind.Bug: Figures.Bug(r, tint); break;
            case ArtKind.IconMoney: Icons.Coin(r, tint); break;
            case ArtKind.IconExp: Icons.Star(r, tint); break;
            case ArtKind.IconProff: Icons.Briefcase(r, tint); break;
            case ArtKind.IconReput: Icons.Heart(r, tint); break;
            case ArtKind.IconSkill: Icons.Lightning(r, tint); break;
            case ArtKind.IconGear: Symbols.Gear(r, tint); break;
            case ArtKind.ArrowLeft: Symbols.Arrow(r, tint, left: true); break;
            case ArtKind.ArrowRight: Symbols.Arrow(r, tint, left: false); break;
            case ArtKind.ParticleBug: Symbols.Splat(r, tint); break;
            case ArtKind.Question: Symbols.Question(r, tint, art.Number); break;
            case ArtKind.Decoration: Decorations.Draw(r, tint, art.Number); break;
            case ArtKind.Plus: Icons.Plus(r, tint, vertical: true); break;
            case ArtKind.Minus: Icons.Plus(r, tint, vertical: false); break;
            case ArtKind.MoneyPlus: Icons.MoneyPlus(r, tint); break;
            case ArtKind.Loading: Icons.Spinner(r, tint); break;
            case ArtKind.SiteIcon: Icons.Site(r, tint, art.Number); break;
            case ArtKind.OrderKind: Icons.OrderKind(r, tint, art.Number); break;
            case ArtKind.Director: Portraits.Director(r, tint, art.Number); break;
            case ArtKind.Genre: StudioIcons.Genre(r, tint, art.Number); break;
            case ArtKind.Platform: StudioIcons.Platform(r, tint, art.Number); break;
            case ArtKind.Tool: StudioIcons.Tool(r, tint, art.Number); break;
            case ArtKind.ResearchLocked: StudioIcons.ResearchLocked(r, tint); break;
            case ArtKind.ResearchGenreOpen: StudioIcons.ResearchBlock(r, tint, ResearchKind.Genre, art.Number, bought: false); break;
            case ArtKind.ResearchGenreDone: StudioIcons.ResearchBlock(r, tint, ResearchKind.Genre, art.Number, bought: true); break;
            case ArtKind.ResearchPlatformOpen: StudioIcons.ResearchBlock(r, tint, ResearchKind.Platform, art.Number, bought: false); break;
            case ArtKind.ResearchPlatformDone: StudioIcons.ResearchBlock(r, tint, ResearchKind.Platform, art.Number, bought: true); break;
            case ArtKind.ResearchToolOpen: StudioIcons.ResearchBlock(r, tint, ResearchKind.Tool, art.Number, bought: false); break;
            case ArtKind.ResearchToolDone: StudioIcons.ResearchBlock(r, tint, ResearchKind.Tool, art.Number, bought: true); break;
            case ArtKind.IconStudio: StudioIcons.StudioButton(r, tint); break;
            default: if (!DayArt.TryDraw(id, r, tint)) Surfaces.Tile(r, tint, rounding); break;
        }
    }
}
