/*
 * Defines the platform, tables and bundles command groups and what each command does when it runs.
 * Every command goes through `Define`, and those for the object store through `WithStorage`, which
 * also makes the client and disposes of it. Building the commands needs neither key nor store: the
 * admin key, the address and the client are first asked for inside a command's action. Results go
 * to the invocation's output, and failures leave as a ToolException.
 */
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Amazon.S3;

namespace Tidelight.Tools.Publishing;

/// <summary>The commands that publish to a game server and to an object store.</summary>
/// <param name="adminKey">The key that the server's publishing functions ask for.</param>
/// <param name="connect">Makes the object store's client.</param>
public sealed class PublishingCommands(string? adminKey, Func<IAmazonS3> connect)
{
    /// <summary>
    /// One option object serves several commands, and a result is looked up by that same object.
    /// Since it is required, `ListBundles` makes an optional one of its own.
    /// </summary>
    private readonly Option<string> _server =
        new("--server") { Description = "The game server's address.", HelpName = "URL", Required = true };
    private readonly Option<string> _bucket = new("--bucket") { Description = "The bucket's name.", Required = true };

    /// <summary>
    /// Checked at use, so commands that don't call a server run without a key. A control character
    /// such as a trailing line break is turned down here, as it can't go into the request's header.
    /// </summary>
    private string AdminKey =>
        adminKey is { Length: > 0 } key && !key.Any(char.IsControl)
            ? key
            : throw new ToolException("Set TIDELIGHT_ADMIN_KEY to the server's admin key.");

    public Command Platform() =>
        new("platform", "Shows or replaces a server's record of client versions. Needs TIDELIGHT_ADMIN_KEY.")
        {
            ShowPlatform(), UploadPlatform(),
        };

    public Command Tables() =>
        new("tables", "Lists or replaces the tables that a server plays by. Needs TIDELIGHT_ADMIN_KEY.")
        {
            CheckTables(), UploadTables(),
        };

    public Command Bundles() =>
        new("bundles", "Keeps content versions in an S3-compatible store, " +
            "named by AWS_ENDPOINT_URL, AWS_REGION, AWS_ACCESS_KEY_ID and the like.")
        {
            UploadBundles(), ListBundles(), RemoveBundles(),
        };

    /// <summary>
    /// Options and arguments come in one list and are sorted by type, because a command adds them
    /// through separate overloads; arguments keep their relative order, which is their order on the
    /// command line.
    /// </summary>
    private static Command Define(string name, string description, Func<ParseResult, TextWriter, Task> run, params Symbol[] inputs)
    {
        var command = new Command(name, description);
        foreach (var option in inputs.OfType<Option>()) command.Add(option);
        foreach (var argument in inputs.OfType<Argument>()) command.Add(argument);
        command.SetAction((result, _) => run(result, result.InvocationConfiguration.Output));
        return command;
    }

    /// <summary>
    /// Each call makes a new option, so a command must keep the one it registers in order to read
    /// its value. With int[] the option can be repeated.
    /// </summary>
    private static Option<T> Version<T>(string description) =>
        new("--version") { Description = description, HelpName = "N", Required = true };

    private static Uri Address(string text) =>
        WebAddress.ParseServer(text) ?? throw new ToolException($"--server needs an http or https address, and \"{text}\" is none.");

