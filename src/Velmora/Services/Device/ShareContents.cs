/*
 * Builds an Android send intent with a subject and a body, wraps it in a chooser and starts that
 * on the current activity. A native failure at any step ends the attempt with a warning in the
 * log.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Opens the system's share sheet.</summary>
public sealed class ShareContents : SingletonGameObject<ShareContents>
{
    private const string kINTENT = "android.content.Intent";

    public void Text(string subject, string body)
    {
        try
        {
            var bridge = App.Service<INativeBridge>();
            // The using declarations release the native objects when the block ends, also after an
            // exception.
            using var intentClass = bridge.GetClass(kINTENT);
            using var intent = bridge.Create(kINTENT);
            intent.Call("setAction", Constant("ACTION_SEND"));
            intent.Call("setType", "text/plain");
            intent.Call("putExtra", Constant("EXTRA_SUBJECT"), subject);
            intent.Call("putExtra", Constant("EXTRA_TEXT"), body);
            using var chooser = intentClass.Call<INativeObject>("createChooser", intent, "Share Via");
            bridge.Activity.Call("startActivity", chooser);

            // The last argument is the JNI signature of a Java String, the type of these Intent
            // constants.
            string Constant(string name) => bridge.GetStaticField<string>(kINTENT, name, "Ljava/lang/String;");
        }
        catch (NativeCallException error)
        {
            Log.Warning($"The share sheet did not open: {error.Message}");
        }
    }
}
