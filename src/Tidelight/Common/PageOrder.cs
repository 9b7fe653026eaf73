namespace Tidelight;

/// <summary>Orders the pages that the top bar can open over one another.</summary>
public static class PageOrder
{
    private const int kLAST_PAGE_DEPTH = 299;

    /// <summary>Lifts a page that is being opened over the page in view. Call it before the base initialization.</summary>
    public static void BringToFront(SLayer page)
    {
        if (GameManager.Instance.GetTopLayer() is { Depth: < kLAST_PAGE_DEPTH } top && page.Object.Get<Panel>() is { } panel)
            panel.Depth = Math.Max(panel.Depth, top.Depth + 1);
    }
}
