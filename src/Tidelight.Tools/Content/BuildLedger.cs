using System.Collections.Concurrent;
using System.Text.Json;

namespace Tidelight.Tools.Content;

/// <summary>Remembers what each built file was made from, so that only stale files are made again.</summary>
/// <remarks>
/// Paths are kept relative to the folder of the ledger, which may be copied or moved with what it lists. A file that was
/// changed since it was made, such as a damaged bundle, is stale too. Nothing outside that folder is ever made or deleted.
/// </remarks>
public sealed class BuildLedger
{
    // Raise this when a converter changes what it makes of the same source.
    private const int FormatVersion = 1;

    private readonly string _path;
    private readonly string _root;
    private readonly ConcurrentDictionary<string, Entry> _entries;
    private readonly HashSet<string> _wanted = [];
    private int _made;

    public BuildLedger(string path)
    {
        _path = Path.GetFullPath(path);
        _root = Path.GetDirectoryName(_path)!;
        try
        {
            var entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllBytes(path)) ?? [];

            // An older ledger kept whole paths; one that isn't in this folder belongs to another checkout.
            _entries = new(entries.Where(entry => IsInside(Path.Combine(_root, entry.Key)))
                .Select(entry => KeyValuePair.Create(Key(Path.Combine(_root, entry.Key)), entry.Value)));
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
        foreach (var step in steps)
        {
            if (!IsInside(step.Output)) throw new ToolException($"{step.Output} lies outside the build folder {_root}.");
        }
        _wanted.UnionWith(steps.Select(step => Key(step.Output)));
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

    /// <summary>Deletes what was built earlier in this folder and no longer has a source.</summary>
    public void RemoveOrphans()
    {
        var orphans = _entries.Keys.Where(key => !_wanted.Contains(key)).ToList();
        foreach (var key in orphans)
        {
            var output = Path.GetFullPath(Path.Combine(_root, key));
            if (IsInside(output) && !_wanted.Contains(Key(output)) && File.Exists(output)) File.Delete(output);
            _entries.TryRemove(key, out _);
        }
        if (orphans.Count > 0) Save();
    }

    private bool IsInside(string path) =>
        Path.GetRelativePath(_root, Path.GetFullPath(path)) is var relative &&
        relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !Path.IsPathRooted(relative);

    private string Key(string path) => Path.GetRelativePath(_root, Path.GetFullPath(path)).Replace('\\', '/');

    private bool IsStale(BuildStep step)
    {
        var output = new FileInfo(step.Output);
        return !output.Exists || !_entries.TryGetValue(Key(step.Output), out var entry) ||
            entry.Stamp != Stamp(step, entry.Read) || (entry.Size, entry.Written) != (output.Length, output.LastWriteTimeUtc.Ticks);
    }

    private void Make(BuildStep step)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(step.Output)!);
        _entries.TryRemove(Key(step.Output), out _);
        var read = step.Make(step.Output).Except(step.Sources).Select(Key).ToArray();
        var output = new FileInfo(step.Output);
        _entries[Key(step.Output)] = new Entry(read, Stamp(step, read), output.Length, output.LastWriteTimeUtc.Ticks);
        Interlocked.Increment(ref _made);
    }

    // Files by their paths from the ledger's folder, so that a copy of a checkout with its build folder stays up to date.
    private ulong Stamp(BuildStep step, string[] read)
    {
        var files = step.Sources.Select(Key).Concat(read)
            .Select(key => $"{key}@{File.GetLastWriteTimeUtc(Path.Combine(_root, key)).Ticks}");
        var text = $"{FormatVersion}|{string.Join('|', files)}";
        return System.IO.Hashing.XxHash3.HashToUInt64(System.Text.Encoding.UTF8.GetBytes(text));
    }

    private void Save() => File.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(_entries));

    /// <summary>What an output was made from, and its size and time when it was made.</summary>
    private sealed record Entry(string[] Read, ulong Stamp, long Size, long Written);
}
