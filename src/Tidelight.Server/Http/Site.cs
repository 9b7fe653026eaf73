using System.Net;

namespace Tidelight.Server;

/// <summary>The pages and pictures that the game links to.</summary>
internal sealed class Site(string folder)
{
    private const string Privacy = "Velmora_Use_Personal_Information.html";

    public Answer Find(string[] path) => path switch
    {
        ["c", Privacy or Privacy + "_eng.php"] => Stored("Privacy", "privacy_english"),
        ["c", Privacy + ".php"] => Stored("개인정보 처리방침", "privacy_korean"),
        ["c", "Velmora_Terms_and_Conditions.html"] => Stored("Terms", "terms"),
        ["other", "ccpa_eng.php"] => Stored("Do not sell", "do_not_sell_english"),
        ["other", "ccpa.php"] => Stored("개인정보 판매 거부", "do_not_sell_korean"),
        ["store"] => Stored("Updates", "store"),
        ["notices", var name] => Picture(name),
        _ => throw HttpError.NotFound(),
    };

    /// <summary>Sets a page's body in the frame that all pages share.</summary>
    public Answer Page(string title, string body) =>
        Answer.Html(Read("frame").Replace("{title}", WebUtility.HtmlEncode(title)).Replace("{body}", body));

    private Answer Stored(string title, string name) => Page(title, Read(name));

    private string Read(string name) => File.ReadAllText(Path.Combine(folder, "pages", name + ".html"));

    // The name is looked for among the files, never made into a path.
    private Answer Picture(string name)
    {
        var file = Directory.EnumerateFiles(Path.Combine(folder, "notices"), "*.png")
            .FirstOrDefault(file => Path.GetFileName(file) == name);
        return new Answer("image/png", File.ReadAllBytes(file ?? throw HttpError.NotFound()));
    }
}
