namespace Velmora.Engine.Input;

/// <summary>The phone's back key, which on a desktop is Esc.</summary>
public static class BackKey
{
    public static bool WasPressed => World.Current.Input.WasBackPressed;
}
