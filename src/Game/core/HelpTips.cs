using CodeCareer.Platform.Scenes;

namespace CodeCareer.Core;

/// <summary>One help bubble of a screen: the flag that stores it as read, the screen it explains and the bubble.</summary>
public sealed class HelpTip
{
    public string key = "";
    public SceneObject screen = null!;
    public SceneObject bubble = null!;
    public bool read;
}

/// <summary>
/// The screens' help bubbles: the first time a screen is open, its bubble shows, one bubble at a time and
/// never during a shift. "Got it" stores it as read, so it never comes back; "Show the help again" in the
/// settings forgets them all. A bubble whose screen closes before it was read comes back at the next visit.
/// </summary>
public sealed class HelpTips : Behaviour
{
    public Game game = null!;
    public List<HelpTip> tips = [];

    /// <summary>Adds the bubble of a screen; "Got it" on it must call <see cref="Read"/> with the same key.</summary>
    public void Add(string key, SceneObject screen, SceneObject bubble)
    {
        bubble.SetShown(false);
        tips.Add(new HelpTip { key = key, screen = screen, bubble = bubble });
    }

    /// <summary>The bubble stored under <paramref name="key"/> was read.</summary>
    public void Read(string key)
    {
        foreach (var tip in tips)
        {
            if (tip.key != key)
                continue;
            tip.read = true;
            Store.SetInt(key, 1);
        }
    }

    /// <summary>Forgets that any bubble was read, so each shows again at its screen's next visit.</summary>
    public void Forget()
    {
        foreach (var tip in tips)
        {
            tip.read = false;
            Store.SetInt(tip.key, 0);
        }
    }

    protected override void Start()
    {
        foreach (var tip in tips)
            tip.read = Store.GetInt(tip.key, 0) == 1;
    }

    protected override void Update()
    {
        var up = false;
        foreach (var tip in tips)
        {
            if (!tip.bubble.ShownSelf)
                continue;
            if (tip.screen.ShownInHierarchy && !game.InShift)
                up = true;
            else
                tip.bubble.SetShown(false);
        }
        if (up || game.InShift)
            return;
        foreach (var tip in tips)
        {
            if (!tip.read && tip.screen.ShownInHierarchy)
            {
                tip.bubble.SetShown(true);
                return;
            }
        }
    }
}
