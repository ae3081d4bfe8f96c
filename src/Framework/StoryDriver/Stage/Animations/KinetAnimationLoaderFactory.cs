namespace Velora.StoryDriver;

/// <summary>Loads story animations from the story-effect package onto the effect layer.</summary>
public sealed class KinetAnimationLoaderFactory : AbstractAnimationLoaderFactory
{
    private Dictionary<string, KinetAnimationInfo> infos = [];
    private PackageDataRequest? dataRequest;

    /// <summary>Where animations are placed: the effect layer of the stage that shares this factory's parent.</summary>
    public Node? MasterLayer => field ??= (Parent ?? this).FindInChildren<EffectLayer>();

    public void SetEffectMaster(IEnumerable<KinetAnimationInfo> infos) => this.infos = infos.ToDictionary(info => info.Cd);

    public void SetPackageDataRequest(PackageDataRequest dataRequest) => this.dataRequest = dataRequest;

    public override IAnimationLoader? Create(string animationId) =>
        infos.TryGetValue(animationId, out var info) && dataRequest is not null && MasterLayer is { } layer
            ? new KinetAnimationLoader(layer, info, dataRequest).With(Add)
            : null;
}
