using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Shops;

/// <summary>The offer cell of one upgrade line: the next level's labels, or the completion marker.</summary>
public sealed class NewShopCell
{
    public SceneObject AllObj = null!;
    public SceneObject IsBuyObj = null!;
    /// <summary>The cell's picture: the next level's look, or the top level's once the line is complete.</summary>
    public Picture imageSprite = null!;
    public TextLabel nameText = null!;
    public TextLabel priceText = null!;
    public TextLabel firstRewardText = null!;
    public TextLabel secondRewardText = null!;

    /// <summary>The line this cell offers.</summary>
    public int itemTypeId;

    /// <summary>Levels bought in this cell's line.</summary>
    public int openItemLevel;

    /// <summary>The line's name, a language key, shown above the offer.</summary>
    public string caption = "";
}
