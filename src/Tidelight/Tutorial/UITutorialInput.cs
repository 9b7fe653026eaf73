/*
 * Walks through a list of tutorial steps as a small state machine that is driven once per frame.
 * UpdateUI hands over the list, OnUpdate has the step at m_Index shown through ShowStep, and a
 * fitting tap then leads by way of OnTouchStep and Advance to the next one. FinishTutorial reports
 * completion to the server along the way and holds the machine still until the answer arrives. A
 * step may lift a real button off its screen, and ReleaseTarget has to give that back before
 * another is lifted or the overlay goes away.
 */
namespace Tidelight;

/// <summary>The overlay that leads through a tutorial: it dims the screen, lifts one real button, points at it and talks.</summary>
public sealed class UITutorialInput : SLayer
{
    public enum kNOTIFY { Pause, Resume }

    /// <summary>
    /// With None, OnUpdate neither shows a step nor takes a tap, as during a pause or a pending
    /// request; MoveToNext means that the step at m_Index is still to be shown, and Ready that it
    /// waits for a tap.
    /// </summary>
    public enum kSTATE { None, MoveToNext, Ready }

    private const string kIMAGE_PATH = "Textures/Tutorial/{0}/{1}";
    private const string kPOPUP_LAYER = "Popup";
    private const float kDIM_ALPHA = 200 / 255f;
    private const float kPAUSED_DIM_ALPHA = 0.1f;
    private const int kTEXT_COMPLETE = 1548;
    private const int kTEXT_SKIP = 1828;

    /// <summary>
    /// FindButton goes through the cameras in this order and its sort by depth is stable, so of two
    /// hits at equal depth the one from the earlier camera wins.
    /// </summary>
    private static readonly kTAG[] CameraOrder = [kTAG.PopupCamera, kTAG.FrontUICamera, kTAG.MainCamera, kTAG.VisualNovelBg];

    private readonly OrderedDictionary<kTAG, Camera> m_DicOfCamera = [];
    private Widget m_SpriteOfBG = null!;
    private Transform m_TransOfStage = null!;
    private SceneObject m_RootOfMouse = null!;
    private Transform m_TransOfMouse = null!;
    private Picture m_Texture = null!;
    private TutorialData.kTYPE m_TutorialType;
    private List<TutorialData> m_List = [];
    private int m_Index;
    private LiftedButton? m_TargetObject;
    private UIBaseCharacterSlot? m_Character;
    private kSTATE m_State;
    private bool m_IsOwnTouch;

    /// <summary>The button that the current step has lifted, if it waits for a tap on that.</summary>
    public Button? AwaitedButton => m_State == kSTATE.Ready && m_List[m_Index].TARGET.EVENT ? m_TargetObject?.Button : null;

    /// <summary>Whether a tap anywhere goes on to the next step.</summary>
    public bool IsAwaitingAnyTap => m_State == kSTATE.Ready && !m_List[m_Index].TARGET.EVENT;

    private static GameManager Game => GameManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        foreach (var tag in CameraOrder)
        {
            if (UtilManager.Instance.FindObject<Camera>(tag) is { } camera) m_DicOfCamera[tag] = camera;
        }

