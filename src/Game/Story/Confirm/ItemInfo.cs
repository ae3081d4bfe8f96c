/*
 * Builds a panel from a ModalItemInfo, with the partner's face as a button that repeats the voice
 * line, and the points held against those required. The constructor keeps the voice, which then
 * plays on start and at each press.
 */
namespace App.Story;

/// <summary>The partner's word on the letter or card, with the love points it takes. It speaks as it appears.</summary>
public sealed class ItemInfo : Node
{
    /// <summary>
    /// Null when the item has no line; the text is then left out and PlayVoice does nothing.
    /// </summary>
    private readonly VoiceMst.Voice? voice;

    public ItemInfo(ModalItemInfo item, Texture? face)
    {
        voice = item.Voice;
        var needKey = item.IsLetter ? "STORY_COMPLETE_REQUIRED_LOVE_POINT_FOR_LETTER" : "STORY_COMPLETE_REQUIRED_LOVE_POINT_FOR_CARD";
        var need = Localize.Format(needKey, item.RequiredLovePoint, item.Progression);
        Add(Panel.Well(new Column(Space.S)
        {
            new Row(Space.S)
            {
                // Highlighting and the button for raising points both follow IsShort: 30 + 40
                // points against 80 is short, against 70 is not.
                Button.Bare(PlayVoice, new Picture { Texture = face }).Sized(104).Named("Listen"),
                new Column(4)
                {
                    voice is null ? null : Label.Caption().Toned(Tone.Default).Saying(voice.MessageText),
                    Label.Small().Toned(item.IsShort ? Tone.Highlight : Tone.Good).Saying(need),
                }.Grow(),
            },
            new LovePointGauge().With(gauge => gauge.ShowLovePoint(item.LovePointA, item.LovePointB)),
            item.IsShort ? Button.Secondary("STORY_LIST_LOVE_POINT_UP", RaiseLovePoints, "gift").Compact() : null,
        }));
    }

    protected override void OnStart() => PlayVoice();

    private static void RaiseLovePoints() => StoryConst.RaiseLovePoints(MissionConst.ItemType.LovePointAll);

    private void PlayVoice()
    {
        if (voice is not null) SystemSoundManager.Instance.PlayVoice(voice);
    }
}
