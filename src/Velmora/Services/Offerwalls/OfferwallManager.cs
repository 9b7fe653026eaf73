using static Velmora.OfferwallSettingData;

namespace Velmora;

/// <summary>The front of all offerwalls: it starts, lists and opens them.</summary>
public sealed class OfferwallManager : SingletonGameObject<OfferwallManager>
{
    public static readonly RunEvent<kFLAG_OFFERWALL> OnTouchOfferwallEvent = new();

    /// <summary>Starts the providers that need it, which only the outside offerwall does.</summary>
    public void Initialization() => TapjoyManager.Instance.initialization();

    /// <summary>The offerwalls for the current language, in the order of the settings.</summary>
    public List<kFLAG_OFFERWALL> GetOfferwallList()
    {
        var isKorean = LocalizationSettings.Instance.IsCurrentLanguage("Korean");
        return [.. OfferwallSetting.ListOfOfferwallSettingData.Where(row => isKorean ? row.KOREAN : row.ETC).Select(row => row.TYPE)];
    }

    /// <summary>Opens an offerwall. A provider that is not wired up never answers, and an unknown one answers 0.</summary>
    public void ShowOfferwall(kFLAG_OFFERWALL type, Action<int>? callback)
    {
        OfferwallEvent(type);
        if (type == kFLAG_OFFERWALL.TAPJOY) TapjoyManager.Instance.ShowOfferwall(callback);
        else if (!Enum.IsDefined(type)) callback?.Invoke(0);
    }

    public void OfferwallEvent(kFLAG_OFFERWALL type) => OnTouchOfferwallEvent.Raise(type);

    public override void DisposeObject() => TapjoyManager.Instance.DisposeObject();
}
