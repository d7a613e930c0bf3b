using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// The main menu's lower area, below "Write code": one tile per place the player can go (work, shop,
/// statistics, the studio, realty, settings, and the website, own projects and quests as they come). A
/// builder adds its tile with <see cref="Add"/>, one cell wide or more; the tiles fill three columns in
/// the order they are added, a wide tile starting a new row when the row has no room left for it, and
/// the rows share the area's height, so a few tiles are large and many still fit.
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
        var rows = Rows(place: null);
        var tile = Math.Min(TallestTile, (height - (rows - 1) * Theme.Gap) / rows);
        Rows(Layout.Grid(0, top, Layout.ContentWidth, Columns, tile));
    }

    // Walks the tiles row by row; with a grid, places each. Returns the number of rows.
    private int Rows(Grid? place)
    {
        var (row, column) = (0, 0);
        foreach (var (obj, span) in _tiles)
        {
            if (column + span > Columns)
                (row, column) = (row + 1, 0);
            if (place is { } grid)
            {
                var first = grid.Cell(row * Columns + column);
                obj.Placement = Placement.At(first.OffsetMin.X, first.OffsetMin.Y, Layout.Span(span, grid.CellWidth, grid.Gap), grid.CellHeight);
            }
            column += span;
        }
        return row + 1;
    }
}
