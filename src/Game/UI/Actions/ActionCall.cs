namespace App.UI;

/// <summary>One run of an action: what was asked, and the node that asked.</summary>
public sealed record ActionCall(ActionRunnerInfo Parameter, Node Caller)
{
    public ActionRunnerInfo.Params Params => Parameter.Param;

    /// <summary>The page whose functions the action may call. Pages in modals get no answers.</summary>
    public WebPage? AnsweredPage => Caller is WebPage { TakesAnswers: true } page ? page : null;
}
