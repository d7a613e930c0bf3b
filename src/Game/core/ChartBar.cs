using CodeCareer.Platform.Scenes;

namespace CodeCareer.Core;

/// <summary>
/// One day's bar of the statistics chart: shown only for a day that paid something, so an empty day
/// shows its "0$" and no stub. Sits on the day's row; <see cref="bar"/> is the bar's own object.
/// </summary>
public sealed class ChartBar : Behaviour
{
    public Graph graph = null!;
    public SceneObject bar = null!;

    /// <summary>The day's place among the graph's values, oldest first.</summary>
    public int index;

    protected override void OnShown() => Update();

    protected override void Update()
    {
        var paid = index < graph.Arr.Length && graph.Arr[index] != 0;
        if (bar.ShownSelf != paid)
            bar.SetShown(paid);
    }
}
