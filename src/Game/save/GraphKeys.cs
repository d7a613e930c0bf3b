namespace CodeCareer.Save;

/// <summary>Keys of the statistics graph in the saved-state store.</summary>
public static class GraphKeys
{
    /// <summary>The list word of the graph's ten values: "Arr0" (oldest) to "Arr9" (newest).</summary>
    public const string Arr = "Arr";
}
