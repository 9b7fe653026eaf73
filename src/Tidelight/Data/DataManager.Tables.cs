/*
 * Loads the content tables from the scripts bundle and answers lookups on them. The lists start
 * empty and Initialization replaces them, so a lookup made earlier finds nothing and gives null,
 * 0, None or an empty list. The shop is kept twice: m_ShopTable holds every row, while m_ShopData
 * holds the rows that the shop lookups see, and SelectShopRows derives the second from the first.
 */
namespace Tidelight;

// The content tables. A lookup gives the first matching row in table order.
public sealed partial class DataManager
{
    private List<ValueData> m_ValueData = [];
    private List<EnergyData> m_EnergyData = [];
    private List<ItemData> m_ItemData = [];
    private List<FavorData> m_FavorData = [];
    private List<RecycleRewardData> m_RecycleRewardData = [];
    private List<ShopData> m_ShopTable = [];
    private List<ShopData> m_ShopData = [];
    private List<GalleryData> m_GalleryData = [];
    private List<RouletteData> m_RouletteData = [];
    private List<StoryPackageData> m_StoryPackageData = [];
    private List<EventData> m_EventData = [];

    /// <summary>
    /// Hands out the held list itself, so a caller's change to it changes the table.
    /// </summary>
    public List<EnergyData> ListOfEnergyData => m_EnergyData;

    public List<ItemData> ListOfItemData => m_ItemData;

    /// <summary>After sign-in it holds only the day's row of each weekday group.</summary>
    public List<ShopData> ListOfShopData
    {
        get => m_ShopData;
        set => m_ShopData = value;
    }

    public List<GalleryData> ListOfGalleryData => m_GalleryData;

    public List<RouletteData> ListOfRouletteData => m_RouletteData;

    public List<StoryPackageData> ListOfStoryPackageData => m_StoryPackageData;

    public List<EventData> ListOfEventData => m_EventData;

    /// <summary>Reads the tables; the scripts bundle must be loaded.</summary>
    public void Initialization()
    {
        m_ValueData = FromBundle<ValueData>("VALUE");
        m_EnergyData = FromBundle<EnergyData>("ENERGY");
        m_ItemData = FromBundle<ItemData>("ITEM");
        m_FavorData = FromBundle<FavorData>("FAVOR");
        m_RecycleRewardData = FromBundle<RecycleRewardData>("RECYCLE_REWARD");
        // Both fields share one list until SelectShopRows runs, so shop lookups see every
        // weekday's rows before then.
        m_ShopData = m_ShopTable = FromBundle<ShopData>("SHOP");
        m_GalleryData = FromBundleOrSheet<GalleryData>("GALLERY");
        m_RouletteData = FromBundleOrSheet<RouletteData>("GAMBLE_ROULETTE");
        m_StoryPackageData = FromBundleOrSheet<StoryPackageData>("STORY_PACKAGE");
        m_EventData = FromBundleOrSheet<EventData>("EVENT");
    }

    /// <summary>
    /// Selects from the whole table, not from the last selection; otherwise a second call for
    /// another day would find its rows already gone.
    /// </summary>
    public void SelectShopRows(DayOfWeek today) => ListOfShopData = WeekdayShop.Select(m_ShopTable, today);

    /// <summary>
    /// A missing index gives 0, the same as a row whose VALUE is 0.
    /// </summary>
    public int GetValueData(int index) => m_ValueData.Find(row => row.INDEX == index)?.VALUE ?? 0;

    public EnergyData? GetEnergyData(int level) => m_EnergyData.Find(row => row.LEVEL == level);

    public ItemData? GetItemData(int itemCode) => m_ItemData.Find(row => row.ITEM_CODE == itemCode);

    /// <summary>
    /// The cast is to the nullable type so that a missing row stays null and falls through to None.
    /// </summary>
    public kITEM_TYPE GetItemType(int itemCode) => (kITEM_TYPE?)GetItemData(itemCode)?.ITEM_TYPE ?? kITEM_TYPE.None;

    /// <summary>
    /// FindAll makes a new list, so a caller may reorder it without touching the table, but the
    /// rows in it are shared.
    /// </summary>
    public List<ItemData> GetItemTypeData(kITEM_TYPE type) => m_ItemData.FindAll(row => row.ITEM_TYPE == (int)type);

    /// <summary>Whether the item is a piece of another.</summary>
    public bool HasItemPiece(int itemCode) => itemCode != 0 && GetPieceItemData(itemCode) != null;

    /// <summary>The whole item that is made of this piece.</summary>
    public ItemData? GetPieceItemData(int pieceItemCode) => m_ItemData.Find(row => row.PIECE_CODE == pieceItemCode);

    /// <summary>
    /// Null for an unknown character makes IsMaxFavor false, as a comparison with null is.
    /// </summary>
    public FavorData? GetFavorData(int charCode) => m_FavorData.Find(row => row.CHAR_CODE == charCode);

    public RecycleRewardData? GetRecycleRewardData(int itemCode) => m_RecycleRewardData.Find(row => row.INDEX == itemCode);

    public List<RecycleRewardData> GetRecycleRewardDatas() => m_RecycleRewardData;

    /// <summary>
    /// After SelectShopRows, a row left out for the day gives null here even though m_ShopTable
    /// still has it.
    /// </summary>
    public ShopData? GetShopData(int index) => m_ShopData.Find(row => row.INDEX == index);

    public List<ShopData> GetShopDatas(kSHOP_TAB tab) => m_ShopData.FindAll(row => row.TAB == (int)tab);

    public List<ShopData> GetShopDatas(kSHOP_TYPE type) => m_ShopData.FindAll(row => row.TYPE == (int)type);

    public GalleryData? GetGalleryData(int illustIndex) => m_GalleryData.Find(row => row.INDEX == illustIndex);

    private static List<T> FromBundle<T>(string table) where T : class, new() =>
        UtilManager.Instance.ParseToBundleData<T>(kBUNDLE.Scripts, $"Scripts/{table}", ".json");

    private static List<T> FromBundleOrSheet<T>(string table) where T : class, new() =>
        UtilManager.Instance.ParseToBundleJson<T>(kBUNDLE.Scripts, $"Scripts/{table}");
}
