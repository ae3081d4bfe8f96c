namespace App.Avatar;

/// <summary>
/// The screen of every avatar scene. It takes its controller from the scene's name and lends it the steps that all screens share:
/// the controller loads under the cover and is told when the cover has gone.
/// </summary>
[Scene(SceneConst.Name.AvatarTopScene)]
[Scene(SceneConst.Name.MyAvatarClothesScene)]
[Scene(SceneConst.Name.PartnerAvatarClothesScene)]
[Scene(SceneConst.Name.RoomAvatarClothesScene)]
[Scene(SceneConst.Name.AvatarFavoriteScene)]
[Scene(SceneConst.Name.MyAvatarShopScene)]
[Scene(SceneConst.Name.AvatarClosetScene)]
[Scene(SceneConst.Name.AvatarSellScene)]
public sealed class AvatarScene : FeatureScene, IAvatarHost
{
    private static readonly IReadOnlyDictionary<string, Func<AvatarSceneBaseController>> Controllers = new Dictionary<string, Func<AvatarSceneBaseController>>
    {
        [SceneConst.Name.AvatarTopScene] = () => new AvatarTopSceneController(),
        [SceneConst.Name.MyAvatarClothesScene] = () => new MyAvatarClothesSceneController(),
        [SceneConst.Name.PartnerAvatarClothesScene] = () => new PartnerAvatarClothesSceneController(),
        [SceneConst.Name.RoomAvatarClothesScene] = () => new RoomAvatarClothesSceneController(),
        [SceneConst.Name.AvatarFavoriteScene] = () => new AvatarFavoriteSceneController(),
        [SceneConst.Name.MyAvatarShopScene] = () => new MyAvatarShopSceneController(),
        [SceneConst.Name.AvatarClosetScene] = () => new AvatarClosetSceneController(),
        [SceneConst.Name.AvatarSellScene] = () => new AvatarSellSceneController(),
    };

    private AvatarSceneBaseController? controller;

    protected override SceneBars? Bars => controller?.Bars;

    protected override string? Music => controller?.Music;

    protected override Node? Layout()
    {
        controller = Controllers[Name]();
        controller.HostScene = this;
        return controller.Fill();
    }

    protected override IEnumerator Load() => controller!.Load();

    protected override IEnumerator Reveal()
    {
        ShowBars();
        controller!.BarsShown();
        yield return CommonUI.FadeInAndWait();
        if (Music is { } music)
        {
            Sound.PlayBgm(music);
        }

        controller!.Revealed();
    }

    protected override bool AsksBeforeLeaving(Action leave) => controller?.AsksBeforeLeaving(leave) ?? false;

    /// <summary>Ends the entry under the cover, for a load that failed.</summary>
    internal void Abandon() => AbandonEntry();

    /// <summary>For a load: a request the screen cannot do without.</summary>
    public IEnumerator RequireFor(RequestTask task) => Require(task);
}
