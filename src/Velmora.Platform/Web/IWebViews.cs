namespace Velmora.Platform;

/// <summary>The web-view plug-in.</summary>
public interface IWebViews
{
    /// <summary>Makes a hidden view that lives as long as its scene object.</summary>
    IWebView Create(SceneObject owner, WebViewHandlers handlers);
}
