using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the web-view plug-in. Failing, its views load no page.</summary>
public sealed class WebViewsStandIn : StandIn, IWebViews
{
    public IWebView Create(SceneObject owner, WebViewHandlers handlers)
    {
        var view = Sheet.Build("WebView", owner.Transform).Get<PageView>()!;
        view.Begin(this, handlers);
        return view;
    }
}
