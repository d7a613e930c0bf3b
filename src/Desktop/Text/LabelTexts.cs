using CodeCareer.Platform.Ui;

namespace CodeCareer.Desktop.Text;

/// <summary>
/// The laid-out texts of the frame, kept until they change: a label's layout is fitted to its box
/// (<see cref="TextLayout.Fit"/>), keyed by the label and redone only when its <see cref="TextLabel.Version"/> or its box changes; the texts of the
/// controls (fields, drop-downs) are keyed by their text and size. Entries unused for a while are
/// dropped one by one, never the whole cache at once.
/// </summary>
internal sealed class LabelTexts(TextLayout layout)
{
    private const int UnusedFrames = 600;
    private const int SweepEvery = 300;

    private readonly Dictionary<TextLabel, LabelEntry> _labels = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TextKey, TextEntry> _texts = [];
    private readonly List<TextLabel> _staleLabels = [];
    private readonly List<TextKey> _staleTexts = [];
    private int _frame;

    private readonly record struct TextKey(string Text, float Size, bool Mono);

    private sealed class LabelEntry
    {
        public TextBlock Block { get; } = new();

        public int Version { get; set; } = -1;

        public float Width { get; set; }

        public float Height { get; set; }

        public int LastUsed { get; set; }
    }

    private sealed class TextEntry
    {
        public TextBlock Block { get; } = new();

        public int LastUsed { get; set; }
    }

    /// <summary>Layouts held now, of labels and of control texts.</summary>
    public int Count => _labels.Count + _texts.Count;

    /// <summary>Counts frames and drops the layouts unused for a while; call once a frame.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0)
            return;
        foreach (var (label, entry) in _labels)
            if (_frame - entry.LastUsed > UnusedFrames)
                _staleLabels.Add(label);
        foreach (var (key, entry) in _texts)
            if (_frame - entry.LastUsed > UnusedFrames)
                _staleTexts.Add(key);
        foreach (var label in _staleLabels)
            _labels.Remove(label);
        foreach (var key in _staleTexts)
            _texts.Remove(key);
        _staleLabels.Clear();
        _staleTexts.Clear();
    }

    /// <summary>The layout of a label fitted to a box of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public TextBlock Of(TextLabel label, float width, float height)
    {
        if (!_labels.TryGetValue(label, out var entry))
            _labels[label] = entry = new LabelEntry();
        entry.LastUsed = _frame;
        if (entry.Version != label.Version || entry.Width != width || entry.Height != height)
        {
            layout.Fit(label.Chars, label.FontSize, width, height, label.Wrap, label.RichText, label.Mono, label.Color, entry.Block);
            entry.Version = label.Version;
            entry.Width = width;
            entry.Height = height;
        }
        return entry.Block;
    }

    /// <summary>The layout of a control's plain text on one line.</summary>
    public TextBlock Of(string text, float size, bool mono = false)
    {
        var key = new TextKey(text, size, mono);
        if (!_texts.TryGetValue(key, out var entry))
        {
            _texts[key] = entry = new TextEntry();
            layout.Lay(text, size, 0, wrap: false, rich: false, mono, Rgba.White, entry.Block);
        }
        entry.LastUsed = _frame;
        return entry.Block;
    }
}
