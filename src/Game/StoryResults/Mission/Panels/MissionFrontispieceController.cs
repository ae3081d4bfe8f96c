/*
 * The constructor builds the page and a single clip that brings in halo, medal, words and button
 * one after another. Play starts that clip from the beginning, and IsPlaying lets an owner wait
 * for its end. The button is made by the owner, who keeps control of what it does and when it can
 * be pressed.
 */
namespace App.StoryResults;

/// <summary>A full-screen announcement: a medal rises in the lantern light, its words follow, and then the button that leads on.</summary>
public sealed class MissionFrontispieceController : Node
{
    private const float Seconds = 1.2f;
    private const float MedalSize = 280;
    private const float MedalY = 230;
    private const float WordsY = -130;

    private readonly Animator animation;

    public MissionFrontispieceController(MissionFrontispieceInfo info, CommonButton nextButton)
    {
        var halo = new Halo().Sized(900).At(Anchor.Center, 0, MedalY);
        var medal = Medal(info.Icon).At(Anchor.Center, 0, MedalY);
        // No offset is given here, as the clip's Move step places the words and brings them to
        // rest at WordsY.
        var words = Words(info).Wide(Screen.Width - 2 * Space.XL).At(Anchor.Center);
        // Each step ends with its start and its length in seconds: the button's 0.9 + 0.3 comes to
        // 1.2, which is Seconds, so a longer step needs a longer clip.
        animation = new Animator(new Clip("Announce", Seconds)
            .Fade(halo, 0, 1, 0.1f, 0.6f)
            .Turn(halo, 30, 0, 0, Seconds)
            .Fade(medal, 0, 1, 0, 0.25f)
            .Zoom(medal, 0.4f, 1, 0, 0.5f, Ease.OutBack)
            .Fade(words, 0, 1, 0.4f, 0.4f)
            .Move(words, new Vector2(0, WordsY - Space.XL), new Vector2(0, WordsY), 0.4f, 0.5f)
            .Fade(nextButton, 0, 1, 0.9f, 0.3f));
        animation.Restart().Stop();
        Add(new Page(info.Backdrop), halo, medal, words, nextButton.Wide(420).At(Anchor.Bottom, 0, 160), animation);
    }

    public bool IsPlaying => animation.IsPlaying;

    public void Play() => animation.Restart();

    private static Surface Medal(string icon)
    {
        var face = Panel.Plate(new AtlasImage(icon, 150).At(Anchor.Center)).Padded(0);
        return Panel.Night(face).Rounded().Padded(Space.S).Sized(MedalSize);
    }

    private static Surface Words(MissionFrontispieceInfo info) => Panel.Night(new Column(Space.S)
    {
        Label.Eyebrow("STORY_MISSION_EYEBROW").Centered(),
        Panel.Flanked(Label.Display(info.Title).OneLine()),
        Panel.Divider(),
        Label.Body(info.Message).Centered(),
    }).Padded(Space.L);
}
