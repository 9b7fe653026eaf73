namespace Tidelight;

/// <summary>A button that is drawn above the tutorial's dimming, and deaf to the pointer, until it is put back.</summary>
internal sealed class LiftedButton
{
    private readonly Transform? m_Parent;
    private readonly int m_SiblingIndex;
    private readonly Vector2 m_Position;
    private readonly string m_Layer;

    public LiftedButton(Button button, Transform stage)
    {
        Button = button;
        var transform = button.Transform;
        (m_Parent, m_SiblingIndex) = (transform.Parent, transform.SiblingIndex);
        (m_Position, m_Layer) = (transform.Position, button.Object.Layer);

        var place = transform.WorldPosition;
        transform.SetParent(stage);
        transform.WorldPosition = place;
        button.Object.Layer = SceneObject.DefaultLayer;
        Switch(towardsViewer: 1);
    }

    public Button Button { get; }

    public void PutBack()
    {
        if (m_Parent is { Object.IsDestroyed: true })
        {
            // Its screen has closed meanwhile, which would have taken the button with it.
            Button.Object.Destroy();
            return;
        }

        var transform = Button.Transform;
        transform.SetParent(m_Parent);
        (transform.SiblingIndex, transform.Position, Button.Object.Layer) = (m_SiblingIndex, m_Position, m_Layer);
        Switch(towardsViewer: -1);
    }

    private void Switch(int towardsViewer)
    {
        Button.Enabled = !Button.Enabled;
        Button.Object.Get<Collider>()!.Z -= towardsViewer;
    }
}
