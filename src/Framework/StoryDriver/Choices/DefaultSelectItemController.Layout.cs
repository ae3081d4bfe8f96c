/*
 * Lays out a choice: the question in a message window, the answers in a column above it, and a
 * confirm button in a group of its own. A click on an answer goes to Select, which lights it,
 * binds the confirm button to its value and opens that group. Confirming reports the value and
 * closes the dialog.
 */
namespace Velora.StoryDriver;

public sealed partial class DefaultSelectItemController
{
    private const float AnswerHeight = 88;
    private const float RiseSeconds = 0.35f;
    private const float StaggerSeconds = 0.07f;

    private readonly CommonButton confirmYes = Button.Positive("STORY_CHOICE_CONFIRM").Wide(320);
    private readonly FadingGroup confirmation = new();

    public DefaultSelectItemController(NovelContext context, DefaultSelectItemData data, Action<SelectItemValue> onItemSelected)
    {
        this.onItemSelected = onItemSelected;
        SelectItems = [.. data.Values.Select(value => Answer(value, context.BlackBoard))];
        var answers = new Column(Space.S).Holding(SelectItems).Holding(confirmation.Holding(confirmYes));
        // The bottom inset is the window's reach plus a small gap, which keeps the answers clear
        // of the question.
        Add(Question(context, data), answers.DockBottom(new Insets(Left: Space.XL, Right: Space.XL, Bottom: NovelWindow.Reach + Space.XS)));
    }

    protected override void OnCreate()
    {
        foreach (var (index, item) in SelectItems.Index())
        {
            item.Y = -Space.L;
            // The answers slide into place one after another: the third, at index 2, starts after
            // 0.14 s and arrives at 0.49 s.
            item.MoveToY(0, RiseSeconds).SetEase(Ease.OutQuad).SetDelay(index * StaggerSeconds);
        }
    }

    private static NovelWindow Question(NovelContext context, DefaultSelectItemData data)
    {
        // An empty message hides the whole window, and its name plate and voice button with it.
        var window = new NovelWindow { IsVisible = data.Message != "" };
        window.TextArea.SetText(NovelString.Create(data.Message, context.BlackBoard));
        window.NamePlate.SpeakerName = NovelString.Create(data.Speaker, context.BlackBoard).ToString();
        window.NamePlate.IsOpen = data.Speaker != "";
        window.VoiceButton.Replaying(data.Voice, context.SoundSystem);
        return window;
    }

    private static Shape Ornament(Vector2 side, float x) => Panel.Diamond(10).At(side, x).With(diamond => diamond.Pivot = Anchor.Center);

    private CommonButton Answer(SelectItemValue value, BlackBoard blackBoard)
    {
        var words = Label.Body().Saying(NovelString.Create(value.Text, blackBoard).ToString()).Centered();
        var button = new CommonButton(ButtonSkin.Card with { Shadow = Palette.Shadow })
        {
            words,
            Ornament(Anchor.Left, Space.L),
            Ornament(Anchor.Right, -Space.L),
        };
        (button.SelectedSkin, button.RepeatGuard) = (ButtonSkin.Plum, CommonButton.ButtonTimeSpan.None);

        // The picked answer stays lit until it is confirmed, and picking it again changes nothing.
        (button.IsToggleMode, button.IsTab) = (true, true);
        // The button is passed along because Select compares buttons, not values, so two answers
        // with equal values still light up separately.
        button.OnClick = () => Select(button, value);
        return button.AtLeast(height: AnswerHeight).Padded(44, Space.XS);
    }
}
