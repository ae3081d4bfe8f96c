/*
 * Presents a point-of-view story with its banner, a lead text and, if it has one, a voice sample.
 * The commu flag decides both the text and whether there is an offer to buy. The listen button and
 * any other caller of PlayVoice go through the same check for a voice.
 */
using App.Story;

namespace App.StoryResults;

/// <summary>A point-of-view story that has come into reach. One that waits for a commu level cannot be bought here.</summary>
public sealed class PovView : AbstractInformationView
{
    private readonly StorySpecialMst.VoiceInfo voiceInfo;

    public PovView(
        TicketCompleteSceneContext context, StorySpecialMst.SpecialStory story, StoryCompleteTicket.HisStoryCommuInfo commu, Action showPov)
        : base(context)
    {
        // Must be set before the button is built below, because HasVoice reads it.
        voiceInfo = story.Voice;
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureStorySpecial>(Package.TextureStorySpecial);
        var banner = Banner((show, host) => pictures.LoadThumbnail(show, story.SpecialStoryCd, host), 260);
        var listen = HasVoice ? Button.Round("voice", onClick: PlayVoice).At(Anchor.TopRight, -Space.S, -Space.XS) : null;
        var lead = commu.IsCommuFlg
            ? Localize.Format("STORY_COMPLETE_COMMU_POV_STORY_BUYABLE", commu.CommuLevel, story.Title)
            : Localize.Format("STORY_COMPLETE_POV_STORY_BUYABLE", story.Title);
        Add(new Node { banner, listen }, Message(lead));
        Offer = commu.IsCommuFlg ? null : new("STORY_COMPLETE_POV_STORY_BUY", showPov);
    }

    private bool HasVoice => voiceInfo.Visible == 1;

    public override void PlayVoice()
    {
        // The method is public, so it may be called for a story without a listen button.
        if (!HasVoice) return;

        // The cue sheet has to be registered before a voice from it can play.
        StoryVoices.AddCueSheet(voiceInfo.Sheet);
        SystemSoundManager.Instance.PlayVoice(voiceInfo.VoiceCd, voiceInfo.SoundName);
    }
}
