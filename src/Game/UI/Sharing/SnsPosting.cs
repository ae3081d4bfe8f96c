namespace App.UI;

/// <summary>What a share button does: opens the social network's post form with the server's phrase for the situation.</summary>
public sealed class SnsPosting(Situation situation)
{
    private readonly OrderedDictionary<ReplaceKey, string> replaceTexts = new()
    {
        [ReplaceKey.FriendSearchCode] = UserConfig.GetFrinendSearchCode(),
    };

    private string eventCode = "";

    /// <summary>The phrases; by default those of the master that the screen has requested.</summary>
    public SnsMst? Phrases { get => field ?? ApiRequestManager.Instance.FindMasterClassData<SnsMst>(); init; }

    public bool HasMessage => FindMessage() is not null;

    public void AddReplaceText(ReplaceKey key, string value) => replaceTexts[key] = value;

    public void SetEventCode(string code) => eventCode = code;

    public void SetSituation(Situation value) => situation = value;

    public void OnClickSnsButton()
    {
        var text =
            replaceTexts.Aggregate(FindMessage()?.Phrase ?? "", (phrase, entry) => phrase.Replace(entry.Key.GetKeyName(), entry.Value));
        AddressOpener.Instance.Open($"{Const.TwitterPostingURL}?text={Uri.EscapeDataString(text)}");
    }

    private SnsMst.SnsInfo? FindMessage()
    {
        var now = ServerClock.Now;
        return eventCode == ""
            ? Phrases?.GetBySituationAndTimestamp(situation.ToString(), now)
            : Phrases?.GetByEventCodeAndSituationAndTimestamp(eventCode, situation.ToString(), now);
    }
}
