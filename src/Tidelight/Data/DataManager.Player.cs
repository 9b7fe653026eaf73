namespace Tidelight;

// Questions about the signed-in player.
public sealed partial class DataManager
{
    private const int kCOUPON_MAIL_TITLE = 7086;
    private const int kCOUPON_MAIL_MESSAGE = 7087;
    private const int kPURCHASE_MAIL_TITLE = 7007;
    private const int kPURCHASE_MAIL_MESSAGE = 7008;

    /// <summary><see cref="UserData"/> for code that only runs after sign-in.</summary>
    public UserData SignedInUser => m_UserData ?? throw new InvalidOperationException("Nobody has signed in yet.");

    public List<Item> UserItem => SignedInUser.ITEM;

    public List<Mail> UserMail => SignedInUser.MAIL;

    public Story UserStory => SignedInUser.STORY;

    public Ad UserAd => SignedInUser.AD;

    public Attendance Attendance => SignedInUser.ATTENDANCE;

    public ChargeEnergy UserEnergyCharge => SignedInUser.CHARGE_ENERGY;

    public Inference UserInference => SignedInUser.INFERENCE;

    public UserInviteData UserInviteData => SignedInUser.INVITE;

    public Item? GetUserItem(int itemCode) => itemCode == 0 ? null : m_UserData?.ITEM.Find(item => item.ITEM_CODE == itemCode);

    public int GetUserItemCount(int itemCode) => GetUserItem(itemCode)?.QTY ?? 0;

    /// <param name="isShowShopPopup">A player who is short of diamonds is sent to the shop.</param>
    public bool HasUserItem(int itemCode, int qty, bool isShowShopPopup = false)
    {
        if (itemCode == 0 || qty == 0) return false;
        if (GetUserItemCount(itemCode) >= qty) return true;

        if (isShowShopPopup && itemCode == (int)kITEM.Diamond) GameManager.Instance.Push<UIShop>(Constants.kPREFAB_UI_SHOP);
        return false;
    }

    /// <summary>Whether the player has ever held the item.</summary>
    public bool IsObtainedReward(int itemCode) => itemCode == 0 || GetUserItem(itemCode) != null;

    /// <summary>Whether the item is below the cap of its level, and so refilling.</summary>
    public bool IsEnergyEmpty(int itemCode) => GetUserItem(itemCode) is { } energy && energy.QTY < GetEnergyData(energy.LEVEL)?.MAX;

    /// <summary>Mirrors the server's refill between replies.</summary>
    public void SetUserEnergyData(int qty) => GetUserItem((int)kITEM.Energy)!.QTY = qty;

    public bool IsNewPaySelect(int selectIndex) => m_UserData?.STORY.SELECT.Exists(pick => pick.INDEX == selectIndex) != true;

    public bool IsClearStory(int index) => m_UserData?.STORY.CLEAR.Exists(clear => clear.INDEX == index) == true;

    public bool IsClearHappyEndingStory(kCHARACTER character) =>
        StoryManager.Instance.GetDirectionTypeList(DirectionSeqData.kTYPE.HappyEnding)
            .Find(row => row.SCENE_INFO.CHAR_CODE == (int)character) is { } ending && IsClearStory(ending.INDEX);

    public bool IsObtainedHappyEnding(int index) => UserStory.OBTAIN_HAPPY_ENDING.Exists(ending => ending.INDEX == index);

    public bool IsFirstEnter() => UserStory is { SCENE_NUMBER: 0, IN_PROGRESS.INDEX: 0 };

    public int GetUserFavorCount(int charCode) => FindFavor(charCode)?.QTY ?? 0;

    public bool IsMaxFavor(int charCode) => FindFavor(charCode)?.QTY >= GetFavorData(charCode)?.MAX;

    public bool IsStoryPackageReward(int index) => SignedInUser.STORY_PACKAGE_REWARD.Contains(index);

    public bool IsFoundInferenceData(int itemCode) => itemCode != 0 && UserInference.RESULT.Exists(clue => clue.INDEX == itemCode);

