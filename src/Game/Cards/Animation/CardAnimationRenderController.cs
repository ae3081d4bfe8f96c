namespace App.Cards;

/// <summary>Plays an animated card, scaled to cover the room it is given.</summary>
public sealed class CardAnimationRenderController : Node
{
    public const float CaptureWidth = 1024;
    public const float CaptureHeight = 1334;

    private readonly Node stage = new Node().Sized(CaptureWidth, CaptureHeight).At(Anchor.Center);

    public CardAnimationRenderController() => this.Clipped().Add(stage);

    /// <summary>Shows the card in place of the former one. The package of animated cards must be loaded.</summary>
    public IEnumerator Load(string cardCd, Node host)
    {
        if (PackageDataManager.Instance.FindPackage(Package.PrefabCard) is PackagePrefabCard package)
        {
            yield return package.LoadAssetBundle(Create, cardCd, host);
        }
        else
        {
            Log.Missing($"animation of {cardCd}: {nameof(PackagePrefabCard)} is not loaded");
        }
    }

    public void Create(ObjectTemplate card)
    {
        Clear();
        stage.Add(card.Instantiate());
    }

    public void Clear() => stage.DestroyChildren();

    protected override void OnArranged() => stage.Scale = new Vector2(Math.Max(Size.X / CaptureWidth, Size.Y / CaptureHeight));
}
