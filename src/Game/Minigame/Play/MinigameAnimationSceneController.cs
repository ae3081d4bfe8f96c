namespace App.Minigame;

/// <summary>
/// Plays out a run that the server has decided: the garden, each card of the deck with its voice, the rented card last, and when the
/// run won presents, three boxes of which the one picked holds the hit. Skips shorten a step, but the player always taps on from the
/// cards and always picks a box.
/// </summary>
[Scene(SceneConst.Name.MinigameAnimationScene)]
public sealed partial class MinigameAnimationSceneController : FeatureScene
{
    private static readonly HardCodeVoiceKind[] CardVoiceAnimationTable =
    [
        HardCodeVoiceKind.Minigame_Animation_Deck_1, HardCodeVoiceKind.Minigame_Animation_Deck_2, HardCodeVoiceKind.Minigame_Animation_Deck_3,
        HardCodeVoiceKind.Minigame_Animation_Deck_4, HardCodeVoiceKind.Minigame_Animation_Deck_5,
    ];

    private static readonly HardCodeVoiceKind[] PartyEventCardVoiceAnimationTable =
    [
        HardCodeVoiceKind.Party_Event_Minigame_Animation_Deck_1, HardCodeVoiceKind.Party_Event_Minigame_Animation_Deck_2,
        HardCodeVoiceKind.Party_Event_Minigame_Animation_Deck_3, HardCodeVoiceKind.Party_Event_Minigame_Animation_Deck_4,
        HardCodeVoiceKind.Party_Event_Minigame_Animation_Deck_5,
    ];

    /// <summary>The garden picture that also stands behind the cards.</summary>
    public const int NormalCardEffectBgIndex = 4;
    public const int PartyCardEffectBgIndex = 4;

    private readonly List<(DeckGet.Deck.Card Card, Texture? Picture)> cardAnimationList = [];
    private readonly List<(Texture? Picture, long Count)> misses = [];
    private readonly List<TaskHandle> waits = [];
    private (Texture? Picture, long Count) hit;

    /// <summary>What the hit box holds, by name.</summary>
    private string hitName = "";

    private SceneParam? param;
    private int currentIndex;

    public enum PlayStatus
    {
        StartWait,
        Garden,
        Card,
        CardWait,
        Present,
        PresentSelectWait,
        PresentOpening,
        PresentOpened,
        Finish,
    }

    public enum AnimationMode
    {
        Normal,
        Bonus,
    }

    public enum PresentButtonType
    {
        Left,
        Center,
        Right,
    }

    public PlayStatus Status { get; private set; }

    public AnimationMode Mode { get; private set; }

    /// <summary>The card that the cards' last picture holds.</summary>
    public Texture? FinalCardPicture => cardEffectImageFinal.Texture;

    /// <summary>While set, the sounds of the steps are silent.</summary>
    public bool IsSkip { get; private set; }

    protected override IReadOnlyList<Package> UsePackageList =>
    [
        Package.TextureChara, Package.TextureItem, Package.TextureAvatar, Package.TextureCard, Package.VoiceMinigame, Package.VoiceCommon,
        Package.TextureMinigame,
    ];

    protected override bool RegistersVoices => true;

    protected override string Music => param?.MinigameType == MinigameType.PartyEvent ? BgmSoundCd.PartyEventMinigamePlay : BgmSoundCd.MinigamePlay;

    public static void ChangeScene(SceneParam param) => SceneChange.To(SceneConst.Name.MinigameAnimationScene, param, isAddScene: false);

    /// <summary>The card voice of a place: by the deck's table, or for the party kind the event's own character or any other.</summary>
    public static HardCodeVoiceKind VoiceOf(int position, MinigameType kind, string charaCd, string partyCharaCd)
    {
        var index = Math.Clamp(position, 1, CardVoiceAnimationTable.Length) - 1;
        if (kind != MinigameType.PartyEvent) return CardVoiceAnimationTable[index];

        return charaCd == partyCharaCd ? PartyEventCardVoiceAnimationTable[index] : HardCodeVoiceKind.Party_Event_Minigame_Animation_Other;
    }

    /// <summary>The deck's cards from the leader on, and the rented card last; a place with nobody in it is left out.</summary>
    public static List<DeckGet.Deck.Card> CardsToPlay(MinigameTop.Deck deck, MinigameExec exec)
    {
        deck.CardList.RemoveAll(card => card.Position >= MinigameTop.Deck.MemberGuest);
        List<DeckGet.Deck.Card> cards = [.. deck.CardList.Where(card => card.CardCd != "").OrderBy(card => card.Position)];
        if (exec.RentaledFriend.LeaderCardInfo.CardCd is { Length: > 0 } rented)
        {
            cards.Add(new DeckGet.Deck.Card { Position = MinigameTop.Deck.MemberGuest, CardCd = rented });
        }

        return cards;
    }