        Game.Notify<UIScript>(UIScript.kNOTIFY.EnableTutorialMode);
    }

    /// <summary>
    /// Also restarts an overlay that is already open, hence the release of the interrupted step's
    /// button; the first step appears in the next update that nothing covers.
    /// </summary>
    public void UpdateUI(TutorialData.kTYPE type, List<TutorialData> list)
    {
        (m_TutorialType, m_List, m_Index, m_State) = (type, list, 0, kSTATE.MoveToNext);
        m_RootOfMouse.SetActive(false);
        ReleaseTarget();
    }

    public override void Notify(Enum value)
    {
        var isPaused = EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.Pause;
        m_SpriteOfBG.Alpha = isPaused ? kPAUSED_DIM_ALPHA : kDIM_ALPHA;
        // Resuming goes on to the following step and does not show the paused one again: a pause
        // at index 3 continues at index 4.
        if (isPaused) m_State = kSTATE.None;
        else Advance();
    }

    public void OnTouchSkip() => PopupManager.Instance.ShowYesNoPopup(kTEXT_SKIP, () => NetworkManager.Instance.ReqTutorialSkip(Close));

    public override void DisposeObject()
    {
        m_State = kSTATE.None;
        // UpdateCharacter moved the pooled slot to the popup layer, which is undone before the
        // slot is disposed of.
        m_Character?.Object.Layer = SceneObject.DefaultLayer;
        m_Character?.DisposeObject();
        Game.Notify<UIScript>(UIScript.kNOTIFY.DisableTutorialMode);
        ReleaseTarget();

        // The text box has logged the tutorial's lines, which would otherwise head the next episode's backlog.
        Game.Notify<UIStoryLog>(UIStoryLog.kNOTIFY.DisposeObject);

        if (DataManager.Instance.GetTutorialCompleteTime(TutorialData.kTYPE.Lobby) > 0)
        {
            Toast.Show(kTEXT_COMPLETE);
            Game.Notify<UILobby>(UILobby.kNOTIFY.UpdateBtnTutorialShop);
            Game.Push<UIShopTutorial>(Constants.kPREFAB_UI_SHOP_TUTORIAL);
        }

        m_List = [];
        m_DicOfCamera.Clear();
        base.DisposeObject();
    }

    protected override void OnUpdate()
    {
        var isCovered = Game.IsActivePopup() || Game.IsActive<UINetworkProgress>();

        // The release that answers a popup has closed it by now, so it is the press that tells whose touch this is.
        if (Touch.WasPressed) m_IsOwnTouch = !isCovered;
        // A step that is due waits here too, so it does not appear underneath a popup.
        if (isCovered) return;

        if (m_State == kSTATE.MoveToNext) UpdateNext(m_Index);
        else if (m_State == kSTATE.Ready && Touch.WasReleased && m_IsOwnTouch) OnTouchStep();
    }

    private static Vector2 ToScreenPoint(TutorialTargetData target)
    {
        // Table coordinates count from the middle of the screen, shifted by their anchor's offset,
        // and become a share of it: 0,0 without an offset gives 0.5,0.5, which is 360,640 on a 720
        // by 1280 device.
        var place = new Vector2(target.X, target.Y) + FixedPosition.OffsetOf(target.POSITION);
        return Game.DeviceScreenSize * (place / Game.Ratio / Game.GameScreenSize + new Vector2(0.5f));
    }

    private static void UpdateTalkBox(TutorialData step)
    {
        if (string.IsNullOrEmpty(step.SCRIPT.GetText()))
        {
            Game.Hide<UIScript>();
        }
        else if (Game.TryGetObject<UIScript>(out var textBox))
        {
            textBox.FinishDirection();
            // The text box draws the character for this position alone; UpdateCharacter hides its
            // own slot then, so the figure does not appear twice.
            var torso = step.CHARACTER.POSITION == VNCharacterData.kPOSITION.Torso ? step.CHARACTER : null;
            textBox.UpdateUI(step.SCRIPT, torso, isSkip: false, endCallback: null);
            textBox.Transform.Position = new Vector2(step.TALKBOX.X, step.TALKBOX.Y);
        }

        if (!string.IsNullOrEmpty(step.SOUND.EFFECT)) Sfx.Play(step.SOUND.EFFECT);
    }

    private void OnTouchStep()
    {
        if (!m_List[m_Index].TARGET.EVENT)
        {
            ReleaseTarget();
            Advance();
        }
        else
        {
            // A tap beside the lifted button, or when none was found to lift, is ignored without a
            // sound.
            if (m_TargetObject == null || FindButton(Touch.Position) is not { } button) return;
            // On the last step, such as index 4 of 5, completion is reported before the button
            // acts. The callback holds on to the button found now, as the touch may be elsewhere
            // when the answer comes.
            if (m_Index + 1 == m_List.Count) FinishTutorial(() => ExecuteButton(button), 0);
            else ExecuteButton(button);
        }

        Sfx.Play(kSOUND.CONFIRM);
    }

    private void Advance() => (m_Index, m_State) = (m_Index + 1, kSTATE.MoveToNext);

    private void Close() => Game.Pop(this);

    private void UpdateNext(int index)
    {
        if (index >= m_List.Count)
        {
            m_State = kSTATE.None;
            FinishTutorial(Close, 0);
            return;
        }

        var step = m_List[index];
        // A step with a reward reports completion before it is shown, even in the middle of the
        // list.
        if (step.REWARD_POINT != 0) FinishTutorial(() => ShowStep(step), step.REWARD_POINT);
        else ShowStep(step);
    }

    private void ShowStep(TutorialData step)
    {
        FocusObject(step.TARGET);
        UpdateArrow(step.TARGET, step.MOUSE);
        UpdateImage(step.IMAGE);
        UpdateCharacter(step.CHARACTER);
        UpdateTalkBox(step);
        m_State = kSTATE.Ready;
    }

    /// <summary>Tells the server, unless it knows already; the callback also runs when that fails.</summary>
    private void FinishTutorial(Action callback, int rewardPoint)
    {
        if (DataManager.Instance.HasTutorialComplete(m_TutorialType))
        {
            callback();
            return;
        }

        // Left at MoveToNext, the state would make OnUpdate send the request again in every frame
        // until the answer.
        m_State = kSTATE.None;
        NetworkManager.Instance.ReqTutorialComplete(m_TutorialType, rewardPoint, () =>
        {
            // The overlay can be closed while the request is under way, and the callback would
            // then act on a destroyed object.
            if (IsDestroyed) return;
            // Has to come before the callback, since ExecuteButton advances from Ready alone.
            m_State = kSTATE.Ready;
            callback();
        });
    }

    private void ExecuteButton(Button button)
    {
        Game.Hide<UIScript>();
        m_RootOfMouse.SetActive(false);
        m_Character?.Hide();
        // Called directly because a lifted button is deaf to the pointer, and before the release,
        // so that PutBack can tell whether the button's action has closed its screen.
        button.Activate();
        ReleaseTarget();
        // The button's action may have paused, restarted or closed this tutorial, which leaves
        // another state; advancing then would skip a step, such as the first one after a restart.
        if (m_State == kSTATE.Ready) Advance();
    }

    private void FocusObject(TutorialTargetData target)
    {
        // Coordinates of 0,0 mean no target, except for a step that waits for its button, where
        // they are the middle of the anchor.
        var point = target is { EVENT: false, X: 0, Y: 0 } ? (Vector2?)null : ToScreenPoint(target);
        // While a button is lifted, FindButton returns that one or nothing, so a hit means that
        // the new step points at the same button, which can stay lifted.
        if (point != null && m_TargetObject != null && FindButton(point.Value) != null) return;

        // Has to precede the search below, which would otherwise find no button but the old one.
        ReleaseTarget();
        if (point != null && FindButton(point.Value) is { } button) m_TargetObject = new LiftedButton(button, m_TransOfStage);
    }

    /// <summary>
    /// Clearing the field makes a repeated call do nothing and opens FindButton to other buttons
    /// again.
    /// </summary>
    private void ReleaseTarget()
    {
        m_TargetObject?.PutBack();
        m_TargetObject = null;
    }

    /// <summary>The nearest button at a screen point, seen through the dimming; while one is lifted, that one or none.</summary>
    private Button? FindButton(Vector2 point) => m_DicOfCamera.Values
        .SelectMany(camera => camera.Pick(point))
        .Where(hit => hit.Z < 1)
        .OrderBy(hit => hit.Z)
        .Select(hit => hit.Object.Get<Button>())
        .FirstOrDefault(button => button != null && (m_TargetObject == null || button == m_TargetObject.Button));

    private void UpdateArrow(TutorialTargetData target, TutorialMouseData mouse)
    {
        m_RootOfMouse.SetActive(mouse.DIRECTION != TutorialMouseData.kDIRECTION.None);
        // The arrow's own coordinates are relative to the target's anchor, so both move together
        // on other screen shapes.
        m_RootOfMouse.Transform.Position = new Vector2(mouse.X, mouse.Y) + FixedPosition.OffsetOf(target.POSITION);
        m_TransOfMouse.Rotation = mouse.DIRECTION switch
        {
            TutorialMouseData.kDIRECTION.Up => -90,
            TutorialMouseData.kDIRECTION.Down => 90,
            TutorialMouseData.kDIRECTION.Right => 180,
            _ => 0,
        };
    }

    private void UpdateImage(TutorialImageData image)
    {
        m_Texture.Enabled = image.IMAGE_NAME != "";
        m_Texture.Transform.Position = new Vector2(image.X, image.Y);
        var language = LocalizationSettings.Instance.GetCurrentLanguage();
        // The language picks the folder; without an image name the previous step's texture is let
        // go instead.
        if (m_Texture.Enabled) m_Texture.Load(kBUNDLE.Tutorial, string.Format(kIMAGE_PATH, language, image.IMAGE_NAME));
        else m_Texture.Texture = null;
    }

    private void UpdateCharacter(VNCharacterData character)
    {
        if (character.CODE == 0 || character.POSITION == VNCharacterData.kPOSITION.Torso)
        {
            m_Character?.Hide();
            return;
        }

        // One slot is taken from the pool when first needed and reused by later steps until
        // DisposeObject.
        m_Character ??= PoolManager.Instance.Pop<UIBaseCharacterSlot>(m_TransOfStage);
        m_Character?.Object.Layer = kPOPUP_LAYER;
        m_Character?.UpdateUI(character, Depth + 1);
    }
}
