using System.Text.Json.Nodes;

namespace CodeCareer.Tests.Project;

/// <summary>The own project's prices as the shipped content sets them.</summary>
internal static class ProjectPrices
{
    private static readonly JsonNode Component = JsonNode.Parse(File.ReadAllText(
        Path.Combine(GameHost.DefaultContentFolder, "scenes", "SampleScene", "project.json")))!["components"]!["MyProjects"]!;

    public static int Slot => (int)Component["SlotPrice"]!;

    public static int Seo => (int)Component["SeoPrice"]!;

    /// <summary>A price as the English texts show it.</summary>
    public static string Shown(int price) => price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "$";
}
