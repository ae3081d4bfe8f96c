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

        var thumbnail = new Picture();
        CommonUI.InputNG();
        yield return reward.Present.LoadThumbnail(texture => thumbnail.Texture = texture, Parent!);
        SetupBegin(openEndAction: () => SystemSoundManager.Instance.PlaySe(GetSE), closeEndAction: onCloseEnd);
        SetBgAlpha(0.9f);
        SetupViewContent(new Pressable(Close) { ContentOf(reward, thumbnail) }.Named("reward"));
        Show();
    }

    private static Column ContentOf(Reward reward, Picture thumbnail) => new Column(Space.M, Align.Center, Align.Center)
    {
        Panel.Flanked(Label.Display().Saying(reward.Title).OneLine()),
        Label.Body().Centered().Saying(reward.Message).Toned(Tone.Accent),
        new Node { new Halo().Fill(), thumbnail.Sized(240).Rounded(Space.Corner) }.Sized(520),
        Panel.Plate(Label.Title().Saying(reward.Name).OneLine()),
        Label.Caption("LOGIN_BONUS_SENT"),
        Label.Small("LOGIN_BONUS_TAP").Spaced(new Insets(Top: Space.XL)),
    }.Padded(Space.Side);
}
