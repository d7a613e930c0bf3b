using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Shops;

/// <summary>The player's skins: the worn skin's figure stands at the workplace and types while a shift runs.</summary>
public sealed class SkinManager : Behaviour
{
    public int UsedSkin;

    /// <summary>The worn skin's figure at the workplace.</summary>
    public Picture playerFigure = null!;

    /// <summary>Shows the worn skin's working (typing) look.</summary>
    public void StartMoveAndWorkAnimation() => ShowLook("work");

    /// <summary>Shows the worn skin's standing look again.</summary>
    public void StopMoveAndWorkAnimation() => ShowLook("stand");

    private void ShowLook(string look)
    {
        playerFigure.PictureId = "skin_" + UsedSkin.ToString(CultureInfo.InvariantCulture) + "_" + look;
    }
}
