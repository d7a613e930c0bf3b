#pragma warning disable CS8981 // the level records keep the game's given lower-case names
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Shops;

/// <summary>What the hardware shop reads of one level, whichever line it belongs to.</summary>
public readonly record struct ShopLevel(SceneObject? Image, int Price, int Rep, int Prof, int Skill, string Name, string Picture);

/// <summary>A level record of one hardware line.</summary>
public interface IShopLevel
{
    /// <summary>The level's price, bonuses, name and workplace object (none for the lines without one).</summary>
    ShopLevel Level { get; }
}

// One level of a hardware line: price, bonuses, the name shown on the offer (a language key) and the
// picture of the level (the workplace object's look, or the offer's icon for the lines without one).
// `exp` is carried but never read.

/// <summary>One level of the mouse line.</summary>
public sealed class mouse : IShopLevel
{
    public SceneObject image = null!;
    public int price, rep, prof, skill, exp;
    public string name = "";
    public string pictureId = "";

    public ShopLevel Level => new(image, price, rep, prof, skill, name, pictureId);
}

/// <summary>One level of the keyboard line.</summary>
public sealed class keyboard : IShopLevel
{
    public SceneObject image = null!;
    public int price, rep, prof, skill, exp;
    public string name = "";
    public string pictureId = "";

    public ShopLevel Level => new(image, price, rep, prof, skill, name, pictureId);
}

/// <summary>One level of the desk line.</summary>
public sealed class table : IShopLevel
{
    public SceneObject image = null!;
    public int price, rep, prof, skill, exp;
    public string name = "";
    public string pictureId = "";

    public ShopLevel Level => new(image, price, rep, prof, skill, name, pictureId);
}

/// <summary>One level of the monitor line.</summary>
public sealed class monitor : IShopLevel
{
    public SceneObject image = null!;
    public int price, rep, prof, skill, exp;
    public string name = "";
    public string pictureId = "";

    public ShopLevel Level => new(image, price, rep, prof, skill, name, pictureId);
}

/// <summary>One level of the processor line.</summary>
public sealed class CPU : IShopLevel
{
    public int price, rep, prof, skill, exp;
    public string name = "";
    public string pictureId = "";

    public ShopLevel Level => new(null, price, rep, prof, skill, name, pictureId);
}

/// <summary>One level of the memory line.</summary>
public sealed class RAM : IShopLevel
{
    public int price, rep, prof, skill, exp;
    public string name = "";
    public string pictureId = "";

    public ShopLevel Level => new(null, price, rep, prof, skill, name, pictureId);
}

/// <summary>One level of the video card line.</summary>
public sealed class Video : IShopLevel
{
    public int price, rep, prof, skill, exp;
    public string name = "";
    public string pictureId = "";

    public ShopLevel Level => new(null, price, rep, prof, skill, name, pictureId);
}

/// <summary>The offer panel of one hardware line.</summary>
public sealed class StrForShopSale
{
    public TextLabel DescriptionText = null!;
    public TextLabel ProffText = null!;
    public TextLabel RepText = null!;
    public TextLabel PriceText = null!;
    public SceneObject AllContainer = null!;
    public SceneObject MaxLevel = null!;

    /// <summary>The offer's picture: the next level's look, or the owned one at the top level.</summary>
    public Picture Icon = null!;

    /// <summary>The offer's bar of the levels bought out of the line's levels on sale.</summary>
    public Slider LevelBar = null!;
}
