/*
 * Checks how a story ticket is read from JSON, how it moves from scene to scene, and which
 * commands its scenes yield, without playing it on a screen. The Tickets helper builds the ticket
 * from a short script; a test then takes commands, answers choices or walks the scenes to the end.
 * The resume tests run ResumeSceneService against a driver's context and check the backlog and
 * effects it restores. One staged game per test is made current in the constructor, before the
 * test body runs.
 */
using App.Story;
using Velora.Core;
using Velora.Playtest;
using Velora.StoryDriver;

namespace Velora.Game.Tests;

public sealed class StoryTicketTests : IDisposable
{
    /// <summary>
    /// Scene a leads to b by default and to c by answer 1. Scene c names a successor that does not
    /// exist, which ends the ticket after c.
    /// </summary>
    private const string Fork = """
        { "scene_cd": "a", "next_scene_cd": "b", "selection_view_flg": 1, "answers": [{ "answer_no": 1, "next_scene_cd": "c" }] },
        { "scene_cd": "b" },
        { "scene_cd": "c", "next_scene_cd": "nowhere" }
        """;

    private readonly Playthrough game = Playthrough.Stage();

    public StoryTicketTests() => game.Host.MakeCurrent();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_ticket_needs_a_successor_but_no_scenes()
    {
        // An empty successor code makes the creation return null, whereas an empty scene list
        // still gives a ticket, one that is finished without starting a scene.
        Assert.Null(Tickets.TryCreate(Fork, """ "next_ticket_cd": "" """));
        Assert.Empty(Tickets.Walk(Tickets.Create("")));
    }

    [Fact]
    public void An_answer_replaces_the_next_scene_once_the_player_accepts_it()
    {
        var ticket = Tickets.Create(Fork);
        // The first answer is turned down and the same answer is then accepted, which shows that a
        // refusal leaves the choice open.
        var verdicts = new Queue<bool>([false, true]);
        ticket.OnSelectItem = _ => verdicts.Dequeue();
        // Starts scene a before Walk begins to listen, which is why the walk below reports only c.
        ticket.GetCommand();

        Assert.False(ticket.OnSelectChoices(Tickets.Answer(1, "c")));
        Assert.True(ticket.OnSelectChoices(Tickets.Answer(1, "c")));
        Assert.Equal(["c"], Tickets.Walk(ticket));
    }

    [Fact]
    public void An_answer_that_leads_nowhere_ends_the_ticket_instead_of_being_offered_for_ever()
    {
        var ticket = Tickets.Create(Fork);
        // Throwing turns a call of this handler into a failed test. An answer with an unknown
        // scene must be dealt with before the handler is asked.
        ticket.OnSelectItem = _ => throw new InvalidOperationException("The server must not hear of it.");
        ticket.GetCommand();

        Assert.False(ticket.OnSelectChoices(Tickets.Answer(1, "missing")));
        // The second try is accepted although its scene is still missing. The ticket is then over,
        // so the walk finds no further scene.
        Assert.True(ticket.OnSelectChoices(Tickets.Answer(1, "missing")));
        Assert.Empty(Tickets.Walk(ticket));
    }

    [Fact]
    public void An_aborted_ticket_never_finishes()
    {
        var ticket = Tickets.Create("");
        ticket.OnAbort();

        Assert.Null(ticket.GetCommand());
        Assert.False(ticket.IsFinished);
    }

    [Fact]
    public void Values_out_of_range_fall_back_or_are_dropped()
    {
        // Effect 8, bgm_effect 0, se_effect 4 and shake 9 are the values out of range. The second
        // character has no image and is dropped, while the first lacks an effect and a distance
        // and gets Show and 1.
        var scene = Tickets.Scene("""
            "background": { "img_hash": "bg_a.jpg", "effect": 8 }, "bgm_effect": 0, "se_effect": 4, "textwindow_shake_flg": 9,
            "characters": [{ "chara_cd": "1", "main_chara_img": "1_1_1", "eye_state": "Open" }, { "chara_cd": "2" }]
            """);
        var figure = Assert.Single(scene.Characters);

        Assert.Equal(Background.EffectType.None, scene.Background?.Effect);
        Assert.Equal((null, null, "Idle"), (scene.BgmData, scene.SeData, scene.WindowShake.StateName));
        Assert.Equal((Character.EffectType.Show, 1, EyeBlinkState.None), (figure.Effect, figure.Distance, figure.BlinkState));
    }

    [Theory]
    [InlineData("3001", "STORY_SE/3001", "STORY_SE")]
    [InlineData("OTHER/a/b", "OTHER/a/b", "OTHER")]
    [InlineData("", "", "STORY_SE")]
    public void A_sound_names_its_sheet_before_the_first_slash(string code, string source, string sheet)
    {
        // A code without a slash gets the STORY_SE sheet in front, so 3001 becomes STORY_SE/3001.
        // A code with slashes is kept whole, and its sheet is the part before the first one. An
        // empty code stays empty but still has the default sheet.
        var sound = Tickets.Scene($$""" "se_sound_cd": "{{code}}", "se_effect": 1 """).SeData!;

        Assert.Equal((source, sheet), (sound.SoundSourceName, sound.Sheet));
    }

