/*
 * Moves to a point, takes one of two sprites by outcome, then shows itself.
 */
namespace Tidelight;

/// <summary>The mark that a checked tap leaves on the picture.</summary>
public sealed class UIInferenceOXSlot : SObject
{
    private const string kINFERENCE_O_IMAGE_NAME = "Inference_o";
    private const string kINFERENCE_X_IMAGE_NAME = "Inference_x";

    private Sprite m_SpriteOfOX = null!;

    public void UpdateUI(Vector2 point, bool isSuccess)
    {
        Transform.Position = point;
        m_SpriteOfOX.SpriteName = isSuccess ? kINFERENCE_O_IMAGE_NAME : kINFERENCE_X_IMAGE_NAME;
        // Comes last, so a pooled slot does not appear with its former place or sprite.
        Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
