/*
 * Maps constant-style names to the resource paths from which screens, popups and list slots are
 * built. An extension block adds them to Constants as static properties, so a caller writes
 * Constants.kPREFAB_UI_ATTENDANCE_SLOT as if it were declared there. Callers hand a path to a
 * CellList for the repeated cells of a list, or to GameManager's Push for a popup. The compiler
 * does not check a path against the type that it is used with, so a template and its path have to
 * be renamed together.
 */
namespace Tidelight;

/// <summary>The resource paths of the screen and slot templates. Only the client has templates, so they live here, and read as
/// members of <see cref="Constants"/> beside the values that client and server share.</summary>
public static class ConstantsOfTemplates
{
    /// <summary>
    /// The block names a type and no instance, so its members are read on Constants itself. They
    /// are properties and not compile-time constants, so they cannot serve as case labels,
    /// attribute arguments or default parameter values. The names need the namespace Tidelight in
    /// scope.
    /// </summary>
    extension(Constants)
    {
        public static string kPREFAB_UI_ROULETTE => "Prefabs/UI/Roulette/UIRoulette";
        public static string kPREFAB_UI_ROULETTE_SLOT => "Prefabs/UI/Roulette/UIRouletteSlot";

        // The story package templates sit in the folder Shop and carry Shop in their own names,
        // which the member names leave out.
        public static string kPREFAB_UI_STORY_PACKAGE => "Prefabs/UI/Shop/UIShopStoryPackage";
        public static string kPREFAB_UI_STORY_PACKAGE_SLOT => "Prefabs/UI/Shop/UIShopStoryPackageSlot";
        public static string kPREFAB_UI_FREE_CHARGE => "Prefabs/UI/Shop/UIFreeCharge";
        public static string kPREFAB_UI_SHOP => "Prefabs/UI/Shop/UIShop";
        public static string kPREFAB_UI_SHOP_SLOT => "Prefabs/UI/Shop/UIShopSlot";
        public static string kPREFAB_UI_SHOP_DLC => "Prefabs/UI/Shop/UIShopDLC";
        public static string kPREFAB_UI_SHOP_ENERGY => "Prefabs/UI/Shop/UIShopEnergy";
        // This slot, the energy slot and the energy step slot are three separate templates with
        // similar names. Each path is a plain string, so a mix-up compiles and shows only when the
        // list is filled.
        public static string kPREFAB_UI_SHOP_CHARGE_ENERGY_SLOT => "Prefabs/UI/Shop/UIShopChargeEnergySlot";
        public static string kPREFAB_UI_SHOP_ENERGY_SLOT => "Prefabs/UI/Shop/UIShopEnergySlot";
        public static string kPREFAB_UI_SHOP_ENERGY_RETURN_POPUP => "Prefabs/UI/Shop/UIShopEnergyReturnPopup";
        public static string kPREFAB_UI_SHOP_ENERGY_STEP_SLOT => "Prefabs/UI/Shop/UIShopEnergyStepSlot";
        public static string kPREFAB_UI_SHOP_ORANGE => "Prefabs/UI/Shop/UIShopOrange";
        public static string kPREFAB_UI_SHOP_TUTORIAL => "Prefabs/UI/Shop/UIShopTutorial";

        public static string kPREFAB_UI_ATTENDANCE => "Prefabs/UI/Attendance/UIAttendance";
        // UIAttendance gives this to its CellList and adds one slot for each reward row of the
        // season.
        public static string kPREFAB_UI_ATTENDANCE_SLOT => "Prefabs/UI/Attendance/UIAttendanceSlot";

