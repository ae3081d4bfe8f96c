namespace App.UI;

/// <summary>Shows one reward in a halo of light, until the player taps anywhere.</summary>
public sealed class RewardPopupController : CommonPopupController
{
    private const string GetSE = "2003";

    /// <summary>A reward of an unknown kind has nothing to show, so <paramref name="onCloseEnd"/> runs at once.</summary>
    public IEnumerator Show(Reward reward, Action onCloseEnd)
    {
        if (reward.Present.Package == Package.None)
        {
            onCloseEnd();
            yield break;
        }

        Texture? thumbnail = null;
        using var hold = this.HoldInput("loading the reward's picture");
        yield return reward.Present.LoadThumbnail(texture => thumbnail = texture, Parent!);
        Show(reward, thumbnail, onCloseEnd);
    }

    /// <summary>For a reward whose picture the caller has loaded already: the popup opens in the same frame.</summary>
    public void Show(Reward reward, Texture? thumbnail, Action onCloseEnd)
    {
        var storyIcon = reward.ShowsStoryIcon && reward.Present.HasCardStory;
        var picture = new Picture { Texture = thumbnail };
        Open(ContentOf(reward.Title, reward.Message, reward.Name, Localize.Text("LOGIN_BONUS_SENT"), picture, storyIcon), onCloseEnd);
    }

    /// <summary>
    /// For what the caller has the picture of already, or has none: a level's bonus that is a letter or a story, or a limit reached.
    /// </summary>
    /// <param name="name">Empty shows no name plate.</param>
    /// <param name="caption">Where the thing has gone, or what it means.</param>
    /// <param name="storyIcon">Marks a card that carries stories.</param>
    public void Show(string title, string name, string caption, Texture? thumbnail, Action? onCloseEnd, bool storyIcon = false)
    {
        var picture = thumbnail is null ? null : new Picture { Texture = thumbnail };
        Open(ContentOf(title, "", name, caption, picture, storyIcon), onCloseEnd);
    }

    private static Column ContentOf(
        string title, string message, string name, string caption, Picture? thumbnail, bool storyIcon = false) =>
        new Column(Space.M, Align.Center, Align.Center)
        {
            Panel.Flanked(Label.Display().Saying(title).OneLine()),
            message == "" ? null : Label.Body().Centered().Saying(message).Toned(Tone.Accent),
            new Node
            {
                new Halo().Fill(), thumbnail?.Sized(240).Rounded(Space.Corner),
                storyIcon ? Panel.Chip(new AtlasImage("book", 36)).Padded(8).Named("card story").At(Anchor.Center, -96, -96) : null,
            }.Sized(thumbnail is null ? 320 : 520),
            name == "" ? null : Panel.Plate(Label.Title().Saying(name).OneLine()),
            Label.Caption().Centered().Saying(caption),
            Label.Small("LOGIN_BONUS_TAP").Spaced(new Insets(Top: Space.XL)),
        }.Padded(Space.Side);

    private void Open(Column content, Action? onCloseEnd)
    {
        SetupBegin(openEndAction: () => SystemSoundManager.Instance.PlaySe(GetSE), closeEndAction: onCloseEnd);
        // Dark enough that the screen behind does not read through the title and the prize.
        SetBgAlpha(0.96f);
        SetupViewContent(new Pressable(Close) { content }.Named("reward"));
        Show();
    }
}
