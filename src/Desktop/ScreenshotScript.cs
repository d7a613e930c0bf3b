using System.Globalization;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Desktop;

/// <summary>
/// Steps played on the game before the first frame, to put a screenshot on a given screen:
/// "press PATH", "key NAME" (a Key name such as Digit1 or Space), "scroll PATH ROWS" (the wheel over a
/// list; negative rows scroll back) and "wait SECONDS", separated by ';'.
/// "press? PATH" presses when the button can take it and goes on either way.
/// </summary>
internal static class ScreenshotScript
{
    /// <summary>Plays the steps; returns false (and logs why) at the first step that fails.</summary>
    public static bool Run(GameHost host, string script, IDebugLog log)
    {
        foreach (var raw in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var space = raw.IndexOf(' ');
            var (verb, argument) = space < 0 ? (raw, "") : (raw[..space], raw[(space + 1)..].Trim());
            var done = verb switch
            {
                "press" => Press(host, argument),
                "press?" => Press(host, argument) || true,
                "key" => Enum.TryParse<Key>(argument, out var key) && host.PressKey(key),
                "scroll" => Scroll(host, argument),
                "wait" => Wait(host, argument),
                _ => false,
            };
            if (!done)
            {
                log.Log($"Script step \"{raw}\" failed");
                return false;
            }
        }
        return true;
    }

    private static bool Press(GameHost host, string path)
    {
        try
        {
            return host.Press(path);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool Scroll(GameHost host, string argument)
    {
        var space = argument.LastIndexOf(' ');
        if (space < 0 || !int.TryParse(argument[(space + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rows))
            return false;
        try
        {
            return host.Scroll(argument[..space].Trim(), rows);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool Wait(GameHost host, string seconds)
    {
        if (!double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0)
            return false;
        host.Advance(s);
        return true;
    }
}
