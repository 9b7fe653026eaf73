/*
 * Tests how BundleManager checks, downloads, caches and loads bundles, and how PacketManager's
 * queue carries the requests. A test first calls Check, which resets the manager, fetches the
 * bundle list and registers _results.Add as the callback; only then does it start a download or a
 * load through Run, which steps the game until it is idle. The built-in Android bundles double as
 * the server's files, so a test can damage the server's copy in memory and leave the built-in ones
 * as they are.
 */
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using static Velmora.BundleManager.kRESULT_TYPE;

namespace Velmora.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly FrameworkRig _game = new();
    private readonly LoopbackFiles _server = new();
    /// <summary>
    /// Holds the results of the latest Run only. Run clears this list and returns the same
    /// instance, so results must be looked at before the next call.
    /// </summary>
    private readonly List<BundleManager.kRESULT_TYPE> _results = [];

    public BundleTests()
    {
        // The 5 in the path is the version that Check hands to Initialization; the two have to
        // change together.
        foreach (var file in Directory.GetFiles(Path.Combine(App.StreamingFolder, "Android")))
            _server.Files["AOS/5/" + Path.GetFileName(file)] = File.ReadAllBytes(file);
    }

    private static BundleManager Bundles => BundleManager.Instance;

    /// <summary>
    /// True once the scripts bundle is loaded and not merely downloaded, since the table is looked
    /// up through ResourceManager.
    /// </summary>
    private static bool HasTables => ResourceManager.Instance.LoadBundleJson("Scripts", "scripts/value") != null;

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Built_in_bundles_load_without_a_download()
    {
        Assert.Equal(None, Check(isServer: false));
        var count = Bundles.GetLoadPacketCount();
        // The null callback does not silence the results: the one registered by Check stays in
        // use, and it gets one result for each packet counted beforehand.
        Assert.Equal(Enumerable.Repeat(ProceedToTheNext, count), Run(() => Bundles.ReqBundleLoad(null)));

        Assert.True(HasTables);
        // With the bundles in memory the same check now answers AlreadyAllExist, where it answered
        // None before the load.
        Assert.Equal(AlreadyAllExist, Check(isServer: false));
    }

    // The bundle is read on the world's thread, so the other thread opens its file again.
    [Fact]
    public void A_bundle_s_sound_read_ahead_is_the_one_loaded_where_it_is_asked_for_and_unloading_drops_the_rest()
    {
        Check(isServer: false);
        Run(() => Bundles.ReqBundleLoad(null));
        var assets = _game.World.Assets;
        ResourceManager.Instance.ReadBundleSoundAhead("Sounds", "Sounds/SFX/CONFIRM", ".wav");
        ResourceManager.Instance.ReadBundleSoundAhead("Sounds", "Sounds/BGM/LOBBY", ".ogg");
        ResourceManager.Instance.ReadBundleSoundAhead("Sounds", "Sounds/SFX/nothing", ".wav");
        AwaitReady(assets.SoundsAhead);
        // Two of the three requests are held, as the bundle has no sound named "nothing".
        Assert.Equal(2, assets.SoundsAhead.Count);

        var ahead = ResourceManager.Instance.LoadBundle<AudioClip>("Sounds", "Sounds/SFX/CONFIRM", ".wav")!;
        var again = ResourceManager.Instance.LoadBundle<AudioClip>("Sounds", "Sounds/SFX/CONFIRM", ".wav")!;
        Assert.NotSame(ahead, again);
        Assert.Equal((again.Name, again.Length), (ahead.Name, ahead.Length));
        // CONFIRM was taken by the first load and read from the bundle by the second, so LOBBY
        // alone is left for the unloading to drop.
        Assert.Equal(1, assets.SoundsAhead.Count);

        Bundles.DisposeObject();
        Assert.Equal((0, 0L), (assets.SoundsAhead.Count, assets.SoundsAhead.Bytes));
        Assert.Empty(_game.Host.Errors);
    }

    // A picture's file is read on the thread that decodes it, from the bundle's file opened again there.
    [Fact]
    public void A_bundle_s_picture_read_where_it_is_decoded_is_the_one_drawn_and_one_unloaded_first_is_named()
    {
        Check(isServer: false);
        Run(() => Bundles.ReqBundleLoad(null));
        var ahead = ResourceManager.Instance.LoadBundle<Texture>("bg", "Textures/BG/cliff_path", ".png")!;
        ahead.DecodeAhead();
        _game.Step();
        Assert.True(ahead.IsDecoded);
        // Zero shows that the decoding was finished ahead and was not made up for while drawing.
        Assert.Equal(0, _game.World.Assets.Pictures.DecodedWhenDrawn);
        using (var zip = ZipFile.OpenRead(Path.Combine(App.StreamingFolder, "Android", "bg")))
        using (var file = new MemoryStream())
        {
            // The names of entries start with a prefix that the bundle keeps in its zip comment.
            // Reading the entry here, past the resource code, gives an independent picture to
            // compare with.
            zip.GetEntry(zip.Comment + "Textures/BG/cliff_path.png")!.Open().CopyTo(file);
            Assert.Equal(Texture.Decode(file.ToArray())!.GetPixels(), ahead.GetPixels());
        }

        // Gone before its decoding starts: the picture shows nothing, the log names it, and the frame goes on.
        ahead.Release();
        Bundles.DisposeObject();
        ahead.DecodeAhead();
        _game.Step();
        // A failed reading still counts as decoded, so the picture is not tried again without end
        // and the log gets a single error.
        Assert.True(ahead.IsDecoded);
        Assert.Contains(_game.Host.Errors, error => error.Contains("cliff_path could not be read: The bundle bg is no longer loaded"));
        Assert.Single(_game.Host.Errors);
    }

    private static void AwaitReady(SoundsAhead sounds) =>
        Assert.True(sounds.Ready.Wait(TimeSpan.FromMinutes(1)), "The reading does not end.");

    [Fact]
    public void A_server_s_bundles_are_downloaded_once_into_the_cache()
    {
        Assert.Equal(NeedToAll, Check(isServer: true));
        Assert.True(Bundles.GetDownloadSize() > 1);
        Run(() => Bundles.ReqBundleDownload(null));
        // A download fills the cache but loads nothing.
        Assert.False(HasTables);
        // Forgets what is in memory, so the second check has to find the bundles on the disk.
        Bundles.DisposeObject();

        _server.Requests.Clear();
        Assert.Equal(None, Check(isServer: true));
        Run(() => Bundles.ReqBundleLoad(null));

        Assert.True(HasTables);
        // The list is fetched again to compare hashes; the manifest and the bundles come from the
        // cache.
        Assert.Equal(["GET AOS/5/BundleData.json"], _server.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cut_off_or_altered_download_is_an_error_and_leaves_the_cache_sound(bool isCutOff)
    {
        const string path = "AOS/5/scripts";
        // Both cases harm the scripts bundle alone: one ends its transfer halfway, the other flips
        // the lowest bit of one byte, which keeps the size and can be noticed only by the content.
        if (isCutOff) _server.CutOff = path;
        else _server.Files[path][100] ^= 1;
        Check(isServer: true);

        Assert.Equal(Error, Run(() => Bundles.ReqBundleDownload(null))[^1]);
        // A bundle that fails its check must not leave a folder behind, or a later check could
        // take it for a cached one.
        Assert.False(Directory.Exists(Path.Combine(App.DataFolder, "Bundles", "scripts")));

        _server.CutOff = null;
        // Flipping the same bit a second time restores the byte.
        if (!isCutOff) _server.Files[path][100] ^= 1;
        // NeedToPart rather than NeedToAll: the bundles that arrived whole are kept, and the
        // failed one is asked for again.
        Assert.Equal(NeedToPart, Check(isServer: true));
        Run(() => Bundles.ReqBundleDownload(null));
        Assert.DoesNotContain(Error, Run(() => Bundles.ReqBundleLoad(null)));
        Assert.True(HasTables);
    }

    [Theory]
    [InlineData("""{"MANIFEST_NAME":"../escaped","HASH":"00000000000000000000000000000001"}""")]
    [InlineData("""{"MANIFEST_NAME":"Android","HASH":"00000000000000000000000000000001"}""")]
    [InlineData("""{"MANIFEST_NAME":"Android","HASH":"?"}""")]
    [InlineData("<html>")]
    public void A_bad_bundle_list_is_an_error(string list)
    {
        // The cases are a name that climbs out of the folder, a hash that does not fit the
        // manifest, a hash that is not hexadecimal, and a page that is not JSON.
        _server.Files["AOS/5/BundleData.json"] = Encoding.UTF8.GetBytes(list);

        Assert.Equal(Error, Check(isServer: true));
        // The cache lies in Bundles under the data folder, so "../escaped" would land here.
        Assert.False(File.Exists(Path.Combine(App.DataFolder, "escaped")));
    }

    [Theory]
    [InlineData("plain", NeedToAll)]
    [InlineData("../escaped", Error)]
    public void A_manifest_may_not_name_a_bundle_outside_its_folder(string name, BundleManager.kRESULT_TYPE expected)
    {
        var file = new MemoryStream();
        // The blocks close the entry and the archive before ToArray is called, because a zip gets
        // its directory only when it is closed.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        using (var entry = new StreamWriter(zip.CreateEntry("AssetBundleManifest").Open()))
            entry.Write($$"""{"Bundles":[{"Name":"{{name}}","Hash":"{{1:x32}}","Crc":0}]}""");
        // Stores the manifest on the server and hashes the same bytes, so the list is right in
        // both cases and only the bundle's name can cause the error.
        var hash = XxHash128.HashToUInt128(_server.Files["AOS/5/Android"] = file.ToArray());
        _server.Files["AOS/5/BundleData.json"] = Encoding.UTF8.GetBytes($$"""{"MANIFEST_NAME":"Android","HASH":"{{hash:x32}}"}""");

        Assert.Equal(expected, Check(isServer: true));
    }

    [Fact]
    public void Packets_run_one_after_another_and_a_failure_does_not_stop_them()
    {
        var events = new List<string>();
        PacketManager.OnConnect.Add(isBusy => events.Add($"{isBusy}"));
        _server.Files["text"] = "tide"u8.ToArray();
        TextPacket Add(string path)
        {
            var packet = new TextPacket((error, text) => events.Add(error == "" ? text : "error"));
            packet.SetPath($"{_server.Url}/{path}");
            PacketManager.Instance.AddPacket(packet);
            return packet;
        }

        Add("missing");
        // The packet is already queued when its body is added; that works because it is not sent
        // before its turn comes.
        Add("text").AddBody("{}");
        Add("text").AddParameter("a", "b c");
        _game.RunUntilIdle();

        // True is raised before each packet and False only once the queue is empty. The missing
        // file gives "error", and the packets after it still run.
        Assert.Equal(["True", "error", "True", "tide", "True", "tide", "False"], events);
        // A plain packet goes out as GET; a body or a parameter makes it a POST with its own
        // content type, and the form encoding writes the space as a plus.
        Assert.Equal(["GET missing", "POST text application/json {}", "POST text application/x-www-form-urlencoded a=b+c"], _server.Requests);
    }

    [Fact]
    public void A_progress_callback_that_throws_is_logged_and_the_queue_goes_on()
    {
        var texts = new List<string>();
        _server.Files["text"] = "tide"u8.ToArray();
        for (var i = 0; i < 2; i++)
        {
            var packet = new TextPacket((_, text) => texts.Add(text));
            packet.SetPath($"{_server.Url}/text");
            if (i == 0) packet.SetProgressCallback(_ => throw new InvalidOperationException("The bar is gone."));
            PacketManager.Instance.AddPacket(packet);
        }
        // Starts as true so that the run cannot end before the queue has raised its first event.
        var isBusy = true;
        PacketManager.OnConnect.Add(busy => isBusy = busy);
        _game.RunUntil(() => !isBusy, seconds: 10);

        Assert.Equal(["tide", "tide"], texts);
        Assert.Contains(_game.Host.Errors, error => error.Contains("The bar is gone."));
    }

    /// <summary>
    /// Resets the packets of earlier rounds, initializes version 5 and asks for the bundle list.
    /// Exactly one result must come back. Call it before a download or a load, as it registers the
    /// callback that those report to.
    /// </summary>
    private BundleManager.kRESULT_TYPE Check(bool isServer) => Assert.Single(Run(() =>
    {
        Bundles.ResetDownloadPacket();
        Bundles.ResetLoadPacket();
        Bundles.Initialization(5, isServer, _server.Url);
        Bundles.ReqBundleData("BundleData.json", onlyNonCacheBundle: false, _results.Add);
    }));

    private List<BundleManager.kRESULT_TYPE> Run(Action start)
    {
        _results.Clear();
        start();
        _game.RunUntilIdle();
        return _results;
    }
}
