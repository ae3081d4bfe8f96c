/*
 * Rebuilds the state of a story at a resume point without showing the scenes before it. Resume
 * walks them in order from the ticket's first scene, logging each line and folding each scene's
 * changes into the SceneResumeContext, so later scenes override earlier ones. The log is committed
 * once after the walk. Prepare comes last, when that state is complete, and runs without a resume
 * point too.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>Goes through the scenes before a resume point unseen, for their lines in the backlog and what they leave running.</summary>
public static class ResumeSceneService
{
    public static SceneResumeContext Resume(NovelContext context, StoryTicket ticket, string lastSceneCode, int selectionId)
    {
        var resume = new SceneResumeContext(ticket, lastSceneCode, selectionId);
        if (lastSceneCode != "")
        {
            foreach (var scene in FilterScenes(ticket, lastSceneCode))
            {
                AddTextLog(context, scene);
                UpdateContext(scene, resume);
            }

            AddTextLogService.Commit(context);
        }

        resume.Prepare();
        return resume;
    }

    /// <summary>The walk also ends after a choice, at a code that names no scene, and where it would go round in a circle.</summary>
    private static IEnumerable<StorySceneData> FilterScenes(StoryTicket ticket, string lastSceneCode)
    {
        // Holds both the stops and the codes already visited, as Add returns false for either.
        // With a, b, c in a row and "c" as the last scene, a and b are returned and c is not.
        HashSet<string> ends = ["", lastSceneCode];
        var code = ticket.FirstSceneCode;
        while (ends.Add(code) && ticket.Scenes.TryGetValue(code, out var scene))
        {
            yield return scene;
            // The empty code is among the ends, so a scene with a choice is the last one returned.
            code = scene.Choice is null ? scene.NextSceneCode : "";
        }
    }

    private static void AddTextLog(NovelContext context, StorySceneData scene)
    {
        if (scene.Speech is { Text: not "" } speech)
        {
            AddTextLogService.Log(context, scene.Code, speech.Speaker, speech.Text, speech.VoiceName);
        }
    }

    private static void UpdateContext(StorySceneData scene, SceneResumeContext resume)
    {
        // No data means no change, so earlier music goes on; data that will not be played clears
        // it.
        if (scene.BgmData is { } music)
        {
            resume.BgmData = music.WillBePlayed ? music : null;
        }

        // A sound played once leaves a running loop alone; an effect other than Play or Loop ends
        // it.
        if (scene.SeData is { Effect: not Se.SeEffect.Play } sound)
        {
            resume.SeData = sound.Effect == Se.SeEffect.Loop ? sound : null;
        }

        if (scene.CutInData is { } cutIn)
        {
            resume.CutInData = cutIn.WillShow ? cutIn : null;
        }

        KeepRunning(resume.AnimationEffects, scene.AnimationEffects);
        KeepRunning(resume.Popups, scene.Popups);
    }

    private static void KeepRunning<T>(List<T> running, IEnumerable<T> changes)
        where T : StageAnimation
    {
        foreach (var change in changes)
        {
            // Removing first makes a change replace the running animation of the same Id and move
            // to the end: with 1 and 2 running, a new 1 gives 2, 1. A stop only removes.
            running.RemoveAll(animation => animation.Id == change.Id);
            if (!change.Stops)
            {
                running.Add(change);
            }
        }
    }
}
