using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Save;

/// <summary>Shows the platform's one-line notice about the save (recovered, could not be written) while there is one.</summary>
public sealed class SaveNotice : Behaviour
{
    public TextLabel label = null!;
    public SceneObject line = null!;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var notice = Runtime.Notice;
        if (ReferenceEquals(label.Text, notice))
            return;
        label.Text = notice;
        line.SetShown(notice.Length > 0);
    }
}
