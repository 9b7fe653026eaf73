using Velmora.Platform;

namespace Velmora;

/// <summary>The device's country, through the maker's Android plug-in.</summary>
public sealed class CountryCodeManager : SingletonGameObject<CountryCodeManager>
{
    /// <summary>The countries that the web offerwall serves; ET stands for all others.</summary>
    public enum kCOUNTRY_CODE_TOVRIN { US, KR, RU, BR, ID, PH, MX, DE, MY, IN, FR, AR, VN, UA, CN, TR, ES, IT, KZ, CO, ET }

    public enum kCOUNTRY_CODE_ADS { KR, US }

    private bool m_IsInit;
    private INativeObject pluginClass = null!;
    private INativeObject pluginObject = null!;

    public void Initialization()
    {
        if (m_IsInit) return;
        var bridge = App.Service<INativeBridge>();
        pluginClass = bridge.GetClass("com.dunmorrow.countrycodeplugin.CountryCode");
        pluginObject = pluginClass.Call<INativeObject>("Instance");
        pluginObject.Call("SetContext", bridge.Activity);
        m_IsInit = true;
    }

    public string GetCountryCodeToString()
    {
        Initialization();
        return pluginObject.Call<string>("GetCountryCode").ToUpperInvariant();
    }

    public bool IsContainedCountryCode<T>() where T : struct, Enum => GetCountryCode<T>() != null;

    /// <summary>The device's code when it is the name of a member of the enumeration, else none.</summary>
    public string? GetCountryCode<T>() where T : struct, Enum =>
        GetCountryCodeToString() is var code && Enum.GetNames<T>().Contains(code) ? code : null;
}
