using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Desktop;

/// <summary>
/// Steps played on the game before the first frame, to put a screenshot on a given screen:
/// "press PATH", "key NAME" (a Key name such as Digit1 or Space), "scroll PATH ROWS" (the wheel over a
/// list; negative rows scroll back) and "wait SECONDS", separated by ';'. A press waits up to
/// <see cref="PressPatience"/> seconds of game time for its object to appear and take the click;
/// "press? PATH" presses when the button can take it and goes on either way. A wait is of at most
/// <see cref="MaxWaitSeconds"/>, and a script stops between frames when asked to (a shutdown signal).
/// </summary>
internal static class ScreenshotScript
{
    /// <summary>How long a press waits for its object (a scene change or a pause may come first).</summary>
    public const double PressPatience = 2;

    /// <summary>The longest wait of one step: an hour of game time.</summary>
    public const double MaxWaitSeconds = 3600;

    /// <summary>Plays the steps; returns false (and logs why, which the log echoes) at the first step that fails.</summary>
    public static bool Run(GameHost host, string script, IDebugLog log, Func<bool>? stopped = null)
    {
        if (Play(host, script, stopped) is { } failure)
        {
            log.Log(failure, LogLevel.Error);
            return false;
        }
        return true;
    }

    /// <summary>Why the script cannot be played as written (an unknown step, a wait that is not a number of seconds), or null.</summary>
    public static string? Problem(string script)
    {
        foreach (var (raw, verb, argument) in Steps(script))
        {
            if (Malformed(verb, argument) is { } why)
                return $"step \"{raw}\": {why}";
        }
        return null;
    }

    /// <summary>
    /// Plays the steps; null when all went through (or <paramref name="stopped"/> said to stop), else why
    /// the first failing step failed.
    /// </summary>
    public static string? Play(GameHost host, string script, Func<bool>? stopped = null)
    {
        stopped ??= static () => false;
        foreach (var (raw, verb, argument) in Steps(script))
        {
            if (stopped())
                return null;
            var why = Malformed(verb, argument) ?? verb switch
            {
                "press" => Press(host, argument),
                "press?" => Ignored(Press(host, argument, patience: 0)),
                "key" => host.PressKey(Enum.Parse<Key>(argument)) ? null : $"no shown button answers the key {argument}",
                "scroll" => Scroll(host, argument),
                _ => Wait(host, Seconds(argument)!.Value, stopped),
            };
            if (why is not null)
                return $"Script step \"{raw}\" failed: {why}";
        }
        return null;
    }

    private static IEnumerable<(string Raw, string Verb, string Argument)> Steps(string script)
    {
        foreach (var raw in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var space = raw.IndexOf(' ');
            yield return space < 0 ? (raw, raw, "") : (raw, raw[..space], raw[(space + 1)..].Trim());
        }
    }

    // What makes a step unplayable whatever the screen shows.
    private static string? Malformed(string verb, string argument) => verb switch
    {
        "press" or "press?" => argument.Length == 0 ? "a press needs a path" : null,
        "key" => Enum.TryParse<Key>(argument, out _) && !int.TryParse(argument, out _) ? null : $"no key is named \"{argument}\"",
        "scroll" => Rows(argument) is null ? $"\"{argument}\" is not a path and a number of rows" : null,
        "wait" => Seconds(argument) is null ? $"\"{argument}\" is not a number of seconds from 0 to {MaxWaitSeconds:0}" : null,
        _ => "unknown step (press, press?, key, scroll, wait)",
    };

    // A finite number of seconds within the bound, else null.
    private static double? Seconds(string argument) =>
        double.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s is >= 0 and <= MaxWaitSeconds ? s : null;

    private static (string Path, int Rows)? Rows(string argument)
    {
        var space = argument.LastIndexOf(' ');
        if (space < 0 || !int.TryParse(argument[(space + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rows))
            return null;
        return (argument[..space].Trim(), rows);
    }

    // "press?" goes on whatever became of the press.
    private static string? Ignored(string? _) => null;

    /// <summary>The paths of the buttons and fields on screen now, each with what keeps it from a click, if anything.</summary>
    public static IEnumerable<string> ListPaths(GameHost host)
    {
        foreach (var root in host.Runtime.Roots)
        {
            foreach (var obj in Walk(root))
            {
                if (!obj.ShownInHierarchy || obj.GetComponent<Control>() is not { } control)
                    continue;
                var blocked = Blocked(host, obj, control);
                yield return blocked is null ? obj.Path : $"{obj.Path}  ({blocked})";
            }
        }
    }

    // Waits frame by frame until the object can take the click, then clicks it through the hit test.
    private static string? Press(GameHost host, string path, double patience = PressPatience)
    {
        for (var waited = 0.0; ; waited += GameHost.FrameTime)
        {
            var obj = host.Runtime.FindObject(path);
            var why = obj is null ? $"no object at \"{path}\""
                : obj.GetComponent<Control>() is not { } control ? $"\"{path}\" has no button or other control"
                : Blocked(host, obj, control);
            if (why is null)
                return host.Press(path) ? null : $"\"{path}\" did not take the click";
            if (waited + 1e-9 >= patience)
                return patience > 0 ? $"{why} after {patience:0.#} s" : why;
            host.Advance(GameHost.FrameTime);
        }
    }

    private static string? Blocked(GameHost host, SceneObject obj, Control control)
    {
        if (!obj.ShownInHierarchy)
        {
            var hidden = obj;
            while (hidden.Parent is not null && hidden.ShownSelf)
                hidden = hidden.Parent;
            return hidden == obj ? $"\"{obj.Path}\" is hidden" : $"\"{obj.Path}\" is hidden with \"{hidden.Path}\"";
        }
        if (!control.Interactable)
            return $"\"{obj.Path}\" is disabled";
        var top = host.Runtime.Input.ObjectAt(SceneRuntime.CenterOf(obj));
        if (host.Runtime.Input.HitTest(SceneRuntime.CenterOf(obj)) == control)
            return null;
        return top is null ? $"\"{obj.Path}\" is not under its own centre" : $"\"{obj.Path}\" is covered by \"{top.Path}\"";
    }

    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Children)
            foreach (var below in Walk(child))
                yield return below;
    }

    private static string? Scroll(GameHost host, string argument)
    {
        var (path, rows) = Rows(argument)!.Value;
        var obj = host.Runtime.FindObject(path);
        if (obj is null)
            return $"no object at \"{path}\"";
        if (obj.GetComponent<ScrollList>() is null)
            return $"\"{path}\" is not a scrolling list";
        return host.Scroll(path, rows) ? null : $"\"{path}\" is not a shown scrolling list under its centre";
    }

    // Advanced a second at a time, so that a stop asked for meanwhile is seen within a second of game time.
    private static string? Wait(GameHost host, double seconds, Func<bool> stopped)
    {
        for (var left = seconds; left > 0 && !stopped(); left -= 1)
            host.Advance(Math.Min(left, 1));
        return null;
    }
}
