using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tidelight.Server;

/// <summary>The JSON form of tables, accounts and replies, generated at build time so that start-up emits no code.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseUpper)]
[JsonSerializable(typeof(Account))]
[JsonSerializable(typeof(Settings))]
[JsonSerializable(typeof(PlatformRecord))]
[JsonSerializable(typeof(TableUpload))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(AttendanceData[]))]
[JsonSerializable(typeof(ChoiceRow[]))]
[JsonSerializable(typeof(ClueRow[]))]
[JsonSerializable(typeof(CouponRow[]))]
[JsonSerializable(typeof(EnergyData[]))]
[JsonSerializable(typeof(EpisodeRow[]))]
[JsonSerializable(typeof(FavorData[]))]
[JsonSerializable(typeof(GalleryData[]))]
[JsonSerializable(typeof(InferenceServerData[]))]
[JsonSerializable(typeof(InvitationRewardData[]))]
[JsonSerializable(typeof(ItemData[]))]
[JsonSerializable(typeof(MailRow[]))]
[JsonSerializable(typeof(NoticeRow[]))]
[JsonSerializable(typeof(OfferRow[]))]
[JsonSerializable(typeof(RecycleRewardData[]))]
[JsonSerializable(typeof(RouletteData[]))]
[JsonSerializable(typeof(ScriptLine[]))]
[JsonSerializable(typeof(ShopData[]))]
[JsonSerializable(typeof(StoryPackageData[]))]
[JsonSerializable(typeof(ValueData[]))]
internal sealed partial class Wire : JsonSerializerContext
{
    public static JsonTypeInfo<T> Of<T>() => (JsonTypeInfo<T>)Default.GetTypeInfo(typeof(T))!;

    /// <summary>Reads text that comes from outside; a null anywhere in it is a fault, so that no rule meets one.</summary>
    /// <exception cref="FormatException">The text is not a <typeparamref name="T"/>; the message names it.</exception>
    public static T Parse<T>(string name, ReadOnlySpan<byte> json)
    {
        try
        {
            for (var reader = new Utf8JsonReader(json); reader.Read();)
            {
                if (reader.TokenType == JsonTokenType.Null) throw new JsonException("It holds a null.");
            }
            return JsonSerializer.Deserialize(json, Of<T>())!;
        }
        catch (JsonException error)
        {
            throw new FormatException($"{name} does not parse: {error.Message}", error);
        }
    }
}
