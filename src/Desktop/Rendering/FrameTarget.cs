using System.Numerics;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn: the window's pixels, with the canvas letterboxed into them, or a texture of
/// the canvas's own size (for a screenshot). Drawing is in canvas units through a transform of
/// <see cref="Scale"/> and an offset; colours blend premultiplied.
/// </summary>
internal sealed class FrameTarget
{
    private readonly RenderTexture2D? _texture;
    private Camera2D _camera;
    private Rectangle _clip;
    private Rect? _inner;
    private Rect? _area;

    private FrameTarget(RenderTexture2D? texture) => _texture = texture;

    /// <summary>Canvas units to pixels.</summary>
    public float Scale => _camera.Zoom;

    /// <summary>The canvas's top left corner in pixels.</summary>
    public Vector2 Offset => _camera.Offset;

    /// <summary>A target drawing into the window.</summary>
    public static FrameTarget Window() => new(null);

    /// <summary>A target drawing into <paramref name="texture"/>, one pixel per canvas unit.</summary>
    public static FrameTarget Texture(RenderTexture2D texture) => new(texture);

    /// <summary>Places the canvas at <paramref name="offset"/>, <paramref name="scale"/> pixels a unit.</summary>
    public void Place(Vector2 offset, float scale)
    {
        _inner = null;
        _area = null;
        _camera = new Camera2D(offset, Vector2.Zero, 0, scale);
        _clip = new Rectangle(offset.X, offset.Y, MathF.Round(Geometry.Canvas.X * scale), MathF.Round(Geometry.Canvas.Y * scale));
        if (_texture is { } texture)
        {
            // Within the texture: the canvas may start before its edge.
            var x1 = MathF.Min(_clip.X + _clip.Width, texture.Texture.Width);
            var y1 = MathF.Min(_clip.Y + _clip.Height, texture.Texture.Height);
            _clip.X = MathF.Max(_clip.X, 0);
            _clip.Y = MathF.Max(_clip.Y, 0);
            _clip.Width = MathF.Max(0, x1 - _clip.X);
            _clip.Height = MathF.Max(0, y1 - _clip.Y);
        }
    }

    /// <summary>Starts drawing into a texture target cleared to transparent, for pictures to be blitted later.</summary>
    public void BeginClear()
    {
        if (_texture is { } texture)
            Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        if (_texture is not null)
            Raylib.EndTextureMode();
        Resume();
    }

    /// <summary>Starts the frame: the canvas cleared to <paramref name="background"/>, the rest to <paramref name="bars"/>.</summary>
    public void Begin(Color background, Color bars)
    {
        // A clear costs far less than filling the canvas with a rectangle; the bars are drawn over it.
        if (_texture is { } texture)
            Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(background);
        if (_texture is null)
        {
            var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var right = _clip.X + _clip.Width;
            var bottom = _clip.Y + _clip.Height;
            Raylib.DrawRectangleRec(new Rectangle(0, 0, width, _clip.Y), bars);
            Raylib.DrawRectangleRec(new Rectangle(0, bottom, width, height - bottom), bars);
            Raylib.DrawRectangleRec(new Rectangle(0, _clip.Y, _clip.X, _clip.Height), bars);
            Raylib.DrawRectangleRec(new Rectangle(right, _clip.Y, width - right, _clip.Height), bars);
        }
        else
        {
            Raylib.EndTextureMode();
        }
        Resume();
    }

    /// <summary>Draws into the target again after <see cref="Suspend"/>.</summary>
    public void Resume()
    {
        if (_texture is { } texture)
            Raylib.BeginTextureMode(texture);
        Scissor();
        Raylib.BeginMode2D(_camera);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Stops drawing into the target, to draw into another texture for a while.</summary>
    public void Suspend()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        if (_texture is not null)
            Raylib.EndTextureMode();
    }

    /// <summary>Cuts what is drawn from now on to a canvas rectangle, or only to the canvas when null.</summary>
    public void Clip(Rect? canvasRect)
    {
        _inner = canvasRect;
        Scissor();
    }

    /// <summary>
    /// Keeps what is drawn from now on inside a canvas rectangle too (with any clip), or only to the clip when
    /// null: a frame drawn again where it changed. The cut is grown out to whole pixels.
    /// </summary>
    public void Limit(Rect? canvasArea)
    {
        _area = canvasArea;
        Scissor();
    }

    // The scissor in pixels: the canvas in the window, cut further to the clip rectangle and the area, on whole pixels.
    private void Scissor()
    {
        var (x0, y0, x1, y1) = (_clip.X, _clip.Y, _clip.X + _clip.Width, _clip.Y + _clip.Height);
        foreach (var cut in (ReadOnlySpan<Rect?>)[_inner, _area])
        {
            if (cut is not { } r)
                continue;
            var s = Scale;
            x0 = MathF.Max(x0, MathF.Floor(r.X * s + Offset.X));
            y0 = MathF.Max(y0, MathF.Floor(r.Y * s + Offset.Y));
            x1 = MathF.Min(x1, MathF.Ceiling((r.X + r.Width) * s + Offset.X));
            y1 = MathF.Min(y1, MathF.Ceiling((r.Y + r.Height) * s + Offset.Y));
        }
        Raylib.BeginScissorMode((int)x0, (int)y0, (int)MathF.Max(0, x1 - x0), (int)MathF.Max(0, y1 - y0));
    }

    /// <summary>Ends the frame's drawing.</summary>
    public void End()
    {
        Suspend();
        Raylib.EndBlendMode();
    }

    /// <summary>A canvas x as a whole pixel, in canvas units again: so that a blitted picture maps texel to pixel.</summary>
    public float SnapX(float x) => (MathF.Round(x * Scale + Offset.X) - Offset.X) / Scale;

    /// <summary>A canvas y as a whole pixel, in canvas units again.</summary>
    public float SnapY(float y) => (MathF.Round(y * Scale + Offset.Y) - Offset.Y) / Scale;
}
