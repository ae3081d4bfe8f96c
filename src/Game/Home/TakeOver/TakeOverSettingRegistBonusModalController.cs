namespace App.Home;

/// <summary>Tells a player without a transfer password what registering one brings.</summary>
public sealed class TakeOverSettingRegistBonusModalController : CommonModalController
{
    /// <summary>The scene has loaded the transfer's pictures.</summary>
    public IEnumerator LoadAndShow()
    {
        using var hold = this.HoldInput("loading what a password brings");
        var thumbnail = new Picture();
        var package = PackageDataManager.Instance.FindPackage<PackageTextureTakeOver>();
        yield return package?.LoadTakeOverRegistBonus(texture => thumbnail.Texture = texture, Parent ?? this);

        SetupBegin(ButtonLayout.None, Localize.Text("TAKE_OVER_SETTING_REGIST_BONUS_MODAL_TITLE"), showCloseButton: true);
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            thumbnail.Tall(311),
            Label.Body("TAKE_OVER_SETTING_REGIST_BONUS_MODAL_MESSAGE").Centered(),
        });
        Show(isFit: true);
    }
}
