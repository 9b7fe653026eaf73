using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>How the assets of a folder are to be imported.</summary>
public sealed class OptimizationData
{
    public enum kTYPE { None, Texture24, Texture32, ReadableTexture, Sprite, BackgroundSound, EffectSound }

    public string DIR = "";
    [JsonConverter(typeof(JsonStringEnumConverter<kTYPE>))]
    public kTYPE TYPE;
}
