using System.Net;
using System.Runtime.InteropServices;
using System.Text.Json;
using Velmora.Platform;

namespace Velmora;

/// <summary>The framework's small shared operations: row readers, links, time windows, chance and screen geometry.</summary>
public sealed class UtilManager : SingletonObject<UtilManager>
{
    public const string kANDROID_API_LEVEL_CLASS = "android/os/Build$VERSION";
    public const string kANDROID_API_LEVEL_CLASS_FIELD_NAME = "SDK_INT";
    public const string kANDROID_API_LEVEL_CLASS_FIELD_SIG = "I";

    /// <summary>The largest area that screens are laid out for, in design pixels.</summary>
    public static readonly Vector2 ScreenMaxSize = new(720, 1560);

    private Action? m_OpenURLCallback;

    public string Clipboard
    {
        get => App.Clipboard;
        set => App.Clipboard = value;
    }

    public List<T> ParseToBundleJson<T>(Name bundle, string path) =>
        ReadRows<T>(path, ResourceManager.Instance.LoadBundleJson(bundle, path));

    public List<T> ParseToResourceJson<T>(string path) => ReadRows<T>(path, ResourceManager.Instance.LoadResourceJson(path));

    public List<T> ParseToBundleData<T>(Name bundle, string path, string extension) =>
        ReadRows<T>(path, ResourceManager.Instance.LoadBundle<TextAsset>(bundle, path, extension)?.Text);

    public List<T> ParseToJsonData<T>(string? json) => ReadRows<T>($"A list of {typeof(T).Name}", json);

    public void ParseToData<T>(TextAsset? textAsset, List<T> list) =>
        list.AddRange(ReadRows<T>(textAsset?.Name ?? "", textAsset?.Text));

    public T? FindObject<T>(Name tag) where T : class => World.Current.FindByTag(tag.Text)?.Get<T>();

    /// <summary>Opens a link; the callback runs once when the player comes back to the game.</summary>
    public void OpenURL(string path, Action? resumeCallback = null)
    {
        m_OpenURLCallback = resumeCallback;
        GameManager.OnApplicationFocusEvent.Remove(OnReturn);
        if (resumeCallback != null) GameManager.OnApplicationFocusEvent.Add(OnReturn);
        App.OpenLink(path);
    }

