namespace App.Home;

/// <summary>The message area in which the shown card's partner speaks. A tap shows the rest of a long line, or the next one.</summary>
public sealed partial class PartnerSpeech : Node
{
    private readonly VoicedLineCycler cycler;
    private PartnerLines? lines;
    private string nickname = "";
    private string secondHalf = "";
    private bool hasBegun;

    public PartnerSpeech()
    {
        cycler = new VoicedLineCycler(ShowNextLine) { IsMuted = IsDrownedOut };
        Add(cycler, Layout());
    }

    /// <summary>The card's first line follows at once, unless the speech has yet to <see cref="Begin"/>.</summary>
    public void SetCard(HomeVisit visit, HomeCard? card)
    {
        lines = card is null ? null : new PartnerLines(card, visit.Timestamp, visit.Status.Birthday, visit.Charas);
        nameText.Value = visit.Charas.GetByCharaCd(card?.Mst.CharaCd ?? "")?.CharaName ?? "";
        nickname = visit.Status.Nickname;
        if (hasBegun)
        {
            ShowNextLine();
        }
    }

    public void Begin()
    {
        hasBegun = true;
        ShowNextLine();
    }

    public void Silence()
    {
        cycler.Stop();
        SystemSoundManager.Instance.StopVoice();
    }

    /// <summary>Whether a login bonus or a web page speaks over the screen, so that its lines go by without their voice.</summary>
    public static bool IsDrownedOut() => VoiceQuiet.IsDrownedOut;

    private void ShowNextLine()
    {
        var line = lines?.Next();
        messageButton.Active = line is not null;
        if (line is null)
        {
            return;
        }

        Say(line.MessageText1, line.MessageText2);
        voiceIcon.Active = line.VoiceSheet != "";
        if (voiceIcon.Active)
        {
            PackageDataManager.Instance.AddVoicesToCueSheet<PackageVoiceMypage>(line.VoiceSheet);
        }

        cycler.Play(line.VoiceSheet, line.VoiceCd);
    }

    private void ChangeNextMessage()
    {
        if (secondHalf == "")
        {
            ShowNextLine();
        }
        else
        {
            Say(secondHalf, rest: "");
        }
    }

    private void Say(string text, string rest)
    {
        partnerMessageText.Value = text.ReplacePlayerName(nickname);
        secondHalf = rest;
        messageSplitIcon.Active = rest != "";
    }
}
