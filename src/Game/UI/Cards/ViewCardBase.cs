/*
 * Stacks a thumbnail that takes the spare height over a chip with the charm number. Set and
 * SetFriend each fill both parts from a different kind of owner data, and the remaining methods
 * pass straight to the thumbnail.
 */
namespace App.UI;

/// <summary>A card's thumbnail above its charm.</summary>
public class ViewCardBase : Column
{
    private readonly CommonText charmParameter = Label.Small().OneLine();

    public ViewCardBase()
        : base(Space.XS) =>
        Add(Thumbnail.Grow(), Panel.Chip(new Row(Space.XS, justify: Align.Center) { new AtlasImage("heart", 24), charmParameter }));

    public CardThumbnail Thumbnail { get; } = [];

    public void Set(
        Texture? texture,
        CardMst.Card? mst,
        CardList.UserCard? user,
        bool isInvalidSkillIcon = false,
        bool isInvalidSkillActiveIcon = true,
        bool isInvalidStoryIcon = false,
        bool isInvalidNewIcon = false)
    {
        // A null user fails the pattern, so only an owned card with ReadFlg false is marked new.
        var isNew = !isInvalidNewIcon && user is { ReadFlg: false };
        Thumbnail.Set(texture, mst, user?.SynthesisCount ?? 0, isInvalidSkillIcon, isInvalidSkillActiveIcon, isInvalidStoryIcon, isNew);
        // NO_CHARM is for a missing user only; a Parameter of 0 is still formatted as a number.
        charmParameter.Value = user is null ? Localize.Text("NO_CHARM") : Localize.Format("NUM_COMMA", user.Parameter);
    }

    /// <summary>Another player's card, with that player's charm of it.</summary>
    public void SetFriend(Texture? texture, CardMst.Card? mst, FriendStatus.DeckCardInfo? friend)
    {
        // The flags left out keep their defaults: skill and story icons follow the card, while the
        // glowing edge and the new mark stay hidden.
        Thumbnail.Set(texture, mst, friend?.SynthesisCount ?? 0);
        charmParameter.Value = friend is null ? Localize.Text("NO_CHARM") : Localize.Format("NUM_COMMA", friend.CharmParameter);
    }

    public void SetGrayOut(bool flag) => Thumbnail.SetGrayOut(flag);

    public void Play() => Thumbnail.Play();
}
