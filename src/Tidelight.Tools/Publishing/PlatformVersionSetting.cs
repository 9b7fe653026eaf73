/*
 * Reads a version record into one entry per platform, checks it and uploads it. The constructor
 * does all the parsing, so a malformed record fails there. `UploadServerPlatform` does not check
 * anything itself; callers run `CheckValidVersion` first. It sends the JSON nodes that were read,
 * not the parsed values, so fields that this class doesn't know are kept.
 */
using System.Text.Json.Nodes;

namespace Tidelight.Tools.Publishing;

/// <summary>The record of which client versions may play, and with which tables and content.</summary>
public sealed class PlatformVersionSetting
{
    /// <summary>
    /// A state is stored as its position here, so reordering the names changes what the numbers
    /// mean.
    /// </summary>
    public static readonly string[] kARRAY_STATE = ["Release", "Review", "Test"];

    private const string kMISSING_VERSION = "당신이 셋팅한 \n {0} {2} : {1}\n에 맞는 프로젝트의 버전이 존재하지 않습니다. \n 그래도 진행하시겠습니까?";

    /// <exception cref="ToolException">The record names no platform, or has a value of the wrong kind.</exception>
    public PlatformVersionSetting(JsonNode? record)
    {
        try
        {
            // Takes both a record wrapped in PLATFORM and a bare one with the platforms at the
            // top. A null record yields no platforms and is turned down below.
            var platforms = record?["PLATFORM"] ?? record;
            Platforms = [.. new[] { "AOS", "IOS" }
                .Where(name => platforms?[name] != null)
                .Select(name => Read(name, platforms![name]!.AsObject()))];
            if (Platforms.Count == 0) throw new FormatException("It has neither AOS nor IOS.");
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            throw new ToolException($"Error:: Platform Version Setting Load Failed\n{error.Message}");
        }
    }

    public List<PlatformVersions> Platforms { get; }

    /// <summary>The maintenance window of a platform that has none planned.</summary>
    public static JsonObject GetCheckServerJson() => new() { ["EDDT"] = 0, ["FORMAT"] = "yy-dd HH:MM", ["STDT"] = 0, ["TYPE"] = 0 };

    /// <summary>Whether the essential and the review version of a platform are among its versions.</summary>
    public static bool CheckValidVersion(PlatformVersions platform, out string error)
    {
        (string Key, int Code)[] needed = [("ESSENTIAL_VERSION", platform.EssentialVersion), ("REVIEW_VERSION", platform.ReviewVersion)];
        // Reports the first gap only, essential before review: with codes 10 and 11 present,
        // essential 10 and review 12, the error names REVIEW_VERSION and 12.
        error = needed.Where(need => !platform.Versions.Exists(version => version.VERSION_CODE == need.Code))
            .Select(need => string.Format(kMISSING_VERSION, platform.Name, need.Code, need.Key))
            .FirstOrDefault("");
        return error == "";
    }

    public bool CheckValidVersion(out string error)
    {
        error = "";
        foreach (var platform in Platforms)
        {
            if (!CheckValidVersion(platform, out error)) return false;
        }
        return true;
    }

    public async Task UploadServerPlatform(PlatformDataUploader uploader, TextWriter progress)
    {
        foreach (var (index, platform) in Platforms.Index())
        {
            // Fills the window in only where the record has none, and in the node itself, so that
            // it is part of the text sent next.
            platform.Node["CHECK_SERVER"] ??= GetCheckServerJson();
            await uploader.ReqUploadServerPlatform(platform.Name, platform.Node.ToJsonString());
            progress.WriteLine($"[{index + 1}/{Platforms.Count}] {platform.Name} is uploaded.");
        }
    }

    private static PlatformVersions Read(string name, JsonObject node)
    {
        // "Review" gives 1; an absent or unknown state gives -1 from IndexOf, which is raised to
        // 0, the index of Release.
        var versions = (node["VERSION"]?.AsObject() ?? []).Select(entry => new BaseVersionData(
            entry.Key,
            Math.Max(0, Array.IndexOf(kARRAY_STATE, (string?)entry.Value?["STATE"])),
            Number(entry.Value, "SERVER_VERSION"),
            Number(entry.Value, "BUNDLE_VERSION"),
            Number(entry.Value, "VERSION_CODE")));
        return new PlatformVersions(name, Number(node, "ESSENTIAL_VERSION"), Number(node, "REVIEW_VERSION"), [.. versions], node);
    }

    /// <summary>
    /// An absent or null value counts as 0; one of the wrong kind throws, which the constructor
    /// reports as a ToolException.
    /// </summary>
    private static int Number(JsonNode? node, string key) => (int?)node?[key] ?? 0;
}
