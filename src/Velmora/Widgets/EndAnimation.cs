namespace Velmora;

/// <summary>Passes the end of a clip on to a method that the template names.</summary>
public sealed class EndAnimation : SObject
{
    private Action? m_Callback;

    public void __END_ANIMATION__() => m_Callback?.Invoke();

    public void __END_ANIMATION_INACTIVE_() => Hide();

    public override void DisposeObject() => m_Callback = null;
}
