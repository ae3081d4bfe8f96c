namespace App.UI;

/// <summary>Tells the server that a side story has been read, and brings the badges up to date from its answer.</summary>
public sealed class StoryReadReport
{
    public bool IsSucceeded { get; private set; }

    public IEnumerator Send(string ticketCd)
    {
        var request = new StoryReadSpecialRequest();
        yield return request.Request(ticketCd);
        IsSucceeded = request.IsSucceeded;
        if (IsSucceeded)
        {
            UserBadgeManager.Instance.Refresh(ApiRequestManager.Instance.GetUserClassData<UserBadge>());
        }
    }
}
