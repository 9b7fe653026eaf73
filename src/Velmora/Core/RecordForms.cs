using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>The JSON form of the framework's content rows, settings and stored records, generated at build time, so that a
/// first start does not work them out by reflection in the frames that read them.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(List<VNStoryData>))]
[JsonSerializable(typeof(List<VNSelectData>))]
[JsonSerializable(typeof(List<VNInferenceData>))]
[JsonSerializable(typeof(List<NoticeData>))]
[JsonSerializable(typeof(List<TextData>))]
[JsonSerializable(typeof(NoticeFileData))]
[JsonSerializable(typeof(BundleJsonData))]
[JsonSerializable(typeof(AssetBundleSetting))]
[JsonSerializable(typeof(LocalizationSettings))]
[JsonSerializable(typeof(OptimizationSetting))]
[JsonSerializable(typeof(AdjustSetting))]
[JsonSerializable(typeof(AppLovinSetting))]
[JsonSerializable(typeof(TapjoySetting))]
[JsonSerializable(typeof(OfferwallSetting))]
// Enumerations of one name in several records need names of their own here.
[JsonSerializable(typeof(VNScriptData.kTYPE), TypeInfoPropertyName = "ScriptKind")]
[JsonSerializable(typeof(VNIllustData.kTYPE), TypeInfoPropertyName = "IllustKind")]
[JsonSerializable(typeof(VNIllustData.kEFFECT), TypeInfoPropertyName = "IllustEffect")]
[JsonSerializable(typeof(VNBackgroundData.kEFFECT), TypeInfoPropertyName = "BackgroundEffect")]
[JsonSerializable(typeof(VNCharacterData.kEFFECT), TypeInfoPropertyName = "CharacterEffect")]
[JsonSerializable(typeof(VNScreenData.kEFFECT), TypeInfoPropertyName = "ScreenEffect")]
[JsonSerializable(typeof(OptimizationData.kTYPE), TypeInfoPropertyName = "OptimizationKind")]
internal sealed partial class RecordForms : JsonSerializerContext
{
    // A library's module initializer, so that the forms are known before any record of this assembly is read.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Know() => RecordJson.Know(Default);
}
