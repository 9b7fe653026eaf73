/*
 * Maps each screen, popup and slot to the path under which its template is stored. Paths use
 * forward slashes and carry no file extension, in the same style as the "Scenes/Main" that the
 * launcher looks up. The groups follow the folders, but a constant's name does not always repeat
 * its folder or file name, so search by the path when tracing a template. The compiler does not
 * check these strings: a renamed or moved template shows up only when the lookup runs, so change
 * the path here together with it.
 */
namespace Tidelight;

// Resource paths of the screen and slot templates.
public static partial class Constants
{
    public const string kPREFAB_UI_ROULETTE = "Prefabs/UI/Roulette/UIRoulette";
    /// <summary>
    /// A slot is a template of its own beside its screen's, so the screen can be loaded without it
    /// and the slot instantiated as often as needed.
    /// </summary>
    public const string kPREFAB_UI_ROULETTE_SLOT = "Prefabs/UI/Roulette/UIRouletteSlot";

    /// <summary>
    /// The constant leaves out SHOP, although both the folder and the file name have it.
    /// </summary>
    public const string kPREFAB_UI_STORY_PACKAGE = "Prefabs/UI/Shop/UIShopStoryPackage";
    public const string kPREFAB_UI_STORY_PACKAGE_SLOT = "Prefabs/UI/Shop/UIShopStoryPackageSlot";
    /// <summary>
    /// This is the shop's template; the free charge popup and its slot are separate ones in the
    /// Common folder.
    /// </summary>
    public const string kPREFAB_UI_FREE_CHARGE = "Prefabs/UI/Shop/UIFreeCharge";
    public const string kPREFAB_UI_SHOP = "Prefabs/UI/Shop/UIShop";
    public const string kPREFAB_UI_SHOP_SLOT = "Prefabs/UI/Shop/UIShopSlot";
    public const string kPREFAB_UI_SHOP_DLC = "Prefabs/UI/Shop/UIShopDLC";
    public const string kPREFAB_UI_SHOP_ENERGY = "Prefabs/UI/Shop/UIShopEnergy";
    /// <summary>
    /// Three energy slots lie close together here: this one for charging, UIShopEnergySlot and
    /// UIShopEnergyStepSlot. ChargeEnergy and Step are also members of kSHOP_TYPE, which helps to
    /// tell them apart.
    /// </summary>
    public const string kPREFAB_UI_SHOP_CHARGE_ENERGY_SLOT = "Prefabs/UI/Shop/UIShopChargeEnergySlot";
    public const string kPREFAB_UI_SHOP_ENERGY_SLOT = "Prefabs/UI/Shop/UIShopEnergySlot";
    public const string kPREFAB_UI_SHOP_ENERGY_RETURN_POPUP = "Prefabs/UI/Shop/UIShopEnergyReturnPopup";
    public const string kPREFAB_UI_SHOP_ENERGY_STEP_SLOT = "Prefabs/UI/Shop/UIShopEnergyStepSlot";
    /// <summary>
    /// Orange, like Tutorial below and DLC above, has a kSHOP_TYPE member of the same name.
    /// </summary>
    public const string kPREFAB_UI_SHOP_ORANGE = "Prefabs/UI/Shop/UIShopOrange";
    public const string kPREFAB_UI_SHOP_TUTORIAL = "Prefabs/UI/Shop/UIShopTutorial";

    public const string kPREFAB_UI_ATTENDANCE = "Prefabs/UI/Attendance/UIAttendance";
    public const string kPREFAB_UI_ATTENDANCE_SLOT = "Prefabs/UI/Attendance/UIAttendanceSlot";

