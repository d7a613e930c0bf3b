using CodeCareer.Desktop.Art;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>How much a part of the scene is muted: greyed and dimmed under a button that cannot be pressed.</summary>
internal readonly record struct Tone(bool Muted)
{
    public static Tone Normal { get; } = new(false);

    /// <summary>A colour as drawn in this tone.</summary>
    public Color Of(Color c) => Muted ? Palette.Darken(Palette.Desaturate(c, 0.7f), 0.3f) : c;
}
