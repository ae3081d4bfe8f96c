namespace App.Gacha;

/// <summary>
/// Stages a draw that the server has decided: a castle, a rose and a mirror, then the prizes face down, then each prize opened in
/// turn, and at last the result. The staging follows the best rarity of the draw; a tap moves on where it waits, the skip button
/// cuts the staging short and then jumps from one card of five marks to the next.
/// </summary>
[Scene(SceneConst.Name.GachaAnimationScene)]
public sealed partial class GachaAnimationController : FeatureScene
{
    private readonly List<GetGachaImageClass> gachaGetImageList = [];
    private readonly List<string> gachaHitCategoryList = [];
    private readonly List<TaskHandle> disposableList = [];
    private readonly List<Texture?> cardBackTextureList = [null, null, null, null, null, null];
    private readonly List<Texture?> avatarBackTextureList = [null, null, null, null, null, null];
    private Texture? itemBackTexture;
    private Gacha? gacha;
    private AnimationMode animationMode;
    private bool isOnce = true;
    private int selectIndex;
    private bool cardSkipFlag;

    /// <summary>By the best rarity of the draw.</summary>
    public enum AnimationMode
    {
        NorR,
        SR,
        SSR,
    }

    /// <summary>Where the staging stands.</summary>
    public enum PlayStatus
    {
        StartWait,
        CastleWait,
        RoseEffect,
        MirrorEffect,
        CardDisplay,
        CardDisplayWait,
        CardOpen,
        CardWait,
        Finish,
    }

    public PlayStatus PlayIndex { get; private set; }

    /// <summary>What the draw's staging needs, which the gacha's top loads while it waits for the draw.</summary>
    public static IReadOnlyList<Package> Packages { get; } =
    [
        Package.TextureGachaAnimation, Package.TextureGacha, Package.TextureAvatar, Package.TextureCard, Package.TextureItem,
        Package.VoiceGacha,
    ];

    protected override IReadOnlyList<Package> UsePackageList => Packages;

    protected override bool RegistersVoices => true;

    private int PrizeCount => gacha?.PresentList.Count ?? 0;

    public static void ChangeScene(Gacha gacha) => SceneChange.To(SceneConst.Name.GachaAnimationScene, new SceneParam(gacha));

    /// <summary>Voices of four marks (2) and five marks (3), in the words of the character of the prize being opened.</summary>
    public void PlayVoice(int rarity)
    {
        var kind = rarity switch
        {
            2 => HardCodeVoiceKind.Gacha_SR,
            3 => HardCodeVoiceKind.Gacha_SSR,
            _ => (HardCodeVoiceKind?)null,
        };
        if (kind is { } voice) HardCodeVoice.PlayVoice(voice, GetCharaCode(selectIndex));
    }

    public void PlaySEForGachaItemThumbnails(int index) => Sound.PlaySe(GachaConst.CardOpenSeCd);

    /// <summary>The character of a prize's card; null for any other prize.</summary>
    public string? GetCharaCode(int index)
    {
        if (gacha?.PresentList.ElementAtOrDefault(index) is not { } prize || gacha.HitPresentOf(prize) is not { } present) return null;

        return gacha.CardMasters.Cards.Find(card => card.ItemCd == present.ItemCd)?.CharaCd
            ?? gacha.CardMasters.GetByCardCd(present.CardCd)?.CharaCd;
    }

    protected override IEnumerator Load()
    {
        if (Argument<SceneParam>()?.GachaData is not { } drawn)
        {
            AbandonEntry();
            yield break;
        }

        gacha = drawn;
        isOnce = PrizeCount == 1;

        // The draw is a show of its own: the notices wait for its result.
        CommonModelessController.Instance.HoldWhile(this);

        // Every picture is read side by side: one after another, they kept the cover up for two frames each.
        yield return Wait.All([.. LoadBackgrounds(), .. LoadBacks(), .. LoadImages()]);
        SetFaceDownBacks();
        animationMode = InitAnimationMode();
        Sound.PlayBgm(BgmSoundCd.GachaAnimationPoint, restart: false);
    }

    protected override IEnumerator Reveal()
    {
        AnimationAction();
        yield return CommonUI.FadeInAndWait();
        Arrive();
        GachaEffectStart();
    }

