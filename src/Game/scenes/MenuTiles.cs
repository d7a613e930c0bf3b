using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// The main menu's lower area, below "Write code": one tile per place the player can go (work, shop,
/// statistics, the studio, realty, settings, and the website, own projects and quests as they come). A
/// builder adds its tile with <see cref="Add"/>, one cell wide or more; the tiles fill three columns in
/// the order they are added, a wide tile starting a new row when the row has no room left for it. A row
/// the tiles do not fill shares its width among them, so no row ends in empty cells; and the rows share
/// the area's height, so a few tiles are large and many still fit.
/// </summary>
public sealed class MenuTiles(SceneObject menu, float top, float height)
{
    private const int Columns = 3;
    private const float TallestTile = 170;
    private readonly List<(SceneObject Tile, int Span)> _tiles = [];

    /// <summary>Adds a tile <paramref name="span"/> cells wide, with a caption from a language key (none when null), bound to an operation.</summary>
    public Button Add(string name, string? captionKey, Action onClick, Fill? color = null, int span = 1)
    {
        var button = Ui.Button(menu, name, Placement.Fill, onClick, captionKey, color);
        _tiles.Add((button.Owner, Math.Clamp(span, 1, Columns)));
        Arrange();
        return button;
    }

    private void Arrange()
    {
        var rows = Rows();
        var tile = Math.Min(TallestTile, (height - (rows.Count - 1) * Theme.Gap) / rows.Count);
        var y = top;
        foreach (var (first, count, spans) in rows)
        {
            // A row of fewer cells than the columns has wider cells: a full row's tiles line up with the grid's columns.
            var cell = (Layout.ContentWidth - (spans - 1) * Theme.Gap) / spans;
            var x = 0f;
            for (var i = first; i < first + count; i++)
            {
                var (obj, span) = _tiles[i];
                var width = Layout.Span(span, cell);
                obj.Placement = Placement.At(x, y, width, tile);
                x += width + Theme.Gap;
            }
            y += tile + Theme.Gap;
        }
    }

    // The tiles row by row: the first tile of each row, how many tiles it holds and the cells they span.
    private List<(int First, int Count, int Spans)> Rows()
    {
        var rows = new List<(int First, int Count, int Spans)>();
        for (var i = 0; i < _tiles.Count; i++)
        {
            var span = _tiles[i].Span;
            if (rows.Count == 0 || rows[^1].Spans + span > Columns)
                rows.Add((i, 1, span));
            else
                rows[^1] = rows[^1] with { Count = rows[^1].Count + 1, Spans = rows[^1].Spans + span };
        }
        return rows;
    }
}
