/*
 * Supplies the kind and grant time that waiting and received presents share, leaving
 * BaseReceivedAt abstract so that each subclass picks the time it reports.
 */
namespace App.Api;

/// <summary>A present granted to the player.</summary>
public abstract class UserPresent : PresentItemBase
{
    public string PresentItemCd { get; init; } = "";
    public int UserPresentId { get; init; }
    public long AddPresentTime { get; init; }

    public override ItemType BaseItemType => ItemType.Present;

    public override long BaseGrantedAt => AddPresentTime;
}