    private IEnumerable<TaskHandle> LoadBackgrounds()
    {
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureGachaAnimation>(Package.TextureGachaAnimation);
        return backgroundSlots.Select(pair =>
            StartTask(pictures.LoadBg(texture => pair.Value.ForEach(slot => slot.Texture = texture), pair.Key, this))).ToList();
    }

    private List<TaskHandle> LoadBacks()
    {
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureGachaAnimation>(Package.TextureGachaAnimation);
        var loads = new List<TaskHandle>();
        for (var marks = 2; marks <= 5; marks++)
        {
            var index = marks;
            loads.Add(StartTask(pictures.LoadCardBack(texture => cardBackTextureList[index] = texture, marks, this)));
            loads.Add(StartTask(pictures.LoadAvatarBack(texture => avatarBackTextureList[index] = texture, marks, this)));
        }

        loads.Add(StartTask(pictures.LoadItemBack(texture => itemBackTexture = texture, this)));
        return loads;
    }

    /// <summary>Each prize's back by its kind and marks, on one slot for a single prize and on one a prize for more.</summary>
    private void SetFaceDownBacks()
    {
        var drawn = gacha!;
        foreach (var (index, prize) in drawn.PresentList.Index())
        {
            var type = drawn.HitPresentOf(prize)?.Type ?? "";
            var slot = isOnce ? oneDisplaySlots[0] : tenDisplaySlots.ElementAtOrDefault(index);
            slot?.SetBack(type, Back(type, drawn.MarksOf(prize)));
            gachaHitCategoryList.Add(type);
        }
    }

    private Texture? Back(string type, int marks) => type switch
    {
        PresentMst.TypeCode.Card => cardBackTextureList.ElementAtOrDefault(marks),
        PresentMst.TypeCode.Avatar => avatarBackTextureList.ElementAtOrDefault(marks),
        PresentMst.TypeCode.Item => itemBackTexture,
        _ => null,
    };

    /// <summary>The pictures of each prize, in the order drawn.</summary>
    private List<TaskHandle> LoadImages()
    {
        var drawn = gacha!;
        var loads = new List<TaskHandle>();
        foreach (var prize in isOnce ? drawn.PresentList.Take(1) : drawn.PresentList)
        {
            var record = new GetGachaImageClass();
            gachaGetImageList.Add(record);
            loads.AddRange(LoadImage(record, drawn.HitPresentOf(prize)).Select(StartTask));
        }

        return loads;
    }

    /// <summary>A card of five marks shows its detail with its character's group picture; any other prize its thumbnail.</summary>
    private IEnumerable<IEnumerator> LoadImage(GetGachaImageClass record, PresentMst.Present? present)
    {
        var drawn = gacha!;
        var packages = PackageDataManager.Instance;
        switch (present?.Type)
        {
            case PresentMst.TypeCode.Card when drawn.CardMasters.GetByCardCd(present.CardCd) is { } card:
                var cards = packages.Pictures<PackageTextureCard>(Package.TextureCard);
                if (ParameterConst.GetRarityMarkNum(card.Rarity) != GachaConst.SsrMarks)
                {
                    yield return cards.LoadLongThumbnail(texture => record.ImageTexture = texture, card.CardCd, this);
                    yield break;
                }

                record.CharaCd = card.CharaCd;
                var groups = packages.Pictures<PackageTextureGacha>(Package.TextureGacha);
                yield return groups.LoadTexture(
                    texture => record.SignTexture = texture, PackageTextureGacha.GetCharacterGroupPath(card.CharaCd), this);
                yield return cards.LoadDetail(texture => record.ImageTexture = texture, card.CardCd, this);
                break;
            case PresentMst.TypeCode.Avatar when drawn.AvatarMaster.GetByAvatarItemCd(present.AvatarItemCd) is { } avatar:
                yield return packages.Pictures<PackageTextureAvatar>(Package.TextureAvatar)
                    .LoadThumbnail(texture => record.ImageTexture = texture, avatar.AvatarItemCd, this);
                break;
            case PresentMst.TypeCode.Item when drawn.ItemMaster.GetByItemCd(present.ItemCd) is { } item:
                yield return packages.Pictures<PackageTextureItem>(Package.TextureItem)
                    .LoadThumbnail(texture => record.ImageTexture = texture, item.ImageFilename, this);
                break;
        }
    }

