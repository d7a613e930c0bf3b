using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>The labels of one order button.</summary>
public sealed class Buts
{
    public TextLabel SiteName = null!;
    public TextLabel RewardPrice = null!;
    public TextLabel Percents = null!;
}