        // A small effect and not a screen: TouchEffect returns itself to the pool once its
        // particles stop, and its template name has no UI prefix.
        public static string kPREFAB_UI_COMMON_TOUCH_EFFECT => "Prefabs/UI/Common/TouchEffect";
        public static string kPREFAB_UI_COMMON_ASSET_DIRECTION => "Prefabs/UI/Common/UIAssetDirection";
        public static string kPREFAB_UI_COMMON_CONFIG => "Prefabs/UI/Common/UIConfig";
        public static string kPREFAB_UI_COMMON_COUPON_POPUP => "Prefabs/UI/Common/UICouponPopup";
        public static string kPREFAB_UI_COMMON_FADE => "Prefabs/UI/Common/UIFade";
        public static string kPREFAB_UI_COMMON_ITEM_POPUP => "Prefabs/UI/Common/UIItemPopup";
        // Kept in the folder Common, apart from the other attendance templates. UIAttendanceSlot
        // pushes it when its focus animation ends.
        public static string kPREFAB_UI_COMMON_ATTENDANCE_ITEM_POPUP => "Prefabs/UI/Common/UIAttendanceItemPopUp";
        public static string kPREFAB_UI_COMMON_ITEM_INFO_POPUP => "Prefabs/UI/Common/UIItemInfoPopup";
        // Shared: both the calendar's slots and the attendance reward popup fill their item place
        // from this template, so a change to it shows in both.
        public static string kPREFAB_UI_COMMON_ITEM_SLOT => "Prefabs/UI/Common/UIItemSlot";
        public static string kPREFAB_UI_COMMON_LINK_ACCOUNT_POPUP => "Prefabs/UI/Common/UILinkAccountPopup";
        public static string kPREFAB_UI_COMMON_NETWORK_PROGRESS => "Prefabs/UI/Common/UINetworkProgress";
        // The path ends in UICharPopup, so a search for the member's words does not find the
        // template.
        public static string kPREFAB_UI_COMMON_REVIEW_POPUP => "Prefabs/UI/Common/UICharPopup";
        public static string kPREFAB_UI_COMMON_POPUP => "Prefabs/UI/Common/UIPopup";
        public static string kPREFAB_UI_COMMON_TOAST => "Prefabs/UI/Common/UIToast";
        public static string kPREFAB_UI_COMMON_SHARING => "Prefabs/UI/Common/UISharing";
        public static string kPREFAB_UI_COMMON_TOPBAR => "Prefabs/UI/Common/UITopbar";
        public static string kPREFAB_UI_COMMON_LOGIN_POPUP => "Prefabs/UI/Common/UILoginPopup";
        // Read by TitleShots as well as by the game, which opens the popup from this path on an
        // empty stage.
        public static string kPREFAB_UI_COMMON_PRIVACY_POPUP => "Prefabs/UI/Common/UIPrivacyPopup";
        // UIPrivacyPopup pushes this when the age is touched.
        public static string kPREFAB_UI_COMMON_AGE_POPUP => "Prefabs/UI/Common/UIAgePopup";
        // UIAgePopup makes 99 cells from this, one for each age from 1 to 99.
        public static string kPREFAB_UI_COMMON_AGE_SLOT => "Prefabs/UI/Common/UIAgeSlot";
        // Keep the spelling PopUp, with its second capital: like the attendance item popup, this
        // template differs there from the neighbours that end in Popup.
        public static string kPREFAB_UI_COMMON_LANGUAGEPOPUP => "Prefabs/UI/Common/UILanguagePopUp";
        // This popup and its slot are templates of their own, distinct from
        // kPREFAB_UI_FREE_CHARGE, which lies in the folder Shop.
        public static string kPREFAB_UI_COMMON_FREECHARGE_POPUP => "Prefabs/UI/Common/UIFreeChargePopup";
        public static string kPREFAB_UI_COMMON_FREECHARGE_SLOT => "Prefabs/UI/Common/UIFreeChargeSlot";

        public static string kPREFAB_UI_CREDIT => "Prefabs/UI/Credit/UICredit";
        public static string kPREFAB_UI_CREDIT_FULL_SCREEN => "Prefabs/UI/Credit/UICreditFullScreen";

