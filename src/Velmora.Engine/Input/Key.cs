namespace Velmora.Engine.Input;

/// <summary>The keys that mean something besides text.</summary>
public enum Key
{
    Back,
    Backspace,
    Enter,
    Paste,
}