    /// <summary>
    /// A file that holds just the JSON word null comes back as null, which `PlatformVersionSetting`
    /// then refuses.
    /// </summary>
    private static JsonNode? ReadJson(FileInfo file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file.FullName));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ToolException($"{file}: {error.Message}");
        }
    }

    private PlatformDataUploader PlatformServer(ParseResult result) => new(Address(result.GetRequiredValue(_server)), AdminKey);

    private ServerTableUploader TableServer(ParseResult result) => new(Address(result.GetRequiredValue(_server)), AdminKey);

    private Command ShowPlatform() => Define("show", "Prints the record, in the form that upload takes.", async (result, output) =>
    {
        var record = await PlatformServer(result).ReqLoadServerPlatform();
        output.WriteLine(record.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }, _server);

    private Command UploadPlatform()
    {
        var file = new Argument<FileInfo>("file") { Description = "The new record." };
        var force = new Option<bool>("--force") { Description = "Uploads it even if an essential or review version has no entry." };
        return Define("upload", "Checks a record and makes it the server's.", (result, output) =>
        {
            // The file is read and checked before the address and key are looked at, so a bad
            // record is reported without either.
            var setting = new PlatformVersionSetting(ReadJson(result.GetRequiredValue(file)));
            // --force only overrides missing versions; a record that can't be parsed has already
            // thrown above.
            return setting.CheckValidVersion(out var error) || result.GetValue(force)
                ? setting.UploadServerPlatform(PlatformServer(result), output)
                : throw new ToolException($"{error}\nThat version has no entry, so nothing was uploaded. Add --force to go on.");
        }, file, force, _server);
    }

    private Command CheckTables()
    {
        var version = Version<int>("The server version.");
        return Define("check", "Lists the uploaded tables of a server version with their row counts.", async (result, output) =>
        {
            var tables = await TableServer(result).ReqCheckServerTable(result.GetValue(version));
            // The last part is fixed text, since a failed request throws before this line.
            output.WriteLine($"Result = {tables.ToJsonString()}, isError = False");
        }, version, _server);
    }

    private Command UploadTables()
    {
        var version = Version<int>("The server version.");
        var folder = new Option<string>("--dir") { Description = "A folder of JSON tables to upload instead of the built ones." };
        return Define("upload", "Uploads tables; if one does not parse, the server keeps all of the old ones.", async (result, output) =>
        {
            // A chosen folder replaces both built ones. All files are read before the server is
            // contacted, so a missing folder stops the upload early.
            var tables = ServerTableAsset.Read(result.GetValue(folder) is { } chosen ? [chosen] : ServerTableAsset.BuiltFolders);
            output.WriteLine($"Uploading {tables.Count} tables...");
            await TableServer(result).ReqUploadServerTable(result.GetValue(version), tables);
            output.WriteLine("The server has taken them.");
        }, version, folder, _server);
    }

    private Command UploadBundles()
    {
        var version = Version<int>("The content version.");
        // Worked out while the commands are being built, not in the action, so it runs at every
        // start of the tool.
        var built = Path.Combine(new ContentFolder(Workspace.Built).Streaming, "Android");
        return WithStorage("upload", "Uploads the built bundles, readable by anyone.",
            (storage, result, _) => storage.S3UploadBundle(built, result.GetValue(version)), version);
    }

    private Command ListBundles()
    {
        var server = new Option<string>("--server") { Description = "A game server, to name each version's client.", HelpName = "URL" };
        return WithStorage("list", "Lists the content versions.", async (storage, result, output) =>
        {
            // Without a server no admin key is needed, and the versions stay unnamed.
            var versions = result.GetValue(server) is { } url
                ? await storage.ReloadBucketObject(new BundleLoadServerData(new PlatformDataUploader(Address(url), AdminKey)))
                : await storage.LoadBucketObject([]);
            // An unnamed version 7 would print as "7 " with its separator; trimming leaves "7".
            foreach (var entry in versions) output.WriteLine($"{entry.VERSION} {entry.SERVER_NAME}".TrimEnd());
        }, server);
    }

    private Command RemoveBundles()
    {
        var versions = Version<int[]>("A content version; it may be given several times.");
        // Versions are removed in the order given, and one with nothing in the bucket throws: for
        // 3 and then a missing 4, version 3 is already gone when the command fails.
        return WithStorage("remove", "Deletes content versions.",
            (storage, result, _) => storage.S3RemoveBundle(result.GetRequiredValue(versions)), versions);
    }

    private Command WithStorage(string name, string description, Func<BundleStorage, ParseResult, TextWriter, Task> run, Option option) =>
        Define(name, description, async (result, output) =>
        {
            // The client is made inside the delegate, so that `Attempt` also catches errors from
            // its setup; `Task.FromResult` only fits the synchronous call to its signature. The
            // client lives until the awaited run ends.
            using var client = await BundleStorage.Attempt("The object store is not set up: ", () => Task.FromResult(connect()));
            await run(new BundleStorage(client, result.GetRequiredValue(_bucket), output), result, output);
        }, _bucket, option);
}
