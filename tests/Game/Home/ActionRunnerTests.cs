/*
 * Checks what happens when a web page sends the game a message, and how the player gets back from
 * the scenes it opens. Every test starts settled on the world view's top scene. Some hand a
 * message straight to the runner with the origin it claims to come from; others tap through real
 * pages. The outcome is read from the scene, the input state, the clipboard and the opened
 * addresses.
 */
using App.Home;
using App.UI;
using Velora.Engine;
using Velora.Http;
using Velora.Playtest;
using Velora.Sound;
using static App.UI.SceneConst.Name;

namespace Velora.Game.Tests;

public sealed class ActionRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each row of data, so every case gets its own
    /// game, and Dispose ends it.
    /// </summary>
    private readonly Playthrough game = Playthrough.Stage().DownloadPackages().Open(WorldViewTopScene).Settle();

    private static string Site => WWWClientConf.Instance.WebviewSiteUrl;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Messages may be JSON with single quotes or percent-encoded JSON. The two flags are separate
    /// because a refused message can still close the dialog: a web view with a file address stays
    /// on the scene but runs the closing callback, while text that is not JSON does neither.
    /// </summary>
    [Theory]
    [InlineData("{'scene_name':'any','scene_params':{'name':'WorldViewDiagramScene'}}", true, true)]
    [InlineData("%7B%22scene_name%22%3A%22collection_movie%22%7D", true, true)]
    [InlineData("{'scene_name':'se','scene_params':{'code':'2003'}}", false, false)]
    [InlineData("{'scene_name':'browser','scene_params':{'url':'file:///etc/passwd'}}", false, false)]
    [InlineData("{'scene_name':'webview','scene_params':{'url':'file:///etc/passwd'}}", false, true)]
    [InlineData("{'scene_name':'any','scene_params':{'name':'NoSuchScene'}}", false, true)]
    [InlineData("{'scene_name':'api','scene_params':{'user_api_list':[]}}", false, true)]
    [InlineData("{'scene_name':'api','scene_params':{'user_api_list':[{'api_name':'no/such'}]}}", false, true)]
    [InlineData("{'scene_name':'mypage'}", false, false)]
    [InlineData("not json", false, false)]
    public void A_pages_message_changes_the_scene_or_leaves_the_screen_usable(string message, bool leaves, bool closesDialog)
    {
        var isClosed = false;
        game.ExpectError("");
        ActionRunner.RunWithWebview(new WebMessage(message, WebAddress.OriginOf(Site)), game.Show(new WebPage()), () => isClosed = true);
        // A message that is ignored gives no signal to wait for, so a fixed time is allowed before
        // looking.
        game.Wait(3);
        Assert.Equal((leaves, closesDialog), (game.Scene != WorldViewTopScene, isClosed));
        // Holds for every row: whatever the message was, the player can still tap and nothing
        // covers the screen.
        Assert.True(CommonUIManager.Instance is { IsInput: true, IsCovered: false });
        Assert.Empty(game.OpenedAddresses);
    }

    [Fact]
    public void Input_comes_back_when_a_page_that_called_the_server_is_closed_before_the_answer()
    {
        var page = game.Show(new WebPage());
        var message = "{'scene_name':'api','scene_params':{'user_api_list':[{'api_name':'user/status'}]}}";
        // Destroying the page is the closing callback, so the page goes away while its server call
        // may still be open. The wait below fails if the input lock goes with it.
        ActionRunner.RunWithWebview(new WebMessage(message, WebAddress.OriginOf(Site)), page, page.Destroy);
        game.WaitUntil(() => CommonUIManager.Instance.IsInput);
    }

    [Fact]
    public void A_page_that_opens_another_is_replaced_and_back_returns_to_the_opener()
    {
        game.TapThrough("Event", "The Night Mail").WaitForScene(BasicWebviewScene).Settle();
        // Run from inside the open page, this replaces it instead of stacking a second one, so a
        // single back reaches the scene that opened the first.
        ActionRunner.Run(new("webview", new() { Url = Site + "glossary.html" }), game.Find<WebPage>());
        game.WaitForText("Nine midnight-blue carriages").Tap("back").WaitForScene(WorldViewTopScene);
    }

    [Fact]
    public void A_foreign_page_is_not_heard_and_does_not_get_the_script()
    {
        var page = game.Show(new WebPage { Script = "document.querySelector('p').textContent = 'the friend code';" });
        // The message is well formed and differs from an accepted one in its origin, so an empty
        // clipboard shows that the origin decided.
        var copy = new WebMessage("{'scene_name':'clipboard_copy','scene_params':{'code':'x'}}", "https://example.org");
        ActionRunner.RunWithWebview(copy, page);
        Assert.Equal("", game.Clipboard.Text);

        page.Load(Site + "glossary.html");
        game.WaitForText("the friend code");
        // The same page under another host name is another origin. Its own text is awaited first,
        // then one more second, so that a script running late would still be noticed.
        page.View.LoadURL(Site.Replace("127.0.0.1", "localhost") + "glossary.html");
        game.WaitForText("Nine midnight-blue carriages").Wait(1);
        Assert.False(game.Shows("the friend code"));
    }

    [Fact]
    public void A_page_in_the_web_view_scene_calls_the_server_plays_a_voice_and_copies_and_back_returns_to_the_opener()
    {
        game.TapThrough("Event", "The Night Mail").WaitForScene(BasicWebviewScene);
        game.Tap("Ask at the counter").WaitForText("Nothing tonight, Wren.");
        // The count of 2 shows that the second tap made a new call instead of repeating the first
        // answer.
        game.Tap("Ask at the counter").WaitForText("Still nothing, Wren. That is 2 times");
        game.Tap("Ring for Kestrel")
            .WaitUntil(() => CriWareManager.Instance.Sound.IsPlaying(SoundChannelKind.Voice, "VOICE_COMMON/7_tutorial_1"));
        game.Tap("Copy our address").WaitForText("on your clipboard");
        Assert.Equal("Car Nine, The Lantern Line", game.Clipboard.Text);

        game.Back().WaitForScene(WorldViewTopScene)
            .Tap("Glossary").WaitForText("Shelf Nine")
            .Tap("back").WaitForScene(WorldViewTopScene).Settle();
        // Going back must unload the web scene, not merely hide it.
        Assert.False(game.Host.Scenes.IsLoaded(BasicWebviewScene));
    }

    [Fact]
    public void The_event_tab_plays_a_story_in_place_and_opens_the_letters_for_all_and_each_leads_back_to_the_opener()
    {
        game.TapThrough("Event", "The Dress Rehearsal").WaitForScene(SimpleStoryPlayerScene).WaitForText("The Dress Rehearsal");
        game.Tap("Skip").ReadToEnd().WaitForScene(WorldViewTopScene);

        game.TapThrough("Event", "Letters for all aboard").WaitForScene(CollectionLetterScene).WaitForText("No letters here.");
        game.Back().WaitForScene(WorldViewTopScene);
    }

    [Fact]
    public void A_value_reaches_the_page_unchanged_whatever_it_holds()
    {
        // Holds an apostrophe, double quotes, a backslash and a closing script tag, each of which
        // could end a script string or block early if written in unescaped.
        const string Value = "it's \"a\\b\" </script>";
        var page = game.Show(new WebPage
        {
            Script = PageScript.Store("k", Value) + "document.querySelector('p').textContent = localStorage.getItem('k');",
        });
        page.Load(Site + "glossary.html");
        game.WaitForText(Value);
    }

    [Fact]
    public void The_update_notice_leads_to_the_contact_form_and_back_to_the_title()
    {
        // The notice is raised over the world view, yet back from the contact form leads to the
        // title.
        CommonUIManager.Instance.ShowVersionUpdateNotice("https://example.org", "12");
        game.Tap("Contact us").WaitForScene(BasicWebviewScene).Tap("back").WaitForScene(SceneConst.Name.TitleScene);
    }
}
