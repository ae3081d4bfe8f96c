namespace App.Events;

/// <summary>
/// What one visit of a collect event's top page has come to, from its opening until it is left: where a first visit is sent instead
/// of the page, whether it greets a newcomer, the prologue that it has still to play, whether it has handed the player on, and whether
/// the candidates' own voice has the page.
/// </summary>
public sealed class CollectTopVisit
{
    /// <summary>Where a visit goes instead of showing the page.</summary>
    public enum Detour
    {
        None,
        VoteLandingPage,
        PartnerChange,
    }

    /// <summary>Where the visit was sent instead of the page; <see cref="Detour.None"/> while the page shows.</summary>
    public Detour SentTo { get; private set; }

    /// <summary>The page opened just after the player entered or chose, and greets them with the first present.</summary>
    public bool GreetsNewcomer { get; private set; }

    /// <summary>The prologue that plays once the entry look stands; null for none.</summary>
    public string? Prologue { get; private set; }

    /// <summary>A choice made for the player was refused or failed, and the page has handed the player on.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>
    /// From the opening of the candidates until a use through them has been shown and the page refreshed, or the player said no: the
    /// candidate's own voice speaks there, and the page's lines go by without theirs.
    /// </summary>
    public bool IsCandidateUseOpen { get; private set; }

    /// <summary>Sends the visit elsewhere, or lets the page show for <see cref="Detour.None"/>; whether it was sent.</summary>
    public bool SendTo(Detour detour)
    {
        SentTo = detour;
        return detour != Detour.None;
    }

    public void Greet() => GreetsNewcomer = true;

    public void PlayPrologue(string ticketCd) => Prologue = ticketCd;

    public void Leave() => HasLeft = true;

    public void OpenCandidates() => IsCandidateUseOpen = true;

    public void CloseCandidates() => IsCandidateUseOpen = false;
}
