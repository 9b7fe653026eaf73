/*
 * Works out which content bundles a run needs, fetches them through PacketManager and keeps the
 * opened ones by name. ReqBundleData fetches the bundle list, whose answer queues the manifest,
 * whose answer sorts the listed bundles into pending downloads and pending loads and reports what
 * is needed. The caller then starts ReqBundleDownload and, once that has finished, ReqBundleLoad,
 * because a finished download adds a load of its own. One stored callback hears these steps until
 * the first error. Initialization has to come first, since it sets the address prefix that the
 * packets use.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Velmora;

/// <summary>Checks the content bundles against their manifest, downloads and loads them, and keeps them for the run.</summary>
public sealed class BundleManager : SingletonGameObject<BundleManager>
{
    public enum kRESULT_TYPE
    {
        /// <summary>Nothing to download, but bundles to load.</summary>
        None,
        /// <summary>
        /// As many downloads are pending as the manifest lists, such as 5 of 5.
        /// </summary>
        NeedToAll,
        /// <summary>
        /// Fewer are pending than listed, such as 3 of 5.
        /// </summary>
        NeedToPart,

        /// <summary>One download or load has finished.</summary>
        ProceedToTheNext,
        /// <summary>
        /// Both pending lists are empty, since the listed bundles are already open or were passed
        /// over as cached.
        /// </summary>
        AlreadyAllExist,
        /// <summary>
        /// Sent at most once per ReqBundleData, because Fail then forgets the callback.
        /// </summary>
        Error,
    }

    private const string kMANIFEST_ASSET = "AssetBundleManifest";

    private readonly List<BundleDownloadPacket> m_DownloadPacket = [];
    private readonly List<BundleLoadPacket> m_LoadPacket = [];
    /// <summary>
    /// Opened bundles by name. They are owned here and unloaded when a download replaces them or
    /// when this object is disposed.
    /// </summary>
    private readonly Dictionary<string, Bundle> m_DicBundle = [];
    private string m_URL = "";
    private int m_BundleVersion;
    private bool m_IsServer;
    private bool m_IsOnlyNoneCacheBundle;
    private BundleJsonData? m_BundleData;
    private Action<kRESULT_TYPE>? m_Result;

    private BundleCache Cache => Object.World.BundleCache;

    /// <summary>
    /// With version 7, a server address ends in AOS/7/, while the local folder has no version in
    /// its path; there the version only picks the folder for saved manifest addresses. A server
    /// without a url is refused, and the earlier settings stay.
    /// </summary>
    public void Initialization(int bundleVersion, bool isServer, string url = "")
    {
        if (isServer && string.IsNullOrEmpty(url))
        {
            Log.Error("[ BundleManager]::Initialization ] Empty URL");
            return;
        }
        m_URL = isServer ? $"{url.AppendLastSlash()}AOS/{bundleVersion}/" : App.StreamingFolder + "/Android/";
        (m_BundleVersion, m_IsServer) = (bundleVersion, isServer);
    }

    /// <summary>Reads the bundle list and the manifest. The callback hears what is needed, and later of every step.</summary>
    public void ReqBundleData(string fileName, bool onlyNonCacheBundle, Action<kRESULT_TYPE> callback)
    {
        (m_IsOnlyNoneCacheBundle, m_Result) = (onlyNonCacheBundle, callback);
        var packet = new BytesPacket(ResBundleData);
        packet.SetPath(m_URL + fileName);
        PacketManager.Instance.AddPacket(packet);
    }

    /// <summary>
    /// An open older copy is unloaded and its cached versions cleared before the new one is
    /// fetched. Read sizes and counts before this call, since it empties the pending list.
    /// </summary>
    public void ReqBundleDownload(Action<float>? progress)
    {
        foreach (var name in m_DownloadPacket.Select(packet => packet.GetBundleName()))
        {
            if (!m_DicBundle.Remove(name, out var outdated)) continue;
            outdated.Unload();
            Cache.ClearAllVersions(name);
        }
        Enqueue(m_DownloadPacket, progress);
    }

    /// <summary>
    /// Queues only the loads known by now. Downloads that finish later add theirs to the list, for
    /// another call.
    /// </summary>
    public void ReqBundleLoad(Action<float>? progress) => Enqueue(m_LoadPacket, progress);

    public void ResetDownloadPacket() => m_DownloadPacket.Clear();

    public void ResetLoadPacket() => m_LoadPacket.Clear();

    public int GetDownloadPacketCount() => m_DownloadPacket.Count;

    public int GetLoadPacketCount() => m_LoadPacket.Count;

    /// <summary>The pending downloads together, in MB.</summary>
    public double GetDownloadSize() => GetDownloadSizes().Sum() / 1048576.0;

    /// <summary>
    /// 2,621,440 bytes give 2.50, or 2,50 where the culture has a decimal comma.
    /// </summary>
    public string GetDownloadSizeToString() => string.Format(CultureInfo.CurrentCulture, "{0:f2}", GetDownloadSize());

    /// <summary>
    /// A bundle without an entry in the bundle list counts as 0 bytes.
    /// </summary>
    public List<long> GetDownloadSizes() =>
        m_DownloadPacket.ConvertAll(packet => (long)(m_BundleData?.BUNDLE_SIZE.GetValueOrDefault(packet.GetBundleName()) ?? 0));

    /// <summary>
    /// Lowers the case of the argument alone, so a packet whose name has capitals does not match.
    /// </summary>
    public void RemoveDownloadBundle(Name bundle) =>
        m_DownloadPacket.RemoveAll(packet => packet.GetBundleName() == bundle.Text.ToLowerInvariant());

    public T? LoadBundleObject<T>(string bundleName, string fileName) where T : class =>
        m_DicBundle.GetValueOrDefault(bundleName)?.Load<T>(fileName);

    /// <summary>Starts reading a sound of a loaded bundle on another thread, for a <see cref="LoadBundleObject"/> that is to
    /// come.</summary>
    public void ReadSoundAhead(string bundleName, string fileName) =>
        m_DicBundle.GetValueOrDefault(bundleName)?.ReadSoundAhead(fileName);

    /// <summary>
    /// Gives a text saved in that version's folder, such as the manifest address that ResBundleData
    /// writes. It is empty when the file is absent or the name is not a plain file name.
    /// </summary>
    public string GetCachingBundleInfo(int version, string fileName) =>
        SafePath.IsFileName(fileName) && Path.Combine(VersionFolder(version), fileName) is var path && File.Exists(path)
            ? File.ReadAllText(path)
            : "";

    public void ClearCache(int version)
    {
        if (version != 0 && Directory.Exists(VersionFolder(version))) Directory.Delete(VersionFolder(version), recursive: true);
    }

    public IEnumerator LoadStreamingAssets(string fileName, Action<string> callback) =>
        ResourceManager.ReadStreamingText(fileName, callback);

    public override void DisposeObject()
    {
        (m_BundleData, m_Result) = (null, null);
        foreach (var packet in m_DownloadPacket.Concat<BasedPacket>(m_LoadPacket)) packet.DisposePacket();
        ResetDownloadPacket();
        ResetLoadPacket();
        foreach (var bundle in m_DicBundle.Values) bundle.Unload();
        m_DicBundle.Clear();
        base.DisposeObject();
    }

    private static string VersionFolder(int version) => Path.Combine(App.DataFolder, version.ToString(CultureInfo.InvariantCulture));

    private static void Enqueue<T>(List<T> pending, Action<float>? progress) where T : BasedPacket
    {
        // PacketManager serves first in, first out, so A, B, C run as C, B, A. The list can be
        // cleared afterwards because the queue now holds the packets.
        foreach (var packet in Enumerable.Reverse(pending))
        {
            packet.SetProgressCallback(progress);
            PacketManager.Instance.AddPacket(packet);
        }
        pending.Clear();
    }

    private T Aim<T>(T packet, UInt128 hash, uint crc, bool isAutoRelease) where T : BundlePacket
    {
        packet.SetPath(m_URL + packet.GetBundleName());
        packet.SetHash(hash);
        packet.SetCRC(crc);
        packet.SetBundleAutoRelease(isAutoRelease);
        return packet;
    }

    private void ResBundleData(string error, byte[]? bytes)
    {
        try
        {
            // Missing bytes become an exception here, so a failed fetch and an unusable list end
            // in the same Fail.
            m_BundleData = BundleJsonData.ParseTo(Encoding.UTF8.GetString(bytes ?? throw new IOException(error)));
            var name = m_BundleData.MANIFEST_NAME;
            var hash = BundleVersion.ParseHash(m_BundleData.HASH);
            AtomicFile.Write(SafePath.Combine(VersionFolder(m_BundleVersion), name), m_URL + name);
            // Auto-release is off because ResManifest still has to read an asset from the bundle.
            PacketManager.Instance.AddPacket(Aim(new BundleDownloadPacket(name, ResManifest), hash, 0, isAutoRelease: false));
        }
        catch (Exception problem)
            when (problem is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidDataException)
        {
            Fail($"The bundle list at {m_URL} cannot be used: {problem.Message}");
        }
    }

    private void ResManifest(bool isError, string name, string url, UInt128 hash, Bundle? bundle)
    {
        var versions = bundle?.Load<BundleManifest>(kMANIFEST_ASSET)?.Bundles;
        bundle?.Unload();
        // A failed download arrives as a null bundle and leaves versions null. Names end up in
        // addresses and cache lookups, so a single bad one rejects the whole manifest before any
        // packet is made.
        if (versions == null || !versions.All(version => SafePath.IsFileName(version.Name)))
        {
            Fail($"The manifest \"{name}\" is missing, damaged, or names a bundle outside its folder.");
            return;
        }

        foreach (var version in versions)
        {
            var isCached = Cache.Has(version.Name, version.Hash);
            if (isCached && m_IsOnlyNoneCacheBundle) continue;
            // Only a server bundle that the cache lacks is downloaded, and it may be released at
            // once because the later load opens it again. Local bundles go straight to the loads,
            // cached or not, unless already open.
            if (m_IsServer && !isCached)
                m_DownloadPacket.Add(Aim(
                    new BundleDownloadPacket(version.Name, ResDownload), version.Hash, version.Crc, isAutoRelease: true));
            else if (!m_DicBundle.ContainsKey(version.Name))
                AddLoad(version);
        }
        m_Result?.Invoke(
            m_DownloadPacket.Count == 0 ? m_LoadPacket.Count == 0 ? kRESULT_TYPE.AlreadyAllExist : kRESULT_TYPE.None
            : m_DownloadPacket.Count == versions.Count ? kRESULT_TYPE.NeedToAll
            : kRESULT_TYPE.NeedToPart);
    }

    private void AddLoad(BundleVersion version) =>
        m_LoadPacket.Add(Aim(new BundleLoadPacket(version.Name, ResLoad), version.Hash, version.Crc, isAutoRelease: false));

    private void ResDownload(bool isError, string name, string url, UInt128 hash, Bundle? bundle)
    {
        // Uses the hash just downloaded, so that the load asks for the same version.
        if (!isError) AddLoad(new BundleVersion(name, hash));
        ReportStep(isError, name);
    }

    private void ResLoad(bool isError, string name, Bundle? bundle)
    {
        if (bundle != null) m_DicBundle[name] = bundle;
        ReportStep(isError, name);
    }

    private void ReportStep(bool isError, string name)
    {
        if (isError)
        {
            // With its cached versions gone, the next check against a server lists this bundle as
            // a download again.
            Cache.ClearAllVersions(name);
            Fail($"The bundle \"{name}\" is not available.");
        }
        else
        {
            m_Result?.Invoke(kRESULT_TYPE.ProceedToTheNext);
        }
    }

    /// <summary>
    /// Forgets the callback before running it, so that a retry made inside it can store a new one
    /// through ReqBundleData.
    /// </summary>
    private void Fail(string reason)
    {
        Log.Warning(reason);
        var result = m_Result;
        m_Result = null;
        result?.Invoke(kRESULT_TYPE.Error);
    }
}
