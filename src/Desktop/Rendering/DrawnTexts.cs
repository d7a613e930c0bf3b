using System.Text.Encodings.Web;
using System.Text.Json;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// The texts one frame drew, for the gallery's text list: each with its object's path, the string, the box
/// its glyphs cover (cut to the clip it was drawn in) and its font size, both in picture pixels. A text that
/// an opaque picture drawn later hides is left out: the picture does not show it.
/// </summary>
internal sealed class DrawnTexts
{
    private readonly List<DrawnText> _texts = [];
    private string _path = "";
    private string _text = "";
    private Rect? _clip;

    /// <summary>What was drawn, in drawing order.</summary>
    public IReadOnlyList<DrawnText> Texts => _texts;

    /// <summary>Names the text drawn next: its object's path, its string and the clip it is drawn in.</summary>
    public void Next(string path, string text, Rect? clip) => (_path, _text, _clip) = (path, text, clip);

    /// <summary>Takes the named text's glyph box and font size, in canvas units, on a canvas drawn at <paramref name="scale"/> pixels a unit.</summary>
    public void Drawn(Rect box, float size, float scale)
    {
        if (_clip is { } clip)
            box = box.Intersect(clip);
        if (box.Width <= 0 || box.Height <= 0)
            return;
        var (x0, y0) = ((int)MathF.Floor(box.X * scale), (int)MathF.Floor(box.Y * scale));
        var (x1, y1) = ((int)MathF.Ceiling((box.X + box.Width) * scale), (int)MathF.Ceiling((box.Y + box.Height) * scale));
        _texts.Add(new DrawnText(_path, _text, x0, y0, x1 - x0, y1 - y0, MathF.Round(size * scale, 1)));
    }

    /// <summary>Marks the texts drawn so far that <paramref name="dimming"/> (canvas units) lies over: a dialog's dimming hides them on purpose.</summary>
    public void Dim(Rect dimming, float scale)
    {
        for (var i = 0; i < _texts.Count; i++)
        {
            var t = _texts[i];
            if (t.X < (dimming.X + dimming.Width) * scale && t.X + t.W > dimming.X * scale
                && t.Y < (dimming.Y + dimming.Height) * scale && t.Y + t.H > dimming.Y * scale)
                _texts[i] = t with { Dimmed = true };
        }
    }

    /// <summary>
    /// Drops the texts drawn so far that an opaque picture drawn over them hides: wholly inside
    /// <paramref name="cover"/> (canvas units) and clear of its rounded corners, <paramref name="corner"/> square.
    /// </summary>
    public void Cover(Rect cover, float corner, float scale)
    {
        var (x0, y0) = (cover.X * scale - 0.5f, cover.Y * scale - 0.5f);
        var (x1, y1) = ((cover.X + cover.Width) * scale + 0.5f, (cover.Y + cover.Height) * scale + 0.5f);
        var c = corner * scale;
        _texts.RemoveAll(t => t.X >= x0 && t.Y >= y0 && t.X + t.W <= x1 && t.Y + t.H <= y1
            && !InCorner(t, x0, y0, x1, y1, c));
    }

    // Whether a corner of the box lies outside the rounding, where a rounded picture lets the back show.
    private static bool InCorner(DrawnText t, float x0, float y0, float x1, float y1, float r)
    {
        return Outside(t.X, t.Y) || Outside(t.X + t.W, t.Y) || Outside(t.X, t.Y + t.H) || Outside(t.X + t.W, t.Y + t.H);

        bool Outside(float px, float py)
        {
            var dx = MathF.Max(MathF.Max(x0 + r - px, px - (x1 - r)), 0);
            var dy = MathF.Max(MathF.Max(y0 + r - py, py - (y1 - r)), 0);
            return dx * dx + dy * dy > r * r;
        }
    }

    /// <summary>Forgets the texts drawn so far.</summary>
    public void Clear() => _texts.Clear();

    /// <summary>
    /// Writes the list as {"texts": [{"path", "text", "x", "y", "w", "h", "size"}, ...]} to <paramref name="file"/>;
    /// a text under a dimming also has "dimmed": true.
    /// </summary>
    public void Write(string file)
    {
        using var stream = File.Create(file);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartObject();
        json.WriteStartArray("texts");
        foreach (var t in _texts)
        {
            json.WriteStartObject();
            json.WriteString("path", t.Path);
            json.WriteString("text", t.Text);
            json.WriteNumber("x", t.X);
            json.WriteNumber("y", t.Y);
            json.WriteNumber("w", t.W);
            json.WriteNumber("h", t.H);
            json.WriteNumber("size", t.Size);
            if (t.Dimmed)
                json.WriteBoolean("dimmed", true);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}

/// <summary>
/// One drawn text: its object's path, the string, its box and font size in picture pixels, and whether a
/// dialog's dimming was drawn over it later.
/// </summary>
internal sealed record DrawnText(string Path, string Text, int X, int Y, int W, int H, float Size, bool Dimmed = false);