    public bool HasTutorialComplete(TutorialData.kTYPE type) => FindTutorial(type) != null;

    public long GetTutorialCompleteTime(TutorialData.kTYPE type) => FindTutorial(type)?.DT ?? 0;

    /// <param name="type">A member named after one of the lists of <see cref="Share"/>.</param>
    public bool HasShareIllust(Enum type, int illustIndex) => IsShared(type.ToString(), illustIndex);

    public bool HasShareIllustAllSNS(int illustIndex) => kNETWORKS.All(network => IsShared(network, illustIndex));

    public bool HasObtainInviteReward(int index) => UserInviteData.REWARD_INDEX.Contains(index);

    /// <summary>True while the special offer has yet to be opened.</summary>
    public bool IsOpenedShopDLC() => SignedInUser.SHOP_OPEN_DT == 0;

    public long GetUserShopDLCOpenDT() => SignedInUser.SHOP_OPEN_DT;

    /// <summary>Adds an empty record for a box that the player has none of.</summary>
    public UserLootBoxData GetUserLootBoxData(int boxIndex)
    {
        var box = SignedInUser.LOOT_BOX.Find(box => box.BOX_INDEX == boxIndex);
        if (box == null) SignedInUser.LOOT_BOX.Add(box = new UserLootBoxData { BOX_INDEX = boxIndex });
        return box;
    }

    public Mail? GetMailData(long mailId) => UserMail.Find(mail => mail.MAIL_ID == mailId);

    /// <summary>Whether some mail lies outside its window; the window is in UTC, as the server gives it.</summary>
    public bool IsInvalidMail()
    {
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        return UserMail.Exists(mail => !UtilManager.Instance.IsValidTime(mail.STDT, now, mail.EDDT));
    }

    /// <summary>The mail's text in the current language; coupon and purchase mails take theirs from the text table.</summary>
    public MailLocalization GetLocalizationMailData(Mail mail)
    {
        var language = LocalizationSettings.Instance.GetCurrentLanguage();
        if (mail.LOCALIZATION.Find(text => text.LANGUAGE == language) is { } sent) return sent;

        var texts = TextManager.Instance;
        var (title, message) = (kMAIL_TYPE)mail.TYPE switch
        {
            kMAIL_TYPE.Coupon => (texts.GetBundleText(kCOUPON_MAIL_TITLE), texts.GetBundleText(kCOUPON_MAIL_MESSAGE)),
            kMAIL_TYPE.Purchase => (
                texts.GetBundleText(kPURCHASE_MAIL_TITLE),
                string.Format(texts.GetBundleText(kPURCHASE_MAIL_MESSAGE), texts.GetBundleText(mail.SHOP_INDEX))),
            _ => ("", ""),
        };

        // Added, not put in their place: the texts that the server sent are needed again after a change of language.
        mail.LOCALIZATION.Add(new MailLocalization { LANGUAGE = language, TITLE = title, MESSAGE = message });
        return mail.LOCALIZATION[^1];
    }

    public bool IsNewNotice(string noticeData) => UINotice.IsNewNotice(
        UtilManager.Instance.ParseToJsonData<NoticeData>(noticeData), NetworkManager.Instance.GetCurrentUTCTime());

    private Favor? FindFavor(int charCode) => charCode == 0 ? null : m_UserData?.STORY.FAVOR.Find(favor => favor.INDEX == charCode);

    private Tutorial? FindTutorial(TutorialData.kTYPE type) => m_UserData?.TUTORIAL.Find(tutorial => tutorial.TYPE == type);

    private bool IsShared(string network, int illustIndex) => SharesOn(network)?.Exists(share => share.INDEX == illustIndex) == true;

    private List<IndexDateTime>? SharesOn(string network) => network switch
    {
        nameof(Share.TWITTER) => SignedInUser.SHARE.TWITTER,
        nameof(Share.FACEBOOK) => SignedInUser.SHARE.FACEBOOK,
        nameof(Share.INSTAGRAM) => SignedInUser.SHARE.INSTAGRAM,
        _ => null,
    };
}
