namespace Velmora.Engine.Templates;

/// <summary>A tree of scene objects described in XML, of which any number of copies can be made.</summary>
public sealed class Template
{
    private readonly TemplateLibrary _library;
    private readonly TemplateNode _root;

    internal Template(TemplateLibrary library, string path, TemplateNode root) => (_library, Path, _root) = (library, path, root);

    public string Path { get; }

    /// <exception cref="TemplateException">The template names something that does not exist.</exception>
    public SceneObject Instantiate(Transform? parent = null) =>
        new TemplateBuilder(_library).Build(_root, System.IO.Path.GetFileName(Path), parent);
}
