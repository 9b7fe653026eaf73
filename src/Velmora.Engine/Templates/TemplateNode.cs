using System.Xml;
using System.Xml.Linq;

namespace Velmora.Engine.Templates;

/// <summary>An element of a template file.</summary>
public sealed record TemplateNode(string Kind, OrderedDictionary<string, string> Attributes, List<TemplateNode> Children, string Place)
{
    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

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

    public TemplateException Error(string problem) => new(Place, problem);
}
