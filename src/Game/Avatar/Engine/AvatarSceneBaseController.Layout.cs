namespace App.Avatar;

public abstract partial class AvatarSceneBaseController
{
    private readonly AvatarDataManager avatarDataManager = [];
    private readonly AvatarResourceLoadManager avatarResourceLoadManager = new();
    private readonly AvatarCamera camera = new();
    private AvatarViewController? myAvatar;
    private AvatarViewController? partnerAvatar;

    /// <summary>The room: 750 by 1334, y up from the bottom, x from the centre.</summary>
    protected readonly Node room = new Node().Named("room");

    /// <summary>The figures and the placed room items, in front of the background.</summary>
    protected readonly Node itemsParent = new Node().Fill().Named("room items");

    protected readonly AvatarViewController bgAvatar;
    protected readonly TextModalController textModal = new();
    protected readonly BasicWebViewModalController basicWebViewModal = new();
    protected readonly CommonText voiceMessage = Label.Body().Centered();

    /// <summary>Where a figure stands when the screen shows it alone.</summary>
    protected virtual Vector2 SoloFigurePlace => new(0, 915);

    /// <summary>Alone, a figure stands a little smaller, so that all of it shows above the sheet.</summary>
    protected virtual float SoloFigureScale => 0.85f;
}