    /// <summary>
    /// The one template here whose file name has no UI prefix, so a path built by adding "UI" to a
    /// name would miss it.
    /// </summary>
    public const string kPREFAB_UI_COMMON_TOUCH_EFFECT = "Prefabs/UI/Common/TouchEffect";
    public const string kPREFAB_UI_COMMON_ASSET_DIRECTION = "Prefabs/UI/Common/UIAssetDirection";
    public const string kPREFAB_UI_COMMON_CONFIG = "Prefabs/UI/Common/UIConfig";
    public const string kPREFAB_UI_COMMON_COUPON_POPUP = "Prefabs/UI/Common/UICouponPopup";
    public const string kPREFAB_UI_COMMON_FADE = "Prefabs/UI/Common/UIFade";
    public const string kPREFAB_UI_COMMON_ITEM_POPUP = "Prefabs/UI/Common/UIItemPopup";
    /// <summary>
    /// The file name ends in "PopUp" with a capital U, unlike most popups here. Keep the case
    /// exactly, since a case-sensitive lookup would not find "UIAttendanceItemPopup".
    /// </summary>
    public const string kPREFAB_UI_COMMON_ATTENDANCE_ITEM_POPUP = "Prefabs/UI/Common/UIAttendanceItemPopUp";
    public const string kPREFAB_UI_COMMON_ITEM_INFO_POPUP = "Prefabs/UI/Common/UIItemInfoPopup";
    public const string kPREFAB_UI_COMMON_ITEM_SLOT = "Prefabs/UI/Common/UIItemSlot";
    public const string kPREFAB_UI_COMMON_LINK_ACCOUNT_POPUP = "Prefabs/UI/Common/UILinkAccountPopup";
    public const string kPREFAB_UI_COMMON_NETWORK_PROGRESS = "Prefabs/UI/Common/UINetworkProgress";
    /// <summary>
    /// The review popup is stored as UICharPopup, so a search for "Review" among the templates does
    /// not lead to it.
    /// </summary>
    public const string kPREFAB_UI_COMMON_REVIEW_POPUP = "Prefabs/UI/Common/UICharPopup";
    public const string kPREFAB_UI_COMMON_POPUP = "Prefabs/UI/Common/UIPopup";
    public const string kPREFAB_UI_COMMON_TOAST = "Prefabs/UI/Common/UIToast";
    public const string kPREFAB_UI_COMMON_SHARING = "Prefabs/UI/Common/UISharing";
    public const string kPREFAB_UI_COMMON_TOPBAR = "Prefabs/UI/Common/UITopbar";
    public const string kPREFAB_UI_COMMON_LOGIN_POPUP = "Prefabs/UI/Common/UILoginPopup";
    public const string kPREFAB_UI_COMMON_PRIVACY_POPUP = "Prefabs/UI/Common/UIPrivacyPopup";
    public const string kPREFAB_UI_COMMON_AGE_POPUP = "Prefabs/UI/Common/UIAgePopup";
    public const string kPREFAB_UI_COMMON_AGE_SLOT = "Prefabs/UI/Common/UIAgeSlot";
    /// <summary>
    /// Another "PopUp" with a capital U; the constant also joins the two words without an
    /// underscore.
    /// </summary>
    public const string kPREFAB_UI_COMMON_LANGUAGEPOPUP = "Prefabs/UI/Common/UILanguagePopUp";
    /// <summary>
    /// Not to be confused with kPREFAB_UI_FREE_CHARGE, whose template is in the Shop folder and is
    /// spelled with an underscore in its constant.
    /// </summary>
    public const string kPREFAB_UI_COMMON_FREECHARGE_POPUP = "Prefabs/UI/Common/UIFreeChargePopup";
    public const string kPREFAB_UI_COMMON_FREECHARGE_SLOT = "Prefabs/UI/Common/UIFreeChargeSlot";

    public const string kPREFAB_UI_CREDIT = "Prefabs/UI/Credit/UICredit";
    /// <summary>
    /// A second credits template beside UICredit, not a mode of it.
    /// </summary>
    public const string kPREFAB_UI_CREDIT_FULL_SCREEN = "Prefabs/UI/Credit/UICreditFullScreen";

    public const string kPREFAB_UI_DIARY = "Prefabs/UI/Diary/UIDiary";
    public const string kPREFAB_UI_DIARY_SLOT = "Prefabs/UI/Diary/UIDiarySlot";
    public const string kPREFAB_UI_DIARY_DETAIL = "Prefabs/UI/Diary/UIDiaryDetail";