    protected override IEnumerator Load()
    {
        if (Argument<SceneParam>() is not { } given)
        {
            AbandonEntry();
            yield break;
        }

        param = given;

        // The walk is a show of its own: the notices wait for the result.
        CommonModelessController.Instance.HoldWhile(this);
        Mode = given.MinigameExec.BonusPresentList.Count > 0 ? AnimationMode.Bonus : AnimationMode.Normal;
        yield return LoadImage(given);
    }

    protected override IEnumerator Reveal()
    {
        Status = PlayStatus.StartWait;
        HideAll();
        VeloraAppManager.Instance.SetBackKeyEvent(OnBackKey);
        yield return base.Reveal();
        StartStep(GardenEffect());
    }

    /// <summary>The cards', the boxes' and the garden's pictures, read side by side: one after another, each kept the cover up for
    /// two frames.</summary>
    private IEnumerator LoadImage(SceneParam given)
    {
        var packages = PackageDataManager.Instance;
        var cards = (PackageTextureCard?)packages.FindPackage(Package.TextureCard);
        var backgrounds = (PackageTextureMinigame?)packages.FindPackage(Package.TextureMinigame);
        var played = CardsToPlay(given.Deck, given.MinigameExec);
        var boxes = given.MinigameExec.BonusPresentList;
        var (cardPictures, boxPictures) = (new Texture?[played.Count], new Texture?[boxes.Count]);
        var loads = new List<IEnumerator>();
        if (cards is not null)
        {
            loads.AddRange(played.Select((card, index) =>
                cards.LoadLongThumbnail(texture => cardPictures[index] = texture, card.CardCd, this, ChangesIllust(given, card))));
        }

        loads.AddRange(boxes.Select((box, index) =>
            BoxPresent(given, box).Description.LoadThumbnail(texture => boxPictures[index] = texture, this)));
        if (backgrounds is not null)
        {
            var isParty = given.MinigameType == MinigameType.PartyEvent;
            loads.AddRange(gardenImages.Select((image, index) => isParty
                ? backgrounds.LoadPartyBg(texture => image.Texture = texture, index, this)
                : backgrounds.LoadNormalBg(texture => image.Texture = texture, index, this)));
        }

        yield return Wait.Together(loads);
        cardAnimationList.AddRange(played.Select((card, index) => (card, cardPictures[index])));
        foreach (var (index, box) in boxes.Index())
        {
            var present = BoxPresent(given, box);
            if (box.IsHit) (hit, hitName) = ((boxPictures[index], present.Count), present.Description.Name);
            else misses.Add((boxPictures[index], present.Count));
        }

        if (Mode == AnimationMode.Bonus) yield return ShowLeaderBehindBoxes(given);
        var behindCards = given.MinigameType == MinigameType.PartyEvent ? PartyCardEffectBgIndex : NormalCardEffectBgIndex;
        cardEffectBg.Texture = gardenImages[behindCards].Texture;
    }

    /// <summary>The leader's character waits behind the boxes; the figure loads only while its root is shown.</summary>
    private IEnumerator ShowLeaderBehindBoxes(SceneParam given)
    {
        presentRoot.Active = true;
        characterView.Show(given.CardMst.GetByCardCd(given.Deck.LeaderCard?.CardCd ?? "")?.CharaCd, Velora.StoryDriver.EyeBlinkState.Blink);
        yield return Wait.Until(() => characterView.IsReady);
        presentRoot.Active = false;
    }

    private static bool ChangesIllust(SceneParam given, DeckGet.Deck.Card card) => card.Position == MinigameTop.Deck.MemberGuest
        ? given.MinigameExec.RentaledFriend.LeaderCardInfo.ChangeIllustFlg
        : given.CardList.GetByCardCd(card.CardCd)?.ChangeIllustFlg == true;

    private static (PresentDescription Description, long Count) BoxPresent(SceneParam given, MinigameExec.TreasurePresentInfo box)
    {
        var present = given.PresentMst.GetByPresentItemCd(box.PresentItemCd);
        var description =
            PresentDescription.Of(present?.Type ?? "", present?.GetItemCd() ?? "", given.CardMst, given.AvatarMst, given.ItemMst);
        return (description, present?.ItemCount ?? 0);
    }

