using System.Xml;
using System.Xml.Linq;

namespace Velmora.Engine.Templates;

/// <summary>An element of a template file.</summary>
public sealed record TemplateNode(string Kind, OrderedDictionary<string, string> Attributes, List<TemplateNode> Children, string Place)
{
    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

    /// <summary>Where the value of an attribute was written, by the attribute's name, when an including template or a style's
    /// user gave it as a parameter.</summary>
    public IReadOnlyDictionary<string, string>? GivenAt { get; init; }

    public static TemplateNode Parse(string file, string xml)
    {
        try
        {
            return From(XElement.Parse(xml, LoadOptions.SetLineInfo));
        }
        catch (XmlException error)
        {
            throw new TemplateException($"{file}:{error.LineNumber}", error.Message);
        }

        TemplateNode From(XElement element) => new(
            element.Name.LocalName,
            new(element.Attributes().Select(attribute => KeyValuePair.Create(attribute.Name.LocalName, attribute.Value))),
            [.. element.Elements().Select(From)],
            $"{file}:{((IXmlLineInfo)element).LineNumber}");
    }

    /// <summary>A problem with the value of <paramref name="attribute"/> is named where that value was written.</summary>
    public TemplateException Error(string problem, string? attribute = null) =>
        attribute != null && GivenAt?.GetValueOrDefault(attribute) is { } given
            ? new(given, $"{problem} It is given for {attribute} at {Place}.")
            : new(Place, problem);
}
