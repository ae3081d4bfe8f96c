/*
 * Keeps the latest UserBadge record in one reactive property, from which the public counts and
 * flags are derived. A new record arrives through Refresh, either handed in by a caller or read
 * from the answer to RefreshRequestCoroutine, and setting it updates the derived properties. Views
 * subscribe to those and never write to them. The request also carries a compensate action from
 * time to time, which NextBatch decides.
 */
using R3;

namespace App.Packages;

/// <summary>Holds the counts and marks that the client shows as badges, and tells every view when one changes.</summary>
public sealed class UserBadgeManager : Node
{
    private const int CompensateIntervalSec = 300;
    private const string ApiActionUserBadge = "user/badge";
    private const string ApiActionUserCompensate = "user/compensate";

    private readonly ReactiveProperty<UserBadge> badge = new(new UserBadge());
    /// <summary>
    /// Held as a writable property, fed by a subscription, because the request hands it to the
    /// common UI.
    /// </summary>
    private readonly ReactiveProperty<bool> eventFlg = new();
    /// <summary>
    /// Lies so far before any current Unix time that the first request includes the compensate
    /// action.
    /// </summary>
    private long lastCompensateTimestamp = -1;

    /// <summary>
    /// Subscribing delivers the current record at once, so the properties already have the values
    /// of a blank UserBadge before the first answer.
    /// </summary>
    public UserBadgeManager()
    {
        Present = Count(record => record.Present);
        PanelChallenge = Count(record => record.PanelMissionPresent);
        // With 2 unread messages, a FriendCount of 1 and a Friend of 3, this shows 6.
        Friend = Count(record => record.NotReadMessageCount + record.FriendCount + record.Friend);
        FriendAgree = Count(record => record.Friend);
        FriendCount = Count(record => record.FriendCount);
        NotReadMessageCount = Count(record => record.NotReadMessageCount);
        Collection = Count(record => record.Collection);
        LikeCount = Count(record => record.LikeCount);
        CommuBonus = Count(record => record.CommuBonus);
        Total = Count(record => record.Total);
        badge.Subscribe(record => eventFlg.Value = record.EventFlg);
        GachaFlg = badge.Select(record => record.GachaFlg).ToReadOnlyReactiveProperty();
        ShopFlg = badge.Select(record => record.ShopFlg).ToReadOnlyReactiveProperty();
    }

    public static UserBadgeManager Instance => Singleton.Of<UserBadgeManager>();

    public ReadOnlyReactiveProperty<int> Present { get; }

    public ReadOnlyReactiveProperty<int> PanelChallenge { get; }

    /// <summary>Everything that concerns friends: <see cref="FriendAgree"/>, <see cref="FriendCount"/> and unread messages.</summary>
    public ReadOnlyReactiveProperty<int> Friend { get; }

    public ReadOnlyReactiveProperty<int> FriendAgree { get; }

    public ReadOnlyReactiveProperty<int> FriendCount { get; }

    public ReadOnlyReactiveProperty<int> NotReadMessageCount { get; }

    public ReadOnlyReactiveProperty<int> Collection { get; }

    public ReadOnlyReactiveProperty<int> LikeCount { get; }

    public ReadOnlyReactiveProperty<int> CommuBonus { get; }

    public ReadOnlyReactiveProperty<int> Total { get; }

    public ReadOnlyReactiveProperty<bool> EventFlg => eventFlg;

    public ReadOnlyReactiveProperty<bool> GachaFlg { get; }

    public ReadOnlyReactiveProperty<bool> ShopFlg { get; }

    public static UserBadgeManager InstallBindings() => Instance;

    /// <summary>Takes a record that came with another request.</summary>
    public void Refresh(UserBadge userBadge) => badge.Value = userBadge;

    public void RefreshRequest(ICommonUIManager? commonUIManager = null, Action? onEndCallback = null) =>
        StartTask(RefreshRequestCoroutine(commonUIManager, onEndCallback));

    /// <summary>Asks the server, past the request queue and its cache. An error leaves the badges as they were.</summary>
    public IEnumerator RefreshRequestCoroutine(ICommonUIManager? commonUIManager = null, Action? onEndCallback = null)
    {
        commonUIManager?.SetUserBadgeEventFlg(eventFlg);
        Response? answer = null;
        // Both outcomes call done, since the coroutine would otherwise wait forever after an
        // error. The answer is stored before done, so it is there when the wait ends.
        yield return Wait.For(done => new RequestWWW(NextBatch(), new RequestWWW.CallBack
        {
            OnFinishedJson = response =>
            {
                answer = response;
                done();
            },
            OnError = _ => done(),
        }).Request());

        // The answer stays null after an error. The text is looked up by action name, so a
        // compensate action in the same batch does not get in the way.
        if (answer?.GetDataText(ApiActionUserBadge) is { } json)
        {
            Refresh(RecordMapper.Instance.Read<UserBadge>(json));
        }

        // Runs after an error as well, so it does not tell the caller that the badges are new.
        onEndCallback?.Invoke();
    }

    private RequestData NextBatch()
    {
        var batch = new RequestData(false, false, false);
        var now = UnixTime.Now();
        // More than 300 seconds must have passed: after a request at 1000, one at 1300 leaves the
        // action out and one at 1301 includes it.
        if (lastCompensateTimestamp < now - CompensateIntervalSec)
        {
            // Noted before sending, so a failed request also has to wait out the interval.
            lastCompensateTimestamp = now;
            batch.RequestParams.Add(new RequestParam(ApiActionUserCompensate));
        }

        batch.RequestParams.Add(new RequestParam(ApiActionUserBadge));
        return batch;
    }

    /// <summary>
    /// The derived property publishes only when its own number differs, so a new record with the
    /// same count does not disturb that count's views.
    /// </summary>
    private ReadOnlyReactiveProperty<int> Count(Func<UserBadge, long> read) =>
        badge.Select(record => (int)read(record)).ToReadOnlyReactiveProperty();
}