    private void StartStep(IEnumerator step) => waits.Add(StartTask(step));

    private void CancelWaits()
    {
        waits.ForEach(wait => wait.Stop());
        waits.Clear();
    }

    private IEnumerator GardenEffect()
    {
        Status = PlayStatus.Garden;
        skipButton.Active = true;
        skipButton.OnClick = SkipCardAnimation;
        gardenRoot.Active = true;
        foreach (var image in gardenImages.Take(gardenImages.Count - 1))
        {
            image.Alpha = 0;
            image.Active = true;
            yield return image.FadeTo(1, GardenStepSeconds);
        }

        gardenRoot.Active = false;
        StartStep(ShowDeckCard());
    }

    /// <summary>Every card but the last passes through the card effect, the last through the final one.</summary>
    private IEnumerator ShowDeckCard()
    {
        Status = PlayStatus.Card;
        cardEffectRoot.Active = true;
        for (currentIndex = 0; currentIndex < cardAnimationList.Count - 1; currentIndex++)
        {
            var (card, picture) = cardAnimationList[currentIndex];
            cardEffectImage.Texture = picture;
            cardEffectImage.X = CardTravel;
            cardEffectImage.Active = true;
            PlayCardVoice(card);
            yield return cardEffectImage.MoveToX(0, CardEffectSeconds / 2).SetEase(Ease.OutCubic);
            yield return cardEffectImage.MoveToX(-CardTravel, CardEffectSeconds / 2).SetEase(Ease.InCubic);
        }

        StartStep(ShowEndCardEffect());
    }

    private IEnumerator ShowEndCardEffect()
    {
        cardEffectImage.Active = false;
        if (cardAnimationList.ElementAtOrDefault(currentIndex) is var (card, picture) && card is not null)
        {
            cardEffectImageFinal.Texture = picture;
            if (!IsSkip) PlayCardVoice(card);
        }

        // The halo only fades, so that each frame copies it; the card alone grows.
        cardEffectFinal.Active = true;
        finalCard.Scale = new(IsSkip ? 1 : 0.6f);
        (finalCard.Alpha, finalHalo.Alpha) = IsSkip ? (1, 1) : (0, 0);
        if (!IsSkip)
        {
            finalHalo.FadeTo(1, CardEffectSeconds / 2);
            finalCard.FadeTo(1, CardEffectSeconds / 2);
            yield return finalCard.ScaleTo(1, CardEffectSeconds).SetEase(Ease.OutBack);
        }

        Status = PlayStatus.CardWait;
        ShowTapArea(true);
        skipButton.Active = false;
        IsSkip = false;
    }

    private void PlayCardVoice(DeckGet.Deck.Card card)
    {
        if (IsSkip || param is null) return;

        var charaCd = param.CardMst.GetByCardCd(card.CardCd)?.CharaCd ?? "";
        HardCodeVoice.PlayVoice(VoiceOf(card.Position, param.MinigameType, charaCd, param.PartyCharaCd), charaCd);
    }

    /// <summary>
    /// Jumps to the end of the cards, which then plays no voice. The card that stays is the one the player was looking at: the first
    /// of the deck from the garden, the one passing from the cards.
    /// </summary>
    private void SkipCardAnimation()
    {
        if (Status is not (PlayStatus.Garden or PlayStatus.Card)) return;

        IsSkip = true;
        if (Status == PlayStatus.Garden) currentIndex = 0;
        CancelWaits();
        gardenRoot.Active = false;
        cardEffectRoot.Active = true;
        StartStep(ShowEndCardEffect());
    }

    /// <summary>The tap area and the back key: on from the cards, or on from the opened boxes.</summary>
    /// <summary>The walk cannot be gone back on: the key skips the step on screen where it can, and else goes on as a tap does.</summary>
    private void OnBackKey()
    {
        if (skipButton.IsActiveInHierarchy && skipButton.OnClick is { } skip)
        {
            skip();
        }
        else
        {
            OnClickAllTapButton();
        }
    }

    private void OnClickAllTapButton()
    {
        switch (Status)
        {
            case PlayStatus.PresentOpened:
                GoToResultScene();
                break;
            case PlayStatus.CardWait:
                PresentEffectStart();
                break;
        }
    }

