/*
 * Answers device queries directly and native calls from tables of delegates keyed by class and
 * method name. The constructor fills the table of classes that GetClass searches, while Create
 * makes intents only; other class names throw. Most native actions just write a log line through
 * Note, but starting an activity copies the intent's text to the clipboard and shows a sheet. The
 * advertising id is kept in a stored record.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>
/// Stands in for the phone and its native classes. Failing, it is offline, opens no link, and every native call throws.
/// </summary>
public sealed class DeviceStandIn : StandIn, IDevice, INativeBridge
{
    private const string Intent = "android.content.Intent";

    private static readonly Func<object?[], object?> Nothing = _ => null;

    private readonly StoredRecord<Identity> _identity;
    private readonly Dictionary<string, NativeObject> _classes = [];

    public DeviceStandIn(string dataFolder)
    {
        _identity = new StoredRecord<Identity>(dataFolder, "device");
        // A null launch intent is Android's answer for a package that cannot be launched, so
        // callers find no other app to open.
        var packages = new NativeObject(this, "the package manager") { ["getLaunchIntentForPackage"] = Nothing };
        Activity = new NativeObject(this, "the activity")
        {
            ["getPackageManager"] = _ => packages,
            ["startActivity"] = arguments => Share((INativeObject)arguments[0]!),
            ["RegistLocalPush"] = arguments => Note($"reminder {arguments[0]} in {arguments[3]} s"),
            ["UnregistLocalPush"] = arguments => Note($"reminder {arguments[0]} cancelled"),
        };
        // The chooser is the very intent it was given, so the extras put on that intent are still
        // there when startActivity hands it to Share.
        _classes[Intent] = new NativeObject(this, Intent) { ["createChooser"] = arguments => arguments[0] };

        // PlugIn returns the instance rather than the class, so the methods set here are reached
        // only through the getter. The id is looked up when getId is called, not during
        // construction.
        PlugIn("com.google.android.gms.ads.identifier.AdvertisingIdClient", "getAdvertisingIdInfo")["getId"] = _ => AdvertisingId();
        PlugIn("com.dunmorrow.vibrationplugin.VibrationPlugin", "instantiate")["vibrate"] =
            arguments => Note($"vibration of {arguments[0]} ms at {arguments[1]}");

        var country = PlugIn("com.dunmorrow.countrycodeplugin.CountryCode", "Instance");
        country["SetContext"] = Nothing;
        // Read at each call, so a CountryCode set after construction still takes effect.
        country["GetCountryCode"] = _ => CountryCode ?? RegionInfo.CurrentRegion.TwoLetterISORegionName;

        var push = PlugIn("com.dunmorrow.localpushplugin.LocalPush", "Instance");
        push["Initialization"] = Nothing;
        push["LocalPushSetting"] = arguments => Note($"reminder {arguments[3]} in {arguments[4]} s");
        push["LocalPushCancel"] = arguments => Note($"reminder {arguments[1]} cancelled");
    }

    public string AppIdentifier => "com.velmora.desktop";

    public bool IsNetworkReachable => !Fails;

    /// <summary>
    /// The origin is at the bottom left, so the notch comes off the top: a screen of 1080 by 1920
    /// with a notch of 100 leaves 1080 by 1820.
    /// </summary>
    public Area SafeArea => new(Vector2.Zero, App.ScreenSize - new Vector2(0, NotchHeight));

    public float NotchHeight { get; set; }

    /// <summary>
    /// GetStaticField gives this for SDK_INT whatever the class, as a boxed int, so asking for it
    /// as a long would throw.
    /// </summary>
    public int ApiLevel { get; set; } = 33;

    /// <summary>The country to report in place of the system's region.</summary>
    public string? CountryCode { get; set; }

    public INativeObject Activity { get; }

    // The desktop's browser and mail program stand in for the phone's.
    public bool OpenLink(string url)
    {
        if (!Fails) return App.OpenLink(url);
        Note($"the link {url} was not opened, as it was told to fail");
        return false;
    }

    public INativeObject GetClass(string className) => _classes.GetValueOrDefault(className) ?? throw Missing(className);

    public INativeObject Create(string className)
    {
        if (className != Intent) throw Missing(className);
        // Each intent has its own extras, held by the two delegates below, so texts of different
        // intents never mix.
        var extras = new Dictionary<object, object?>();
        return new NativeObject(this, Intent)
        {
            ["setAction"] = Nothing,
            ["setType"] = Nothing,
            ["putExtra"] = arguments => extras[arguments[0]!] = arguments[1],
            ["getStringExtra"] = arguments => extras.GetValueOrDefault(arguments[0]!),
        };
    }

    // An intent's constants stand for themselves.
    public T GetStaticField<T>(string className, string field, string signature) =>
        (T)(field == "SDK_INT" ? ApiLevel : className == Intent ? (object)field : throw Missing($"{className}.{field}"));

    private static NativeCallException Missing(string name) => new($"There is no stand-in for {name}.");

    /// <summary>
    /// Returns null so that a delegate can log and answer in one expression.
    /// </summary>
    private static object? Note(string what)
    {
        Log.Info($"Device stand-in: {what}.");
        return null;
    }

    private static object? Share(INativeObject intent)
    {
        // The plain name works as the key because GetStaticField gives an intent's constant as its
        // own field name. An intent without that extra empties the clipboard.
        App.Clipboard = intent.Call<string?>("getStringExtra", "EXTRA_TEXT") ?? "";
        Sheet.Build("Shared");
        return null;
    }

    // A class whose one static method hands out its instance, which is given back to be filled.
    private NativeObject PlugIn(string className, string getter)
    {
        var instance = new NativeObject(this, className);
        _classes[className] = new NativeObject(this, className) { [getter] = _ => instance };
        return instance;
    }

    private string AdvertisingId()
    {
        // The id is made on first request and stored, so later requests get the same one.
        if (_identity.Value.AdvertisingId.Length == 0)
            _identity.Change(identity => identity.AdvertisingId = Guid.NewGuid().ToString());
        return _identity.Value.AdvertisingId;
    }

    internal sealed class Identity
    {
        public string AdvertisingId = "";
    }
}
