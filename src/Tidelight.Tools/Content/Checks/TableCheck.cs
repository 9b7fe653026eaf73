/*
 * Checks the tables of one scope row by row and reports each fault at the row where it stands. The
 * item and episode keys are read as the object is made, because the checks that Run starts look
 * codes up in them. Tables read through Keyed or By also have their repeated keys reported, and
 * only the first row of a key is checked further. A table without a file gives no rows and so
 * passes. Several tables are read more than once, which repeats no report because the problems are
 * kept in a set.
 */
using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Checks that the tables' keys are unique and that the items, texts and pictures which their rows name exist.</summary>
internal sealed class TableCheck(Scope scope)
{
    private const int WheelSegments = 12;

    /// <summary>
    /// Building this dictionary already reports repeated ITEM_CODEs, so that happens before Run is
    /// called.
    /// </summary>
    private readonly Dictionary<int, Row<ItemData>> _items = scope.Table<ItemData>("ITEM").By(row => row.ITEM_CODE, "ITEM_CODE");
    /// <summary>
    /// A plain set, so a repeated episode INDEX is not reported from here.
    /// </summary>
    private readonly HashSet<int> _episodes = [.. scope.Table<DirectionSeqData>("DIRECTION_SEQ").Select(row => row.Value.INDEX)];

    /// <summary>
    /// The five groups share only the two lookups above and don't depend on each other's order.
    /// </summary>
    public void Run()
    {
        CheckItems();
        CheckEconomy();
        CheckCollections();
        CheckTutorial();
        CheckStoryPrices();
    }

    /// <summary>Code 0 stands for no item.</summary>
    private void RequireItems(Place place, params IEnumerable<int> codes)
    {
        // With codes 0, 7 and 7 and no item 7, the 0 is skipped and the two equal reports at one
        // place end up as one problem in the set.
        foreach (var code in codes.Where(code => code != 0 && !_items.ContainsKey(code))) place.Report($"There is no item {code}.");
    }

    private void CheckItems()
    {
        foreach (var (item, place) in _items.Values)
        {
            // ITEM_CODE is both the item's key and the code of a text, so a new item needs a text
            // row with the same number.
            scope.RequireText(place, item.ITEM_CODE);
            scope.RequireText(place, item.ITEM_DESC);
            scope.RequireText(place, item.CHAR_CODE);
            scope.RequireSprite(place, $"Item/item_{item.ITEM_CODE}");
            RequireItems(place, item.PIECE_CODE);
        }
        // The INDEX of a box is itself an item code and is checked along with its payment and
        // rewards.
        foreach (var (box, place) in Keyed<RecycleRewardData>("RECYCLE_REWARD", row => row.INDEX))
            RequireItems(place, [box.INDEX, box.PAYMENT.ITEM_CODE, .. box.REWARD.Select(reward => reward.ITEM_CODE)]);
    }

    private void CheckEconomy()
    {
        // The results of these three calls are dropped on purpose: reading the table and keying it
        // is what reports unreadable rows and repeated keys.
        Keyed<ValueData>("VALUE", row => row.INDEX);
        Keyed<EnergyData>("ENERGY", row => row.LEVEL, "LEVEL");
        Keyed<FavorData>("FAVOR", row => row.CHAR_CODE, "CHAR_CODE");

        // Kept as a dictionary rather than read through Keyed, because the story packages below
        // look up their SHOP_INDEX in it.
        var shop = scope.Table<ShopData>("SHOP").By(row => row.INDEX);
        foreach (var (offer, place) in shop.Values)
        {
            scope.RequireText(place, offer.INDEX);
            scope.RequireText(place, offer.ITEM_DESC);
            RequireItems(place, [offer.PAYMENT.ITEM_CODE, .. offer.REWARD.Select(reward => reward.ITEM_CODE)]);
            // Either the tab or the type is enough to make an offer need a poster, and then one
            // sprite is needed for each language.
            var hasPoster = (kSHOP_TAB)offer.TAB == kSHOP_TAB.Package ||
                (kSHOP_TYPE)offer.TYPE is kSHOP_TYPE.Tutorial or kSHOP_TYPE.DLC or kSHOP_TYPE.TimeLimit;
            if (!hasPoster) continue;
            foreach (var language in Translations.Languages) scope.RequireSprite(place, $"Shop_{language}/package_{offer.INDEX}");
        }
        foreach (var (package, place) in Keyed<StoryPackageData>("STORY_PACKAGE", row => row.INDEX))
        {
            if (!shop.ContainsKey(package.SHOP_INDEX)) place.Report($"There is no shop row {package.SHOP_INDEX}.");
            RequireEpisode(place, package.DIRECTION_INDEX);
            RequireReward(place, package.REWARD.Length);
            RequireItems(place, package.REWARD.Select(reward => reward.ITEM_CODE));
        }
        CheckWheel();
        foreach (var (calendar, place) in Keyed<AttendanceData>("ATTENDANCE", row => row.INDEX))
        {
            scope.RequireText(place, calendar.TITLE_STRING);
            scope.RequireText(place, calendar.DECO.DECO_STRING);
            if (calendar.DECO.IMAGE_NAME != "") scope.RequireSprite(place, $"Common/{calendar.DECO.IMAGE_NAME}");
            RequireItems(place, calendar.REWARD.Select(reward => reward.ITEM_CODE));
        }
        foreach (var (step, place) in Keyed<InvitationRewardData>("INVITATION_REWARD", row => row.INDEX))
        {
            scope.RequireText(place, step.REWARD_DESC);
            RequireReward(place, step.REWARD.Count);
            RequireItems(place, step.REWARD.Select(reward => reward.ITEM_CODE));
        }
        // EVENT is read without a key, so repeated rows are not reported and each one is checked.
        foreach (var (banner, place) in scope.Table<EventData>("EVENT"))
        {
            scope.RequireText(place, banner.TITLE_INDEX);
            scope.RequireText(place, banner.CONTENT_INDEX);
            scope.RequireText(place, banner.DESC_INDEX);
        }
    }

