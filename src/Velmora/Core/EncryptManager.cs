using System.Text;

namespace Velmora;

/// <summary>Encodes stored texts. This hides nothing from anyone who looks.</summary>
public sealed class EncryptManager : SingletonObject<EncryptManager>
{
    /// <summary>How a stored text is encoded; MD5 is stored as plainly as None.</summary>
    public enum kTYPE { None, Base64, MD5 }

    public string EncryptBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public string DecryptBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}
