/*
 * Saves the illustration as a PNG and reports the share to the server. Each network button runs
 * Share, which writes the file, shows the outcome with its path and calls Success only if the file
 * was written. Success skips a network already recorded; its request's callback redraws the marks
 * and has UIMemoryPhoto refresh its reward. UpdateUI must come first, since it sets the index and
 * picture that these steps use.
 */
namespace Tidelight;

/// <summary>Offers an illustration to three social networks.</summary>
/// <remarks>Saving the picture in the data folder stands in for posting it, and counts as a share.</remarks>
public sealed class UISharing : UIDialog
{
    public const string kFOLDER_NAME = "Pictures";

    private const int kTEXT_SAVED = 46203;
    private const int kTEXT_NOT_SAVED = 46204;

    private int m_IllustIndex;
    private Texture? m_Texture;
    private Picture m_TextureOfPreview = null!;
    private Label m_LabelOfStatus = null!;

    // In the order of the networks.
    private SceneObject[] m_ArrayOfSharedMark = [];

    /// <summary>
    /// The values 0 to 2 are the positions in m_ArrayOfSharedMark, and ReqShareIllust sends the
    /// member's name, so neither the order nor the names can be changed on their own.
    /// </summary>
    public enum kTYPE { TWITTER, FACEBOOK, INSTAGRAM }

    public void UpdateUI(int illustIndex, Texture? texture)
    {
        (m_IllustIndex, m_Texture) = (illustIndex, texture);
        m_TextureOfPreview.Texture = texture;
        if (texture != null) m_TextureOfPreview.SizeToHeight(m_TextureOfPreview.Height);
        UpdateSharedMarks();
    }

    public void OnTouchTwitter() => Share(kTYPE.TWITTER);

    public void OnTouchFacebook() => Share(kTYPE.FACEBOOK);

    public void OnTouchInstagram() => Share(kTYPE.INSTAGRAM);

    /// <summary>Records a completed share, once for each network.</summary>
    public void Success(kTYPE type)
    {
        if (DataManager.Instance.HasShareIllust(type, m_IllustIndex)) return;
        NetworkManager.Instance.ReqShareIllust(m_IllustIndex, type, () =>
        {
            UpdateSharedMarks();
            GameManager.Instance.Notify<UIMemoryPhoto>(UIMemoryPhoto.kNOTIFY.RefreshReward);
        });
    }

    public override void DisposeObject()
    {
        m_Texture = null;
        base.DisposeObject();
    }

    private void Share(kTYPE type)
    {
        PlayConfirm();
        // UpdateUI accepts a missing picture; a touch then makes its sound but saves and records
        // nothing.
        if (m_Texture == null) return;

        var path = Path.Combine(App.DataFolder, kFOLDER_NAME, m_Texture.Name + ".png");
        var isSaved = TrySave(path, m_Texture);
        m_LabelOfStatus.Text = TextManager.Instance.GetBundleText(isSaved ? kTEXT_SAVED : kTEXT_NOT_SAVED, path);
        if (isSaved) Success(type);
    }

    /// <summary>
    /// File and access errors become a logged warning and false; other exceptions pass through to
    /// the caller.
    /// </summary>
    private static bool TrySave(string path, Texture picture)
    {
        try
        {
            AtomicFile.Write(path, picture.EncodePng());
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture was not saved as {path}: {error.Message}");
            return false;
        }
    }

    private void UpdateSharedMarks()
    {
        foreach (var type in Enum.GetValues<kTYPE>())
            m_ArrayOfSharedMark[(int)type].SetActive(DataManager.Instance.HasShareIllust(type, m_IllustIndex));
    }
}
