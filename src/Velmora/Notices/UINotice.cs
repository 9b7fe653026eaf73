namespace Velmora;

/// <summary>The notice board: a column of the pictures of the notices that are in force.</summary>
public sealed class UINotice : SLayer
{
    public enum kNOTIFY { UpdateHeight }

    private readonly List<UINoticeSlot> m_ListSlot = [];
    private Template? m_NoticeSlotTemplate;
    private ScrollView m_Scrollview = null!;

    public static bool IsValid(NoticeData data, long serverTime) =>
        data.PLATFORM is "" or "AOS" && UtilManager.Instance.IsValidTime(data.STDT, serverTime, data.EDDT);

    /// <summary>Whether a notice in force has a picture that has never been shown.</summary>
    public static bool IsNewNotice(List<NoticeData> list, long serverTime) => list.Exists(data =>
        IsValid(data, serverTime) && GetNoticeLocalPath(data.IMAGE_PATH) is { } path && !UINoticeSlot.IsCached(path));

    /// <summary>Where a picture's info file is kept; none unless it has a web address with a plain file name.</summary>
    /// <remarks>The server picks the name, so the cache has a folder of its own, away from the player's other files.</remarks>
    public static string? GetNoticeLocalPath(string imagePath)
    {
        if (WebAddress.Parse(imagePath) == null) return null;
        var end = imagePath.LastIndexOf(".png", StringComparison.Ordinal);
        var name = end < 0 ? "" : imagePath[..end].LastOfSlashString();
        return SafePath.IsFileName(name) ? Path.Combine(App.DataFolder, "Notices", name) : null;
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UINoticeSlot>(m_NoticeSlotTemplate, 1);
    }

    public void UpdateUI(string json, long serverTime) =>
        UpdateUI(UtilManager.Instance.ParseToJsonData<NoticeData>(json), serverTime);

    public void UpdateUI(List<NoticeData> list, long serverTime)
    {
        foreach (var data in list.Where(data => IsValid(data, serverTime)).OrderBy(data => data.ORDER_BY_ASC))
        {
            var slot = PoolManager.Instance.Pop<UINoticeSlot>(m_Scrollview.Transform)!;
            m_ListSlot.Add(slot);
            slot.UpdateUI(data);
        }
        if (m_ListSlot.Count > 0) m_Scrollview.ResetPosition();
        else OnEscapeEvent();
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateHeight) UpdateSlotHeight();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UINotice>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.Instance.DisposeObjectList(m_ListSlot);
    }

    // A slot without a picture takes no room, so one failed download does not pile up the notices after it.
    private void UpdateSlotHeight()
    {
        var y = 0;
        foreach (var slot in m_ListSlot)
        {
            slot.Transform.Position = new Vector2(0, y);
            y -= slot.GetTextureHeight();
        }
        m_Scrollview.ScrollBy(0);
    }
}
