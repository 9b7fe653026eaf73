/*
 * Creates the plug-in's object at the first Vibrate and reuses it for later ones.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Vibrates the device through the maker's Android plug-in.</summary>
public sealed class VibrationManager : SingletonGameObject<VibrationManager>
{
    private INativeObject? m_Vibrator;

    public void Vibrate(long milliseconds, int amplitude)
    {
        m_Vibrator ??= App.Service<INativeBridge>().GetClass("com.dunmorrow.vibrationplugin.VibrationPlugin")
            .Call<INativeObject>("instantiate");
        m_Vibrator.Call("vibrate", milliseconds, amplitude);
    }

    public override void DisposeObject()
    {
        m_Vibrator?.Dispose();
        // Cleared so that a Vibrate after disposal creates a new object instead of using the
        // disposed one.
        m_Vibrator = null;
        base.DisposeObject();
    }
}
