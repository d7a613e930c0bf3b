using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Shops;

/// <summary>The offer cell of one upgrade line: the next level's labels, or the completion marker.</summary>
public sealed class NewShopCell
{
    public SceneObject AllObj = null!;
    public SceneObject IsBuyObj = null!;
    public Picture imageSprite = null!;
    public TextLabel nameText = null!;
    public TextLabel priceText = null!;
    public TextLabel firstRewardText = null!;
    public TextLabel secondRewardText = null!;

    /// <summary>The line this cell offers.</summary>
    public int itemTypeId;

    /// <summary>Levels bought in this cell's line.</summary>
    public int openItemLevel;
}
