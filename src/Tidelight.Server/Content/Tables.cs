/*
 * Parses the tables of one server version from the JSON that the read delegate returns by name.
 * Every table except the scripts is parsed while the object is constructed, so a damaged one makes
 * the constructor throw. Scripts are parsed by ScriptOf when first asked for and kept in _scripts,
 * a plain dictionary without a lock, so callers must not overlap. ReadScripts forces them all,
 * which lets Catalog find a damaged script while it publishes.
 */
using System.Text.Json;

namespace Tidelight.Server;

/// <summary>The tables of one server version; a table that does not exist is empty.</summary>
/// <param name="read">Gives the JSON of the table or script of that name.</param>
internal sealed class Tables(Func<string, byte[]?> read)
{
    private readonly ValueData[] _values = Rows<ValueData>(read, "VALUE");
    private readonly Dictionary<string, ScriptLine[]> _scripts = [];

    public EnergyData[] Energy { get; } = Rows<EnergyData>(read, "ENERGY");

    public ItemData[] Items { get; } = Rows<ItemData>(read, "ITEM");

    public FavorData[] Favor { get; } = Rows<FavorData>(read, "FAVOR");

    public RecycleRewardData[] Boxes { get; } = Rows<RecycleRewardData>(read, "RECYCLE_REWARD");

    public ShopData[] Shop { get; } = Rows<ShopData>(read, "SHOP");

    public GalleryData[] Gallery { get; } = Rows<GalleryData>(read, "GALLERY");

    public RouletteData[] Roulette { get; } = Rows<RouletteData>(read, "GAMBLE_ROULETTE");

    public StoryPackageData[] StoryPackages { get; } = Rows<StoryPackageData>(read, "STORY_PACKAGE");

    public AttendanceData[] Attendance { get; } = Rows<AttendanceData>(read, "ATTENDANCE");

    public InvitationRewardData[] InvitationRewards { get; } = Rows<InvitationRewardData>(read, "INVITATION_REWARD");

    public EpisodeRow[] Episodes { get; } = Rows<EpisodeRow>(read, "DIRECTION_SEQ");

    public ChoiceRow[] Choices { get; } = Rows<ChoiceRow>(read, "SELECT");

    public ClueRow[] Clues { get; } = Rows<ClueRow>(read, "INFERENCE");

    public InferenceServerData[] Searches { get; } = Rows<InferenceServerData>(read, "INFERENCE_SERVER");

    public CouponRow[] Coupons { get; } = Rows<CouponRow>(read, "COUPON");

    public MailRow[] Mails { get; } = Rows<MailRow>(read, "MAIL");

    public NoticeRow[] Notices { get; } = Rows<NoticeRow>(read, "NOTICE");

    public OfferRow[] Offers { get; } = Rows<OfferRow>(read, "OFFER");

    /// <exception cref="FormatException">The text is not a JSON array.</exception>
    public static int CountRows(string name, string json)
    {
        try
        {
            // Only the outer shape is checked here: [1, 2] counts as two rows, whatever the table
            // needs. The row types are checked when a Tables object is built. The FormatException
            // for a non-array passes the catch below, which takes JsonException only.
            return JsonElement.Parse(json) is { ValueKind: JsonValueKind.Array } rows
                ? rows.GetArrayLength()
                : throw new FormatException($"{name} is not a list of rows.");
        }
        catch (JsonException error)
        {
            throw new FormatException($"{name} does not parse: {error.Message}", error);
        }
    }

    /// <summary>
    /// An index without a row gives 0, which callers cannot tell from a stored 0. With duplicate
    /// indexes the first row wins.
    /// </summary>
    public int Value(int index) => Array.Find(_values, row => row.INDEX == index)?.VALUE ?? 0;

    public EpisodeRow? FindEpisode(int index) => Array.Find(Episodes, row => row.Index == index);

    public RecycleRewardData? FindBox(int itemCode) => Array.Find(Boxes, row => row.INDEX == itemCode);

    /// <summary>Read on first use: the scripts are most of the content, and one run of the server touches few of them.</summary>
    public ScriptLine[] ScriptOf(EpisodeRow episode) => _scripts.TryGetValue(episode.DirectionFile, out var lines)
        ? lines
        : _scripts[episode.DirectionFile] = Rows<ScriptLine>(read, $"STORY/{episode.DirectionFile}");

    /// <summary>
    /// Results are dropped; the point is that a script that does not parse throws now. Episodes
    /// that share a file parse it once.
    /// </summary>
    public void ReadScripts() => Array.ForEach(Episodes, episode => ScriptOf(episode));

    private static T[] Rows<T>(Func<string, byte[]?> read, string name) => read(name) is { } json ? Wire.Parse<T[]>(name, json) : [];
}