        public static string kPREFAB_UI_DIARY => "Prefabs/UI/Diary/UIDiary";
        public static string kPREFAB_UI_DIARY_SLOT => "Prefabs/UI/Diary/UIDiarySlot";
        public static string kPREFAB_UI_DIARY_DETAIL => "Prefabs/UI/Diary/UIDiaryDetail";

        public static string kPREFAB_UI_LOGO => "Prefabs/UI/Logo/UILogo";

        public static string kPREFAB_UI_INVITE => "Prefabs/UI/Invite/UIInvite";
        public static string kPREFAB_UI_INVITE_MARK => "Prefabs/UI/Invite/UIInviteMark";
        public static string kPREFAB_UI_INVITE_SLOT => "Prefabs/UI/Invite/UIInviteSlot";

        public static string kPREFAB_UI_LOBBY_FLOATING_MENU => "Prefabs/UI/Lobby/UIFloatingMenu";
        public static string kPREFAB_UI_LOBBY => "Prefabs/UI/Lobby/UILobby";
        public static string kPREFAB_UI_LOBBY_BG => "Prefabs/UI/Lobby/UILobbyBG";
        // The slot is spelled Bg where the background template above it is spelled BG, so neither
        // path can be formed from the other by adding Slot.
        public static string kPREFAB_UI_LOBBY_BG_SLOT => "Prefabs/UI/Lobby/UILobbyBgSlot";
        public static string kPREFAB_UI_LOBBY_LOOT_BOX_OPEN => "Prefabs/UI/Lobby/UILootBoxOpen";
        public static string kPREFAB_UI_LOBBY_LOOT_BOX_SLOT => "Prefabs/UI/Lobby/UILootBoxSlot";

        public static string kPREFAB_UI_MAIL => "Prefabs/UI/Mail/UIMail";
        public static string kPREFAB_UI_MAIL_SLOT => "Prefabs/UI/Mail/UIMailSlot";
        public static string kPREFAB_UI_MAIL_DETAIL_POPUP => "Prefabs/UI/Mail/UIMailDetailPopup";

        // The members of this group say MEMORY, while their folder is MemoryStorage.
        public static string kPREFAB_UI_MEMORY_CHARACTER_SLOT => "Prefabs/UI/MemoryStorage/UIMemoryCharacterSlot";
        public static string kPREFAB_UI_MEMORY_CHARACTER_INFO_POPUP => "Prefabs/UI/MemoryStorage/UIMemoryCharacterInfoPopup";
        public static string kPREFAB_UI_MEMORY_SLOT => "Prefabs/UI/MemoryStorage/UIMemorySlot";
        public static string kPREFAB_UI_MEMORY_ENDING_POPUP => "Prefabs/UI/MemoryStorage/UIMemoryEndingPopup";
        public static string kPREFAB_UI_MEMORY_ENDING_SLOT => "Prefabs/UI/MemoryStorage/UIMemoryEndingSlot";
        public static string kPREFAB_UI_MEMORY_PHOTO => "Prefabs/UI/MemoryStorage/UIMemoryPhoto";
        public static string kPREFAB_UI_MEMORY_PHOTO_SLOT => "Prefabs/UI/MemoryStorage/UIMemoryPhotoSlot";
        public static string kPREFAB_UI_MEMORY_STORAGE => "Prefabs/UI/MemoryStorage/UIMemoryStorage";
        public static string kPREFAB_UI_MEMORY_STORAGE_DETAIL => "Prefabs/UI/MemoryStorage/UIMemoryStorageDetail";
        // Lies in the folder MemoryStorage although its name does not say MEMORY; look for it
        // there and not in a folder of its own.
        public static string kPREFAB_UI_GIFT_TALK_SLOT => "Prefabs/UI/MemoryStorage/UIGiftTalkSlot";

        public static string kPREFAB_UI_NOTICE => "Prefabs/UI/Notice/UINotice";

