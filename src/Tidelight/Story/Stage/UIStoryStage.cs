/*
 * Shows one episode at a time and redraws its details from the episode table when the scene
 * changes. Opening the chart, the arrows and the held-arrow repeat in OnUpdate lead to UpdateUI,
 * the arrows by way of StoryManager, which answers with the neighbouring scene number. UpdateUI
 * leaves SceneNumber, m_Row and m_Price behind, and the start buttons read these later. Both
 * buttons pass through Offer, which checks the price and asks before another episode is abandoned,
 * and then through Play.
 */
namespace Tidelight;

/// <summary>The sea chart on which the player pages through the main episodes and starts one.</summary>
public sealed class UIStoryStage : SLayer
{
    public enum kNOTIFY { UpdateStoryPackageButton }

    private const string kIMAGE_FONT_IMAGE_NAME = "imagefont_{0}";
    private const string kBUNDLE_PATH = "Textures/BG/{0}";
    private const int kINFERENCE_IMAGE_HEIGHT = 1560;
    private const float kREPEAT_TIME = 0.1f;
    private const float kSAILING_TIME = 0.35f;
    private const int kTEXT_PROGRESS = 1533;
    private const int kTEXT_STORY_NUMBER = 1672;
    private const int kTEXT_PRICE = 1683;
    private const int kTEXT_ASK_ABANDON = 1690;
    private const int kTEXT_PACKAGE_COLLECT = 90106;
    private const int kTEXT_PACKAGE = 90108;

    /// <summary>
    /// Static, so successive charts share it: the first refresh of the button shows the new mark,
    /// later ones only for a reward.
    /// </summary>
    private static readonly RunValue<bool> kIS_FIRST_CONNET = new(() => true);

    private readonly CellList<UIStoryStageIcon> m_ListOfStoryStageIcon = new(Constants.kPREFAB_UI_STORY_STAGE_ICON);
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfContent = null!;
    private Sprite m_SpriteOfTitleNumberDigit10 = null!;
    private Sprite m_SpriteOfTitleNumberDigit1 = null!;
    private Picture m_TextureOfStoryStageBG = null!;
    private Label m_LabelOfReduceEnergyQty = null!;
    private Label m_LabelOfAdEnergyQty = null!;
    private Label m_LabelOfProgress = null!;
    private ProgressBar m_SliderOfProgress = null!;
    private SceneObject m_RootOfArrowLeft = null!;
    private SceneObject m_RootOfArrowRight = null!;
    private SceneObject m_RootOfReduceEnergy = null!;
    private SceneObject m_RootOfAdEnergy = null!;
    private SceneObject m_RootOfContinue = null!;
    private SceneObject m_RootOfStoryInfo = null!;
    private Transform[] m_ArrayOfTransIcon = [];
    private Widget m_SpritePackageNewMark = null!;
    private Label m_LabelPackageButton = null!;

    // The chart's ports, by story number, and the ferry that lies at the shown one.
    private Widget[] m_ArrayOfPort = [];
    private Transform m_TransOfFerry = null!;
    private FrameTask? m_Sailing;

    private DirectionSeqData m_Row = null!;
    private int m_Price;
    private bool m_IsLeftBtnPress;
    private bool m_IsRightBtnPress;
    private float m_Interval;

    // How long an arrow is held before it repeats.
    private readonly float m_WaitTime = 0.2f;

    public int SceneNumber { get; private set; }

    private static Story Progress => DataManager.Instance.UserStory;

