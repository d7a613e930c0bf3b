using CodeCareer.Platform.Scenes;

namespace CodeCareer.Shops;

/// <summary>One look of the player's character: its price and its standing, working and preview objects.</summary>
public sealed class Skin
{
    /// <summary>The skin's name, a language key; the skin shop's preview shows it.</summary>
    public string name = "";
    public int price;
    public SceneObject StaySkin = null!;
    public SceneObject MoveSkin = null!;
    public SceneObject ShopSkin = null!;
    public bool IsBuy;
    public bool IsUse;

    /// <summary>The pictures of the standing, working and preview looks.</summary>
    public string standPictureId = "", workPictureId = "", previewPictureId = "";
}
