namespace App.Story;

/// <summary>A chapter's letter or card: the love points it takes, those the player has, and the partner's word on it.</summary>
public sealed record ModalItemInfo(
    bool IsLetter, int Progression, int LovePointA, int LovePointB, int RequiredLovePoint, VoiceMst.Voice? Voice)
{
    public bool IsShort => LovePointA + LovePointB < RequiredLovePoint;
}
