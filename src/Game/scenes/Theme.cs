using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>The house look: palette, sizes and spacing shared by every screen builder.</summary>
public static class Theme
{
    public static readonly Rgba Background = new(24, 28, 40);
    public static readonly Rgba Surface = new(38, 44, 62);
    public static readonly Rgba SurfaceRaised = new(52, 60, 84);
    public static readonly Rgba Accent = new(80, 160, 255);
    public static readonly Rgba AccentWarm = new(255, 176, 59);
    public static readonly Rgba Good = new(76, 205, 120);
    public static readonly Rgba Bad = new(235, 84, 84);
    public static readonly Rgba Text = new(236, 240, 248);
    public static readonly Rgba TextDim = new(160, 170, 190);
    public static readonly Rgba Dim = new(8, 10, 16, 190);

    public const float Margin = 24;
    public const float Gap = 16;
    public const float Rounding = 18;
    public const float ButtonHeight = 96;
    public const float TitleSize = 44;
    public const float BodySize = 30;
    public const float SmallSize = 24;
    public const float ButtonTextSize = 34;

    /// <summary>The height of the resource bar at the top of the main screen.</summary>
    public const float TopBarHeight = 176;
}
