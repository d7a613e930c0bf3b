using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer.Studio;

/// <summary>
/// The studio's research tree: blocks bought with experience once their prerequisite is bought, some
/// raising the number of genres or platforms the game set-up offers.
/// </summary>
public sealed class ResearchMyCompanyMenu : Behaviour, ICheckedData
{
    /// <summary>The language keys of a block's texts: the word followed by the block's index.</summary>
    public const string NameKey = "company_res_block_name_", DescriptionKey = "company_res_block_description_",
        RewardKey = "company_res_block_rewardStr_";

    public Game game = null!;
    public TextLabel ExpText = null!;
    public GameCreatingMenu CreatingMenu = null!;
    public Goals.AchievmentManager achievmentManager = null!;
    [RequiredData] public ResearchBlockMyCompany[] Blocks = [];
    public int GlobalOpenID;
    public SceneObject ResearchBlockMenu = null!;
    public SceneObject BuyButtonResearchBlockMenu = null!;
    public TextLabel ResBlockName = null!, ResBlockDescription = null!, ResBlockPrice = null!, ResBlockIncomeDescription = null!;

    /// <summary>The detail panel's picture: the block's look.</summary>
    public Picture ResBlockPicture = null!;

    /// <summary>The look of a block whose prerequisite is not bought yet.</summary>
    public string LockImage = "";

    /// <summary>The buy button's caption, whose tag greys and holds the button while the experience is short.</summary>
    public TextLabel BuyButtonLabel = null!;


    // The development menu's levels before any research: what the bought blocks build on.
    private int _baseGenreLevel, _basePlatformLevel;

    /// <summary>Genres researched, the one available from the start included.</summary>
    public int GenreCount { get; private set; }

    /// <summary>Platforms researched, the one available from the start included.</summary>
    public int PlatformCount { get; private set; }

    protected override void Awake()
    {
        _baseGenreLevel = CreatingMenu.GenreLevel;
        _basePlatformLevel = CreatingMenu.PlatformLevel;
        LoadResearchInfo();
        ReloadGenreAndPlatformCount();
    }

    protected override void Start()
    {
        LoadButtonLocalizationText();
        ReloadBlockButtonImage();
    }

    /// <summary>Whether a block can be opened and bought: its prerequisite is bought, or it is a root.</summary>
    public bool IsAvailable(ResearchBlockMyCompany block) => Blocks[block.IDToOpen].IsBuy || block.IsStart;

    /// <summary>Restores the bought blocks and the levels they give.</summary>
    public void LoadResearchInfo()
    {
        for (var i = 0; i < Blocks.Length; i++)
        {
            if (Store.GetInt(SaveKeys.ListKey(StudioKeys.MyCompanyResearchBlock, i)) == 1)
                Blocks[i].IsBuy = true;
        }
        ApplyLevels();
        CreatingMenu.ReloadDropDown();
    }

    /// <summary>Writes a flag for every bought block; a block is never written as not bought.</summary>
    public void SaveResearchInfo()
    {
        for (var i = 0; i < Blocks.Length; i++)
        {
            if (Blocks[i].IsBuy)
                Store.SetInt(SaveKeys.ListKey(StudioKeys.MyCompanyResearchBlock, i), 1);
        }
    }

    /// <summary>Counts the researched genres and platforms, each starting from the one available without research.</summary>
    public void ReloadGenreAndPlatformCount()
    {
        var genres = 1;
        var platforms = 1;
        foreach (var block in Blocks)
        {
            if (!block.IsBuy)
                continue;
            if (block.IsGenre)
                genres++;
            if (block.IsPlatform)
                platforms++;
        }
        GenreCount = genres;
        PlatformCount = platforms;
        achievmentManager.addGenre(genres);
        achievmentManager.addPlatform(platforms);
    }

