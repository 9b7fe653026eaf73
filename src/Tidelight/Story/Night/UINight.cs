namespace Tidelight;

/// <summary>The choice of whom to spend the evening with after an episode; it is left only by starting one.</summary>
public sealed class UINight : SLayer
{
    private readonly CellList<UINightSlot> m_ListOfNightSlot = new(Constants.kPREFAB_UI_VN_NIGHT_SLOT);
    private Transform[] m_ArrOfTransfrom = [];

    public override void Initialization()
    {
        base.Initialization();
        GameManager.Instance.Hide<UILobby>();
    }

    public void UpdateUI(List<DirectionSeqData> rows)
    {
        m_ListOfNightSlot.Clear();
        foreach (var (row, anchor) in rows.Zip(m_ArrOfTransfrom)) m_ListOfNightSlot.Add(anchor).UpdateUI(row);
        if (rows.Count > m_ArrOfTransfrom.Length)
            Log.Warning($"DIRECTION_SEQ: night group {rows[0].SCENE_INFO.GROUP} has {rows.Count} episodes, and the night list has room for {m_ArrOfTransfrom.Length}; the others are left out.");
    }

    public override void DisposeObject() => m_ListOfNightSlot.Clear();
}
