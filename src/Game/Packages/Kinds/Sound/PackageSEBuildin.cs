namespace App.Packages;

/// <summary>The downloaded version of the shipped sound effects, which takes their place at once.</summary>
public sealed class PackageSEBuildin : PackageDataRequest
{
    public override void PostRequestCallback(Node context) => CriWareManager.Instance.Sound.ReplaceCueSheet(BuiltInSheet.Se, Binder);
}
