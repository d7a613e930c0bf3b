using System.Globalization;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Ui;

/// <summary>
/// Pages through a list: a previous and a next button and a label reading "1/7". The builder makes
/// the buttons (bound to <see cref="GoPrevious"/> and <see cref="GoNext"/>) and the label and wires them
/// here. Previous is hidden on the first page and next on the last, so a single page shows neither.
/// Left/Right and Page Up/Down turn the page while the pager has the keyboard.
/// </summary>
public sealed class Pager : Behaviour, IKeyTarget
{
    /// <summary>The button that shows the previous page.</summary>
    public Button PreviousButton { get; set; } = null!;

    /// <summary>The button that shows the next page.</summary>
    public Button NextButton { get; set; } = null!;

    /// <summary>The label with the page number and the page count.</summary>
    public TextLabel Label { get; set; } = null!;

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>The number of pages, at least 1.</summary>
    public int PageCount { get; private set; } = 1;

    /// <summary>Raised with the new page's index whenever the shown page changes.</summary>
    public event Action<int>? PageChanged;

    /// <summary>The number of pages that <paramref name="items"/> fill at <paramref name="perPage"/> a page; 1 when there are none.</summary>
    public static int PagesFor(int items, int perPage) =>
        items <= 0 || perPage <= 0 ? 1 : (items + perPage - 1) / perPage;

    /// <summary>Sets the number of pages (at least 1), keeping the shown page within them.</summary>
    public void SetPageCount(int count)
    {
        PageCount = Math.Max(1, count);
        if (!ChangePage(Math.Min(Page, PageCount - 1)))
            Refresh();
    }

    /// <summary>Shows a page, kept within the pages.</summary>
    public void ShowPage(int page)
    {
        if (!ChangePage(Math.Clamp(page, 0, PageCount - 1)))
            Refresh();
    }

    /// <summary>Shows the previous page, if any.</summary>
    public void GoPrevious() => ShowPage(Page - 1);

    /// <summary>Shows the next page, if any.</summary>
    public void GoNext() => ShowPage(Page + 1);

    /// <inheritdoc />
    protected override void Start() => Refresh();

    bool IKeyTarget.HandleKey(Key key)
    {
        switch (key)
        {
            case Key.Left or Key.PageUp: GoPrevious(); return true;
            case Key.Right or Key.PageDown: GoNext(); return true;
            default: return false;
        }
    }

    private bool ChangePage(int page)
    {
        if (page == Page)
            return false;
        Page = page;
        Refresh();
        PageChanged?.Invoke(page);
        return true;
    }

    // Before the start step the wiring may still be under way; the start step shows the state.
    private void Refresh()
    {
        if (!Started)
            return;
        Label.Text = string.Create(CultureInfo.InvariantCulture, $"{Page + 1}/{PageCount}");
        PreviousButton.Owner.SetShown(Page > 0);
        NextButton.Owner.SetShown(Page < PageCount - 1);
    }
}
