using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>The JSON form of what the stand-ins keep and write, generated at build time, so that a first start does not work
/// it out by reflection in the frames that change it.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(ConsentFormStandIn.Answer))]
[JsonSerializable(typeof(EventJournal.Consent))]
[JsonSerializable(typeof(EventJournal.Entry<object>), TypeInfoPropertyName = "EntryOfObjects")]
[JsonSerializable(typeof(EventJournal.Entry<string>), TypeInfoPropertyName = "EntryOfTexts")]
[JsonSerializable(typeof(AchievementsStandIn.Standing))]
[JsonSerializable(typeof(OfferwallStandIn.Ledger))]
[JsonSerializable(typeof(BackendStandIn.Session))]
[JsonSerializable(typeof(DeviceStandIn.Identity), TypeInfoPropertyName = "DeviceIdentity")]
[JsonSerializable(typeof(ProviderStandIn.Identity), TypeInfoPropertyName = "ProviderIdentity")]
[JsonSerializable(typeof(SortedSet<string>))]
[JsonSerializable(typeof(List<Notification>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class RecordForms : JsonSerializerContext
{
    // A library's module initializer, so that the forms are known before any record of this assembly is read.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Know() => RecordJson.Know(Default);
}
