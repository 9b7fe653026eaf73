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
        CreditsCheck.Run(bundled);
        new TemplateCheck(builtIn, bundled).Run();
        // A file that can't be read is named once, before the problems that its missing rows may cause elsewhere, and a cause
        // before what may follow from it.
        return
        [
            .. sources.Problems.Where(problem => !sources.Unreadable.Contains(problem.File) || problem.Message.StartsWith(Sources.CantRead))
                .OrderBy(problem => !sources.Unreadable.Contains(problem.File)).ThenBy(problem => problem.IsConsequence)
                .ThenBy(problem => problem.File, StringComparer.Ordinal).ThenBy(problem => problem.Line),
        ];
    }
}