    public const string kPREFAB_UI_LOGO = "Prefabs/UI/Logo/UILogo";

    public const string kPREFAB_UI_INVITE = "Prefabs/UI/Invite/UIInvite";
    public const string kPREFAB_UI_INVITE_MARK = "Prefabs/UI/Invite/UIInviteMark";
    public const string kPREFAB_UI_INVITE_SLOT = "Prefabs/UI/Invite/UIInviteSlot";

    public const string kPREFAB_UI_LOBBY_FLOATING_MENU = "Prefabs/UI/Lobby/UIFloatingMenu";
    public const string kPREFAB_UI_LOBBY = "Prefabs/UI/Lobby/UILobby";
    public const string kPREFAB_UI_LOBBY_BG = "Prefabs/UI/Lobby/UILobbyBG";
    /// <summary>
    /// The slot is spelled "Bg" while the background itself is "BG"; the path has to keep that
    /// difference.
    /// </summary>
    public const string kPREFAB_UI_LOBBY_BG_SLOT = "Prefabs/UI/Lobby/UILobbyBgSlot";
    /// <summary>
    /// The loot box templates belong to the lobby's folder, although their operations have a group
    /// of their own among the API types.
    /// </summary>
    public const string kPREFAB_UI_LOBBY_LOOT_BOX_OPEN = "Prefabs/UI/Lobby/UILootBoxOpen";
    public const string kPREFAB_UI_LOBBY_LOOT_BOX_SLOT = "Prefabs/UI/Lobby/UILootBoxSlot";

    public const string kPREFAB_UI_MAIL = "Prefabs/UI/Mail/UIMail";
    public const string kPREFAB_UI_MAIL_SLOT = "Prefabs/UI/Mail/UIMailSlot";
    public const string kPREFAB_UI_MAIL_DETAIL_POPUP = "Prefabs/UI/Mail/UIMailDetailPopup";

    /// <summary>
    /// The folder is MemoryStorage, but the constants shorten it to MEMORY; STORAGE appears only in
    /// the two for the UIMemoryStorage screen and its detail.
    /// </summary>
    public const string kPREFAB_UI_MEMORY_CHARACTER_SLOT = "Prefabs/UI/MemoryStorage/UIMemoryCharacterSlot";
    public const string kPREFAB_UI_MEMORY_CHARACTER_INFO_POPUP = "Prefabs/UI/MemoryStorage/UIMemoryCharacterInfoPopup";
    public const string kPREFAB_UI_MEMORY_SLOT = "Prefabs/UI/MemoryStorage/UIMemorySlot";
    public const string kPREFAB_UI_MEMORY_ENDING_POPUP = "Prefabs/UI/MemoryStorage/UIMemoryEndingPopup";
    public const string kPREFAB_UI_MEMORY_ENDING_SLOT = "Prefabs/UI/MemoryStorage/UIMemoryEndingSlot";
    public const string kPREFAB_UI_MEMORY_PHOTO = "Prefabs/UI/MemoryStorage/UIMemoryPhoto";
    public const string kPREFAB_UI_MEMORY_PHOTO_SLOT = "Prefabs/UI/MemoryStorage/UIMemoryPhotoSlot";
    public const string kPREFAB_UI_MEMORY_STORAGE = "Prefabs/UI/MemoryStorage/UIMemoryStorage";
    public const string kPREFAB_UI_MEMORY_STORAGE_DETAIL = "Prefabs/UI/MemoryStorage/UIMemoryStorageDetail";
    /// <summary>
    /// Lies in the MemoryStorage folder although neither its constant nor its file name mentions
    /// memory.
    /// </summary>
    public const string kPREFAB_UI_GIFT_TALK_SLOT = "Prefabs/UI/MemoryStorage/UIGiftTalkSlot";

    public const string kPREFAB_UI_NOTICE = "Prefabs/UI/Notice/UINotice";

    public const string kPREFAB_UI_TITLE = "Prefabs/UI/Title/UITitle";

    public const string kPREFAB_UI_TUTORIAL = "Prefabs/UI/Tutorial/UITutorial";

