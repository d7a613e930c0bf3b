using System.Collections;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>
/// A small pill below the resource bar that shows short messages ("Achievement: Wardrobe") one after
/// another, each for <see cref="seconds"/>: a message that comes while another shows waits its turn.
/// It sits on an object that is always shown; the pill is its child.
/// </summary>
public sealed class Toast : Behaviour
{
    public SceneObject pill = null!;
    public Picture icon = null!;
    public TextLabel text = null!;

    /// <summary>How long one message stays.</summary>
    public double seconds = 3;

    private readonly Queue<(string Icon, string Text)> _waiting = new();
    private bool _showing;

    /// <summary>The messages not yet shown, the one on show left out.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>Queues a message with the picture <paramref name="iconId"/> beside it.</summary>
    public void Show(string iconId, string message)
    {
        _waiting.Enqueue((iconId, message));
        if (!_showing)
            StartRoutine(ShowAll());
    }

    private IEnumerator ShowAll()
    {
        _showing = true;
        while (_waiting.TryDequeue(out var next))
        {
            icon.PictureId = next.Icon;
            text.Text = next.Text;
            pill.SetShown(true);
            yield return Wait(seconds);
            pill.SetShown(false);
        }
        _showing = false;
    }
}
