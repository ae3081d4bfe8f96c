namespace App.Events;

/// <summary>
/// The taps of one stage: those made before the scene was entered, those made since, and how many the stage still needs. Each stage
/// loads the scene anew, so the taps of this play and those at the stage are the same count.
/// </summary>
public sealed class TouchCountInfo
{
    private int numTouchesAtStage;
    private int totalTouchCount;
    private int stageTouchCount;
    private int numRequiredTouches;

    public int NumTouchesThisPlay { get; set; }

    public int NumTouchesAtStage => numTouchesAtStage;

    /// <summary>The uses of the whole event, those before the scene and the taps since.</summary>
    public int TotalTouchCount => numTouchesAtStage + totalTouchCount;

    public int StageTouchCount => stageTouchCount + numTouchesAtStage;

    /// <summary>The taps still needed to clear the stage.</summary>
    public int NumRequiredTouches => numRequiredTouches - stageTouchCount - numTouchesAtStage;

    public void Initialize(int totalTouchCount, int stageTouchCount, int numRequiredTouchesMaster)
    {
        numTouchesAtStage = 0;
        this.totalTouchCount = totalTouchCount;
        this.stageTouchCount = stageTouchCount;
        numRequiredTouches = numRequiredTouchesMaster;
    }

    public void AddCount(int number)
    {
        NumTouchesThisPlay += number;
        numTouchesAtStage += number;
    }
}
