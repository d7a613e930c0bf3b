using System.Numerics;
using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>
/// A texture of the canvas's size in pixels that keeps what was drawn into it from frame to frame: the
/// frame itself, or the backdrop under a dialog. Make and let it go with no target drawing.
/// </summary>
internal sealed class KeptLayer : IDisposable
{
    private RenderTexture2D _texture;
    private bool _held;
    private float _scale;

    /// <summary>Where to draw into it, in canvas units at the scale it was fitted to.</summary>
    public FrameTarget Target { get; private set; } = null!;

    /// <summary>The texture; only after <see cref="Fit"/>.</summary>
    public Texture2D Texture => _texture.Texture;

    /// <summary>Makes sure it holds the canvas at <paramref name="scale"/> pixels a unit; true when it was (re)made, and so holds nothing.</summary>
    public bool Fit(float scale)
    {
        var (width, height) = ((int)MathF.Round(Geometry.Canvas.X * scale), (int)MathF.Round(Geometry.Canvas.Y * scale));
        if (_held && _texture.Texture.Width == width && _texture.Texture.Height == height && _scale == scale)
            return false;
        Release();
        _texture = Raylib.LoadRenderTexture(width, height);
        // Copied texel to pixel: nearest sampling is exact.
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
        (_held, _scale) = (true, scale);
        Target = FrameTarget.Texture(_texture);
        Target.Place(Vector2.Zero, scale);
        return true;
    }

    /// <summary>Lets the texture go, if it holds one.</summary>
    public void Release()
    {
        if (_held)
            Raylib.UnloadRenderTexture(_texture);
        _held = false;
    }

    /// <summary>The texture's pixels, read back as RGBA (unload the image after use).</summary>
    public Image Read() => Raylib.LoadImageFromTexture(_texture.Texture);

    /// <inheritdoc />
    public void Dispose() => Release();
}