    private static TextManager Texts => TextManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        m_RootOfStoryInfo.SetActive(false);
        foreach (var anchor in m_ArrayOfTransIcon) m_ListOfStoryStageIcon.Add(anchor);
        UpdateProgress();
        UpdateUI(StoryManager.Instance.GetLastMainDirection()?.SCENE_NUMBER.CURRENT ?? 0);
        UpdatePackageButton();
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateStoryPackageButton) UpdatePackageButton();
    }

    public override void OnEscapeEvent()
    {
        Sfx.Play(kSOUND.CANCEL);
        GameManager.Instance.Pop<UIStoryStage>();
        GameManager.Instance.Show<UILobby>();
    }

    public override void DisposeObject()
    {
        m_ListOfStoryStageIcon.Clear();
        base.DisposeObject();
    }

    public void OnTouchLeft()
    {
        Sfx.Play(kSOUND.CONFIRM);
        StoryManager.Instance.OnTouchLeft(SceneNumber, UpdateUI);
    }

    public void OnTouchRight()
    {
        Sfx.Play(kSOUND.CONFIRM);
        // Progress need not match a row. With main rows at scenes 3 and 7 and progress at 5, a
        // step right from 3 shows 7, and there this test stops further paging.
        if (SceneNumber < Progress.SCENE_NUMBER) StoryManager.Instance.OnTouchRight(SceneNumber, UpdateUI);
    }

    /// <summary>
    /// A press on one arrow clears the other's flag, while a release leaves the other as it was, so
    /// at most one is set.
    /// </summary>
    public void OnPressLeft(bool isPress) => (m_IsLeftBtnPress, m_IsRightBtnPress) = (isPress, m_IsRightBtnPress && !isPress);

    public void OnPressRight(bool isPress) => (m_IsRightBtnPress, m_IsLeftBtnPress) = (isPress, m_IsLeftBtnPress && !isPress);

    public void OnTouchStory() => Offer(m_Price, () => Play(isAd: false));

    /// <summary>
    /// Integer division rounds an odd price down, so 5 becomes 2. Offer checks the price before the
    /// video, so a player who cannot pay does not watch it.
    /// </summary>
    public void OnTouchAdStory() => Offer(m_Price / 2, () => RewardedVideo.Watch(() => Play(isAd: true)));

    public void OnTouchStoryPackage()
    {
        Sfx.Play(kSOUND.SHOP_E);
        GameManager.Instance.Push<UIShopStoryPackage>(Constants.kPREFAB_UI_STORY_PACKAGE);
        EventTrackingManager.Instance.OpenUI(
            EventTrackingManager.kOPEN_UI.StoryPackage, EventTrackingManager.kOPEN_UI_LOCATION.StoryEnterUI);
    }

    public void OnPressStoryInfo() => m_RootOfStoryInfo.SetActive(true);

    public void OnReleaseStoryInfo() => m_RootOfStoryInfo.SetActive(false);

    public void OnHoldStoryInfo(bool isPress)
    {
        if (isPress) OnPressStoryInfo();
        else OnReleaseStoryInfo();
    }

    protected override void OnUpdate()
    {
        // Paging to either end hides that arrow, which stops the repeat even while the finger
        // stays down.
        var (isLeft, isRight) = (m_IsLeftBtnPress && m_RootOfArrowLeft.ActiveSelf, m_IsRightBtnPress && m_RootOfArrowRight.ActiveSelf);
        m_Interval = Touch.IsHeld && (isLeft || isRight) ? m_Interval + Time.Delta : 0;
        if (m_Interval <= m_WaitTime) return;
        // Falls back to 0.1 and not to 0, so the first repeat takes just over 0.2 seconds of
        // holding and later ones about 0.1 each.
        m_Interval = m_WaitTime - kREPEAT_TIME;
        // One of the two is set here, because the interval is 0 otherwise.
        if (isLeft) OnTouchLeft();
        else OnTouchRight();
    }

    private void UpdateProgress()
    {
        var story = StoryManager.Instance;
        // Three of eight episodes cleared give 37.5: the label drops the fraction and shows 37,
        // and the bar stands at 0.375.
        var percent = MathF.Min(story.GetProgressPer() * 100, 100);
        m_LabelOfProgress.Text = Texts.GetBundleText(kTEXT_PROGRESS, (int)percent);
        m_SliderOfProgress.Value = percent / 100;

        var cleared = story.GetDirectionTypeList(DirectionSeqData.kTYPE.Prologue)
            .Concat(story.GetDirectionTypeList(DirectionSeqData.kTYPE.Main))
            .Where(row => DataManager.Instance.IsClearStory(row.INDEX)).Select(row => row.STORY_NUMBER).ToHashSet();
        // A port's place in the array is its story number, so the array's order must follow the
        // table; ports of uncleared episodes become fully transparent.
        for (var i = 0; i < m_ArrayOfPort.Length; i++) m_ArrayOfPort[i].Alpha = cleared.Contains(i) ? 1 : 0;
    }

    private void UpdateUI(int sceneNumber)
    {
        var story = StoryManager.Instance;
        // An unknown scene leaves the former episode on show, with its number, row and price in
        // force.
        if (story.GetSceneNumberDirection(sceneNumber) is not { } row) return;
        (SceneNumber, m_Row) = (sceneNumber, row);

        m_LabelOfTitle.Text = Texts.GetBundleText(row.STRING_INDEX.TITLE);
        m_LabelOfContent.Text = Texts.GetBundleText(row.STRING_INDEX.SUB);
        // Padding ensures a character for each of the two digit sprites: 7 becomes "07", read as 0
        // and 7.
        var number = Texts.GetBundleText(kTEXT_STORY_NUMBER, row.STORY_NUMBER).PadLeft(2, '0');
        m_SpriteOfTitleNumberDigit10.SpriteName = string.Format(kIMAGE_FONT_IMAGE_NAME, number[0]);
        m_SpriteOfTitleNumberDigit1.SpriteName = string.Format(kIMAGE_FONT_IMAGE_NAME, number[1]);
        UpdateBackground(row.BG_IMAGE_NAME);
        for (var i = 0; i < m_ListOfStoryStageIcon.Count; i++) m_ListOfStoryStageIcon[i].UpdateUI(i, row.ICON);
        SailTo(row.STORY_NUMBER);

        // Earlier scenes are free, and so is the one last paid for. If the player's last row is at
        // scene 12, scene 9 costs nothing and scene 12 costs NEED_QTY unless already paid. With no
        // last row the comparison is false, so nothing is charged.
        var isCharged = sceneNumber >= story.GetLastDirection()?.SCENE_NUMBER.CURRENT &&
            sceneNumber != Progress.LAST_PAID_SCENE_NUMBER;
        m_Price = isCharged ? row.PAY.NEED_QTY : 0;
        m_LabelOfReduceEnergyQty.Text = isCharged ? Texts.GetBundleText(kTEXT_PRICE, m_Price) : "0";
        m_LabelOfAdEnergyQty.Text = isCharged ? Texts.GetBundleText(kTEXT_PRICE, m_Price / 2) : "0";

        m_RootOfArrowLeft.SetActive(!story.GetIsTypeStory(DirectionSeqData.kTYPE.Prologue, sceneNumber));
        m_RootOfArrowRight.SetActive(sceneNumber < Math.Min(Progress.SCENE_NUMBER, story.GetLastMainSceneNumber()));

        var isUnderWay = Progress.IN_PROGRESS.DIRECTION_INDEX == row.INDEX;
        m_RootOfContinue.SetActive(isUnderWay);
        m_RootOfReduceEnergy.SetActive(!isUnderWay);
        m_RootOfAdEnergy.SetActive(!isUnderWay);
    }

    private void UpdateBackground(string imageName)
    {
        // An episode without an image keeps the picture already shown.
        if (string.IsNullOrEmpty(imageName)) return;
        m_TextureOfStoryStageBG.Load(kBUNDLE.BG, string.Format(kBUNDLE_PATH, imageName));
        if (m_TextureOfStoryStageBG.Height < GameManager.Instance.GameScreenSize.Y)
            m_TextureOfStoryStageBG.SizeToHeight(kINFERENCE_IMAGE_HEIGHT);
    }

    private void SailTo(int storyNumber)
    {
        // Story numbers beyond the array use the last port: with ten ports, number 12 goes to port
        // 9. At least one port is required, since Clamp throws when its maximum is -1.
        var to = m_ArrayOfPort[Math.Clamp(storyNumber, 0, m_ArrayOfPort.Length - 1)].Transform.Position;
        // The first call starts at the target, so the ferry does not travel when the chart opens.
        // Later ones start from wherever it lies, even in mid-passage, and the old tween is
        // stopped so that two do not move it at once.
        var from = m_Sailing == null ? to : m_TransOfFerry.Position;
        m_Sailing?.Stop();
        m_Sailing = StartTask(Tween.Over(kSAILING_TIME, t => m_TransOfFerry.Position = Vector2.Lerp(from, to, t), Ease.Out));
    }

    private void UpdatePackageButton()
    {
        var isNew = UIShopStoryPackage.IsNewReward();
        m_LabelPackageButton.Text = Texts.GetBundleText(isNew ? kTEXT_PACKAGE_COLLECT : kTEXT_PACKAGE);
        m_SpritePackageNewMark.Object.SetActive(isNew || kIS_FIRST_CONNET.Value);
        kIS_FIRST_CONNET.Value = false;
    }

    private void Offer(int price, Action start)
    {
        Sfx.Play(kSOUND.CHOICE_R);
        if (!StoryPrice.CanPayOrShop(kITEM.Energy, price)) return;
        // An index of 0 means that nothing is under way. Continuing the shown episode needs no
        // question; a different one under way does, and then start is left to the popup.
        var underWay = Progress.IN_PROGRESS.DIRECTION_INDEX;
        if (underWay != 0 && underWay != m_Row.INDEX) PopupManager.Instance.ShowYesNoPopup(kTEXT_ASK_ABANDON, start);
        else start();
    }

    // The map stays until the episode begins, so that a refused start leaves the player where they were.
    private void Play(bool isAd) => StoryManager.Instance.PlayStory(SceneNumber, isAd, () => GameManager.Instance.Pop<UIStoryStage>());
}
