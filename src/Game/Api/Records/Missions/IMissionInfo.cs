namespace App.Api;

/// <summary>A chapter mission of any kind.</summary>
public interface IMissionInfo
{
    MissionGroupCd Type { get; }
    string MissionCd { get; }
    long Start { get; }
    long End { get; }
    IConditionsInfo IConditions { get; }
}
