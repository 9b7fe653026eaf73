namespace Velmora;

/// <summary>The layer that keeps a line's tap areas and finds the one that a tap hits.</summary>
public class UIBaseInference : UIBaseVNLayer
{
    protected List<VNInferenceData>? m_List;

    public virtual void UpdateUI(string imageName, List<VNInferenceData> list)
    {
        EnableDirection = true;
        m_List = list;
        Show();
    }

    public virtual void OnSelected(int index) { }

    /// <summary>A tap never cuts the search short.</summary>
    public override void FinishDirection() { }

    public override void DisposeObject()
    {
        m_List?.Clear();
        m_List = null;
    }

    /// <summary>The hit test. It runs once a frame, because a frame may hold several fixed steps or none.</summary>
    protected override void OnUpdate()
    {
        if (!Touch.WasReleased) return;
        var game = GameManager.Instance;
        var fromTopLeft = new Vector2(Touch.Position.X, game.DeviceScreenSize.Y - Touch.Position.Y);
        var point = fromTopLeft * game.GameScreenSize / game.DeviceScreenSize;
        if (m_List?.Find(area => area.Contains(point)) is { } hit) OnSelected(hit.INDEX);
    }
}
