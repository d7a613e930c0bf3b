using System.Runtime.InteropServices;
using Raylib_cs;

namespace CodeCareer.Desktop.Text;

/// <summary>
/// Makes a one-channel texture sample as premultiplied white, its one value in all four channels, so
/// that the glyph atlas takes one byte a pixel instead of two. Raylib shows a one-channel texture as
/// opaque grey, so the alpha's source is set through OpenGL itself; where OpenGL's own library cannot
/// be found, the atlas is uploaded with two channels instead.
/// </summary>
internal static unsafe class AlphaSwizzle
{
    private const uint Texture2D = 0x0DE1;
    private const uint TextureSwizzleA = 0x8E45;
    private const int Red = 0x1903;

    private static readonly string[] Libraries = ["libGL.so.1", "libOpenGL.so.0", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly delegate* unmanaged<uint, uint, int, void> TexParameteri = Find();

    /// <summary>The alpha can be taken from the red channel here.</summary>
    public static bool Available => TexParameteri != null;

    /// <summary>Has <paramref name="texture"/>, one channel, sample its value as alpha too; needs <see cref="Available"/>.</summary>
    public static void AlphaFromRed(Texture2D texture)
    {
        Rlgl.EnableTexture(texture.Id);
        TexParameteri(Texture2D, TextureSwizzleA, Red);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<uint, uint, int, void> Find()
    {
        foreach (var name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var export))
                return (delegate* unmanaged<uint, uint, int, void>)export;
        }
        return null;
    }
}
