namespace App.Api;

/// <summary>What a mission asks; each kind of mission has its own record.</summary>
public interface IConditionsInfo;
