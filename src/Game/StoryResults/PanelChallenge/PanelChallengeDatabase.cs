namespace App.StoryResults;

/// <summary>The masters that the panel challenge's boards and modals look presents up in, read once as the scene loads.</summary>
/// <param name="CollectItemIcon">The item of the collect event that runs now, beside a card's skill; null while none runs.</param>
public sealed record PanelChallengeDatabase(
    ItemMst ItemMst,
    AvatarMst AvatarMst,
    CardMst CardMst,
    StorySpecialMst StorySpecialMst,
    PresentMst PresentMst,
    CardSkill CardSkill,
    Texture? CollectItemIcon = null)
{
    /// <summary>What a present is called and where its picture lies, and how many it holds.</summary>
    public (PresentDescription Description, long Count) Describe(PanelChallengeMst.PresentInfo present)
    {
        var code = present.Type == PresentMst.TypeCode.Story ? present.SpecialStoryCd
            : PresentMst.TypeCode.Choose(present.Type, present.CardCd, present.AvatarItemCd, present.ItemCd);
        var description = PresentDescription.Of(present.Type, code, CardMst, AvatarMst, ItemMst, StorySpecialMst);
        return (description, PresentMst.GetByPresentItemCd(present.PresentCd)?.ItemCount ?? 0);
    }
}
