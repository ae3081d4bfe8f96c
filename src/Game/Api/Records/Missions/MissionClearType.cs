namespace App.Api;

/// <summary>How an avatar mission was cleared.</summary>
public enum MissionClearType
{
    None,
    Premium,
    Normal,
}
