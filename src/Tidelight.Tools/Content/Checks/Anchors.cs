using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>The places that a screen template has for the cells of a list, such as the clues of a search.</summary>
internal static class Anchors
{
    /// <summary>The elements of the template, after styles and includes, that are bound to the field; no limit without one.</summary>
    public static int Count(Scope builtIn, string template, string field)
    {
        try
        {
            var root = TemplateCheck.Library(builtIn).Find(template)?.Root;
            return root == null ? int.MaxValue : Bound(root, field);
        }
        catch (TemplateException)
        {
            // The template's own check names what is wrong with it.
            return int.MaxValue;
        }
    }

    private static int Bound(TemplateNode node, string field) =>
        ((node["bind"] ?? "").Split(' ').Contains(field) ? 1 : 0) + node.Children.Sum(child => Bound(child, field));
}
