namespace Tidelight.Tools.Content.Checks;

/// <summary>Finds what would be missing, broken or cut off if the game ran on a folder of content sources.</summary>
public static class ContentChecker
{
    /// <summary>The problems in the order of their files and lines.</summary>
    public static IReadOnlyList<Problem> Check(string folder)
    {
        var sources = new Sources(folder);
        var (builtIn, bundled) = Scope.Load(sources);
        foreach (var scope in (Scope[])[builtIn, bundled])
        {
            TextCheck.Run(scope);
            WordingCheck.Run(scope);
            new StoryCheck(scope, builtIn).Run();
        }
        new TableCheck(bundled).Run();
        new TemplateCheck(builtIn, bundled).Run();
        return [.. sources.Problems.OrderBy(problem => problem.File, StringComparer.Ordinal).ThenBy(problem => problem.Line)];
    }
}
