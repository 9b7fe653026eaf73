/*
 * Opens screens from templates, keeps them in one dictionary by the class they were pushed as, and
 * passes messages to them through it. Push and Pop end by checking which screen is on top, and
 * subscribers hear when that changes. Each frame advances the clocks, places the touch effect and
 * routes the back key to a popup or the top screen. Initialization has to run before the first
 * Push without a parent, since it finds the UI root, and it also works out how far the layout is
 * stretched.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>The registry of open screens, which also routes the back key and keeps the clocks and the screen's ratio.</summary>
public sealed class GameManager : SingletonGameObject<GameManager>
{
    /// <summary>
    /// The cap on the stretch along the long side of the design.
    /// </summary>
    private const float kMAXRate = 1.21875f;

    public static readonly RunEvent<bool> OnApplicationFocusEvent = new();
    public static readonly RunEvent<SLayer?> OnChangeTopLayer = new();

    /// <summary>
    /// Popups in the order they were added; the earliest one gets the back key first.
    /// </summary>
    private readonly List<SLayer> m_EscapePopupQueue = [];
    /// <summary>
    /// The key is the type given to Push, which can differ from the class found on the template.
    /// </summary>
    private readonly Dictionary<Type, SLayer> m_Dic = [];
    /// <summary>
    /// The top screen last announced. It is only updated while OnChangeTopLayer has subscribers.
    /// </summary>
    private SLayer? m_TopLayer;
    private Transform? m_TransUIRoot;

    // Doubles, because a float stops counting frames exactly after a few hours.
    private double m_Tick;
    private double m_PlayTime;
    /// <summary>
    /// The real time at which focus was lost, for OnFocus to add the gap to the tick.
    /// </summary>
    private double m_PauseTime;
    private Type? m_TouchParticleType;

    public ScreenOrientation ScreenOrientation { get; private set; }

    /// <summary>How much the screen is stretched beyond the design's proportions.</summary>
    public Vector2 Ratio { get; private set; } = Vector2.One;

    /// <summary>Half of the design pixels that the stretching adds.</summary>
    public Vector2 FixPixel { get; private set; }

    public Vector2 DeviceScreenSize { get; private set; }

    public Vector2 GameScreenSize { get; private set; }

    public void Initialization(Enum rootTag, int width, int height, ScreenOrientation orientation)
    {
        Object.World.TargetFrameRate = 60;
        App.KeepAwake(true);
        m_TransUIRoot = Object.World.FindByTag(rootTag.ToString())?.Transform;
        InitDefaultScreenSize(width, height, orientation);
    }

    public override void DisposeObject()
    {
        OnApplicationFocusEvent.Clear();
        OnChangeTopLayer.Clear();
    }

    public Transform? GetUIRoot() => m_TransUIRoot;

    /// <summary>Seconds since the server's time last arrived, pauses included.</summary>
    public float GetTick() => (float)m_Tick;

    public float GetPlayTime() => (float)m_PlayTime;

    public void ClearTick() => m_Tick = 0;

    public void ClearPlayTime() => m_PlayTime = 0;

    public void SetTouchEffectType(Type? type) => m_TouchParticleType = type;

    /// <summary>Opens a screen, unless one of its class is open.</summary>
    public void Push<T>(string path, Action? disposeCallback = null, Transform? parent = null) where T : SLayer
    {
        // Nothing is opened twice, and the dispose callback of a refused Push is dropped without
        // being run.
        if (Open<T>(path, parent) is not { } layer) return;
        layer.SetDisposeCallback(disposeCallback);
        CheckTopLayer();
    }

    /// <summary>Opens a screen and lets the callback fill it, unless one of its class is open.</summary>
    public void Push<T>(Action<T>? callback, string path) where T : SLayer
    {
        if (Open<T>(path, null) is not { } layer) return;
        // Runs after the screen's Initialization and before the top check, so that subscribers see
        // a filled screen. A template with another class stays open, but unfilled.
        if (layer is T screen) callback?.Invoke(screen);
        CheckTopLayer();
    }

    public void Pop<T>() where T : SLayer => Pop(typeof(T));

    public void Pop(SLayer layer)
    {
        if (m_Dic.FirstOrDefault(entry => entry.Value == layer).Key is { } key) Pop(key);
    }

    public void Pop(Type key)
    {
        // Leaves the registry before it is disposed, so that code run by the disposal can open the
        // same class again.
        if (!m_Dic.Remove(key, out var layer)) return;
        layer.Object.Destroy();
        layer.DisposeObject();
        CheckTopLayer();
        Object.World.Assets.HandBackMemory();
    }

    /// <summary>Closes every open screen that matches.</summary>
    public void PopAll(Func<SLayer, bool> match)
    {
        // Works on a copy, because Pop changes the dictionary during the loop.
        foreach (var layer in m_Dic.Values.Where(match).ToList()) Pop(layer);
    }

    public void Notify<T>(Enum value) where T : SLayer => Find<T>()?.Notify(value);

    public void NotifyAll(Enum value)
    {
        // Works on a copy, because a screen may open or close others when notified. One that is
        // closed on the way still gets the message.
        foreach (var layer in m_Dic.Values.ToList()) layer.Notify(value);
    }

    /// <summary>
    /// False also when the screen is not open.
    /// </summary>
    public bool CheckResult<T>(Enum value) where T : SLayer => Find<T>()?.CheckResult(value) ?? false;

    public void SendObject<T>(Enum value, SObject sent) where T : SLayer => Find<T>()?.ReceiveObject(value, sent);

    public void Show<T>() where T : SLayer => Find<T>()?.Show();

    public void Hide<T>() where T : SLayer => Find<T>()?.Hide();

    /// <summary>
    /// True for a hidden screen too, unlike IsActive.
    /// </summary>
    public bool HasKey<T>() where T : SLayer => m_Dic.ContainsKey(typeof(T));

    public bool IsActive<T>() where T : SLayer => Find<T>() is { Object.ActiveSelf: true };

    public bool IsTop<T>() where T : SLayer => GetTopLayer()?.GetType() == typeof(T);

    public T? GetObject<T>() where T : SLayer => Find<T>()?.Object.Get<T>();

    public bool TryGetObject<T>([NotNullWhen(true)] out T? screen) where T : SLayer => (screen = GetObject<T>()) != null;

    public void Clear(Action? callback = null)
    {
        var layers = m_Dic.Values.ToList();
        // Emptied before the disposals, so that code they run finds no screen open. Subscribers
        // are not told that the top screen is gone.
        m_Dic.Clear();
        m_TopLayer = null;
        foreach (var layer in layers)
        {
            layer.DisposeObject();
            layer.Object.Destroy();
        }
        Object.World.Assets.HandBackMemory();
        callback?.Invoke();
    }

    /// <summary>
    /// Leaves the registry alone, so a screen opened with Push has to be closed with Pop instead.
    /// </summary>
    public void DestroySLayer(SLayer layer)
    {
        layer.DisposeObject();
        layer.Destroy();
    }

    /// <summary>Disposes every element, which hands pooled cells back, and empties the list.</summary>
    public void DisposeObjectList<T>(List<T>? list) where T : SObject
    {
        if (list == null) return;
        // Works on a copy, since an element may take itself off the list while it is disposed.
        foreach (var item in list.ToArray()) item.DisposeObject();
        list.Clear();
    }

    /// <summary>
    /// The greatest Depth among the shown screens that take part in the check; on a tie the one met
    /// first stays. Null when there is none.
    /// </summary>
    public SLayer? GetTopLayer()
    {
        SLayer? top = null;
        foreach (var layer in m_Dic.Values)
        {
            if (layer.Object.ActiveSelf && layer.IsTopCheckable && (top == null || layer.Depth > top.Depth)) top = layer;
        }
        return top;
    }

    public void CheckTopLayer()
    {
        if (OnChangeTopLayer.HasSubscribers && GetTopLayer() is var top && top != m_TopLayer)
            OnChangeTopLayer.Raise(m_TopLayer = top);
    }

    public void AddPopup(SLayer layer) => m_EscapePopupQueue.Add(layer);

    public void RemovePopup(SLayer layer) => m_EscapePopupQueue.Remove(layer);

    public bool IsActivePopup() => m_EscapePopupQueue.Count > 0;

    protected override void OnUpdate()
    {
        m_Tick += Time.Delta;
        m_PlayTime += Time.Delta;
        if (Touch.WasReleased && m_TouchParticleType != null) PlaceTouchEffect(m_TouchParticleType);
        if (BackKey.WasPressed) RouteBackKey();
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Leaving at 100 s and returning at 160 s adds 60 to the tick, while the play time gets
        // nothing for the gap.
        if (hasFocus) m_Tick += Time.Real - m_PauseTime;
        else m_PauseTime = Time.Real;
        OnApplicationFocusEvent.Raise(hasFocus);
    }

    private SLayer? Find<T>() => m_Dic.GetValueOrDefault(typeof(T));

    /// <summary>
    /// Null means that the class is already open or that the template has no screen, and only the
    /// latter is logged.
    /// </summary>
    private SLayer? Open<T>(string path, Transform? parent) where T : SLayer
    {
        if (HasKey<T>()) return null;
        var screen = ResourceManager.Instance.LoadResource<Template>(path)?.Instantiate(parent ?? m_TransUIRoot);
        if (screen?.Get<SLayer>() is not { } layer)
        {
            Log.Error($"{typeof(T).Name} was not opened: \"{path}\" is no screen's template.");
            screen?.DestroyNow();
            return null;
        }
        // Registered before Initialization, so that the screen can already be found from there and
        // a nested Push of the same class is refused.
        m_Dic[typeof(T)] = layer;
        layer.Initialization();
        return layer;
    }

    private void PlaceTouchEffect(Type type)
    {
        // Without a pooled effect to take, the touch shows nothing.
        if (PoolManager.Instance.Pop(type, null) is not { } effect) return;
        var util = UtilManager.Instance;
        effect.Transform.Position = util.ClampPositionWithScreenSize(util.ScreenToWorldPoint(Touch.Position));
        effect.Show();
    }

    private void RouteBackKey()
    {
        // A visible network progress swallows the back key.
        if (m_Dic.Values.Any(layer => layer is UIBaseNetworkProgress { Object.ActiveSelf: true })) return;
        // If the first popup does not accept the key, it is dropped and does not pass on to the
        // top screen.
        if ((m_EscapePopupQueue.FirstOrDefault() ?? GetTopLayer()) is { IsEscapeEvent: true } target) target.OnEscapeEvent();
    }

    private void InitDefaultScreenSize(int width, int height, ScreenOrientation orientation)
    {
        (ScreenOrientation, DeviceScreenSize, GameScreenSize) = (orientation, App.ScreenSize, new Vector2(width, height));
        var scale = DeviceScreenSize / GameScreenSize;
        var isPortrait = orientation == ScreenOrientation.Portrait;
        if (isPortrait && scale.X < scale.Y)
        {
            // A 1080x1920 design on a 1080x2160 screen has scales 1 and 1.125, so Ratio is (1,
            // 1.125) and FixPixel (0, 120). At 1080x2400 the 1.25 is capped to 1.21875, which
            // gives 210.
            Ratio = new Vector2(1, MathF.Min(scale.Y / scale.X, kMAXRate));
            FixPixel = GameScreenSize * (Ratio - Vector2.One) / 2;
        }
        else if (!isPortrait && scale.X > scale.Y)
        {
            Ratio = new Vector2(MathF.Min(scale.X / scale.Y, kMAXRate), 1);
            FixPixel = GameScreenSize * (Ratio - Vector2.One) / 2;
        }
        else
        {
            // A portrait screen wider than the design is stretched sideways without the cap: the
            // same design on 1536x2048 gives about 1.33. Landscape stays at 1. FixPixel is not set
            // here.
            Ratio = new Vector2(isPortrait ? scale.X / scale.Y : 1, 1);
        }
    }
}
