using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The statistics' line above the chart: what the chart shows, or, while no day has paid out yet and every
/// bar stands at nothing, when the first payout comes.
/// </summary>
public sealed class GraphHint : Behaviour
{
    public Graph graph = null!;
    public TextLabel label = null!;
    public string chartKey = "";
    public string emptyKey = "";

    private int _empty = -1;

    protected override void Update()
    {
        var empty = Array.TrueForAll(graph.Arr, v => v == 0) ? 1 : 0;
        if (empty == _empty)
            return;
        _empty = empty;
        label.Text = LocalizationManager.Localized(empty == 1 ? emptyKey : chartKey);
    }
}
