/*
 * Tests how the server reads its content folder: masters with relative times and addresses, the
 * hashes that tell a client of changes, the pages and packages, and the limits on which files a
 * request can reach. The tests build on SmallWorldTest, writing files into World and asking Game
 * for them. Those about ports or about two servers start further worlds of their own. Where a
 * refusal is expected, the wanted file is written first, so that the answer cannot come from the
 * file merely being absent.
 */
using System.Net;
using System.Text;

namespace Velora.LocalServer.Tests;

public sealed class ContentTests : SmallWorldTest
{
    [Fact]
    public void Relative_times_follow_the_day_and_the_master_hash_with_them()
    {
        World.Write("masters/movie/mst.json", """{"start":"today-1d","end":"today\u002B2d-1s","title":"today","url":"{server}/files/a"}""");
        // The test clock starts at noon, so twelve hours back is the start of the day that "today"
        // stands for.
        var midnight = Game.Clock.Seconds - 12 * ServerTime.Hour;

        var today = Game.Send("master", ("movie/mst", null));
        Game.Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = Game.Send("master", ("movie/mst", null));

        // Two days less a second is 172,800 - 1 = 172,799, and one day back is 86,400. The title
        // stays the word "today", so not each string with that word is turned into a time.
        var expected =
            $$"""{"start":{{midnight - 86_400}},"end":{{midnight + 172_799}},"title":"today","url":"{{Game.Server.BaseUrl}}files/a"}""";
        Assert.Equal(expected, today.Data().ToJsonString());
        // A day later "today-1d" is the midnight of the first day, which is the value already
        // worked out.
        Assert.Equal(midnight, (long)tomorrow.Data()["start"]!);
        Assert.NotEqual((string?)today.Header["master_hash"], (string?)tomorrow.Header["master_hash"]);
        Assert.Equal((string?)today.Header["resource_hash"], (string?)tomorrow.Header["resource_hash"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_master_hash_follows_what_the_masters_say_not_where_and_when_they_were_written(bool holdsAddress)
    {
        if (holdsAddress) World.Write("masters/movie/mst.json", """{"url":"{server}/pages/a.html"}""");
        using var elsewhere = new SmallWorld();
        if (holdsAddress) elsewhere.Write("masters/movie/mst.json", """{"url":"{server}/pages/a.html"}""");
        using var other = elsewhere.Start();

        // Both hashes are taken before the item master changes, so that the first comparison sees
        // worlds with equal masters and the last one sees only the effect of the edit.
        var (first, second) = (MasterHash(Game), MasterHash(other));
        elsewhere.Write("masters/item/mst.json", """{"item_mst_list":[]}""");
        other.Restart();

        Assert.NotEqual(Game.Server.BaseUrl, other.Server.BaseUrl);
        // The two servers have different base addresses, so equal masters give different hashes
        // only when a master holds {server}, which is replaced by the address.
        Assert.Equal(holdsAddress, first != second);
        Assert.NotEqual(second, MasterHash(other));
    }

    [Fact]
    public void A_server_that_keeps_its_port_starts_again_at_the_same_address_unless_another_holds_it()
    {
        using var world = new SmallWorld();
        string first, hash;
        // The block disposes the first server before the squatter binds, because the port must be
        // free for the listener to take it.
        using (var game = world.Start(keepsPort: true))
        {
            (first, hash) = (game.Server.BaseUrl, MasterHash(game));
            game.Restart();
            Assert.Equal((first, hash), (game.Server.BaseUrl, MasterHash(game)));
        }

        string second;
        var squatter = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, new Uri(first).Port);
        squatter.Start();
        using (var game = world.Start(keepsPort: true))
        {
            // With its old port taken, the server has to start on another one, and that one
            // becomes the port to keep.
            second = game.Server.BaseUrl;
        }

        squatter.Stop();
        using var last = world.Start(keepsPort: true);
        Assert.NotEqual(first, second);
        // The first port is free again by now, yet the server returns to the second, so it is the
        // port last used that is remembered.
        Assert.Equal(second, last.Server.BaseUrl);
    }

    [Fact]
    public void The_access_point_and_the_manifest_lead_to_pages_and_packages()
    {
        World.Write("packages/A/1.zip", "package");
        World.Write("pages/help.html", "page");

        var web = (string)Game.Get("access-point?pf=gl").Json["body"]!["web"]!;
        var package = (string)Game.Master("manifest/resource")["index"]![0]!["partitions"]![0]!["url"]!;

        // The page is asked for with a query, which must not become part of the file name.
        Assert.Equal("page", Game.Exchange(new(HttpMethod.Get, web + "help.html?user=1")).Text);
        Assert.Equal("package", Game.Exchange(new(HttpMethod.Get, package)).Text);
    }

    private static string MasterHash(TestServer game) => (string)game.Send("master", ("item/mst", null)).Header["master_hash"]!;

    /// <summary>
    /// The cases climb out with plain dots, with %2e for a dot, and with %2f and %5c for the slash
    /// and backslash. The last leaves "/etc/passwd" after the folder, a rooted path that
    /// Path.Combine would take in place of the folder.
    /// </summary>
    [Theory]
    [InlineData("tables/secret.json")]
    [InlineData("files/../tables/secret.json")]
    [InlineData("files/%2e%2e/tables/secret.json")]
    [InlineData("files/..%2ftables%2fsecret.json")]
    [InlineData("files/..%5ctables%5csecret.json")]
    [InlineData("files//etc/passwd")]
    public void Nothing_outside_the_public_folders_is_served(string path)
    {
        World.Write("tables/secret.json", "{}");
        // This file makes sure that the files folder exists, so that a path through it and up
        // again has a real folder to start from.
        World.Write("files/a.png", "");

        Assert.Equal(HttpStatusCode.NotFound, Game.Get(path).HttpStatus);
    }

    /// <summary>
    /// Link targets are relative to the folder that holds the content folder. The last case stays
    /// within the content, since "content/files/.." is the content folder itself, but still leaves
    /// the public folders and reaches the tables.
    /// </summary>
    [Theory]
    [InlineData("files/leak.txt", "secret.txt", "files/leak.txt")]
    [InlineData("pages/shelf", ".", "pages/shelf/secret.txt")]
    [InlineData("files/up", "content/files/..", "files/up/tables/secret.json")]
    public void A_link_that_leads_out_of_the_public_folders_is_not_followed(string link, string target, string path)
    {
        World.WriteBeside("secret.txt", "secret");
        World.Write("tables/secret.json", "{}");
        World.Link(link, target);

        Assert.Equal(HttpStatusCode.NotFound, Game.Get(path).HttpStatus);
    }

    [Fact]
    public void A_link_within_the_content_is_followed_and_a_master_linked_out_of_it_is_not_read()
    {
        World.Write("files/a.txt", "a");
        World.Link("files/b.txt", "content/files/a.txt");
        World.Link("masters/movie/mst.json", "secret.txt");
        // The linked file is well-formed JSON, so the refusal below cannot be put down to a master
        // that fails to parse.
        World.WriteBeside("secret.txt", """{"secret":1}""");

        Assert.Equal("a", Game.Get("files/b.txt").Text);
        Assert.Equal("0101", Game.Send("master", ("movie/mst", null)).Status);
    }

    [Fact]
    public void A_master_action_cannot_name_a_file_elsewhere()
    {
        World.Write("tables/secret.json", "{}");

        // Taken from the masters folder, this name would lead to the table just written.
        Assert.Equal("0101", Game.Send("master", ("../tables/secret", null)).Status);
    }

    [Fact]
    public void Cross_title_banners_come_from_their_table()
    {
        // The table is written after this first request, so it must be found without a restart.
        Assert.Equal(HttpStatusCode.NotFound, Game.Get("round/get/shuffle.json").HttpStatus);

        World.Write("tables/cross-title.json", """{"titles":[{"code":"a"}],"event":{"url":"b"}}""");

        // With a single title in the table, the shuffle has only one possible result and the test
        // does not depend on chance.
        Assert.Equal("""{"content":{"code":"a"}}""", Game.Get("round/get/shuffle.json?content=kzt").Text);
        Assert.Equal("""{"url":"b"}""", Game.Get("event/get/now.json?content=kzt").Text);
    }

    [Theory]
    [InlineData("push-key", """{"uuid":"A","fcm_token":""}""", HttpStatusCode.OK)]
    [InlineData("push-key", "{}", HttpStatusCode.BadRequest)]
    [InlineData("other", """{"uuid":"A","fcm_token":"t"}""", HttpStatusCode.Forbidden)]
    public void A_push_token_needs_the_access_key_and_an_identity(string key, string body, HttpStatusCode expected) =>
        Assert.Equal(expected, Game.Post("token", new StringContent(body, Encoding.UTF8, "application/json") { Headers = { { "orrin_access_key", key } } }).HttpStatus);
}
