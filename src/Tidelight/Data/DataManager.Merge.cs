/*
 * Turns server replies into changes to the held player. SetUserData makes a new player and hands
 * the reply to Merge, which takes out the nodes that have rules, overwrites the player with the
 * rest and then runs the ParseTo rules in turn. The rules write into the player's own lists, so a
 * player must be held before they run. A malformed part is refused and skipped while the rest is
 * applied, and Merge then sets REVISION so that the data is asked for again.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tidelight;

// The sign-in load brings the whole player; every later reply brings what changed, and each node has its own rule.
public sealed partial class DataManager
{
    /// <summary>A revision that the server never gave, so that it answers the next request with everything.</summary>
    private const long kREVISION_UNKNOWN = -1;

    /// <summary>
    /// Order counts: a share node naming both FACEBOOK and TWITTER is read as TWITTER only. A name
    /// added here also needs a case in SharesOn, which otherwise returns null.
    /// </summary>
    private static readonly string[] kNETWORKS = [nameof(Share.TWITTER), nameof(Share.FACEBOOK), nameof(Share.INSTAGRAM)];

    /// <summary>Replaces the held player with the sign-in load. The clock is left as it is.</summary>
    public void SetUserData(string json, kLOGIN_TYPE loginType)
    {
        // Parsed first, so that if this throws, the held player stays as it was.
        var reply = ReplyNodes.Parse(json);
        // SHARE is read whole here, because the rule that Merge runs for it would take one network
        // only.
        m_UserData = new UserData { SHARE = reply.Take("SHARE").Read<Share>() };
        Merge(reply, setsClock: false);

        m_ConfigData.LOGIN_TYPE = (int)loginType;
        SaveConfigData();
    }

    /// <summary>Makes the game clock count from the time of the last reply.</summary>
    public void SetServerDT()
    {
        (m_ServerData ??= new ServerData()).DT = SignedInUser.SERVER_DT;
        GameManager.Instance.ClearTick();
    }

    public void ParseToItemData(JsonNode? node)
    {
        foreach (var record in node.Records("ITEM"))
        {
            // Code 0 is refused too, since GetUserItem treats it as no item and could never find
            // the record.
            if (record["ITEM_CODE"].AsWholeNumber() is not { } code || code == 0)
            {
                ReplyNodes.Refuse("ITEM", "holds an item without an ITEM_CODE");
                continue;
            }

            record.MergeInto(UserItem, item => item.ITEM_CODE, code, "ITEM");
            if (code == (int)kITEM.AdIgnore) RemoveAds();
        }
    }

    public void ParseToMailData(JsonNode? node)
    {
        // Without a MAIL node no screen is told; an empty one changes no mail but still notifies
        // both.
        if (node == null) return;

        if (node is not JsonObject)
        {
            ReplyNodes.Refuse("MAIL", "is not a record of mails");
            return;
        }

        foreach (var (key, record) in node.Members())
        {
            // The key is the mail's id, and a null value is legal because it means deletion: "12":
            // null removes mail 12, while "12": 5 is refused and the loop goes on.
            if (!long.TryParse(key, CultureInfo.InvariantCulture, out var id) || record is not (null or JsonObject))
            {
                ReplyNodes.Refuse($"MAIL \"{key}\"", "is not a mail under its id");
                continue;
            }

            if (record == null) UserMail.RemoveAll(mail => mail.MAIL_ID == id);
            else record.AsObject().MergeInto(UserMail, mail => mail.MAIL_ID, id, "MAIL");
        }
        GameManager.Instance.Notify<UITopbar>(UITopbar.kNOTIFY.UpdateMail);
        GameManager.Instance.Notify<UIMemoryStorageDetail>(UIMemoryStorageDetail.kNOTIFY.Refresh);
    }

    public void ParseToStoryData(JsonNode? node)
    {
        // These lists are merged by INDEX, so entries that the reply leaves out stay. They are
        // taken before Overwrite, which is left with the other fields, such as SCENE_NUMBER.
        MergeByIndex(node.Take("OBTAIN_HAPPY_ENDING"), UserStory.OBTAIN_HAPPY_ENDING, ending => ending.INDEX);
        MergeByIndex(node.Take("SELECT"), UserStory.SELECT, pick => pick.INDEX);
        MergeByIndex(node.Take("FAVOR"), UserStory.FAVOR, favor => favor.INDEX);
        MergeByIndex(node.Take("CLEAR"), UserStory.CLEAR, clear => clear.INDEX);
        node.Overwrite(UserStory);
    }

    /// <summary>A reply reports one share, so only the first network that the node names is read.</summary>
    public void ParseToShareData(JsonNode? node)
    {
        var network = Array.Find(kNETWORKS, network => node.Member(network) != null);
        if (network != null) ParseToShareData(SharesOn(network)!, node.Member(network));
    }

    public void ParseToShareData(List<IndexDateTime> list, JsonNode? node)
    {
        foreach (var share in node.Records("SHARE").Indexed("SHARE").Select(record => record.Read<IndexDateTime>()))
        {
            // A held share keeps its first date. The list is searched anew for each record, so
            // with 3 held, a reply of 3, 5, 5 adds 5 once.
            if (list.Exists(held => held.INDEX == share.INDEX)) continue;

            list.Add(share);
            Log.Info(RecordJson.Write(share));
        }
    }

    public void ParseToTutorialData(JsonNode? node)
    {
        // The key is the tutorial's type and the value its completion time. IsTime is asked first,
        // so a bad time is refused even for a tutorial already held; a good one does not replace
        // the held time.
        foreach (var (key, time) in node.Numbered())
        {
            var type = (TutorialData.kTYPE)key;
            if (IsTime(time, $"TUTORIAL \"{key}\"") && !HasTutorialComplete(type))
                SignedInUser.TUTORIAL.Add(new Tutorial { TYPE = type, DT = time.AsLong() });
        }
    }

    public void ParseToCouponData(JsonNode? node)
    {
        var coupons = SignedInUser.COUPON;
        foreach (var (type, time) in node.Members())
        {
            if (IsTime(time, $"COUPON \"{type}\"") && !coupons.Exists(coupon => coupon.TYPE == type))
                coupons.Add(new Coupon { TYPE = type, DT = time.AsLong() });
        }
    }

    /// <summary>The found clues stay unless the node has a "RESULT", which replaces them.</summary>
    public void ParseToInferenceData(JsonNode? node)
    {
        var results = node.Take("RESULT");
        node.Overwrite(UserInference);
        // Absent or null leaves the clues alone, whereas an empty RESULT goes on and clears them.
        if (results == null) return;

        UserInference.RESULT.Clear();
        UserInference.RESULT.AddRange(results.Records("INFERENCE.RESULT").Indexed("INFERENCE.RESULT").Select(record => record.Read<Result>()));
    }

    public void ParseToInviteData(JsonNode? node)
    {
        // The indexes are the node's keys, added to those held; HasObtainInviteReward only asks
        // whether one is present.
        UserInviteData.REWARD_INDEX.AddRange(node.Take("REWARD_INDEX").Numbered().Select(reward => reward.Key));
        node.Overwrite(UserInviteData);
    }

    /// <summary>
    /// The keys of all the records go into one list, so a record with key 3 and another with key 5
    /// add 3 and 5.
    /// </summary>
    public void ParseToStoryPackageData(JsonNode? node) =>
        SignedInUser.STORY_PACKAGE_REWARD.AddRange(node.Records("STORY_PACKAGE").SelectMany(ReplyNodes.Numbered).Select(reward => reward.Key));

    public void ParseToRouletteData(JsonNode? node) => node.Overwrite(SignedInUser.ROULETTE);

    public void ParseToLootBoxData(JsonNode? node)
    {
        foreach (var (index, record) in node.Numbered())
        {
            // Unlike in MAIL, a null record is refused here and deletes nothing.
            if (record is JsonObject box) box.MergeInto(SignedInUser.LOOT_BOX, held => held.BOX_INDEX, index, "LOOT_BOX");
            else ReplyNodes.Refuse($"LOOT_BOX \"{index}\"", "is not a box");
        }
    }

    /// <summary>Takes the friends from the invite list's reply, and nothing else.</summary>
    public void ParseToRecommender(string json)
    {
        var friends = UserInviteData.RECOMMENDER;
        friends.AddRange([.. ReplyNodes.Parse(json)["RECOMMENDER"].Members().Select(friend => friend.Key).Except(friends)]);
    }

    /// <summary>Tells the story's screens that ads are gone: the banner's space is theirs again, and a retry needs no video.</summary>
    public void UpdateAdIgnore()
    {
        if (!StoryManager.Instance.IsPlay()) return;

        var screens = GameManager.Instance;
        screens.Notify<UIReward>(UIReward.kNOTIFY.UpdateAdIgnore);
        screens.Notify<UIScreenEffect>(UIScreenEffect.kNOTIFY.UpdateAdIgnore);
        screens.Notify<UIScript>(UIScript.kNOTIFY.UpdateAdIgnore);
        screens.Notify<UISelect>(UISelect.kNOTIFY.UpdateAdIgnore);
        screens.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.UpdateAdIgnore);
        screens.Notify<UIDebug>(UIDebug.kNOTIFY.UpdateAdIgnore);
        screens.Notify<UIRetryPopup>(UIRetryPopup.kNOTIFY.UpdateAdIgnore);
    }

    internal void Merge(JsonObject reply, bool setsClock)
    {
        (JsonNode? Node, Action<JsonNode?> Rule)[] nodes =
        [
            (reply.Take("ITEM"), ParseToItemData),
            (reply.Take("MAIL"), ParseToMailData),
            (reply.Take("STORY"), ParseToStoryData),
            (reply.Take("SHARE"), ParseToShareData),
            (reply.Take("TUTORIAL"), ParseToTutorialData),
            (reply.Take("COUPON"), ParseToCouponData),
            (reply.Take("INFERENCE"), ParseToInferenceData),
            (reply.Take("INVITE"), ParseToInviteData),
            (reply.Take("STORY_PACKAGE"), ParseToStoryPackageData),
            (reply.Take("ROULETTE"), ParseToRouletteData),
            (reply.Take("LOOT_BOX"), ParseToLootBoxData),
        ];
        // Both are read before Overwrite, which may bring a new REVISION. With 40 held, a reply of
        // 41 that contains one bad mail ends at 40 again, or at -1 when it is a sign-in load.
        var (revision, refusals) = (SignedInUser.REVISION, ReplyNodes.Refusals);
        reply.Overwrite(SignedInUser);
        // Follows Overwrite, as SetServerDT copies the SERVER_DT that the reply has just brought.
        if (setsClock) SetServerDT();
        foreach (var (node, rule) in nodes) rule(node);

        // The server then tells the next request what this reply failed to bring. A sign-in load has nothing before it.
        if (ReplyNodes.Refusals != refusals) SignedInUser.REVISION = setsClock ? revision : kREVISION_UNKNOWN;
    }


    /// <summary>
    /// Runs when a reply holds the AdIgnore item. Outside a story only the two ad calls have an
    /// effect, since UpdateAdIgnore returns at once.
    /// </summary>
    private void RemoveAds()
    {
        AppLovinManager.Instance.SetAdsIgnore(true);
        AppLovinManager.Instance.HideBanner();
        UpdateAdIgnore();
    }

    /// <summary>
    /// Callers need only skip the entry on false: the refusal recorded here is what makes Merge
    /// reset REVISION.
    /// </summary>
    private static bool IsTime(JsonNode? node, string part)
    {
        if (node.AsWholeNumber() is { } time && time.IsPossibleTime()) return true;
        ReplyNodes.Refuse(part, "is no time");
        return false;
    }

    /// <summary>
    /// Records are matched to held ones by INDEX, so a FAVOR record for 2 goes into the held entry
    /// 2. Reading INDEX without a check relies on Indexed passing on only records that have a whole
    /// number there.
    /// </summary>
    private static void MergeByIndex<T>(JsonNode? node, List<T> list, Func<T, int> indexOf) where T : class, new()
    {
        var part = $"STORY.{typeof(T).Name}";
        foreach (var record in node.Records(part).Indexed(part))
        {
            record.MergeInto(list, held => indexOf(held), record["INDEX"].AsWholeNumber()!.Value, part);
        }
    }
}
