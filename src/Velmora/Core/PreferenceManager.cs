namespace Velmora;

/// <summary>Stores texts, integers and whole records between runs.</summary>
public sealed class PreferenceManager : SingletonObject<PreferenceManager>
{
    private static Preferences Store => World.Current.Preferences;

    public void SaveString(Name key, string value) => Store.SetString(key.Text, value);

    public string LoadString(Name key, string defaultValue = "") => Store.GetString(key.Text, defaultValue);

    public void SaveInt(Name key, int value) => Store.SetInt(key.Text, value);

    public int LoadInt(Name key, int defaultValue = 0) => Store.GetInt(key.Text, defaultValue);

    public bool HasKey(Name key) => Store.Has(key.Text);

    public bool HasKey<T>() => HasKey(typeof(T).Name);

    public void Save(Name key, string json, EncryptManager.kTYPE encryptType) =>
        SaveString(key, encryptType == EncryptManager.kTYPE.Base64 ? EncryptManager.Instance.EncryptBase64(json) : json);

    /// <summary>The stored text, or "{}" when there is none.</summary>
    public string Load(Name key, EncryptManager.kTYPE encryptType) => LoadString(key) switch
    {
        "" => "{}",
        var text when encryptType == EncryptManager.kTYPE.Base64 => EncryptManager.Instance.DecryptBase64(text),
        var text => text,
    };

    /// <summary>Stores a record under its class's name.</summary>
    public void Save<T>(T record, EncryptManager.kTYPE encryptType) => Save(typeof(T).Name, RecordJson.Write(record), encryptType);

    /// <exception cref="System.Text.Json.JsonException">What is stored is not such a record.</exception>
    public T Load<T>(EncryptManager.kTYPE encryptType) where T : new() => RecordJson.Read<T>(Load(typeof(T).Name, encryptType));
}
