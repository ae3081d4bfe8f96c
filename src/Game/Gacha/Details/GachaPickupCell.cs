/*
 * Lays out a featured card once in the constructor and fills it in SetupCell, a coroutine that
 * ends when the long picture has been loaded. SetupCell also keeps the voice sheet and code of the
 * card's first message, which LineupPlayVoice reads when the voice button is pressed. The skill's
 * value, the voice actor and the collect item's texture are handed in by the caller.
 */
namespace App.Gacha;

/// <summary>
/// A featured card of a lineup: its long picture, name, voice actor, marks, charm, story, changed picture, skill and voice.
/// </summary>
public sealed class GachaPickupCell : Surface
{
    private readonly Picture cardImage = new(PictureFit.Cover);
    private readonly CommonText cardNameText = Label.Strong();
    private readonly CommonText voiceActorText = Label.Caption().OneLine();
    private readonly CommonText rarityText = Label.Small().OneLine();
    private readonly CommonText parameterText = Label.Small().OneLine().Toned(Tone.Accent);
    private readonly Node illustChangeObject = Panel.Chip(Label.Small("GACHA_PICKUP_ILLUST_CHANGE").OneLine());
    private readonly Node storyIcon = Panel.Chip(new AtlasImage("book", 24));
    private readonly CommonText skillParamText = Label.Small().OneLine();
    private readonly Picture collectItemThumbnail = new(PictureFit.Contain);
    /// <summary>
    /// This node and the voice button are made in the constructor, because a field initializer
    /// cannot use the instance's other fields or methods.
    /// </summary>
    private readonly Node skillObject;
    private readonly CommonButton voiceButton;
    /// <summary>
    /// Sheet and code are set together by SetupCell and stay empty for a card without messages.
    /// </summary>
    private string voiceSheet = "";
    private string voiceCode = "";

    public GachaPickupCell()
        : base(Palette.Ivory, Ground.Light)
    {
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        voiceButton = Button.Icon("voice", LineupPlayVoice).Named("lineup voice");
        skillObject = new Row(Space.XS) { new AtlasImage("sparkle", 24), skillParamText, collectItemThumbnail.Sized(32) };
        this.Padded(Space.S).Add(new Row(Space.M)
        {
            Panel.Frame(cardImage.Fill()).Sized(160, 300),
            new Column(Space.XS)
            {
                cardNameText,
                voiceActorText,
                new Row(Space.S) { rarityText, Label.Small("GACHA_PICKUP_CARD_CHARM_TITLE").OneLine(), parameterText },
                new Row(Space.XS) { storyIcon, illustChangeObject },
                skillObject,
                voiceButton,
            }.Grow(),
        });
    }

    public bool IsLoaded { get; private set; }

    /// <summary>The value of the card's first skill in effect now, or 0.</summary>
    public static int SkillValueOf(CardMst.Card card, CardSkill skills, long timestamp) =>
        card.FindAllAvailableSkills(timestamp).FirstOrDefault() is { } skill ? skills.GetChangeValue(skill.CardSkillCd) : 0;

    /// <summary>In the lineup a cell stands on its own card; in a dialog, on the dialog's.</summary>
    public void SetBackground(bool isShown) =>
        (Color, StrokeColor) = isShown ? (Palette.Ivory, Palette.Brass) : (default(Color), default(Color));

    /// <summary>
    /// As an iterator it does nothing when merely called: the fields and texts change only once the
    /// returned enumerator is run as a task.
    /// </summary>
    public IEnumerator SetupCell(CardMst.Card cardInfo, string voiceActor, int skillParam, Texture? collectItemThumbnailTexture)
    {
        var voice = cardInfo.Messages.FirstOrDefault();
        (voiceSheet, voiceCode) = (voice?.VoiceSheet ?? "", voice?.VoiceCd ?? "");
        voiceActorText.Format("GACHA_PICKIP_VOICEACTOR", voiceActor);
        // An empty name hides the whole line, so the format's fixed words do not stand there
        // alone.
        voiceActorText.Active = voiceActor != "";
        cardNameText.Value = cardInfo.Name;
        rarityText.Format("RARITY_VALUE_WITH_UNIT", ParameterConst.GetRarityMarkNum(cardInfo.Rarity));
        parameterText.Format("NUM_COMMA", cardInfo.CharmParameter);
        storyIcon.Active = cardInfo.CardStoryList.Count > 0;
        illustChangeObject.Active = cardInfo.IllustChangeFlg;
        // Judged by the server clock at setup and not looked at again, so a skill that starts or
        // ends while the cell is on show does not change the row.
        skillObject.Active = cardInfo.IsAvailableSkill(ServerClock.Now);
        skillParamText.Format("GACHA_PICKUP_SKILL_PARAMETER", skillParam);
        collectItemThumbnail.Texture = collectItemThumbnailTexture;
        // Without a texture only the thumbnail goes; the skill's value stays in the row.
        collectItemThumbnail.Active = collectItemThumbnailTexture is not null;
        voiceButton.Active = cardInfo.Messages.Exists(message => message.VoiceCd != "");
        // The texts and marks are set before this first yield, so they can be read while the
        // picture is still loading. IsLoaded waits for the load to end.
        yield return PackageDataManager.Instance.Pictures<PackageTextureCard>(Package.TextureCard)
            .LoadLongThumbnail(texture => cardImage.Texture = texture, cardInfo.CardCd, this);
        IsLoaded = true;
    }

    public void LineupPlayVoice()
    {
        var packages = PackageDataManager.Instance;
        // The order matters: the running voice is stopped before its sheet is removed, and the
        // sheet is added afresh before the play that needs it. The clip is named by sheet and code
        // joined with a slash.
        SystemSoundManager.Instance.StopVoice();
        if (voiceSheet != "") packages.RemoveVoiceToCueSheet<PackageVoiceMypage>(voiceSheet);
        packages.AddVoicesToCueSheet<PackageVoiceMypage>(voiceSheet);
        SystemSoundManager.Instance.PlayVoice(voiceCode, $"{voiceSheet}/{voiceCode}");
    }
}
