/*
 * Lays out the pages of the epilogue dialog. Choice is built anew at each ShowChoice, so it shows
 * the points and textures as they are then; while the epilogue is locked it greys the picture,
 * disables reading and offers giving up or raising points instead. GiveUp serves both the first
 * step and its confirmation, which differ in texts and alert.
 */
namespace App.Story;

public sealed partial class EpilogueSelectMissionController
{
    private const float PictureHeight = 360;

    private Column Choice() => new(Space.M)
    {
        Framed(missionTexture, PictureHeight).With(frame => frame.Grey = !IsOpen),
        IsOpen ? Panel.Flanked(Label.Title("STORY_LIST_EPILOGUE_SELECT_OPEN").Toned(Tone.Highlight)) : null,
        Label.Body().Centered().Saying(IsOpen
            ? Localize.Text($"STORY_LIST_EPILOGUE_SELECT_{RouteLetter}_CLEAR")
            : Localize.Format($"STORY_LIST_EPILOGUE_SELECT_{RouteLetter}_NOT_CLEAR", Shortfall)),
        LovePoints(),
        Button.Positive("STORY_LIST_EPILOGUE_SELECT_READ", OnClickEpilogueButton, IsOpen ? "book" : "lock")
            .With(button => button.Interactable = IsOpen),
        IsOpen ? null : new Row(Space.S)
        {
            Button.Negative("STORY_LIST_EPILOGUE_SELECT_GIVE_UP", OnClickGiveUpButton).Compact().Grow(),
            Button.Secondary("STORY_LIST_LOVE_POINT_UP", () => StoryConst.RaiseLovePoints(MissionConst.ItemType.LovePointAll), "gift")
                .Compact().Grow(),
        },
    };

    /// <summary>
    /// The two messages arrive already localized, whereas alertKey is a key that the label looks
    /// up; an empty one leaves the alert out.
    /// </summary>
    private Column GiveUp(string message, string charaMessage, string alertKey = "") => new(Space.M)
    {
        Label.Body().Centered().Saying(message),
        Panel.Well(new Row(Space.M) { new Picture { Texture = charaTexture }.Sized(120), Label.Caption().Saying(charaMessage).Grow() }),
        alertKey == "" ? null : Label.Strong(alertKey).Centered().Toned(Tone.Highlight),
    };
}
