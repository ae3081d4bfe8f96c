namespace App.Api;

/// <summary>The places on an event's map.</summary>
public enum MapPosition
{
    Pos1,
    Pos2,
    Pos3,
    Pos4,
    Pos5,
    Pos6,
    Center,
}
