/*
 * Builds the "shots" command, which renders screens to PNG files. The action collects named shot
 * takers, either from the discovered sets or from ScriptShots, and crosses them with the chosen
 * languages and heights. Each combination is a job with a Photographer of its own, and up to four
 * jobs run at once. Remarks and failures are gathered across the threads and reported together at
 * the end.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Velmora.Driver;

namespace Tidelight.Tools.Shots;

/// <summary>The command "shots": every screen in every language, on the usual screen and on a tall one.</summary>
public static class ShotsCommand
{
    private static readonly string[] Languages = ["English", "Korean", "Spanish"];
    private static readonly int[] Heights = [1280, 1560];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Where the pictures go, in a folder for each device." };
        var sets = new Option<string[]>("--set") { Description = "Only this set." }.AcceptOnlyFromAmong([.. Discovered<IShotSet>.Names("Shots")]);
        var languages = new Option<string[]>("--language") { Description = "Only this language." }.AcceptOnlyFromAmong(Languages);
        var heights = new Option<int[]>("--height") { Description = "Only this screen height." };
        var scale = new Option<float>("--scale") { Description = "Pixels per device pixel.", DefaultValueFactory = _ => 1 };
        var scripts = new Option<string[]>("--script") { Description = "Every line of this script as a player reads it, in place of the sets." };
        var command = new Command("shots", "Renders the game's screens to PNG files.") { folder, sets, scripts, languages, heights, scale };
        command.SetAction(result =>
        {
            // Naming a script puts the sets aside, even if --set is given too. Both branches yield
            // a name with a delegate, so the jobs need not know which kind they run.
            var takers = result.GetValue(scripts) is { Length: > 0 } chosen
                ? ScriptShots.Find(chosen)
                : Discovered<IShotSet>.Create("Shots", result.GetValue(sets))
                    .Select(set => (set.Name, Take: (Action<Photographer>)set.Instance.Take));
            // Each taker gives six jobs by default, three languages by two heights. The list
            // creates each set once, so those jobs share one instance and may call its Take at the
            // same time: a set must keep no changing state in its fields.
            var jobs =
                from set in takers.ToList()
                from language in OrAll(result.GetValue(languages), Languages)
                from height in OrAll(result.GetValue(heights), Heights)
                select (set, language, height);
            var remarks = new ConcurrentBag<string>();
            var failures = 0;
            Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, job =>
            {
                var device = new DriverOptions { Language = job.language, ScreenSize = new Vector2(720, job.height) };
                var path = Path.Combine(result.GetRequiredValue(folder).FullName, $"{job.language}-{job.height}");
                var photographer = new Photographer(device, path, job.set.Name, result.GetValue(scale));
                // An exception is caught within its job so that the other jobs still run. What the
                // photographer noted before the failure is kept as well.
                try
                {
                    job.set.Take(photographer);
                }
                catch (Exception error)
                {
                    Interlocked.Increment(ref failures);
                    remarks.Add($"{job.set.Name} failed in {job.language} at {job.height}: {error}");
                }
                foreach (var remark in photographer.Remarks) remarks.Add(remark);
            });
            // Jobs finish in no fixed order, so sorting keeps the output comparable between runs.
            foreach (var remark in remarks.Distinct().Order()) Console.WriteLine(remark);
            // The exit code is 1 for any number of failures; remarks alone leave it at 0.
            return Math.Min(failures, 1);
        });
        return command;
    }

    /// <summary>
    /// An option that was left out may come as null or empty, and both mean the full list.
    /// </summary>
    private static T[] OrAll<T>(T[]? chosen, T[] all) => chosen is { Length: > 0 } ? chosen : all;
}
