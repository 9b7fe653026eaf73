/*
 * Holds the Android activity and sends it calls by method name. Initialization has to run first,
 * because without an activity a call counts as failed. A question with a callback stores it in one
 * of two slots, one for booleans and one for texts, and the answer comes in through
 * ReceiveBooleanCallback or ReceiveStringCallback. A failed call is answered through the same two
 * methods, so callers need no separate error path.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Calls methods of the Android activity by name; a call that fails answers false or the empty text.</summary>
public sealed class AndroidManager : SingletonGameObject<AndroidManager>
{
    private INativeObject? m_Activity;
    private Action<bool>? m_ResultBoolean;
    private Action<string>? m_ResultString;

    public void Initialization() => Try(() => m_Activity = App.Service<INativeBridge>().Activity);

    public void CallMethod(string method) => TryCall(method, []);

    public void CallMethod(string method, object?[] arguments) => TryCall(method, arguments);

    public void CallMethod(string method, Action<bool> callback) => Ask(method, [], callback);

    public void CallMethod(string method, object? argument, Action<bool> callback) => Ask(method, [argument], callback);

    public void CallMethod(string method, Action<string> callback) => Ask(method, [], callback);

    public void CallMethod(string method, object? argument, Action<string> callback) => Ask(method, [argument], callback);

    /// <summary>
    /// Only the exact text "true" gives true; "True" or "1" gives false.
    /// </summary>
    public void ReceiveBooleanCallback(string text) => Callback.RunOnce(ref m_ResultBoolean, text == "true");

    public void ReceiveStringCallback(string text) => Callback.RunOnce(ref m_ResultString, text);

    public void RegistLocalPush(int id, string title, string content, long seconds) =>
        TryCall("RegistLocalPush", [id, title, content, seconds]);

    public void UnregistLocalPush(int id) => TryCall("UnregistLocalPush", [id]);

    public bool IsInstalled(string bundleID)
    {
        INativeObject? intent = null;
        // The null-conditional skips the whole chain without an activity, so intent stays null and
        // the answer is false, as it is after a failed call.
        Try(() => intent = m_Activity?.Call<INativeObject>("getPackageManager")
            .Call<INativeObject?>("getLaunchIntentForPackage", bundleID));
        return intent != null;
    }

    public override void DisposeObject()
    {
        (m_Activity, m_ResultBoolean, m_ResultString) = (null, null, null);
        base.DisposeObject();
    }

    private static bool Try(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (NativeCallException)
        {
            return false;
        }
    }

    /// <summary>
    /// True means only that the call did not throw; the answer itself may come later.
    /// </summary>
    private bool TryCall(string method, object?[] arguments) => m_Activity != null && Try(() => m_Activity.Call(method, arguments));

    private void Ask(string method, object?[] arguments, Action<bool> callback)
    {
        // Stored before the call, so that an answer arriving during it finds its callback. One
        // slot serves all boolean questions, so a new one replaces a callback still waiting.
        m_ResultBoolean = callback;
        if (!TryCall(method, arguments)) ReceiveBooleanCallback("false");
    }

    private void Ask(string method, object?[] arguments, Action<string> callback)
    {
        m_ResultString = callback;
        if (!TryCall(method, arguments)) ReceiveStringCallback("");
    }
}
