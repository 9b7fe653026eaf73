using System.Globalization;
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;

namespace Tidelight.Tools.Publishing;

/// <summary>The published content versions in a bucket of an S3-compatible store, laid out as the game downloads them.</summary>
public sealed class BundleStorage(IAmazonS3 client, string bucket, TextWriter log)
{
    private const string BundleList = "BundleData.json";
    private const int MostKeysToDeleteAtOnce = 1000;

    /// <summary>A client that is set up by the SDK's standard environment variables.</summary>
    public static IAmazonS3 Connect() => new AmazonS3Client(Configure(
        Environment.GetEnvironmentVariable("AWS_ENDPOINT_URL_S3") ?? Environment.GetEnvironmentVariable("AWS_ENDPOINT_URL")));

    /// <summary>Stores other than the SDK's own want the bucket in the path, and may not know its optional checksums.</summary>
    public static AmazonS3Config Configure(string? endpoint) => string.IsNullOrEmpty(endpoint) ? new() : new()
    {
        ServiceURL = endpoint,
        AuthenticationRegion = Environment.GetEnvironmentVariable("AWS_REGION") ?? "us-east-1",
        ForcePathStyle = true,
        RequestChecksumCalculation = RequestChecksumCalculation.WHEN_REQUIRED,
    };

    /// <summary>Uploads every built file. The list goes last, so that players never find half a version.</summary>
    public async Task S3UploadBundle(string folder, int version)
    {
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) != ".meta")
            .OrderBy(file => Path.GetFileName(file) == BundleList).ThenBy(file => file, StringComparer.Ordinal)
            .ToList();
        foreach (var (index, file) in files.Index())
        {
            var request = new PutObjectRequest
            {
                BucketName = bucket,
                Key = Prefix(version) + Path.GetFileName(file),
                FilePath = file,
                CannedACL = S3CannedACL.PublicRead,
                UseChunkEncoding = false,
            };
            await Attempt($"업로드 실패 : {file}\n", () => client.PutObjectAsync(request));
            log.WriteLine($"[{index + 1}/{files.Count}] 업로드 성공 : {file}");
        }
    }

    public async Task S3RemoveBundle(IReadOnlyList<int> versions)
    {
        foreach (var (index, prefix) in versions.Select(Prefix).Index())
        {
            var keys = await ListKeys(prefix);
            if (keys.Count == 0) throw new ToolException($"The bucket {bucket} holds nothing under {prefix}.");
            foreach (var batch in keys.Chunk(MostKeysToDeleteAtOnce))
            {
                var objects = batch.Select(key => new KeyVersion { Key = key }).ToList();
                var request = new DeleteObjectsRequest { BucketName = bucket, Objects = objects };
                await Attempt("Error : ", () => client.DeleteObjectsAsync(request));
            }
            log.WriteLine($"[{index + 1}/{versions.Count}] 삭제 완료 : {prefix}");
        }
    }

    /// <summary>The content versions in the bucket in ascending order, named after the given client versions.</summary>
    public async Task<List<BaseS3VersionData>> LoadBucketObject(List<BaseVersionData> list)
    {
        var versions = new SortedSet<int>();
        foreach (var key in await ListKeys("AOS/"))
        {
            if (int.TryParse(key.Split('/')[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version))
                versions.Add(version);
        }
        return [.. versions.Select(version => new BaseS3VersionData(
            version, list.Where(user => user.BUNDLE_VERSION == version).MaxBy(user => user.VERSION_CODE)?.VERSION_NAME ?? ""))];
    }

    public async Task<List<BaseS3VersionData>> ReloadBucketObject(BundleLoadServerData server) =>
        await LoadBucketObject(await server.ReqLoadServerPlatform());

    /// <summary>Does something with the store, and turns its failure into a message.</summary>
    internal static async Task<T> Attempt<T>(string failure, Func<Task<T>> operation)
    {
        try
        {
            return await operation();
        }
        catch (Exception error)
            when (error is AmazonServiceException or AmazonClientException or HttpRequestException or IOException or TimeoutException)
        {
            throw new ToolException(failure + error.Message);
        }
    }

    private static string Prefix(int version) => $"AOS/{version}/";

    private Task<List<string>> ListKeys(string prefix) => Attempt("Error : ", async () =>
    {
        var keys = new List<string>();
        var request = new ListObjectsV2Request { BucketName = bucket, Prefix = prefix };
        await foreach (var page in client.Paginators.ListObjectsV2(request).Responses)
            keys.AddRange(page.S3Objects?.Select(item => item.Key) ?? []);
        return keys;
    });
}