    [Fact]
    public void A_popup_needs_both_its_coordinates_unless_it_stops()
    {
        // Popup 1 has both coordinates. Popup 2 lacks its y and becomes null. Popup 3 has an empty
        // effect, which means a stop, so it is kept without coordinates and placed at zero.
        var ticket = LooseJson.ParseObject("""
            { "popup_1_effect_cd": "star", "popup_1_position_x": 3, "popup_1_position_y": 4,
              "popup_2_effect_cd": "moon", "popup_2_position_x": 3, "popup_3_effect_cd": "" }
            """);

        Assert.Equal(
            [new Popup(1, "star", new Vector2(3, 4)), null, new Popup(3, "", Vector2.Zero)],
            Enumerable.Range(1, Popup.NumPopups).Select(id => Popup.Create(id, ticket)));
    }

    [Fact]
    public void A_page_is_staged_in_a_fixed_order()
    {
        var scene = Tickets.Scene("""
            "story_text": "Hello", "bgm_effect": 1, "se_effect": 1, "cut_in_file": "key.png", "background": { "img_hash": "bg_a.jpg" },
            "characters": [{ "chara_cd": "1", "main_chara_img": "1_1_1", "position_type": 2, "special_effect": 2 }]
            """);

        // Names strips "Command" from each type name and writes null for a missing command. The
        // whole sequence is compared, so adding, dropping or moving a single step in the generator
        // changes this text.
        Assert.Equal(
            "Pause Title WaitAsync Sound CharaImage Image Particle Particle Effect Layer Layer Layer "
            + "Effect Effect Effect Layer Effect Effect ClearCharacter ClearCharacter Effect Particle Particle "
            + "Image Layer Effect null Window Text Movie WaitAsync WaitUserInteraction",
            Tickets.Names(GenerateDriverCommandService.GetCommands(scene, StoryTicket.EmptySelectionId, () => true)));
    }

    /// <summary>
    /// Reserved answer 3 is not among the scene's answers, so the player is still asked. Answer 1
    /// is, so it is forced. View 5 yields no command at all, even with a matching answer.
    /// </summary>
    [Theory]
    [InlineData(1, -1, "Select")]
    [InlineData(2, 3, "TouchSelect")]
    [InlineData(2, 1, "ForceSelect")]
    [InlineData(5, 1, "")]
    public void A_choice_is_asked_unless_its_answer_is_reserved(int view, int reserved, string command)
    {
        var scene = Tickets.Scene($$""" "selection_view_flg": {{view}}, "answers": [{ "answer_no": 1 }] """);

        Assert.Equal(command, Tickets.Names(SelectCommandGenerator.Generate(scene, reserved)));
    }

    [Fact]
    public void A_resume_restores_the_backlog_and_what_is_still_running()
    {
        // Each scene before d tests one rule. The looping sound of a outlives the single one of b,
        // the second animation replaces the first in the same slot, and b adds no backlog row
        // because it has no text.
        var ticket = Tickets.Create("""
            { "scene_cd": "a", "next_scene_cd": "b", "story_text": "One", "bgm_cue": "1", "bgm_effect": 1,
              "se_sound_cd": "loop", "se_effect": 3 },
            { "scene_cd": "b", "next_scene_cd": "c", "anim_1_effect_cd": "first",
              "se_sound_cd": "once", "se_effect": 1, "cut_in_file": "key.png" },
            { "scene_cd": "c", "next_scene_cd": "d", "story_text": "Two", "anim_1_effect_cd": "second" },
            { "scene_cd": "d", "story_text": "Three", "bgm_effect": 2 }
            """);
        var context = new StoryDriver.StoryDriver().Context;

        var resume = ResumeSceneService.Resume(context, ticket, "d", StoryTicket.EmptySelectionId);

        Assert.Equal(["One", "Two"], context.TextLog.Rows.Select(row => row.Text));
        Assert.Equal(("loop", "second"), (resume.SeData?.Code, Assert.Single(resume.AnimationEffects).Effect));
        Assert.Equal("Animation Sound Sound Image Layer", Tickets.Names(Enumerable.Range(0, 5).Select(_ => resume.GetCommand())));
        // The ticket is left just before d. That scene has yet to start, so its text is not in the
        // backlog above.
        Assert.Equal(["d"], Tickets.Walk(ticket));
    }

    [Fact]
    public void A_resume_does_not_follow_scenes_round_in_a_circle()
    {
        // Scene a leads back to itself, so b cannot be reached by following successors. The resume
        // must stop after one visit to a, which leaves a single backlog row.
        var ticket = Tickets.Create("""{ "scene_cd": "a", "next_scene_cd": "a", "story_text": "Again" }, { "scene_cd": "b" }""");
        var context = new StoryDriver.StoryDriver().Context;

        ResumeSceneService.Resume(context, ticket, "b", StoryTicket.EmptySelectionId);

        Assert.Single(context.TextLog.Rows);
    }

    /// <summary>
    /// An epilogue counts as suspended in both senses, a normal ticket only in the general one, and
    /// a side story in neither.
    /// </summary>
    [Theory]
    [InlineData(StoryKind.Normal, true, false)]
    [InlineData(StoryKind.Epilogue, true, true)]
    [InlineData(StoryKind.Pov, false, false)]
    public void Only_the_main_story_counts_as_suspended(StoryKind kind, bool isSuspended, bool isEpilogue)
    {
        new TicketProgression(kind, "chapter", "ticket", "scene", 2).Save();
        Assert.Equal((isSuspended, isEpilogue), (TicketProgression.IsStorySuspended(), TicketProgression.IsEpilogueSuspended()));

        TicketProgression.Remove();
        Assert.Null(TicketProgression.Load());
    }
}
