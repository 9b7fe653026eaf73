namespace Tidelight;

/// <summary>A price: the currency's icon and the amount, centred together.</summary>
public sealed class UIPriceTag : Component
{
    private Sprite m_SpriteOfIcon = null!;
    private Label m_LabelOfQty = null!;
    private float m_Gap;

    /// <summary>Shows a price, or nothing when there is none.</summary>
    public void UpdateUI(PaymentData? price)
    {
        Object.SetActive(price?.IsNull() == false);
        if (price == null || price.IsNull()) return;

        m_SpriteOfIcon.SpriteName = ItemIcon.NameOf(price.ITEM_CODE);
        m_LabelOfQty.Text = $"{price.QTY}";
        m_SpriteOfIcon.Transform.X = -(m_LabelOfQty.Width + m_Gap) / 2;
        m_LabelOfQty.Transform.X = (m_SpriteOfIcon.Width + m_Gap) / 2;
    }
}