    /// <param name="appVersion">The game's own version; the framework cannot know it.</param>
    public void SendToMail(string emailAddress, string subject, string body, string uuid, Name loginType, int bundleVer, string appVersion)
    {
        var rule = new string('-', 37);
        string[] lines =
        [
            "",
            rule,
            $"ID : {uuid}",
            $"DEVICE MODEL : {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})",
            $"VERSION : {appVersion}",
            $"BUNDLE VERSION : {bundleVer}",
            $"PLATFORM : {(OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux")}",
            $"LOGIN : {loginType}",
            rule,
            body,
        ];
        App.OpenLink($"mailto:{emailAddress}?subject={EscapeURL(subject)}&body={EscapeURL(string.Join("<br>\n", lines))}");
    }

    public string EscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    public string GetNewGuid() => Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Replace("/", "");

    public void KillApp() => App.Quit();

    public void Vibrator() => VibrationManager.Instance.Vibrate(milliseconds: 200, amplitude: 65);

    public int GetAndoridAPILevel() => App.Service<INativeBridge>()
        .GetStaticField<int>(kANDROID_API_LEVEL_CLASS, kANDROID_API_LEVEL_CLASS_FIELD_NAME, kANDROID_API_LEVEL_CLASS_FIELD_SIG);

    /// <summary>Saves the screen in the data folder and gives the file's path.</summary>
    public string ScreenShot()
    {
        var path = Path.Combine(App.DataFolder, $"{(long)Time.UtcNow.TimeOfDay.TotalMilliseconds}.png");
        var capture = Renderer.Capture(World.Current);
        AtomicFile.Write(path, capture.EncodePng());
        capture.Release();
        return path;
    }

    /// <summary>Whether a time lies in a window; two bounds of 0 mean always.</summary>
    public bool IsValidTime(long stdt, long curTime, long eddt) => (stdt == 0 && eddt == 0) || (stdt <= curTime && curTime <= eddt);

    /// <summary>Seconds from the current time to the other; negative when that is past.</summary>
    public double GetRemainTime(long curTime, long compareDT) => (compareDT - curTime) / 1000.0;

    /// <summary>Whether two times fall on different local days; a time of 0, or one that cannot be, counts as none.</summary>
    public bool IsDifferentDay(long curTime, long compareDT) => compareDT == 0 || !compareDT.IsPossibleTime() ||
        !curTime.IsPossibleTime() || curTime.ParseToLocalTime().Date != compareDT.ParseToLocalTime().Date;

    public bool CheckRandom(int min, int max, int rate) => min < max && rate >= Chance.Between(min, max);

    public bool CheckRandom(float min, float max, float rate) => min < max && rate >= Chance.Between(min, max);

    /// <summary>The object under the pointer as a camera sees it; with a tag, only if it carries that tag.</summary>
    public SceneObject? GetTouchObject(Camera? camera, Name tag = default) =>
        camera?.Pick(Touch.Position).FirstOrDefault()?.Object is { } hit && (tag.IsEmpty || hit.Tag == tag.Text) ? hit : null;

    public T? GetTouchObject<T>() where T : class => World.Current.Input.Pick(Touch.Position).FirstOrDefault()?.Object.Get<T>();

    /// <summary>The sum of the local positions from an object up to, but without, its root.</summary>
    public Vector2 GetObjectPosition(SceneObject item)
    {
        var sum = item.Transform.Position;
        for (var above = item.Transform.Parent; above?.Parent != null; above = above.Parent) sum += above.Position;
        return sum;
    }

    public float GetFirstObjectPositionX(float cellWidth, int count) => (count - 1) * -0.5f * cellWidth;

    public float GetFirstObjectPositionY(float cellHeight, int count) => (count - 1) * 0.5f * cellHeight;

    public Vector2 FixedToMaxSize(float maxWidth, float maxHeight, float currentWidth, float currentHeight) =>
        new Vector2(currentWidth, currentHeight) * MathF.Min(1, MathF.Min(maxWidth / currentWidth, maxHeight / currentHeight));

    /// <summary>The n-th clip, counting from 1.</summary>
    public Clip? GetAnimationState(ClipPlayer animation, int n) => animation.Clips.ElementAtOrDefault(n - 1);

    public Clip? GetAnimationState(ClipPlayer animation, string name) => animation.Find(name);

    public void CalculateScrollArea(ScrollView scrollView) => scrollView.Height *= GameManager.Instance.Ratio.Y;

    /// <summary>A device pixel as a point in the UI root's space.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screenPos)
    {
        var root = GameManager.Instance.GetUIRoot();
        Matrix3x2.Invert(Camera.ViewOf(World.Current, root?.Object.Layer ?? SceneObject.DefaultLayer), out var toWorld);
        return Vector2.Transform(screenPos, toWorld) / (root?.Scale.X ?? 1);
    }

    public Vector2 ClampPositionWithScreenSize(Vector2 worldPos) => Vector2.Clamp(worldPos, -ScreenMaxSize / 2, ScreenMaxSize / 2);

    public Vector2 InputPosToUIPos(Vector2 pos)
    {
        var game = GameManager.Instance;
        var share = Vector2.Clamp(pos / game.DeviceScreenSize, Vector2.Zero, Vector2.One);
        return game.GameScreenSize * game.Ratio * (share - new Vector2(0.5f));
    }

    private static List<T> ReadRows<T>(string source, string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return [];
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array) return [];
            var rows = new List<T>();
            foreach (var (element, position) in document.RootElement.EnumerateArray().Select((element, i) => (element, i)))
            {
                if (element.ValueKind != JsonValueKind.Object)
                {
                    Log.Warning($"{source}: row {position + 1} is {element.ValueKind.ToString().ToLowerInvariant()}, not a record, and is left out.");
                    continue;
                }
                var row = element.Deserialize<T>(RecordJson.Options)!;
                foreach (var fault in RowRepair.Repair(row))
                    Log.Warning($"{source}, {RowRepair.NameOf(row, position)}: {fault}.");
                rows.Add(row);
            }
            return rows;
        }
        catch (JsonException error)
        {
            Log.Error($"{source} is damaged: {error.Message}");
            return [];
        }
    }

    private void OnReturn(bool hasFocus)
    {
        if (!hasFocus) return;
        GameManager.OnApplicationFocusEvent.Remove(OnReturn);
        Callback.RunOnce(ref m_OpenURLCallback);
    }
}
