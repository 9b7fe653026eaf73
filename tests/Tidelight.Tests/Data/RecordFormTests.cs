/*
 * Compares the JSON contracts generated at build time with those that reflection produces, for
 * each assembly that has a RecordForms context. The test finds the context by reflection, collects
 * the record types it covers and compares the two descriptions that Members writes for each type.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tidelight.Tests;

/// <summary>The forms generated at build time must read by the very rules that reflection reads by.</summary>
public sealed class RecordFormTests
{
    public static TheoryData<string> Assemblies => ["Velmora", "Velmora.StandIns", "Tidelight"];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_generated_form_has_the_members_of_the_reflected_one_and_is_the_one_that_records_are_read_with(string assembly)
    {
        var forms = (JsonSerializerContext)Assembly.Load(assembly).GetTypes()
            .Single(type => type.IsSubclassOf(typeof(JsonSerializerContext)) && type.Name == "RecordForms")
            .GetProperty("Default")!.GetValue(null)!;
        // The context has one JsonTypeInfo<T> property per covered type, so the property's type
        // argument gives the record type.
        var types = forms.GetType().GetProperties()
            .Where(property => property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>))
            .Select(property => property.PropertyType.GenericTypeArguments[0]).ToList();
        // Without this an empty list would pass, as the loop would check nothing.
        Assert.NotEmpty(types);

        foreach (var type in types)
        {
            Assert.Equal(Members(type, new DefaultJsonTypeInfoResolver()), Members(type, forms));
            // Matching members are not enough: the shared options must also take the type from a
            // generated context and not fall back on reflection.
            Assert.IsAssignableFrom<JsonSerializerContext>(RecordJson.Options.GetTypeInfo(type).OriginatingResolver);
        }
    }

    private static List<string> Members(Type type, IJsonTypeInfoResolver resolver)
    {
        // Copies the shared options and changes only the resolver, so a difference can come only
        // from the form itself.
        var options = new JsonSerializerOptions(RecordJson.Options) { TypeInfoResolver = resolver };
        var info = options.GetTypeInfo(type);
        return [$"{type}: {info.Kind}", .. info.Properties.Select(member =>
            $"{member.Name} {member.PropertyType} read {member.Get != null} set {member.Set != null} order {member.Order}")];
    }
}
