using CodeCareer.Platform.Scenes;

namespace CodeCareer.Scenes;

/// <summary>
/// Where things go on the canvas: its named widths, grids of equal cells (a column and a row are grids
/// too), a stack of rows of their own heights (<see cref="RowStack"/>), and placements anchored to a parent's edges. Sizes,
/// paddings, colours and font sizes stay in <see cref="Theme"/>; this class only arranges them.
/// </summary>
public static class Layout
{
    /// <summary>The canvas every scene is laid out on, in canvas units.</summary>
    public const float CanvasWidth = 720;

    /// <summary>The canvas height.</summary>
    public const float CanvasHeight = 1280;

    /// <summary>The width inside the screen's side margins: a full-width panel or bar content.</summary>
    public const float ContentWidth = CanvasWidth - 2 * Theme.Margin;

    /// <summary>The width inside a full-width panel's own margins: what a menu panel holds.</summary>
    public const float PanelContentWidth = ContentWidth - 2 * Theme.Margin;

    /// <summary>A grid of <paramref name="columns"/> equal cells across <paramref name="width"/>, rows of <paramref name="cellHeight"/>.</summary>
    public static Grid Grid(float x, float y, float width, int columns, float cellHeight, float gap = Theme.Gap) =>
        new(x, y, width, columns, cellHeight, gap);

    /// <summary>One cell per row, each <paramref name="rowHeight"/> high: a list of rows.</summary>
    public static Grid Column(float x, float y, float width, float rowHeight, float gap = Theme.Gap) =>
        new(x, y, width, 1, rowHeight, gap);

    /// <summary><paramref name="count"/> equal cells side by side across <paramref name="width"/>.</summary>
    public static Grid Row(float x, float y, float width, int count, float height, float gap = Theme.Gap) =>
        new(x, y, width, count, height, gap);

    /// <summary>Rows of their own heights from a top edge down, <paramref name="gap"/> apart.</summary>
    public static RowStack Rows(float x, float y, float width, float gap = Theme.Gap) => new(x, y, width, gap);

    /// <summary>The length of <paramref name="count"/> cells of <paramref name="size"/> with gaps between them.</summary>
    public static float Span(int count, float size, float gap = Theme.Gap) => count <= 0 ? 0 : count * size + (count - 1) * gap;

    /// <summary>The parent's rectangle less the same padding on every side.</summary>
    public static Placement Padded(float padding) => Placement.Inset(padding, padding, padding, padding);

    /// <summary>A fixed-size rectangle measured from the parent's top left corner.</summary>
    public static Placement TopLeft(float left, float top, float width, float height) => Placement.At(left, top, width, height);

    /// <summary>A fixed-size rectangle measured from the parent's top right corner.</summary>
    public static Placement TopRight(float right, float top, float width, float height) =>
        new(new(1, 0), new(1, 0), new(-right - width, top), new(-right, top + height));

    /// <summary>A fixed-size rectangle centred across the parent, measured from its top edge.</summary>
    public static Placement TopCenter(float top, float width, float height) =>
        new(new(0.5f, 0), new(0.5f, 0), new(-width / 2, top), new(width / 2, top + height));

    /// <summary>A fixed-size rectangle measured from the parent's bottom left corner.</summary>
    public static Placement BottomLeft(float left, float bottom, float width, float height) =>
        new(new(0, 1), new(0, 1), new(left, -bottom - height), new(left + width, -bottom));

    /// <summary>A fixed-size rectangle measured from the parent's bottom right corner.</summary>
    public static Placement BottomRight(float right, float bottom, float width, float height) =>
        new(new(1, 1), new(1, 1), new(-right - width, -bottom - height), new(-right, -bottom));

    /// <summary>A fixed-size rectangle centred across the parent, measured from its bottom edge.</summary>
    public static Placement BottomCenter(float bottom, float width, float height) =>
        new(new(0.5f, 1), new(0.5f, 1), new(-width / 2, -bottom - height), new(width / 2, -bottom));

    /// <summary>A band across the parent's full width (less side insets) at its top edge.</summary>
    public static Placement TopBand(float top, float height, float left = 0, float right = 0) =>
        new(new(0, 0), new(1, 0), new(left, top), new(-right, top + height));

    /// <summary>A band across the parent's full width (less side insets) at its bottom edge.</summary>
    public static Placement BottomBand(float bottom, float height, float left = 0, float right = 0) =>
        new(new(0, 1), new(1, 1), new(left, -bottom - height), new(-right, -bottom));
}

/// <summary>Equal cells in rows, filled left to right, then top to bottom.</summary>
public readonly record struct Grid(float X, float Y, float Width, int Columns, float CellHeight, float Gap)
{
    /// <summary>The width of one cell.</summary>
    public float CellWidth => (Width - (Columns - 1) * Gap) / Columns;

    /// <summary>The placement of cell <paramref name="index"/>.</summary>
    public Placement Cell(int index) =>
        Placement.At(X + index % Columns * (CellWidth + Gap), Y + index / Columns * (CellHeight + Gap), CellWidth, CellHeight);

    /// <summary>The height that <paramref name="count"/> cells take.</summary>
    public float HeightOf(int count) => Layout.Span((count + Columns - 1) / Columns, CellHeight, Gap);
}

/// <summary>Rows of their own heights placed one under the other; each call of Next takes the next row.</summary>
public sealed class RowStack(float x, float y, float width, float gap)
{
    private float _y = y;

    /// <summary>The top of the next row.</summary>
    public float Top => _y;

    /// <summary>The next row, <paramref name="height"/> high, across the stack's width.</summary>
    public Placement Next(float height) => Next(height, 0, width);

    /// <summary>The next row, <paramref name="height"/> high, <paramref name="indent"/> in and <paramref name="rowWidth"/> wide.</summary>
    public Placement Next(float height, float indent, float rowWidth)
    {
        var at = Placement.At(x + indent, _y, rowWidth, height);
        _y += height + gap;
        return at;
    }
}
