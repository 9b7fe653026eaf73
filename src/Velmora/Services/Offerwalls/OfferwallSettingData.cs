using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>For which languages an offerwall is listed.</summary>
public sealed class OfferwallSettingData
{
    /// <summary>The providers; a member's name goes to the server and into analytics.</summary>
    [Flags]
    public enum kFLAG_OFFERWALL { TAPJOY = 1, TOVRIN = 2, TNK = 4, DT = 8 }

    [JsonConverter(typeof(JsonStringEnumConverter<kFLAG_OFFERWALL>))]
    public kFLAG_OFFERWALL TYPE;
    public bool KOREAN;
    public bool ETC;
}
