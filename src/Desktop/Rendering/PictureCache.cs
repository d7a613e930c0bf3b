using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CodeCareer.Desktop.Art;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// Pictures drawn once into textures at their size in pixels and blitted afterwards: a picture is
/// drawn anew only when its id, pixel size, tint or rounding changes. The first frame a picture shows
/// in, it is drawn shape by shape; from its second it is cached. A texture unused for a while (a hover
/// tint, an old window size) is let go.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    /// <summary>Room around a picture's rectangle for what it draws outside it (shadows).</summary>
    private const float Margin = 14;

    /// <summary>The least width and height, in pixels, of an opaque middle worth copying apart.</summary>
    private const int MinSolid = 24;

    // Room for the sizes an animation passes through between two sweeps, so that neither grows while it plays.
    private readonly Dictionary<Key, Entry> _entries = new(512);
    private readonly Dictionary<Key, int> _seen = new(1024);
    private readonly List<Key> _stale = [];
    private CacheClock _clock;

    private readonly record struct Key(string Id, int Width, int Height, uint Tint, float Rounding);

    // A value, kept in the dictionary itself: caching a picture allocates nothing once the dictionary has grown.
    private struct Entry(RenderTexture2D texture, int margin)
    {
        public readonly RenderTexture2D Texture = texture;

        public readonly int Margin = margin;

        public int LastUsed;
    }

    /// <summary>Textures held now.</summary>
    public int Count => _entries.Count;

    /// <summary>Pictures drawn shape by shape so far, not from a texture: they look a shade different once cached.</summary>
    public int DirectDraws { get; private set; }

    /// <summary>
    /// Counts frames and lets go of textures unused for a while, and of all of them when the frame is
    /// drawn at another scale (a resized window), whose pictures all have new sizes. Call once a frame
    /// with no target drawing (unloading binds the window's framebuffer).
    /// </summary>
    public void NextFrame(float scale)
    {
        if (!_clock.Tick(scale))
            return;
        foreach (var (key, entry) in _entries)
            if (_clock.Stale(entry.LastUsed))
                _stale.Add(key);
        foreach (var key in _stale)
        {
            Raylib.UnloadRenderTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
        _stale.Clear();
        foreach (var (key, seenAt) in _seen)
            if (_clock.Stale(seenAt))
                _stale.Add(key);
        foreach (var key in _stale)
            _seen.Remove(key);
        _stale.Clear();
    }

    /// <summary>
    /// Draws <paramref name="picture"/> in the canvas rectangle <paramref name="r"/>, turned by
    /// <paramref name="degrees"/> about its centre, faded by <paramref name="fade"/>.
    /// </summary>
    public void Draw(FrameTarget target, string id, in ResolvedPicture picture, Rect r, Color tint, float rounding, float degrees = 0, float fade = 1)
    {
        if (Find(target, id, picture, r, tint, rounding, smooth: degrees != 0, out var direct) is not { } entry)
        {
            if (direct)
                DrawDirect(picture, r, Palette.Fade(tint, fade), rounding, degrees);
            return;
        }

        var texture = entry.Texture.Texture;
        var scale = target.Scale;
        var shade = Shade(fade);
        if (degrees != 0)
        {
            // Positive turns are anticlockwise; on the y-down canvas that is a negative angle.
            var size = new Vector2(texture.Width / scale, texture.Height / scale);
            var source = new Rectangle(0, 0, texture.Width, -texture.Height);
            Raylib.DrawTexturePro(texture, source, new Rectangle(r.Center, size), size / 2, -degrees, shade);
            return;
        }
        var at = new Vector2(target.SnapX(r.X) - entry.Margin / scale, target.SnapY(r.Y) - entry.Margin / scale);
        var inset = fade >= 1 && tint.A == 255 ? picture.SolidInset(rounding) : null;
        // The opaque middle of a picture is copied without blending, which is cheaper; its edges blend as usual.
        var solid = inset is { } units ? entry.Margin + (int)MathF.Ceiling(units * scale) + 1 : 0;
        var (tw, th) = (texture.Width, texture.Height);
        if (inset is null || tw - 2 * solid < MinSolid || th - 2 * solid < MinSolid)
        {
            Blit(texture, 0, 0, tw, th, at, scale, shade);
            return;
        }
        Blit(texture, 0, 0, tw, solid, at, scale, shade);
        Blit(texture, 0, th - solid, tw, solid, at, scale, shade);
        Blit(texture, 0, solid, solid, th - 2 * solid, at, scale, shade);
        Blit(texture, tw - solid, solid, solid, th - 2 * solid, at, scale, shade);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Blit(texture, solid, solid, tw - 2 * solid, th - 2 * solid, at, scale, shade);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Draws a picture that paints every pixel of its rectangle and nothing outside it, at full alpha,
    /// without blending: only the bands from <paramref name="rows"/> (canvas heights, top to bottom), the
    /// rest being hidden under opaque pictures drawn later.
    /// </summary>
    public void DrawRows(FrameTarget target, string id, in ResolvedPicture picture, Rect r, Color tint, float rounding, ReadOnlySpan<(float Top, float Bottom)> rows)
    {
        if (Find(target, id, picture, r, tint, rounding, smooth: false, out var direct) is { } entry)
            CopyRows(target, entry.Texture.Texture, entry.Margin, r, rows);
        else if (direct)
            DrawDirect(picture, r, tint, rounding, 0);
    }

    // A picture seen for the first time is drawn shape by shape, as it stands.
    private static void DrawDirect(in ResolvedPicture picture, Rect r, Color tint, float rounding, float degrees)
    {
        if (tint.A == 0)
            return;
        if (degrees != 0)
        {
            var c = r.Center;
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.X, c.Y, 0);
            Rlgl.Rotatef(-degrees, 0, 0, 1);
            Rlgl.Translatef(-c.X, -c.Y, 0);
        }
        picture.Draw(r, tint, new PictureArgs(picture.Number, rounding));
        if (degrees != 0)
            Rlgl.PopMatrix();
    }

    /// <summary>
    /// Copies, without blending, the bands <paramref name="rows"/> of a texture holding the canvas
    /// rectangle <paramref name="r"/> drawn with <paramref name="margin"/> pixels around it.
    /// </summary>
    public static void CopyRows(FrameTarget target, Texture2D texture, int margin, Rect r, ReadOnlySpan<(float Top, float Bottom)> rows)
    {
        var scale = target.Scale;
        var at = new Vector2(target.SnapX(r.X) - margin / scale, target.SnapY(r.Y) - margin / scale);
        var (m, width, height) = (margin, texture.Width - 2 * margin, texture.Height - 2 * margin);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var (top, bottom) in rows)
        {
            var y0 = Math.Clamp((int)MathF.Floor((top - r.Y) * scale), 0, height);
            var y1 = Math.Clamp((int)MathF.Ceiling((bottom - r.Y) * scale), 0, height);
            if (y1 > y0)
                Blit(texture, m, m + y0, width, y1 - y0, at, scale, Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // The cached texture, made when the picture is seen in a second frame; null with `direct` when it is
    // to be drawn shape by shape this time. A picture seen once (the first frame, a size passed through
    // in an animation) costs no texture.
    private Entry? Find(FrameTarget target, string id, in ResolvedPicture picture, Rect r, Color tint, float rounding, bool smooth, out bool direct)
    {
        direct = false;
        var width = (int)MathF.Round(r.Width * target.Scale);
        var height = (int)MathF.Round(r.Height * target.Scale);
        if (width <= 0 || height <= 0)
            return null;
        var key = new Key(id, width, height, Pack(tint), rounding);
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = _clock.Frame;
            return entry;
        }
        if (!_seen.TryGetValue(key, out var seenAt) || seenAt == _clock.Frame)
        {
            _seen[key] = _clock.Frame;
            direct = true;
            DirectDraws++;
            return null;
        }
        _seen.Remove(key);
        var made = Render(target, picture, r, tint, rounding, width, height, smooth);
        made.LastUsed = _clock.Frame;
        _entries[key] = made;
        return made;
    }

    /// <summary>Blends a whole texture holding the canvas rectangle <paramref name="r"/> with <paramref name="margin"/> pixels around it.</summary>
    public static void Blend(FrameTarget target, Texture2D texture, int margin, Rect r)
    {
        var scale = target.Scale;
        var at = new Vector2(target.SnapX(r.X) - margin / scale, target.SnapY(r.Y) - margin / scale);
        Blit(texture, 0, 0, texture.Width, texture.Height, at, scale, Color.White);
    }

    /// <summary>The room, in pixels, drawn around a rectangle of pictures.</summary>
    public static int MarginFor(float scale) => (int)MathF.Ceiling(Margin * scale);

    // Copies the texture's part at (x, y, w, h) in pixels from its top left to the same place under `at`.
    private static void Blit(Texture2D texture, int x, int y, int w, int h, Vector2 at, float scale, Color shade)
    {
        // Render textures are stored upside down.
        var source = new Rectangle(x, texture.Height - y - h, w, -h);
        var destination = new Rectangle(at.X + x / scale, at.Y + y / scale, w / scale, h / scale);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0, shade);
    }

    // Premultiplied colours fade by scaling all four channels.
    private static Color Shade(float fade)
    {
        var f = (byte)Math.Clamp(fade * 255 + 0.5f, 0, 255);
        return new Color(f, f, f, f);
    }

    private static Entry Render(FrameTarget target, in ResolvedPicture picture, Rect r, Color tint, float rounding, int width, int height, bool smooth)
    {
        var margin = MarginFor(target.Scale);
        // Making a render texture binds the window's framebuffer, so what is drawn so far goes out first.
        target.Suspend();
        var texture = Raylib.LoadRenderTexture(width + 2 * margin, height + 2 * margin);
        // Blitted texel to pixel, nearest sampling is exact and cheaper; a turning picture needs smoothing.
        Raylib.SetTextureFilter(texture.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // The picture's rectangle lands on whole pixels, its size stretched by at most half a pixel to them.
        var scaleX = width / r.Width;
        var scaleY = height / r.Height;
        Rlgl.PushMatrix();
        Rlgl.Translatef(margin - r.X * scaleX, margin - r.Y * scaleY, 0);
        Rlgl.Scalef(scaleX, scaleY, 1);
        picture.Draw(r, tint, new PictureArgs(picture.Number, rounding));
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
        target.Resume();
        return new Entry(texture, margin);
    }

    private static uint Pack(Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadRenderTexture(entry.Texture);
        _entries.Clear();
    }
}
