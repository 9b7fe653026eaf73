using System.Collections.Concurrent;
using System.Text.Json;

namespace Tidelight.Tools.Content;

/// <summary>Remembers what each built file was made from, so that only stale files are made again.</summary>
public sealed class BuildLedger
{
    // Raise this when a converter changes what it makes of the same source.
    private const int FormatVersion = 1;

    private readonly string _path;
    private readonly ConcurrentDictionary<string, Entry> _entries;
    private readonly HashSet<string> _wanted = [];
    private int _made;

    public BuildLedger(string path)
    {
        _path = path;
        try
        {
            _entries = JsonSerializer.Deserialize<ConcurrentDictionary<string, Entry>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            _entries = [];
        }
    }

    public int Made => _made;

    /// <summary>Runs the stale steps in parallel; every failure is reported, and what succeeded is kept.</summary>
    public void Run(IReadOnlyList<BuildStep> steps)
    {
        _wanted.UnionWith(steps.Select(step => step.Output));
        var errors = new ConcurrentBag<string>();
        var madeBefore = _made;
        var oneByOne = Partitioner.Create(steps.Where(IsStale), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, step =>
        {
            try
            {
                Make(step);
            }
            catch (Exception error)
            {
                errors.Add(error is ToolException ? error.Message : $"{step.Sources.FirstOrDefault()}: {error}");
            }
        });
        if (_made > madeBefore) Save();
        if (!errors.IsEmpty) throw new ToolException(string.Join('\n', errors.Distinct().Order()));
    }

    /// <summary>Deletes what was built earlier and no longer has a source.</summary>
    public void RemoveOrphans()
    {
        var orphans = _entries.Keys.Where(output => !_wanted.Contains(output)).ToList();
        foreach (var output in orphans)
        {
            if (File.Exists(output)) File.Delete(output);
            _entries.TryRemove(output, out _);
        }
        if (orphans.Count > 0) Save();
    }

    private bool IsStale(BuildStep step) =>
        !File.Exists(step.Output) || !_entries.TryGetValue(step.Output, out var entry) || entry.Stamp != Stamp(step, entry.Read);

    private void Make(BuildStep step)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(step.Output)!);
        _entries.TryRemove(step.Output, out _);
        var read = step.Make(step.Output).Except(step.Sources).ToArray();
        _entries[step.Output] = new Entry(read, Stamp(step, read));
        Interlocked.Increment(ref _made);
    }

    private static ulong Stamp(BuildStep step, string[] read)
    {
        var files = step.Sources.Concat(read).Select(file => $"{file}@{File.GetLastWriteTimeUtc(file).Ticks}");
        var text = $"{FormatVersion}|{string.Join('|', files)}";
        return System.IO.Hashing.XxHash3.HashToUInt64(System.Text.Encoding.UTF8.GetBytes(text));
    }

    private void Save() => File.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(_entries));

    private sealed record Entry(string[] Read, ulong Stamp);
}
