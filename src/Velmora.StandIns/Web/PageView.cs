/*
 * Fetches a page in a task spread over frames, parses it as XML and stacks a block for each h1, h2
 * and p in a scroll view. Begin has to come before Load, since the task reads the plug-in and the
 * handlers. Clicking a link block calls Load again, which stops the task before it; a failure
 * clears the page and shows the failure object.
 */
using System.Xml;
using System.Xml.Linq;
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>The stand-in for a web view: it shows the headings, paragraphs and links of a well-formed page, and runs nothing.</summary>
public sealed class PageView : Component, IWebView
{
    private const float Margin = 32;
    private const float Gap = 24;
    private const float FooterHeight = 56;

    private Widget _frame = null!;
    private ScrollView _page = null!;
    private SceneObject _failure = null!;
    private StandIn _plugIn = null!;
    private WebViewHandlers _handlers = null!;
    private FrameTask? _loading;
    private float _zoom = 1;

    public void SetVisibility(bool isVisible) => _frame.Object.SetActive(isVisible);

    /// <summary>
    /// Used only while blocks are built, so a page already shown keeps its size; 150 gives a factor
    /// of 1.5.
    /// </summary>
    public void SetTextZoom(int percent) => _zoom = percent / 100f;

    public void SetMargins(int left, int top, int right, int bottom)
    {
        // The margins are measured on the screen, so the area goes through the inverted view into
        // local space. On a 1000 by 600 screen, margins of 100 all round give the corners (100,
        // 100) and (900, 500).
        Matrix3x2.Invert(Transform.LocalToWorld * Camera.ViewOf(Object.World, Object.Layer), out var toLocal);
        var area = new Area(new Vector2(left, bottom), App.ScreenSize - new Vector2(right, top)).Transformed(toLocal);
        (_frame.Transform.Position, _frame.Size) = (area.Center, area.Size);
        _page.Size = area.Size - new Vector2(0, FooterHeight);
        // Half the footer's height upwards, so that the whole gap of 56 lies below the page.
        _page.Transform.Y = FooterHeight / 2;
    }

    public void Load(string url)
    {
        _loading?.Stop();
        _loading = StartTask(Fetch(url));
    }

    internal void Begin(StandIn plugIn, WebViewHandlers handlers) => (_plugIn, _handlers) = (plugIn, handlers);

    private static XDocument? Parse(string text)
    {
        try
        {
            // Without Ignore, a page with a DOCTYPE would be refused. Entities declared there stay
            // unknown, so one that uses them does not parse.
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            return XDocument.Load(reader);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private IEnumerator Fetch(string url)
    {
        // Lets Load return before a handler is called.
        yield return null;
        _handlers.Started?.Invoke(url);
        // The Started handler may have destroyed this view.
        if (IsDestroyed) yield break;

        // A page's link must not be able to open a file of this machine.
        if (_plugIn.Fails || WebAddress.Parse(url) is not { } address)
        {
            Fail(_handlers.Error, "The web view cannot open this address.");
            yield break;
        }

        using var request = new WebRequest(url).Send();
        do yield return null;
        while (!request.IsDone);

        if (request.ResponseHeaders.TryGetValue("Set-Cookie", out var cookies)) _handlers.Cookies?.Invoke(cookies);
        if (request.Error.Length > 0) Fail(request.Status >= 400 ? _handlers.HttpError : _handlers.Error, request.Error);
        else if (Parse(request.Text) is not { } document) Fail(_handlers.Error, "The web view cannot read this page.");
        else Show(document, address);
    }

    private void Fail(Action<string>? handler, string error)
    {
        Clear();
        _failure.SetActive(true);
        handler?.Invoke(error);
    }

    private void Clear()
    {
        // Loops over a copy, as destroying a block changes the list of children.
        foreach (var block in _page.Transform.Children.ToList()) block.Object.DestroyNow();
        _failure.SetActive(false);
    }

    private void Show(XDocument document, Uri address)
    {
        Clear();
        var top = 0f;
        foreach (var element in document.Descendants().Where(element => element.Name.LocalName is "h1" or "h2" or "p"))
        {
            // Only an anchor directly inside the element counts, and its first one makes the whole
            // block a link.
            var link = element.Elements().FirstOrDefault(child => child.Name.LocalName == "a")?.Attribute("href")?.Value;
            var block = Sheet.Build(link != null ? "WebLink" : element.Name.LocalName == "p" ? "WebText" : "WebHeading", _page.Transform);
            var label = block.GetInChildren<Label>().First();
            block.Widget!.Width = _page.Width - 2 * Margin;
            label.FontSize *= _zoom;
            label.Text = string.Join(' ', element.Value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            // Resolved against the page's address: "b" on a page at /help/a leads to /help/b.
            if (link != null && Uri.TryCreate(address, link, out var target))
                block.Get<Button>()!.Click += () => Load(target.AbsoluteUri);
            // Blocks are placed by their centre, with top as the upper edge: heights of 40 and 60
            // give -20 and -94. The height is read after the width, font and text are set.
            block.Transform.Y = top - block.Widget.Height / 2;
            top -= block.Widget.Height + Gap;
        }
        _page.ResetPosition();
        _handlers.Loaded?.Invoke(address.AbsoluteUri);
    }
}
