using CodeCareer.Platform.Scenes;

namespace CodeCareer.Scenes;

/// <summary>
/// A raised band behind a row of a panel, as a table's or a settings list's row: it reaches a little past
/// the row on every side, so the row's own controls keep their places, and neighbouring bands stay apart.
/// </summary>
public static class RowBand
{
    private const float Side = 12;
    private const float Over = 4;

    /// <summary>The band behind the rows from <paramref name="first"/> to <paramref name="last"/>; returns <paramref name="first"/>.</summary>
    public static Placement Behind(SceneObject panel, string name, Placement first, Placement? last = null)
    {
        var (min, max) = (first.OffsetMin, (last ?? first).OffsetMax);
        Ui.Panel(panel, name, Placement.At(min.X - Side, min.Y - Over, max.X - min.X + 2 * Side, max.Y - min.Y + 2 * Over), Theme.SurfaceRaised,
            blocksInput: false);
        return first;
    }
}
