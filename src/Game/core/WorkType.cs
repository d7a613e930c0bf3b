namespace CodeCareer.Core;

/// <summary>One kind of commercial order: the client site, the reward paid on completion and the starting percent.</summary>
public sealed class WorkType
{
    public required string SiteName;
    public required int RewardPrice;
    public required int Percents;
}
