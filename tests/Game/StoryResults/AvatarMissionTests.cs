/*
 * Checks the button of the outfit mission and the way back out of that mission. The button tests
 * show an AvatarMissionButtonController alone, call its methods and compare its state with the
 * buttons on the screen. The last test plays the whole game up to the open mission, leaves it by a
 * tab of the bar and returns by the back key.
 */
using App.StoryResults;
using Velora.Playtest;
using Velora.UI;
using static App.UI.SceneConst.Name;
using State = App.StoryResults.AvatarMissionButtonController.ApplyState;

namespace Velora.Game.Tests;

public sealed class AvatarMissionTests
{
    [Theory]
    [InlineData("try", true, State.Try, "apply premium", "Try it on")]
    [InlineData("select", true, State.Try, "apply premium", "Wear the premium outfit")]
    [InlineData("select", false, State.Try, "apply normal", "Wear the everyday outfit")]
    [InlineData("put on", false, State.PutOn, "apply normal", "Put it on")]
    [InlineData("challenge", false, State.Challenge, "apply normal", "Clear the mission")]
    [InlineData("buy", true, State.Buy, "buy", "Buy")]
    public void The_button_shows_one_face_for_what_a_press_will_do(string operation, bool isPremium, State state, string shown, string face)
    {
        using var game = Playthrough.Stage();
        var pressed = 0;
        var buttons = new AvatarMissionButtonController(() => pressed++);
        game.Show(buttons);
        Action<bool> run = operation switch
        {
            "try" => buttons.TryAvatar,
            "select" => buttons.Select,
            "put on" => buttons.PutOnAvatar,
            "challenge" => buttons.Challenge,
            _ => buttons.BuyAvatar,
        };

        // Puts up another face of the opposite kind first, so that the call under test has to
        // replace both the state and the premium flag.
        buttons.Challenge(!isPremium);
        run(isPremium);
        game.Tap(face);

        Assert.Equal((state, isPremium, 1), (buttons.State, buttons.IsPremium, pressed));
        // The list must hold exactly one name, so a face left over from the call before would fail
        // here. Trying on and selecting a premium outfit share a button and differ only in its
        // text.
        Assert.Equal([shown], game.FindAll<CommonButton>().Where(button => button.IsShown).Select(button => button.Name));
    }

    [Fact]
    public void Without_a_choice_the_button_is_gone()
    {
        using var game = Playthrough.Stage();
        var buttons = new AvatarMissionButtonController(() => { });
        game.Show(buttons);
        // Gives the button a face first, so that there is something for Initialize to take away.
        buttons.PutOnAvatar(true);

        buttons.Initialize();

        Assert.Equal(State.Disabled, buttons.State);
        Assert.DoesNotContain(game.FindAll<CommonButton>(), button => button.IsShown);
    }

    /// <summary>
    /// The outfit mission stays in the way back while it is open: a tab of the bar leads back to it, and only the mission's own way
    /// back to the story list takes it out, so that the list's back key goes home and not to the mission.
    /// </summary>
    [Theory]
    [InlineData("Cards", CardTopScene)]
    [InlineData("Shop", ShopScene)]
    public void The_back_key_from_a_tab_opened_over_the_outfit_mission_leads_back_to_it(string tab, string tabScene)
    {
        using var game = Playthrough.Start(AvatarItinerary.OutfitOpen).PlayTo(StoryScene);
        AvatarItinerary.OpenOutfitMission(game);

        game.Tap(tab).WaitForScene(tabScene).WaitForReady().Back().WaitForScene(MissionScene).WaitUntil(() => game.CanTap("Try it on"));

        // The first step back leaves the mission for the story list. The second must reach my
        // page, which shows that the mission is no longer in the history.
        game.Back().WaitForScene(StoryScene).WaitForReady().Back().WaitForScene(MyPageScene);
    }
}