    // Its cell shows the first reward.
    private static void RequireReward(Place place, int count)
    {
        if (count == 0) place.Report("REWARD is empty: the row's cell shows its first reward.");
    }

    // The wheel turns to a prize by its INDEX, one segment for each from 1.
    private void CheckWheel()
    {
        // Read in file order and not by key, since the position of a row matters. A repeated INDEX
        // still shows up, as it can't match two positions.
        var rows = scope.Table<RouletteData>("GAMBLE_ROULETTE");
        foreach (var (position, (field, place)) in rows.Index())
        {
            // Positions count from 0 and INDEX from 1: rows with INDEX 1, 2, 4 give a report at
            // the third, which needs 3. One row left out early therefore shifts, and reports,
            // those after it.
            if (field.INDEX != position + 1)
                place.Report($"INDEX {field.INDEX} stands where the wheel needs INDEX {position + 1}: it lists INDEX 1 to {WheelSegments} in order.");
            RequireItems(place, field.ITEM_CODE);
        }
        // Eleven rows numbered 1 to 11 pass the loop, so only this count finds the missing one. An
        // empty table is let through, which also keeps rows[^1] valid.
        if (rows.Count is > 0 and not WheelSegments)
            rows[^1].Place.Report($"The wheel has {WheelSegments} segments, and GAMBLE_ROULETTE has {rows.Count} rows.");
    }

    private void CheckCollections()
    {
        foreach (var (photo, place) in Keyed<GalleryData>("GALLERY", row => row.INDEX))
        {
            // A photo's INDEX must also be the INDEX of an episode.
            RequireEpisode(place, photo.INDEX);
            scope.RequirePicture(place, $"Textures/Illust/{photo.IMAGE_NAME}");
            scope.RequirePicture(place, $"Textures/Illust/Share_{photo.IMAGE_NAME}");
        }
        foreach (var (entry, place) in Keyed<DiaryData>("DIARY", row => row.INDEX))
        {
            scope.RequireText(place, entry.TITLE);
            scope.RequireText(place, entry.DESC);
            RequireItems(place, entry.ITEM_CODE);
            if (entry.IMAGE_NAME != "") scope.RequirePicture(place, $"Textures/Illust/{entry.IMAGE_NAME}");
        }
    }

    private void CheckTutorial()
    {
        foreach (var (step, place) in scope.Table<TutorialData>("TUTORIAL"))
        {
            if (Translations.Of(step.SCRIPT) is var text && text.Written().Any()) text.RequireAll(place);
            scope.RequireText(place, step.SCRIPT.NAME_CODE);
            if (step.SOUND.EFFECT != "") scope.RequireSound(place, $"Sounds/SFX/{step.SOUND.EFFECT}");
            // This skips the rest of the step, so a check that concerns steps without an image has
            // to stand above it.
            if (step.IMAGE.IMAGE_NAME == "") continue;
            foreach (var language in Translations.Languages)
                scope.RequirePicture(place, $"Textures/Tutorial/{language}/{step.IMAGE.IMAGE_NAME}");
        }
    }

    private void CheckStoryPrices()
    {
        foreach (var (episode, place) in scope.Table<DirectionSeqData>("DIRECTION_SEQ")) RequireItems(place, episode.PAY.NEED_INDEX);
        // A clue's INDEX is used as an item code.
        foreach (var (clue, place) in Keyed<VNInferenceData>("INFERENCE", row => row.INDEX)) RequireItems(place, clue.INDEX);
        foreach (var (option, place) in scope.Table<VNSelectData>("SELECT"))
        {
            // ITEM_CODE is looked up as an item only for rewards of type Item; for other types it
            // is left unchecked.
            var items = option.REWARD.Where(reward => (kREWARD_TYPE)reward.TYPE == kREWARD_TYPE.Item);
            RequireItems(place, [option.PAY.NEED_INDEX, .. items.Select(reward => reward.ITEM_CODE)]);
        }
    }

    /// <summary>
    /// The keying runs at the call, not when the result is enumerated, so repeated keys are
    /// reported even if the caller ignores the rows.
    /// </summary>
    private IEnumerable<Row<T>> Keyed<T>(string table, Func<T, int> key, string column = "INDEX") =>
        scope.Table<T>(table).By(key, column).Values;

    private void RequireEpisode(Place place, int index)
    {
        // Unlike item and text codes, 0 is not exempt here and is reported unless an episode has
        // that INDEX.
        if (!_episodes.Contains(index)) place.Report($"There is no episode {index}.");
    }
}
