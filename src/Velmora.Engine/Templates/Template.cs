namespace Velmora.Engine.Templates;

/// <summary>A tree of scene objects described in XML, of which any number of copies can be made.</summary>
public sealed class Template
{
    private readonly TemplateLibrary _library;

    internal Template(TemplateLibrary library, string path, TemplateNode root) => (_library, Path, Root) = (library, path, root);

    public string Path { get; }

    /// <summary>The elements, with their styles and includes expanded.</summary>
    public TemplateNode Root { get; }

    /// <summary>Builds a copy as <see cref="Instantiate"/> would, without its pictures and without bringing it to life, and drops it.</summary>
    /// <exception cref="TemplateException">The template names an element, attribute, class, field or method that does not exist.</exception>
    public void Try() => new TemplateBuilder(_library, isTrial: true).Build(Root, System.IO.Path.GetFileName(Path), null).DestroyNow();

    /// <exception cref="TemplateException">The template names something that does not exist.</exception>
    public SceneObject Instantiate(Transform? parent = null) =>
        new TemplateBuilder(_library).Build(Root, System.IO.Path.GetFileName(Path), parent);
}
