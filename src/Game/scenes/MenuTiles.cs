using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// The main menu's lower area: one tile per place the player can go (work, shop, statistics, settings, and
/// the studio, website, realty, own projects and quests as they come), below "Write code". A builder adds its tile with
/// <see cref="Add"/>; the tiles fill a grid of three columns, and the rows share the area's height, so a
/// few tiles are large and nine still fit.
/// </summary>
public sealed class MenuTiles(SceneObject menu, float top, float height)
{
    private const int Columns = 3;
    private const float TallestTile = 150;
    private readonly List<SceneObject> _tiles = [];

    /// <summary>Adds a tile with a caption from a language key, bound to an operation.</summary>
    public Button Add(string name, string captionKey, Action onClick, Rgba? color = null)
    {
        var button = Ui.Button(menu, name, Placement.Fill, onClick, captionKey, color);
        _tiles.Add(button.Owner);
        var rows = (_tiles.Count + Columns - 1) / Columns;
        var tile = Math.Min(TallestTile, (height - (rows - 1) * Theme.Gap) / rows);
        var grid = Layout.Grid(0, top, Layout.ContentWidth, Columns, tile);
        for (var i = 0; i < _tiles.Count; i++)
            _tiles[i].Placement = grid.Cell(i);
        return button;
    }
}
