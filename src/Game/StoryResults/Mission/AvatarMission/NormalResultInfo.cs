/*
 * Builds a fixed card once, in the constructor, and has nothing to load; showing, hiding and the
 * fade come from ResultInfo.
 */
namespace App.StoryResults;

/// <summary>What the everyday outfit brings.</summary>
public sealed class NormalResultInfo : ResultInfo
{
    public NormalResultInfo() => Add(Panel.Card(new Column(Space.M, Align.Center, Align.Center)
    {
        new AtlasImage("book", 96),
        Label.Strong("STORY_MISSION_AVATAR_NORMAL_INFO_TITLE").Centered(),
        Label.Body("STORY_MISSION_AVATAR_NORMAL_INFO").Centered(),
    }).Padded(Space.L).Fill());
}
