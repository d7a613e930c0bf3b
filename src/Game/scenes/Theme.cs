using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// The design kit's tokens: surfaces, text colours and button fills that each mean one thing on every
/// screen, the type scale, and the spacing. A screen picks none of its own: it names the token that says
/// what a thing is (a price, a purchase, a reward), so the same thing looks the same everywhere.
/// </summary>
public static class Theme
{
    /// <summary>Behind every screen.</summary>
    public static readonly Rgba Background = new(24, 28, 40);

    /// <summary>A panel.</summary>
    public static readonly Rgba Surface = new(38, 44, 62);

    /// <summary>A card or row on a panel.</summary>
    public static readonly Rgba SurfaceRaised = new(52, 60, 84);

    /// <summary>The toast's pill: darker than the panels it floats over, so it stands apart from them.</summary>
    public static readonly Rgba Toast = new(14, 17, 26);

    /// <summary>The dimming behind a dialog.</summary>
    public static readonly Rgba Dim = new(8, 10, 16, 190);

    // Text on the surfaces: every one measures at least 4.5:1 on Surface and SurfaceRaised.

    /// <summary>Ordinary text.</summary>
    public static readonly Rgba Text = new(236, 240, 248);

    /// <summary>Secondary text: captions, descriptions, hints.</summary>
    public static readonly Rgba TextDim = new(196, 204, 220);

    /// <summary>An amount of money: prices, rewards, incomes.</summary>
    public static readonly Rgba Money = new(255, 196, 92);

    /// <summary>A gain or a good state: income per day, a finished step.</summary>
    public static readonly Rgba Gain = new(120, 226, 156);

    /// <summary>Informational text and experience.</summary>
    public static readonly Rgba Info = new(170, 212, 255);

    /// <summary>A fault or a loss.</summary>
    public static readonly Rgba Warning = new(255, 132, 132);

    // Button fills, each with its label colour (at least 4.5:1 on the fill).

    /// <summary>The main action of a screen or dialog.</summary>
    public static readonly Fill Primary = new(new(32, 90, 208), new(255, 255, 255));

    /// <summary>A secondary action: back, close, cancel, a menu entry.</summary>
    public static readonly Fill Secondary = new(new(62, 72, 100), new(240, 244, 252));

    /// <summary>A purchase the player can afford.</summary>
    public static readonly Fill Buy = new(new(22, 128, 62), new(255, 255, 255));

    /// <summary>What cannot be pressed now: not affordable, locked, used up.</summary>
    public static readonly Fill Disabled = new(new(58, 62, 76), new(196, 200, 212));

    /// <summary>What is owned or equipped: shown with a check.</summary>
    public static readonly Fill Owned = new(new(18, 64, 50), new(134, 239, 172));

    /// <summary>A reward or an advert: one colour everywhere.</summary>
    public static readonly Fill Reward = new(new(250, 178, 60), new(34, 26, 10));

    /// <summary>An action that loses something.</summary>
    public static readonly Fill Danger = new(new(180, 32, 40), new(255, 255, 255));

    // The type scale, in canvas units (720×1280): nothing is drawn smaller than the caption.

    public const float TitleSize = 44;
    public const float HeadingSize = 34;
    public const float BodySize = 30;
    public const float CaptionSize = 24;

    /// <summary>The smallest text drawn: a caption shrunk to fit goes no further.</summary>
    public const float SmallestText = 20;

    /// <summary>A button's caption.</summary>
    public const float ButtonTextSize = HeadingSize;

    public const float Margin = 24;
    public const float Gap = 16;
    public const float Rounding = 18;
    public const float ButtonHeight = 96;

    /// <summary>The height of the resource bar at the top of the main screen.</summary>
    public const float TopBarHeight = 176;
}

/// <summary>A button's fill and the colour of the label on it.</summary>
public readonly record struct Fill(Rgba Back, Rgba Label);
