using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using Raylib_cs;

namespace CodeCareer.Desktop.Art;

/// <summary>
/// Finds pictures' drawing code by id through the <see cref="PictureTable"/>, remembering each id.
/// An id the table does not know draws as a magenta tile with a cross, and is logged once.
/// </summary>
internal sealed class ArtBook(IDebugLog log)
{
    private static readonly Color Magenta = new(255, 0, 255, 255);
    private readonly Dictionary<string, ResolvedPicture> _known = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);

    /// <summary>Resolves an id once and remembers it; an unknown id is logged the first time and gives false.</summary>
    public bool TryResolve(string id, out ResolvedPicture picture)
    {
        if (_known.TryGetValue(id, out picture))
            return true;
        if (_unknown.Contains(id))
            return false;
        if (PictureTable.TryResolve(id, out picture))
        {
            _known[id] = picture;
            return true;
        }
        _unknown.Add(id);
        log.Log($"No drawing for picture id \"{id}\"; it shows as a magenta placeholder", LogLevel.Warning);
        return false;
    }

    /// <summary>The unmistakable stand-in for a picture with no drawing: magenta, crossed corner to corner.</summary>
    public static void Placeholder(Rect r)
    {
        Shapes.RoundRect(r, 0, Magenta, edge: 0);
        var width = MathF.Max(MathF.Min(r.Width, r.Height) * 0.06f, 2);
        Shapes.Line(new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), width, Color.Black);
        Shapes.Line(new Vector2(r.X + r.Width, r.Y), new Vector2(r.X, r.Y + r.Height), width, Color.Black);
    }
}
