/*
 * Draws one line of the table of levels, with the time and quantity by which energy returns, and
 * marks the line of the player's own level. A row with sort order -1 is the table's heading
 * instead and shows only a lettered picture.
 */
namespace Tidelight;

/// <summary>One line of the energy shop's table of levels, or that table's heading.</summary>
public sealed class UIShopEnergySlot : SObject
{
    private const string kFIXED_GOODS_TITLE_IMAGE_NAME = "imagefont_energyshop";
    private const int kFIXED_SORT_ORDER = -1;
    private const int kROW_BEFORE_FIRST_LEVEL = 149;
    private const int kROW_TIMED_IN_SECONDS = 154;
    private const int kTEXT_EVERY_MINUTES = 1903;
    private const int kTEXT_QTY = 1904;
    private const int kTEXT_LEVEL = 1906;
    private const int kTEXT_EVERY_SECONDS = 1907;

    private SceneObject m_RootOfFixedGoods = null!;
    private Sprite m_SpriteOfFixedGoodsTitle = null!;
    private Box m_RootOfStepGoods = null!;
    private Label m_LabelOfLevel = null!;
    private Label m_LabelOfInfoTime = null!;
    private Label m_LabelOfInfoQty = null!;
    private float m_OwnLevelBorder;

    public static bool IsFixed(ShopData row) => row.SORT_ORDER == kFIXED_SORT_ORDER;

    public void UpdateUI(ShopData row)
    {
        m_RootOfFixedGoods.SetActive(IsFixed(row));
        m_RootOfStepGoods.Object.SetActive(!IsFixed(row));
        if (IsFixed(row)) ShopArt.ShowLettered(m_SpriteOfFixedGoodsTitle, kFIXED_GOODS_TITLE_IMAGE_NAME);
        else UpdateStep(row);
        Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    private void UpdateStep(ShopData row)
    {
        var (data, texts) = (DataManager.Instance, TextManager.Instance);
        // The level follows from the row's number: row 150 is level 1 and row 154 is level 5.
        var level = row.INDEX - kROW_BEFORE_FIRST_LEVEL;
        m_LabelOfLevel.Text = texts.GetBundleText(kTEXT_LEVEL, level);
        // A player without an Energy item has a null level, which equals no line's level, so no
        // line gets a border.
        m_RootOfStepGoods.Border = data.GetUserItem((int)kITEM.Energy)?.LEVEL == level ? m_OwnLevelBorder : 0;

        // Emptied first because a pooled slot may still hold another row's texts, and a level
        // without energy data returns on the next line.
        m_LabelOfInfoTime.Text = m_LabelOfInfoQty.Text = "";
        if (data.GetEnergyData(level) is not { } energy) return;
        // TIME is in seconds. Row 154 shows it as it is; the other rows show minutes, so 300
        // becomes 5.
        m_LabelOfInfoTime.Text = row.INDEX == kROW_TIMED_IN_SECONDS
            ? texts.GetBundleText(kTEXT_EVERY_SECONDS, energy.TIME)
            : texts.GetBundleText(kTEXT_EVERY_MINUTES, energy.TIME / 60);
        m_LabelOfInfoQty.Text = texts.GetBundleText(kTEXT_QTY, energy.QTY);
    }
}
