using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>The labels of one order button.</summary>
public sealed class Buts
{
    public TextLabel? SiteName;
    public TextLabel? RewardPrice;
    public TextLabel? Percents;
}
