/*
 * Shows a notice's picture from a two-file cache, or downloads it when the cache has none that
 * decodes. UpdateUI settles the local path and tries LoadTexture; failing that, it queues a packet
 * whose answer arrives in ResponseDownloadDone, which shows the picture and then saves it. Both
 * routes go through UpdateTexture, which also tells UINotice to update its height.
 */
namespace Velmora;

/// <summary>One notice's picture, from the cache or a download; touching it opens the notice's link.</summary>
public sealed class UINoticeSlot : SObject
{
    private const string kIMAGE_SUFFIX = "_IMAGE";

    private Picture m_Texture = null!;
    private NoticeData? m_Data;
    private BytesPacket? m_Packet;
    private string m_InfoPath = "";

    public void UpdateUI(NoticeData data)
    {
        Show();
        m_Data = data;
        // A refused path ends the update here, but the slot stays shown and keeps its data, so
        // touching it can still open the link.
        if (UINotice.GetNoticeLocalPath(data.IMAGE_PATH) is not { } path)
        {
            Log.Warning($"The notice picture \"{data.IMAGE_PATH}\" was refused: it is no web address with a plain .png name.");
            return;
        }
        // LoadTexture and SaveTexture both build their file names from this path, so it must be
        // set before either runs.
        m_InfoPath = path;
        if (LoadTexture()) return;
        m_Packet = new BytesPacket(ResponseDownloadDone);
        m_Packet.SetPath(data.IMAGE_PATH);
        PacketManager.Instance.AddPacket(m_Packet);
    }

    /// <summary>Shows the cached picture; false when it is missing or damaged.</summary>
    public bool LoadTexture()
    {
        if (ReadCached(m_InfoPath) is not { } bytes || Texture.Decode(bytes) is not { } image) return false;
        UpdateTexture(image);
        return true;
    }

    public void ResponseDownloadDone(string error, byte[]? bytes)
    {
        // An answered packet is forgotten first, so DisposeObject disposes only of a download that
        // is still waiting.
        m_Packet = null;
        if (bytes == null || Texture.Decode(bytes) is not { } image)
        {
            Log.Warning($"The notice picture \"{m_Data?.IMAGE_PATH}\" could not be had. {error}");
            return;
        }
        // The picture must be shown before it is saved, because SaveTexture encodes whatever
        // m_Texture holds.
        UpdateTexture(image);
        SaveTexture(image.Width, image.Height);
    }

    // The touch area follows the picture.
    public void UpdateTexture(Texture image)
    {
        m_Texture.Texture = image;
        m_Texture.SizeToTexture();
        GameManager.Instance.Notify<UINotice>(UINotice.kNOTIFY.UpdateHeight);
    }

    public void SaveTexture(int width, int height)
    {
        var info = new NoticeFileData { WIDTH = width, HEIGHT = height, IMAGE_PATH = m_InfoPath + kIMAGE_SUFFIX };
        // The picture is written before its record. If writing stops between the two on a first
        // download, the record is missing and ReadCached reports nothing cached.
        AtomicFile.Write(info.IMAGE_PATH, m_Texture.Texture!.EncodePng());
        AtomicFile.Write(m_InfoPath, RecordJson.Write(info));
    }

    public int GetTextureHeight() => m_Texture.Texture?.Height ?? 0;

    public void OnBtn()
    {
        if (m_Data is { AOS_URL.Length: > 0 }) UtilManager.Instance.OpenURL(m_Data.AOS_URL);
    }

    public override void DisposeObject()
    {
        m_Data = null;
        m_Packet?.DisposePacket();
        m_Texture.Texture?.Release();
        Object.Destroy();
    }

    /// <summary>Whether a picture is cached up to its last chunk, which can be told without decoding it.</summary>
    internal static bool IsCached(string infoPath) => ReadCached(infoPath) != null;

    private static byte[]? ReadCached(string infoPath)
    {
        if (!File.Exists(infoPath) || !File.Exists(infoPath + kIMAGE_SUFFIX)) return null;
        var bytes = File.ReadAllBytes(infoPath + kIMAGE_SUFFIX);
        // A whole PNG ends with the chunk name IEND and a four-byte checksum, so a file cut short,
        // or one under eight bytes, counts as not cached.
        return bytes is [.., (byte)'I', (byte)'E', (byte)'N', (byte)'D', _, _, _, _] ? bytes : null;
    }
}
