namespace Velora.ContentBuilder.Art;

/// <summary>The drawing parameters of the player's figure and of each partner, as the rig and the wardrobe give them.</summary>
public sealed class AvatarLooks
{
    private readonly Yaml rig;
    private readonly Dictionary<string, Yaml> wardrobe;
    private readonly Parameters defaults;
    private readonly Yaml me;

    public AvatarLooks(SourceTree sources, Studio studio, Yaml me)
    {
        rig = sources.Get("art/figure/rig.yaml").ReadYaml();
        wardrobe = sources.Get("art/figure/wardrobe.yaml").ReadYaml().Entries.ToDictionary(entry => entry.Key, entry => entry.Value);
        defaults = studio.Palette.With(rig["defaults"]).With(rig["expressions"]["no"]).With(rig["eyes"]["open"]);
        this.me = me;
    }

    /// <summary>The player's own look, or a partner's in their first fashion and first pose, standing straight.</summary>
    public Parameters Of(string look)
    {
        if (look == "me")
        {
            return defaults.With(rig["builds"][me["build"].Text]).With(me);
        }

        var character = wardrobe[look];
        return defaults.With(rig["builds"][character["build"].Text]).With(character).With(character["fashions"]["1"])
            .With("tilt", "0").With("arm", "down").With("otherArm", "down");
    }
}
