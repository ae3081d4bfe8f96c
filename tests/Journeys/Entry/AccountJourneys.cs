/*
 * Plays the naming of a new player and the move of an account between devices, from the forms on
 * screen to the state on the server. A move between devices takes two playthroughs: the second is
 * bound to the address of the server the first one uses, and the ID is carried over through the
 * first one's clipboard. UserConfig and ApiRequestManager are read without naming a playthrough,
 * so each assert on them follows directly on steps of the playthrough it is about.
 */
using App.Api;
using App.UI;
using Velora.Core;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;
using static Velora.Playtest.AccountItinerary;
using UserConfig = App.UI.UserConfig;

namespace Velora.Journeys;

public sealed class AccountJourneys
{
    [Fact]
    public void A_new_player_is_refused_one_name_changes_another_and_starts_the_prologue()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(SceneConst.Name.NameEntryScene);
        // Nothing comes before the name: the back key says so, and leaves the form as it was.
        game.Back().WaitForText("The back key cannot be used here.").Tap("OK").WaitForText("without emoji");
        game.Fill("Name", "Wrenna Lee").Tap("Register").WaitForText("That name has 10 characters; a name can have 6 at most.");
        // The length is judged on the device: no request to save the name may have left it.
        Assert.DoesNotContain(game.Server.Received, batch => batch.Actions.Contains("user/savename"));
        Assert.False(game.Shows("without emoji"));

        // The refused name stays as typed, to be mended; the error lasts until the name is edited, and the hint comes back.
        Assert.Equal("Wrenna Lee", game.FindAll<CommonInputField>().Single().Value);
        // One Backspace leaves nine characters, still too many, so the error goes because the name
        // was edited and not because it became valid.
        game.Tap("Name").Press(EditKey.TextEnd).Press(EditKey.Backspace).WaitForTextToGo("10 characters").WaitForText("without emoji");

        // Admin has five characters and passes the length rule, so this refusal is about the name
        // itself.
        game.Fill("Name", "Admin").Tap("Register").WaitForText("That name cannot be used");
        game.Fill("Name", "Robin").Tap("Register").Tap("Change").WaitForText("Robin");

        // On the confirmation the back key is its "Change".
        game.Tap("Register").WaitForText("Change").Back().WaitForTextToGo("Change").WaitForText("Robin");
        // Robin has been put forward twice and taken back twice by now; a name may be stored only
        // once it is confirmed.
        Assert.Equal("", UserConfig.GetPlayerName());