    private AnimationMode InitAnimationMode()
    {
        var marks = gacha!.PresentList.Select(gacha.MarksOf).DefaultIfEmpty(0).Max();
        return marks >= GachaConst.SsrMarks ? AnimationMode.SSR : marks >= GachaConst.SrMarks ? AnimationMode.SR : AnimationMode.NorR;
    }

    private void AnimationAction()
    {
        PlayIndex = PlayStatus.StartWait;
        SetActiveAllTapButton(false);
        skipButton.Active = false;
        selectIndex = 0;
        EffectObjectAllDisable();
        VeloraAppManager.Instance.SetBackKeyEvent(OnClickAllTapButton);
        CommonUI.HideHeaderFooter();
    }

    private void GachaEffectStart()
    {
        PlayIndex = PlayStatus.CastleWait;
        SetActiveAllTapButton(true);
        skipButton.Active = true;
        (animationMode == AnimationMode.NorR ? castleEffect : castleOver4Effect).Active = true;
    }

    private void RoseEffectStart()
    {
        PlayIndex = PlayStatus.RoseEffect;
        SetActiveAllTapButton(false);
        castleEffect.Active = castleOver4Effect.Active = false;
        var rose = animationMode == AnimationMode.NorR ? roseEffect : roseOver4Effect;
        PlayThen(rose, () =>
        {
            rose.Active = false;
            MirrorEffectStart();
        });
    }

    private void MirrorEffectStart()
    {
        PlayIndex = PlayStatus.MirrorEffect;
        var mirror = animationMode == AnimationMode.SSR ? mirrorSSREffect : mirrorEffect;
        PlayThen(mirror, () =>
        {
            mirror.Active = false;
            CardDisplay();
        });
    }

    private void CardDisplay()
    {
        PlayIndex = PlayStatus.CardDisplay;
        PlayThen(isOnce ? oneCardDisplayEffect : tenCardDisplayEffect, () =>
        {
            PlayIndex = PlayStatus.CardDisplayWait;
            SetActiveAllTapButton(true);
        });
    }

    private void CardOpen()
    {
        PlayIndex = PlayStatus.CardOpen;
        SetActiveAllTapButton(false);
        skipButton.Active = true;
        Sound.StopVoice();
        cardOpenEffect.Active = avatarItemOpenEffect.Active = cardOpenSSREffect.Active = false;
        var isSsr = SetCardOpenImageEffect();
        var marks = gacha!.MarksOf(gacha.PresentList[selectIndex]);
        switch (gachaHitCategoryList.ElementAtOrDefault(selectIndex))
        {
            case PresentMst.TypeCode.Card when isSsr:
                skipButton.Active = false;
                PlayThen(cardOpenSSREffect, OpenEnded);
                break;
            case PresentMst.TypeCode.Card:
                PlayThen(cardOpenEffect, () =>
                {
                    if (marks == GachaConst.SrMarks) PlayVoice(2);
                    OpenEnded();
                });
                break;
            case PresentMst.TypeCode.Avatar or PresentMst.TypeCode.Item:
                PlayThen(avatarItemOpenEffect, OpenEnded);
                break;
        }
    }

    private void OpenEnded()
    {
        PlayIndex = PlayStatus.CardWait;
        SetActiveAllTapButton(true);
    }

    /// <summary>Whether the prize is a card of five marks, whose open has a content of its own.</summary>
    private bool SetCardOpenImageEffect()
    {
        var prize = gacha!.PresentList[selectIndex];
        var record = gachaGetImageList.ElementAtOrDefault(selectIndex) ?? new GetGachaImageClass();
        if (record.SignTexture is { } sign)
        {
            ssrOpenContent.Setup(record.ImageTexture, sign, prize.NewFlg, record.CharaCd);
            ssrOpenContent.Plate.Set(NameOf(prize), prize.Rarity);
            return true;
        }

        var type = gachaHitCategoryList.ElementAtOrDefault(selectIndex) ?? "";
        var back = Back(type, gacha.MarksOf(prize));
        var content = type == PresentMst.TypeCode.Card ? cardOpenContent : avatarItemOpenContent;
        content.Setup(record.ImageTexture, prize.NewFlg, type, back);
        content.Plate.Set(NameOf(prize), type == PresentMst.TypeCode.Item ? 0 : prize.Rarity);
        return false;
    }

