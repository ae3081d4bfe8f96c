namespace App.Cards;

/// <summary>The characters' large pictures side by side in an endless ring, turned by a drag or by the arrows.</summary>
public sealed class CharaStrip : Node, IDragHandler
{
    private const float AutoScrollSpeed = 10_000; // In units a second.
    private const float MovePageThreshold = 50;

    private readonly Picture[] pictures = [new(PictureFit.Cover), new(PictureFit.Cover)];
    private IReadOnlyList<Chara> charas = [];
    private Tween? slide;

    // Both count pages and run on past the ends of the list.
    private float position;
    private int target;

    /// <param name="focus">The point of a picture that stays in view when the strip is of another shape.</param>
    public CharaStrip(Vector2 focus)
    {
        IsHitTarget = true;
        Add(new Node().Clipped().Holding(pictures.Select(picture => picture.With(p => p.Focus = focus))));
        Add(Arrow("left", -1).At(Anchor.Left, Space.S), Arrow("right", 1).At(Anchor.Right, -Space.S));
    }

    public event Action? MoveStarted;

    /// <summary>The strip has come to rest: after turning the page, or not.</summary>
    public event Action<bool>? MoveEnded;

    /// <summary>A drag turns every page that it reaches into, up to this many.</summary>
    public int MostPagesInADrag { get; init; } = int.MaxValue;

    public int ActiveDataIndex => Wrap(target);

    public Chara? ActiveChara => CharaAt(target);

    public void SetData(IReadOnlyList<Chara> data)
    {
        charas = data;
        ShowChara(0);
    }

    public void ShowChara(int dataIndex)
    {
        target = dataIndex;
        Rest(hasTurned: false);
    }

    /// <summary>Shows the pictures that have been loaded since.</summary>
    public void ShowVisuals() => MoveTo(position);

    public bool AcceptsDrag(Vector2 direction) => Math.Abs(direction.X) > Math.Abs(direction.Y);

    public void OnBeginDrag(PointerEvent pointer)
    {
        slide?.Kill();
        MoveTo(target);
        MoveStarted?.Invoke();
    }

    public void OnDrag(PointerEvent pointer) => MoveTo(target - Dragged(pointer) / Size.X);

    public void OnEndDrag(PointerEvent pointer)
    {
        var distance = Math.Abs(Dragged(pointer));
        var pages = distance <= MovePageThreshold ? 0 : Math.Min((int)Math.Ceiling(distance / Size.X), MostPagesInADrag);
        MovePage(-Math.Sign(Dragged(pointer)) * pages);
    }

    private static float Dragged(PointerEvent pointer) => pointer.Position.X - pointer.PressPosition.X;

    private CommonButton Arrow(string icon, int pages) => Button.Round(icon, onClick: () => MovePage(pages))
        .Sized(Space.Touch)
        .With(button => button.RepeatGuard = CommonButton.ButtonTimeSpan.None);

    private void MovePage(int pages)
    {
        slide?.Kill();
        target += pages;
        MoveStarted?.Invoke();
        var seconds = Math.Abs(target - position) * Size.X / AutoScrollSpeed;
        slide = this.TweenValue(position, target, seconds, MoveTo).OnComplete(() => Rest(hasTurned: pages != 0));
    }

    private void Rest(bool hasTurned)
    {
        slide?.Kill();
        MoveTo(target);
        MoveEnded?.Invoke(hasTurned);
    }

    /// <summary>No more than two pages are ever in view, so two pictures take turns at showing them.</summary>
    private void MoveTo(float newPosition)
    {
        position = newPosition;
        foreach (var (slot, picture) in pictures.Index())
        {
            var page = (int)Math.Floor(position) + slot;
            picture.Texture = CharaAt(page)?.VisualTexture;
            (picture.AnchorMin, picture.AnchorMax) = (new Vector2(page - position, 0), new Vector2(page - position + 1, 1));
        }
    }

    private Chara? CharaAt(int page) => charas.ElementAtOrDefault(Wrap(page));

    private int Wrap(int page) => charas.Count == 0 ? 0 : (page % charas.Count + charas.Count) % charas.Count;
}
