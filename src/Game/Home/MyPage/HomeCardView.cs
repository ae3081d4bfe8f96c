using App.Cards;

namespace App.Home;

/// <summary>The full-screen art of the home slots. A swipe changes the slot behind a short fade.</summary>
public sealed class HomeCardView : Node, IPointerHandler
{
    private const float MypageBgChangeTimeSecond = 0.2f;

    /// <summary>As a part of the screen's width.</summary>
    private const float MypageSwipeLength = 0.3f;

    private readonly Picture bgImage = new(PictureFit.Cover);
    private readonly CardAnimationRenderController animation = [];
    private readonly Shape cover = new(Palette.Night);
    private readonly PackageLoadImageCacheManager images = [];
    private HomeVisit? visit;

    public HomeCardView() => this.Solid().Add(bgImage.Fill(), animation.Fill(), cover.Fill(), images);

    public event Action? CardChanging;

    /// <summary>Gives null for an empty slot.</summary>
    public event Action<HomeCard?>? CardShown;

    /// <summary>Gives the tap's height, from 0 at the bottom to 1 at the top.</summary>
    public event Action<float>? Tapped;

    public int CardIndex { get; private set; }

    public bool IsBgChanging { get; private set; }

    public void Show(HomeVisit shownVisit)
    {
        visit = shownVisit;
        StartTask(SetBg(shownVisit, CardIndex));
    }

    public void PrevCard() => Turn(-1);

    public void NextCard() => Turn(1);

    void IPointerHandler.OnPointerUp(PointerEvent pointer)
    {
        if (!Interactable || !Host.Input.MayHear(this))
        {
            return;
        }

        var travel = pointer.Position.X - pointer.PressPosition.X;
        if (Math.Abs(travel) > Size.X * MypageSwipeLength)
        {
            Turn(-Math.Sign(travel));
        }
        else
        {
            Tapped?.Invoke(pointer.Position.Y / Size.Y);
        }
    }

    private void Turn(int step)
    {
        if (IsBgChanging || visit is null)
        {
            return;
        }

        IsBgChanging = true;
        cover.FadeIn(MypageBgChangeTimeSecond, this, () =>
        {
            CardChanging?.Invoke();
            StartTask(SetBg(visit, (CardIndex + step + visit.SlotCount) % visit.SlotCount));
        });
    }

    private IEnumerator SetBg(HomeVisit shownVisit, int index)
    {
        (CardIndex, IsBgChanging) = (index, true);
        var card = shownVisit.CardAt(index);
        CardShown?.Invoke(card);
        animation.Clear();
        bgImage.Texture = null;
        yield return card switch
        {
            null => images.LoadTextureCoroutine<PackageTextureMypage>(ShowStill, PackageTextureMypage.GetMypageBgPath(index)),
            { Mst.AnimationFlg: true } => animation.Load(card.Mst.CardCd, this),
            _ => images.LoadTextureCoroutine<PackageTextureCard>(
                ShowStill, PackageTextureCard.GetDetailPath(card.Mst.CardCd, card.Owned.ChangeIllustFlg)),
        };
        // Under the screen's cover nobody sees the fade, and even an instant one would keep the cover up a frame longer.
        if (CommonUIManager.Instance.IsFullyCovered) cover.Alpha = 0;
        else yield return cover.FadeOut(MypageBgChangeTimeSecond, this);
        IsBgChanging = false;
    }

    private void ShowStill(Texture texture) => bgImage.Texture = texture;
}
