using Velmora.Platform;

namespace Velmora;

/// <summary>Reads the device's advertising id.</summary>
public static class PackageInfo
{
    /// <summary>Answers the id, or the empty text when it cannot be read.</summary>
    public static void GetAdvertisingId(Action<string> onResult)
    {
        var id = "";
        try
        {
            var bridge = App.Service<INativeBridge>();
            using var client = bridge.GetClass("com.google.android.gms.ads.identifier.AdvertisingIdClient");
            using var info = client.Call<INativeObject>("getAdvertisingIdInfo", bridge.Activity);
            id = info.Call<string?>("getId") ?? "";
        }
        catch (NativeCallException)
        {
            Log.Warning("Exception Error!!!!!");
        }
        onResult(id);
    }
}
