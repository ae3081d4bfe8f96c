namespace App.UI;

/// <summary>Where a share button stands. The server's phrases go by these names.</summary>
public enum Situation
{
    GachaResultSceneLowRarity,
    GachaResultSceneHighRarity,
    MyProfileScene,
    FriendSearchScene,
    AvatarTopScene,
    CollectionCardStoryComplete,
}
