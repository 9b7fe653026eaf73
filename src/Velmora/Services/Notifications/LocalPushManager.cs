/*
 * Hands scheduling and cancelling to the plug-in object that Initialization fetches. Before that,
 * or when the plug-in gives no instance, both calls do nothing.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Local notifications through the maker's own Android plug-in.</summary>
public sealed class LocalPushManager : SingletonGameObject<LocalPushManager>
{
    private INativeObject? m_Activity;
    private INativeObject? pluginClass;
    private INativeObject? pluginObject;

    public void Initialization(string packageName)
    {
        var bridge = App.Service<INativeBridge>();
        // Kept because each later plug-in call takes the activity as its first argument.
        m_Activity = bridge.Activity;
        pluginClass = bridge.GetClass("com.dunmorrow.localpushplugin.LocalPush");
        pluginObject = pluginClass.Call<INativeObject?>("Instance");
        pluginObject?.Call("Initialization", packageName);
    }

    public void LocalPushSetting(string title, string text, int id, int seconds) =>
        pluginObject?.Call("LocalPushSetting", m_Activity, title, text, id, seconds);

    public void LocalPushCancel(int id) => pluginObject?.Call("LocalPushCancel", m_Activity, id);

    /// <summary>
    /// Being empty, this skips the base disposal and keeps the plug-in references.
    /// </summary>
    public override void DisposeObject() { }
}
