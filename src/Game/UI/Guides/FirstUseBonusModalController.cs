/*
 * Builds the gift modal at the end of a first-use guide. Init only sets it up; FirstUseGuide calls
 * Show right after and waits for the callback, which the button passes on through CloseThen,
 * before the guide can end.
 */
namespace App.UI;

/// <summary>Shows the present for a finished guide, with the count before and after.</summary>
public sealed class FirstUseBonusModalController : CommonModalController
{
    public void Init(
        Texture itemImage, string modalTitle, string modalText, string itemName, long pointBefore, long pointAfter, Action? callback)
    {
        // The amount given is the difference of the counts: 5 before and 8 after reads as 3.
        var description = Localize.Format("STORY_MISSION_AVATAR_TUTORIAL_POINT_MODAL_MESSAGE", itemName, pointAfter - pointBefore);
        SetupBegin(ButtonLayout.OneP1, modalTitle);
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            Label.Strong().Centered().Saying(description),
            Panel.Frame(new Picture { Texture = itemImage }).Sized(200).Aligned(Align.Center),
            new UIChangeDataController().With(change => change.Init(itemName, pointBefore, pointAfter)),
            Label.Caption().Centered().Saying(modalText),
        });
        SetupPositiveButton(ButtonPos.Center, Localize.Text("YES"), CloseThen(callback));
    }
}
