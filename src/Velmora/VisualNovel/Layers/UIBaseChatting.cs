namespace Velmora;

/// <summary>The base of a chat-style text layer; by itself it draws nothing and ends only when it is cut.</summary>
public class UIBaseChatting : UIBaseVNLayer
{
    public virtual void UpdateUI(VNScriptData data, Action? endCallback)
    {
        UpdateEndCallback(endCallback);
        EnableDirection = true;
        Show();
    }

    public override void FinishDirection()
    {
        if (EnableDirection) EndDirection();
    }
}
