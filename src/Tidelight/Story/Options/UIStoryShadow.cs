namespace Tidelight;

/// <summary>Dims the top of the story's picture, so that the buttons there stand out on any background.</summary>
public sealed class UIStoryShadow : SLayer
{
    private Sprite m_SpriteOfShadow = null!;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = IsTopCheckable = false;
        Transform.Scale = Transform.Scale with { Y = 1 };
        m_SpriteOfShadow.Height += (int)GameManager.Instance.FixPixel.Y;
        Hide();
    }
}