        public static string kPREFAB_UI_TITLE => "Prefabs/UI/Title/UITitle";

        public static string kPREFAB_UI_TUTORIAL => "Prefabs/UI/Tutorial/UITutorial";

        public static string kPREFAB_UI_VALID_CLIENT => "Prefabs/UI/ValidClient/UIValidClient";

        // Members that start with VN and members that start with STORY both lead into the folder
        // VisualNovel, so the prefix does not tell the folder. The story package, for one, starts
        // with STORY and lies in Shop.
        public static string kPREFAB_UI_VN_BG => "Prefabs/UI/VisualNovel/UIBackground";
        public static string kPREFAB_UI_VN_CHARACTER => "Prefabs/UI/VisualNovel/UICharacter";
        public static string kPREFAB_UI_STORY_DEBUG => "Prefabs/UI/VisualNovel/UIDebug";
        public static string kPREFAB_UI_VN_FAVOR => "Prefabs/UI/VisualNovel/UIFavor";
        public static string kPREFAB_UI_VN_ILLUST => "Prefabs/UI/VisualNovel/UIIllust";
        public static string kPREFAB_UI_VN_RETRY_POPUP => "Prefabs/UI/VisualNovel/UIRetryPopup";
        public static string kPREFAB_UI_VN_REWARD => "Prefabs/UI/VisualNovel/UIReward";
        public static string kPREFAB_UI_VN_SCREEN_EFFECT => "Prefabs/UI/VisualNovel/UIScreenEffect";
        public static string kPREFAB_UI_VN_SCRIPT => "Prefabs/UI/VisualNovel/UIScript";
        public static string kPREFAB_UI_VN_SELECT => "Prefabs/UI/VisualNovel/UISelect";
        public static string kPREFAB_UI_STORY_LOG => "Prefabs/UI/VisualNovel/UIStoryLog";
        public static string kPREFAB_UI_STORY_LOG_SLOT => "Prefabs/UI/VisualNovel/UIStoryLogSlot";
        public static string kPREFAB_UI_STORY_OPTION => "Prefabs/UI/VisualNovel/UIStoryOption";
        public static string kPREFAB_UI_STORY_SHADOW => "Prefabs/UI/VisualNovel/UIStoryShadow";

        // From here on the templates lie one folder deeper, in Inference, Night or Stage under
        // VisualNovel, so moving one of those folders means changing each path of its group.
        public static string kPREFAB_UI_VN_INFERENCE => "Prefabs/UI/VisualNovel/Inference/UIInference";
        public static string kPREFAB_UI_VN_INFERENCE_COMPLETE => "Prefabs/UI/VisualNovel/Inference/UIInferenceComplete";
        public static string kPREFAB_UI_VN_INFERENCE_HINT_SLOT => "Prefabs/UI/VisualNovel/Inference/UIInferenceHintSlot";
        public static string kPREFAB_UI_VN_INFERENCE_ITEM_SLOT => "Prefabs/UI/VisualNovel/Inference/UIInferenceItemSlot";
        public static string kPREFAB_UI_VN_INFERENCE_OX_SLOT => "Prefabs/UI/VisualNovel/Inference/UIInferenceOXSlot";

        public static string kPREFAB_UI_VN_NIGHT => "Prefabs/UI/VisualNovel/Night/UINight";
        public static string kPREFAB_UI_VN_NIGHT_SLOT => "Prefabs/UI/VisualNovel/Night/UINightSlot";

        // The stage templates keep the prefix STORY, unlike the two groups above, which use VN for
        // their subfolders.
        public static string kPREFAB_UI_STORY_STAGE => "Prefabs/UI/VisualNovel/Stage/UIStoryStage";
        public static string kPREFAB_UI_STORY_STAGE_ICON => "Prefabs/UI/VisualNovel/Stage/UIStoryStageIcon";
    }
}