    /// <summary>A block's button: opens its detail panel when the block is available.</summary>
    public void OpenResearchBlockMenu(int IDToOpen)
    {
        foreach (var block in Blocks)
        {
            if (block.ID != IDToOpen || !IsAvailable(block))
                continue;
            GlobalOpenID = IDToOpen;
            ResearchBlockMenu.SetShown(true);
            ResBlockName.Text = block.Name;
            ResBlockDescription.Text = block.Description;
            ResBlockIncomeDescription.Text = block.IncomeDescription;
            ResBlockPrice.Text = LocalNumbers.Amount(block.Price);
            ResBlockPicture.PictureId = block.IsBuy ? block.IconImageBuy : block.IconImageNotBuy;
            PriceTag.Ask(BuyButtonLabel, block.Price);
            BuyButtonResearchBlockMenu.SetShown(!block.IsBuy);
        }
    }

    /// <summary>Closes the detail panel.</summary>
    public void CloseResearchBlockMenu() => ResearchBlockMenu.SetShown(false);

    /// <summary>Buys the open block when the experience covers its price.</summary>
    public void BuyButtonClick()
    {
        var block = Blocks[GlobalOpenID];
        if (game.exp >= block.Price && !block.IsBuy && IsAvailable(block))
        {
            game.exp -= block.Price;
            game.SaveExp();
            block.IsBuy = true;
            SaveResearchInfo();
            if (block.NewGenreLevel != -1 || block.NewPlatformLevel != -1)
            {
                // Rebuilt from every bought block in list order, as a restart rebuilds them.
                ApplyLevels();
                CreatingMenu.ReloadDropDown();
            }
            BuyButtonResearchBlockMenu.SetShown(false);
            ResBlockPicture.PictureId = block.IconImageBuy;
            ReloadBlockButtonImage();
        }
        ReloadExpInfo();
        ReloadGenreAndPlatformCount();
    }

    /// <summary>Shows the player's experience.</summary>
    public void ReloadExpInfo() => ExpText.Text = LocalNumbers.Amount(game.exp);

    /// <summary>Shows each block as bought, open with its price, or locked with the block that opens it.</summary>
    public void ReloadBlockButtonImage()
    {
        foreach (var block in Blocks)
        {
            if (block.IsBuy)
                block.Tile.ShowBought(block.IconImageBuy);
            else if (IsAvailable(block))
                block.Tile.ShowOpen(block.IconImageNotBuy, block.Price);
            else
                block.Tile.ShowLocked(LockImage, Blocks[block.IDToOpen].Name);
        }
    }

    /// <summary>Fills each block's texts from the language files.</summary>
    public void LoadButtonLocalizationText()
    {
        var texts = LocalizationManager.instance!;
        for (var i = 0; i < Blocks.Length; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            Blocks[i].Name = texts.GetLocalizedValue(NameKey + n);
            Blocks[i].Description = texts.GetLocalizedValue(DescriptionKey + n);
            Blocks[i].IncomeDescription = texts.GetLocalizedValue(RewardKey + n);
        }
    }

    public IEnumerable<DataProblem> CheckData()
    {
        for (var i = 0; i < Blocks.Length; i++)
        {
            var b = Blocks[i];
            var member = $"{nameof(Blocks)}[{i}]";
            if (b.ID != i)
                yield return new(member + ".ID", $"must equal the block's index {i}");
            if (b.IDToOpen < 0 || b.IDToOpen >= Blocks.Length)
                yield return new(member + ".IDToOpen", $"must be a block index from 0 to {Blocks.Length - 1}");
            if (b.Price < 0)
                yield return new(member + ".Price", "must be 0 or more");
            if (b.NewGenreLevel is 0 or < -1 || b.NewPlatformLevel is 0 or < -1)
                yield return new(member, "a level granted is −1 for none or at least 1");
            if (b.NewGenreLevel != -1 && b.NewPlatformLevel != -1)
                yield return new(member, "grants a genre level, so its platform level would never apply; give it one of the two");
        }
    }

    // Each bought block in list order sets the level it grants, a later one overriding an earlier one.
    private void ApplyLevels()
    {
        var genre = _baseGenreLevel;
        var platform = _basePlatformLevel;
        foreach (var block in Blocks)
        {
            if (!block.IsBuy)
                continue;
            if (block.NewGenreLevel != -1)
                genre = block.NewGenreLevel;
            else if (block.NewPlatformLevel != -1)
                platform = block.NewPlatformLevel;
        }
        CreatingMenu.GenreLevel = genre;
        CreatingMenu.PlatformLevel = platform;
    }
}
