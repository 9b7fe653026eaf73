/*
 * Starts the real server on the real content and fetches the pages the game links to, then each
 * link found on them. A missing page fails the test, since GetStringAsync throws on an error
 * status.
 */
using System.Xml.Linq;
using Tidelight.Server;
using Velmora.Engine.Assets;

namespace Tidelight.Tests;

public sealed class ServerContentTests
{
    [Fact]
    public async Task Every_page_that_the_game_links_to_is_there_and_so_is_what_it_links_to()
    {
        using var server = GameServer.Start(new ServerOptions { ContentFolder = ContentFolder.Locate().Root });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Url };
        const string Privacy = "c/Velmora_Use_Personal_Information.html";

        foreach (var path in new[] { Privacy + ".php", Privacy + "_eng.php", "other/ccpa.php", "other/ccpa_eng.php", "store" })
        {
            // Parsing as XML also requires well-formed markup. Links resolve against the server's
            // root, not the page's folder.
            var page = XDocument.Parse(await http.GetStringAsync(path));
            Assert.Single(page.Descendants("h1"));
            foreach (var link in page.Descendants("a").Attributes("href")) await http.GetStringAsync(link.Value);
        }
    }
}