        Register(game.Fill("Name", "Lark")).Tap("Begin the story").WaitForScene(SceneConst.Name.PrologueStoryScene);
        Assert.Equal("Lark", UserConfig.GetPlayerName());
        // The device and the server keep the name separately, so both are checked.
        game.Server.WithPlayer(server => Assert.Equal("Lark", server.State<Profile>().Nickname));
    }

    [Fact]
    public void An_account_moves_to_another_device_with_the_right_password_only()
    {
        using var oldDevice = Playthrough.Start().PlayTo(SceneConst.Name.TitleScene);

        // A confirmation that does not match is asked for again; the password stays as typed.
        OpenTransferSettings(oldDevice).Tap("close").Fill("Password", "night42").Fill("Confirmation", "night24").Tap("Set password");
        oldDevice.WaitForText("The two passwords are not the same.").Tap("close");
        var fields = oldDevice.FindAll<CommonInputField>().ToDictionary(field => field.Name, field => field.Value);
        // Only the confirmation is emptied, so the player has to repeat just that field.
        Assert.Equal(("night42", ""), (fields["Password"], fields["Confirmation"]));

        SetPassword(oldDevice, "night42").Tap("Copy ID").Tap("close").WaitForText("Password set");
        var id = oldDevice.Clipboard.Text;
        // Written straight into the server's state as a mark: a name and an amount of gold that
        // the second device can only get from this account.
        oldDevice.Server.WithPlayer(server => (server.State<Profile>().Nickname, server.State<Wallet>().Gold) = ("Robin", 777));

        // Both devices must talk to one server, or the ID would be unknown to the second.
        var sameServer = AppSettings.Load().WithAccessPoint(oldDevice.Server.AccessPointUrl);
        using var game = Playthrough.Start(new() { Prepare = host => host.Container.Bind(sameServer) });
        game.PlayTo(SceneConst.Name.TakeOverScene);
        // The wrong password comes first. The ID stays in the form after the refusal, which is why
        // the next attempt fills in only the password.
        game.Fill("Id", id).Fill("Password", "night43").Tap("Find my account").WaitForText("do not match").Tap("close");
        game.Fill("Password", "night42").Tap("Find my account").WaitForText("Robin").Tap("Transfer").WaitForText("Transfer complete");
        // The name is on the device as soon as the transfer is complete, before a new session
        // starts.
        Assert.Equal("Robin", UserConfig.GetPlayerName());

        // The title that the player goes back to starts the session of the account brought over, not the one it started before.
        TitleItinerary.ReachIdle(game.Tap("close").Tap("back")).WaitForText($"Player ID {UserConfig.GetFrinendSearchCode()}");
        // The restart shows that the identity brought over was saved and was not just held in
        // memory.
        TitleItinerary.ReachIdle(game.Restart());
        Assert.Equal(777, ApiRequestManager.Instance.GetUserClassData<UserStatus>().Gold);
        Assert.Equal("Robin", UserConfig.GetPlayerName());
    }

    [Fact]
    public void A_transfer_through_a_server_in_its_own_process_brings_the_name_and_the_progress()
    {
        // With port 0 the system picks a free port, so the address has to be read from the
        // server's first line, as its one word that starts with http.
        using var server = new ChildProgram("Velora.LocalServer", "--port", "0");
        var settings = AppSettings.Load().WithAccessPoint(server.ReadLine().Split(' ').Single(word => word.StartsWith("http")));
        // Both playthroughs share these options: each begins as a new player, with its settings
        // bound to the child process.
        var device = new PlaythroughOptions(SamplePlayer.New) { Prepare = host => host.Container.Bind(settings) };

        using var oldDevice = Playthrough.Start(device).PlayTo(SceneConst.Name.NameEntryScene).Fill("Name", "Robin");
        oldDevice.PlayTo(PartnerItinerary.Scene).TapThrough("Tobiah", PartnerItinerary.Choose);
        // Playing on past the choice of partner gives the account progress that can be recognised
        // after the move.
        new Traveller(oldDevice).GoOnUntil(() => oldDevice.Scene == SceneConst.Name.StoryScene);
        new Traveller(oldDevice).GoHome();
        SetPassword(OpenTransferSettings(oldDevice).Tap("close"), "night42").Tap("Copy ID").Tap("close");

        using var game = Playthrough.Start(device).PlayTo(SceneConst.Name.TakeOverScene).Fill("Id", oldDevice.Clipboard.Text);
        game.Fill("Password", "night43").Tap("Find my account").WaitForText("do not match").Tap("close");
        game.Fill("Password", "night42").Tap("Find my account").WaitForText("Robin").Tap("Transfer").WaitForText("Transfer complete");
        new Traveller(game.Restart()).GoHome();

        // The code 2 comes from choosing Tobiah on the old device, since the new one never chose a
        // partner.
        Assert.Equal(("Robin", "2"), (UserConfig.GetPlayerName(), ApiRequestManager.Instance.GetUserClassData<UserStatus>().CharaCd));
        // The playthrough's own server must have received nothing, which proves that the whole
        // transfer went through the other process.
        Assert.Empty(game.Server.Received);
    }

    [Fact]
    public void A_transfer_that_is_refused_at_the_last_step_changes_nothing()
    {
        // The ID is fixed here so that it can be typed below in small letters, which must find it
        // too.
        using var game = Playthrough.Stage(new() { Arrange = server => server.State<TransferId>().Value = "KEPT" });
        game.Run(new UserStatusRequest().Request()).Server.WithPlayer(server => server.State<TransferPassword>().Set(server, "first"));
        UserConfig.SetPlayerName("Before");
        game.Open(SceneConst.Name.TakeOverScene).Fill("Id", "kept").Fill("Password", "first").Tap("Find my account");
        // The password changes between the search and the transfer: the account is found with the
        // first one, and the last step is then refused because it no longer matches.
        game.WaitForText("Account found").Server.WithPlayer(server => server.State<TransferPassword>().Set(server, "second"));

        // Being able to search again shows that the refusal leaves the form in use.
        game.Tap("Transfer").WaitForText("Transfer failed").Tap("close").WaitUntil(() => game.CanTap("Find my account"));

        Assert.Equal("Before", UserConfig.GetPlayerName());
    }
}