    private string NameOf(GachaExec.PresentInfo prize) => gacha!.HitPresentOf(prize) is { } present
        ? PresentDescription.Of(present.Type, present.GetItemCd(), gacha.CardMasters, gacha.AvatarMaster, gacha.ItemMaster).Name
        : "";

    private void OnClickAllTapButton()
    {
        switch (PlayIndex)
        {
            case PlayStatus.CastleWait:
                RoseEffectStart();
                break;
            case PlayStatus.CardDisplayWait:
                oneCardDisplayEffect.Active = tenCardDisplayEffect.Active = false;
                CardOpen();
                break;
            case PlayStatus.CardWait when isOnce:
                GoToResultScene();
                break;
            case PlayStatus.CardWait when cardSkipFlag:
                SkipCard();
                break;
            case PlayStatus.CardWait:
                selectIndex++;
                if (selectIndex >= PrizeCount)
                {
                    GoToResultScene();
                }
                else
                {
                    CardOpen();
                }

                break;
        }
    }

    private void SkipAnimation()
    {
        DisposeAllAnimation();
        EffectObjectAllDisable();
        switch (PlayIndex)
        {
            case >= PlayStatus.CastleWait and <= PlayStatus.CardDisplayWait:
                CardOpen();
                break;
            case PlayStatus.CardOpen or PlayStatus.CardWait:
                cardSkipFlag = true;
                SkipCard();
                break;
        }
    }

    /// <summary>On to the next prize of five marks, or to the result when there is none.</summary>
    private void SkipCard()
    {
        var drawn = gacha!;
        var next = drawn.PresentList.Skip(selectIndex + 1).Select(drawn.MarksOf).ToList().FindIndex(marks => marks >= GachaConst.SsrMarks);
        if (isOnce || next < 0)
        {
            selectIndex = PrizeCount;
            GoToResultScene();
            return;
        }

        selectIndex += 1 + next;
        CardOpen();
    }

    private void GoToResultScene()
    {
        PlayIndex = PlayStatus.Finish;
        GachaResultController.ChangeScene(gacha!);
    }

    /// <summary>The tap area, with a word on what a tap does wherever the screen itself does not say it.</summary>
    private void SetActiveAllTapButton(bool isActive)
    {
        allTapButton.Active = isActive;
        var hint = PlayIndex switch
        {
            PlayStatus.CardDisplayWait => isOnce ? "GACHA_TAP_TO_TURN_ONE" : "GACHA_TAP_TO_TURN",
            PlayStatus.CardWait => "GACHA_TAP_TO_GO_ON",
            _ => null,
        };
        tapHintChip.Active = isActive && hint is not null;
        if (hint is not null) tapHint.Key = hint;
    }

    private void EffectObjectAllDisable()
    {
        foreach (var effect in Effects) effect.Active = false;
    }

    private void DisposeAllAnimation()
    {
        disposableList.ForEach(watcher => watcher.Stop());
        disposableList.Clear();
    }

    /// <summary>Switches the effect on and plays its clip; once the clip has been seen playing and has stopped, goes on.</summary>
    private void PlayThen(GachaEffect effect, Action then)
    {
        effect.Active = true;
        effect.Play();
        disposableList.Add(StartTask(Watch(effect, then)));
    }

    private static IEnumerator Watch(GachaEffect effect, Action then)
    {
        yield return Wait.Until(() => effect.IsPlaying);
        yield return Wait.While(() => effect.IsPlaying);
        then();
    }

    /// <summary>The pictures of one prize; the sign is the group picture of a card of five marks.</summary>
    private sealed class GetGachaImageClass
    {
        public Texture? ImageTexture { get; set; }

        public Texture? SignTexture { get; set; }

        public string CharaCd { get; set; } = "";
    }

    /// <summary>What the animation is opened with.</summary>
    public sealed record SceneParam(Gacha GachaData);
}