    private void PresentEffectStart()
    {
        if (Mode == AnimationMode.Normal)
        {
            GoToResultScene();
            return;
        }

        ShowTapArea(false);
        skipButton.OnClick = SkipBeforePresentOpenAnimation;
        skipButton.Active = true;
        cardEffectRoot.Active = false;
        Status = PlayStatus.Present;
        presentRoot.Active = true;
        ShuffleBoxDesigns();
        StartStep(PresentEffect());
    }

    /// <summary>The three designs go to the three boxes in a random order.</summary>
    private void ShuffleBoxDesigns()
    {
        var order = Enumerable.Range(0, boxes.Count).OrderBy(_ => Host.Random.Next()).ToList();
        for (var index = 0; index < boxes.Count; index++) boxes[index].ShowDesign(order[index]);
    }

    private IEnumerator PresentEffect()
    {
        foreach (var box in boxes)
        {
            box.Alpha = IsSkip ? 1 : 0;
            box.Active = true;
        }

        if (!IsSkip) yield return Wait.All(boxes.Select(box => (IWaitable)box.FadeTo(1, CardEffectSeconds / 2)));
        foreach (var box in boxes) box.Alpha = 1;
        Status = PlayStatus.PresentSelectWait;
        boxes.ForEach(box => box.Interactable = true);
        skipButton.Active = false;
        IsSkip = false;
    }

    private void SkipBeforePresentOpenAnimation()
    {
        if (Status != PlayStatus.Present) return;

        IsSkip = true;
        CancelWaits();
        StartStep(PresentEffect());
    }

    /// <summary>Whichever box is picked shows the hit; the misses fill the others from left to right.</summary>
    private void PresentOpen(PresentButtonType pressed)
    {
        if (Status != PlayStatus.PresentSelectWait) return;

        Status = PlayStatus.PresentOpening;
        pickPrompt.Active = false;
        skipButton.OnClick = SkipAfterPresentOpenAnimation;
        skipButton.Active = true;

        // The boxes stay enabled, so that what they hold does not look greyed out; a press outside the choice does nothing.
        var missButtons = Enum.GetValues<PresentButtonType>().Where(button => button != pressed).ToList();
        boxes[(int)pressed].Open(hit.Picture, hit.Count, isHit: true, hitName);
        for (var k = 0; k < missButtons.Count; k++)
        {
            var (picture, count) = misses.ElementAtOrDefault(k);
            boxes[(int)missButtons[k]].Open(picture, count, isHit: false);
        }

        if (!IsSkip) PlayPresentVoice();
        StartStep(PresentOpening());
    }

    private IEnumerator PresentOpening()
    {
        yield return Wait.Seconds(CardEffectSeconds);
        PresentOpened();
    }

    private void SkipAfterPresentOpenAnimation()
    {
        if (Status != PlayStatus.PresentOpening) return;

        IsSkip = true;
        CancelWaits();
        boxes.ForEach(box => box.SettleOpen());
        PresentOpened();
    }

    private void PresentOpened()
    {
        Status = PlayStatus.PresentOpened;
        ShowTapArea(true);
        skipButton.Active = false;
    }

    public void PlayPresentVoice()
    {
        if (param?.CardMst.GetByCardCd(param.Deck.LeaderCard?.CardCd ?? "") is { } leader)
        {
            HardCodeVoice.PlayVoice(HardCodeVoiceKind.Minigame_Animation_Present, leader.CharaCd);
        }
    }

    private void GoToResultScene()
    {
        CancelWaits();
        Status = PlayStatus.Finish;
        if (param is { } given) MinigameResultSceneController.ChangeScene(new(given.MinigameExec, given.Deck, given.MinigameType, given.Event, given.Walks));
    }

    private void ShowTapArea(bool isShown) => (tapArea.Active, tapText.Active) = (isShown, isShown);

    private void HideAll()
    {
        ShowTapArea(false);
        (skipButton.Active, gardenRoot.Active, cardEffectRoot.Active, presentRoot.Active, cardEffectFinal.Active) = (false, false, false, false, false);
        boxes.ForEach(box => box.Active = false);
    }

    /// <summary>
    /// What the top hands on: the run's answer, the deck that played, the masters to name what it won, the player's cards, and how
    /// many walks the run made.
    /// </summary>
    public sealed record SceneParam(
        MinigameExec MinigameExec,
        MinigameTop.Deck Deck,
        ItemMst ItemMst,
        CardMst CardMst,
        AvatarMst AvatarMst,
        PresentMst PresentMst,
        MinigameType MinigameType,
        string PartyCharaCd,
        CardList CardList,
        EventRef? Event = null,
        int Walks = 1);
}
