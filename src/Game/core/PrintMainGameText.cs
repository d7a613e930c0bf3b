using System.Collections;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>
/// Types a code text onto the work screen one character at a time, with "|" as the cursor.
/// A colour tag is skipped whole; the first coloured region of a text appears at once when its
/// closing tag is reached, later ones are typed like plain text. The last character is never shown.
/// </summary>
public sealed class PrintMainGameText : Behaviour
{
    /// <summary>The tag that opens a red region, as the routine skips it.</summary>
    public const string OpenTag = "<color=red>";

    /// <summary>The tag that closes a colour region.</summary>
    public const string CloseTag = "</color>";

    public float printSpeed = 0.5f;
    private int selectedLength;
    private bool printingRed;
    private bool redRegionIsFinish;
    public TextLabel text = null!;
    public SceneObject textObj = null!;
    private char[] charArray = [];
    private char[] _spareArray = [];
    private RoutineHandle? _typing;
    private RoutineHandle? _lastTyping;
    private Typing? _routine;
    private Wait? _step;

    /// <summary>Begins typing <paramref name="str"/>; a text still typing is stopped first.</summary>
    public void StartPrinting(string str)
    {
        StopRoutine(_typing);
        textObj.SetShown(true);
        selectedLength = 0;
        // Two buffers take turns from text to text, so that typing allocates nothing once they have grown,
        // and the label keeps showing the last text until the new one types its first character.
        (charArray, _spareArray) = (_spareArray, charArray);
        if (charArray.Length < str.Length)
            charArray = new char[str.Length];
        else
            Array.Clear(charArray);
        redRegionIsFinish = false;
        // A text stopped inside a later red region would otherwise hide the next text up to its first closing tag.
        printingRed = false;
        // The routine and its handle are reused from text to text, so that starting one allocates nothing.
        _routine ??= new Typing(this);
        _routine.Begin(str, charArray);
        _typing = _lastTyping = RestartRoutine(_lastTyping, _routine);
    }

    /// <summary>Stops the typing at once and leaves what it has typed in view.</summary>
    public void PausePrinting()
    {
        StopRoutine(_typing);
        _typing = null;
    }

    /// <summary>Stops the typing at once, hides the label and clears it.</summary>
    public void StopPrinting()
    {
        if (_typing is not null)
        {
            StopRoutine(_typing);
            _typing = null;
        }
        textObj.SetShown(false);
        text.Text = "";
    }

    /// <summary>Why a text would be typed wrongly (a tag the routine cannot skip whole, a tag at the very end); null when it is sound.</summary>
    public static string? Malformed(string str)
    {
        var inRegion = false;
        for (var p = 0; p < str.Length; p++)
        {
            if (Opens(str, p))
            {
                if (inRegion || string.CompareOrdinal(str, p, OpenTag, 0, OpenTag.Length) != 0)
                    return $"at {p}: a colour region must open with {OpenTag} outside another region";
                inRegion = true;
            }
            else if (Closes(str, p))
            {
                if (!inRegion || string.CompareOrdinal(str, p, CloseTag, 0, CloseTag.Length) != 0)
                    return $"at {p}: {CloseTag} must close an open region";
                if (p + CloseTag.Length >= str.Length)
                    return $"at {p}: {CloseTag} must be followed by at least one more character";
                inRegion = false;
            }
        }
        if (inRegion)
            return "a colour region is not closed";
        return str.Length > 0 && !char.IsWhiteSpace(str[^1]) ? "must end with a space or a newline, since the last character is never shown" : null;
    }

    /// <summary>The typing routine: one character a step, skipping tags, waiting between shown characters.</summary>
    private sealed class Typing(PrintMainGameText owner) : IEnumerator
    {
        private string _str = "";
        private char[] _buffer = [];
        // True after a step that showed a character: the next step moves past it first.
        private bool _shown;

        public object? Current { get; private set; }

        public void Begin(string str, char[] buffer)
        {
            _str = str;
            _buffer = buffer;
            _shown = false;
            Current = null;
        }

        public bool MoveNext()
        {
            var o = owner;
            if (_shown)
                o.selectedLength += 1;
            _shown = false;
            while (o.selectedLength < _str.Length)
            {
                var p = o.selectedLength;
                if (Opens(_str, p))
                {
                    o.printingRed = true;
                    o.selectedLength += OpenTag.Length;
                }
                else if (Closes(_str, p))
                {
                    o.printingRed = false;
                    o.redRegionIsFinish = true;
                    o.selectedLength += CloseTag.Length;
                }
                var shown = Math.Min(o.selectedLength, _str.Length);
                _str.CopyTo(0, _buffer, 0, shown);
                if (o.selectedLength < _str.Length)
                    _buffer[o.selectedLength] = '|';
                if (!o.printingRed || o.redRegionIsFinish)
                {
                    o.text.ShowChars(_buffer, _str.Length);
                    Current = o.Step();
                    _shown = true;
                    return true;
                }
                o.selectedLength += 1;
            }
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    // One wait serves every character, made again only when the speed changes.
    private Wait Step() => _step is { } step && step.Seconds == printSpeed ? step : _step = Wait(printSpeed);

    // The routine's own test: '<', 'c', 'o' and '=' six on; a character past the end differs.
    private static bool Opens(string s, int p) => At(s, p) == '<' && At(s, p + 1) == 'c' && At(s, p + 2) == 'o' && At(s, p + 6) == '=';

    private static bool Closes(string s, int p) =>
        At(s, p) == '<' && At(s, p + 1) == '/' && At(s, p + 2) == 'c' && At(s, p + 3) == 'o' && At(s, p + 7) == '>';

    private static char At(string s, int i) => i < s.Length ? s[i] : '\0';
}