    public const string kPREFAB_UI_VALID_CLIENT = "Prefabs/UI/ValidClient/UIValidClient";

    /// <summary>
    /// Constants with the VN prefix and with the STORY prefix share the VisualNovel folder, so the
    /// prefix does not tell where a template is.
    /// </summary>
    public const string kPREFAB_UI_VN_BG = "Prefabs/UI/VisualNovel/UIBackground";
    public const string kPREFAB_UI_VN_CHARACTER = "Prefabs/UI/VisualNovel/UICharacter";
    /// <summary>
    /// The file is plain UIDebug; only the constant ties it to the story.
    /// </summary>
    public const string kPREFAB_UI_STORY_DEBUG = "Prefabs/UI/VisualNovel/UIDebug";
    public const string kPREFAB_UI_VN_FAVOR = "Prefabs/UI/VisualNovel/UIFavor";
    public const string kPREFAB_UI_VN_ILLUST = "Prefabs/UI/VisualNovel/UIIllust";
    public const string kPREFAB_UI_VN_RETRY_POPUP = "Prefabs/UI/VisualNovel/UIRetryPopup";
    public const string kPREFAB_UI_VN_REWARD = "Prefabs/UI/VisualNovel/UIReward";
    public const string kPREFAB_UI_VN_SCREEN_EFFECT = "Prefabs/UI/VisualNovel/UIScreenEffect";
    public const string kPREFAB_UI_VN_SCRIPT = "Prefabs/UI/VisualNovel/UIScript";
    public const string kPREFAB_UI_VN_SELECT = "Prefabs/UI/VisualNovel/UISelect";
    /// <summary>
    /// Unlike UIDebug, the log, option and shadow templates repeat "Story" in their file names.
    /// </summary>
    public const string kPREFAB_UI_STORY_LOG = "Prefabs/UI/VisualNovel/UIStoryLog";
    public const string kPREFAB_UI_STORY_LOG_SLOT = "Prefabs/UI/VisualNovel/UIStoryLogSlot";
    public const string kPREFAB_UI_STORY_OPTION = "Prefabs/UI/VisualNovel/UIStoryOption";
    public const string kPREFAB_UI_STORY_SHADOW = "Prefabs/UI/VisualNovel/UIStoryShadow";

    /// <summary>
    /// The search templates have a subfolder of their own, so their paths are one level deeper than
    /// the other VisualNovel ones.
    /// </summary>
    public const string kPREFAB_UI_VN_INFERENCE = "Prefabs/UI/VisualNovel/Inference/UIInference";
    public const string kPREFAB_UI_VN_INFERENCE_COMPLETE = "Prefabs/UI/VisualNovel/Inference/UIInferenceComplete";
    public const string kPREFAB_UI_VN_INFERENCE_HINT_SLOT = "Prefabs/UI/VisualNovel/Inference/UIInferenceHintSlot";
    public const string kPREFAB_UI_VN_INFERENCE_ITEM_SLOT = "Prefabs/UI/VisualNovel/Inference/UIInferenceItemSlot";
    public const string kPREFAB_UI_VN_INFERENCE_OX_SLOT = "Prefabs/UI/VisualNovel/Inference/UIInferenceOXSlot";

    /// <summary>
    /// Night also has its own subfolder, and keeps the VN prefix.
    /// </summary>
    public const string kPREFAB_UI_VN_NIGHT = "Prefabs/UI/VisualNovel/Night/UINight";
    public const string kPREFAB_UI_VN_NIGHT_SLOT = "Prefabs/UI/VisualNovel/Night/UINightSlot";

    /// <summary>
    /// The stage map is in a third subfolder, but its constants take the STORY prefix where the
    /// other two subfolders take VN.
    /// </summary>
    public const string kPREFAB_UI_STORY_STAGE = "Prefabs/UI/VisualNovel/Stage/UIStoryStage";
    public const string kPREFAB_UI_STORY_STAGE_ICON = "Prefabs/UI/VisualNovel/Stage/UIStoryStageIcon";
}
