using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Tidelight;

/// <summary>The JSON form of the game's content tables, settings, stored configuration and the player's records, generated at
/// build time, so that a first start does not work them out by reflection in the frames that read them.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(List<DirectionSeqData>))]
[JsonSerializable(typeof(List<TutorialData>))]
[JsonSerializable(typeof(List<ValueData>))]
[JsonSerializable(typeof(List<EnergyData>))]
[JsonSerializable(typeof(List<ItemData>))]
[JsonSerializable(typeof(List<FavorData>))]
[JsonSerializable(typeof(List<RecycleRewardData>))]
[JsonSerializable(typeof(List<ShopData>))]
[JsonSerializable(typeof(List<GalleryData>))]
[JsonSerializable(typeof(List<RouletteData>))]
[JsonSerializable(typeof(List<StoryPackageData>))]
[JsonSerializable(typeof(List<EventData>))]
[JsonSerializable(typeof(List<InvitationRewardData>))]
[JsonSerializable(typeof(List<InferenceServerData>))]
[JsonSerializable(typeof(List<AttendanceData>))]
[JsonSerializable(typeof(List<DiaryData>))]
[JsonSerializable(typeof(AppSetting))]
[JsonSerializable(typeof(ConfigData))]
[JsonSerializable(typeof(ServerData))]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(IndexDateTime))]
[JsonSerializable(typeof(Result))]
// Enumerations of one name in several records need names of their own here.
[JsonSerializable(typeof(DirectionSeqData.kTYPE), TypeInfoPropertyName = "EpisodeKind")]
[JsonSerializable(typeof(TutorialData.kTYPE), TypeInfoPropertyName = "TutorialKind")]
[JsonSerializable(typeof(FixedPosition.kTYPE), TypeInfoPropertyName = "FixedPositionKind")]
internal sealed partial class RecordForms : JsonSerializerContext
{
    // A library's module initializer, so that the forms are known before any record of this assembly is read.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Know() => RecordJson.Know(Default);
}
