namespace Velmora.Platform;

/// <summary>A web page in a rectangle of the screen.</summary>
public interface IWebView
{
    void SetVisibility(bool isVisible);

    void SetTextZoom(int percent);

    /// <summary>The distances from the screen's edges, in device pixels.</summary>
    void SetMargins(int left, int top, int right, int bottom);

    void Load(string url);
}
