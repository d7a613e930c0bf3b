using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Ui;

/// <summary>Shows a picture, named by its id, filling the object's rectangle.</summary>
public sealed class Picture : Behaviour
{
    /// <summary>The id of the picture shown ("panel", "monitor_1", …); empty shows nothing.</summary>
    public string PictureId { get; set; } = "";

    /// <summary>Tint multiplied into the picture.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Corner rounding in canvas units, for plain panels.</summary>
    public float Rounding { get; set; }

    /// <summary>Whether the picture takes pointer input (and so covers what lies under it).</summary>
    public bool BlocksInput { get; set; } = true;
}
