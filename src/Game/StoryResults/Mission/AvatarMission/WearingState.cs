using App.Avatar;

namespace App.StoryResults;

/// <summary>Whether the player owns a mission item, and wears it in the working list.</summary>
public readonly record struct WearingState(bool IsOwn, bool IsWearing)
{
    public WearingState(AvatarDataManager data, string avatarItemCd)
        : this(false, false)
    {
        var item = data.GetAvatarByAvatarItemCode(avatarItemCd);
        IsOwn = item is { UserItemId: > 0 };
        IsWearing = IsOwn && item!.EquipFlg;
    }
}
