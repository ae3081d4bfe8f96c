/*
 * Checks what surrounds the figures: screen treatments, particles, animations and movies,
 * including those that are unknown or fail to load. Commands go through Direct, and the nodes
 * shown on the stage are then counted or named. The failure tests announce the expected error
 * first, then rely on Direct returning as proof that the story was not held up. OneBundle supplies
 * a damaged animation from memory for the case where loading works but building does not.
 */
using System.Collections;
using System.IO.Compression;
using System.Text;
using Velora.Engine;
using Velora.Resources;
using Velora.StoryDriver;
using static Velora.Playtest.Staging;

namespace Velora.Framework.Tests;

public sealed class SceneryTests : StageTest
{
    [Fact]
    public void One_screen_treatment_of_a_kind_lives_and_an_unknown_key_changes_nothing()
    {
        Direct(Post("bloom", 3), Post("dof", 1), Post("unknown", 1), Post("bloom", 0), View("dream", 9), View("unknown", 1));
        // "dof" takes the place of "bloom", so the later "bloom" with 0 finds nothing of its own
        // to end. The view treatment is a separate kind and lives beside it.
        Assert.Equal(["dof", "dream"], NamesOf<ScreenEffectController>());

        Direct(Post("", 0), View("", 0));
        Assert.Empty(NamesOf<ScreenEffectController>());

        static EffectCommand Post(string key, int number) => Start(new PostEffect(LayerNames.PostEffect, key, number));
        static EffectCommand View(string key, int number) => Start(new ViewModeEffect(LayerNames.ViewModeEffect, key, number));
    }

    [Fact]
    public void Particles_are_replaced_by_slot_and_never_doubled()
    {
        Direct(Weather("rain"), new ParticleCommand(0, "sparkle"), Weather("snow"), Weather("snow"), new ParticleCommand(0, "unknown"));
        // Distinct compares the parent nodes before their names are read, so two different nodes
        // called "snow" stay two entries. "sparkle" in slot 0 outlives the later commands for slot
        // 1 as well as the unknown key for its own slot.
        Assert.Equal(["snow", "sparkle", "snow"], Emitters().Select(emitter => emitter.Parent).Distinct().Select(effect => effect!.Name));

        Game.Wait(4);
        // The equality tests both ways: snow must still have particles after four seconds, and
        // every other emitter must have run out.
        Assert.All(Emitters(), emitter => Assert.Equal(emitter.Parent!.Name == "snow", emitter.Count > 0));

        Direct(new ParticleCommand(IParticleManager.AllSlots));
        Assert.Empty(Emitters());

        // Slot 1 is shared by these commands, which is why snow replaces rain.
        static ParticleCommand Weather(string key) => new(1, key, isRemoveOtherParticle: true);
        IEnumerable<ParticleEmitter> Emitters() => Context.Stage.SelfAndDescendants().OfType<ParticleEmitter>().Where(node => node.IsShown);
    }

    [Fact]
    public void A_characters_particle_starts_at_its_picture()
    {
        const string Left = LayerNames.Images.Left;
        Direct([.. Figure(Left, "1_1_1"), new ParticleCommand(2, "auraUp", layer: Left)]);

        var picture = Layer(Left).GetPosition().AsVector2();
        var auras = Context.Stage.SelfAndDescendants().Where(node => node.Name == "auraUp").ToList();
        // A picture at the origin would let an unplaced particle pass, so the test first makes
        // sure that it stands elsewhere.
        Assert.NotEqual(Vector2.Zero, picture);
        Assert.Equal([picture, picture], auras.Select(aura => aura.Position));
    }

    [Fact]
    public void A_channel_plays_one_animation_even_when_two_loads_overlap()
    {
        // The second command is issued before anything waits for the first load, so both loads can
        // be under way for channel 1. Only one may end up on the stage.
        Direct(new AnimationCommand(1, "sparkle", default), new AnimationCommand(1, "sparkle", default), new WaitAsyncCommand());
        Game.Wait(0.5);
        Assert.Single(NamesOf<AnimatedLayer>(), "sparkle");

        Direct(new AnimationCommand(1));
        Assert.Empty(NamesOf<AnimatedLayer>());
    }

    [Fact]
    public void An_animation_that_cannot_be_loaded_lets_the_story_go_on()
    {
        Game.ExpectError("object lost");

        // Channel 1 names an animation whose object fails with an error; channel 2 names one that
        // is not listed. The wait command would hold for good if either stayed busy.
        Direct(new AnimationCommand(1, "lost", default), new AnimationCommand(2, "unlisted", default), new WaitAsyncCommand());

        Assert.False(Context.AnimationManager.IsPlaying(1));
    }

    [Fact]
    public void An_animation_whose_object_cannot_be_made_lets_the_story_go_on()
    {
        Game.ExpectError(nameof(NullReferenceException));
        var broken = new KinetAnimationLoaderFactory().With(Driver.Add);
        broken.SetEffectMaster([new KinetAnimationInfo("broken", "broken", 0)]);
        // The bundle itself arrives intact, but its clips are null, so the failure comes while the
        // object is being made. The factory must be in the context before the command runs.
        broken.SetPackageDataRequest(new OneBundle("broken", """{"clips": null}"""));
        Context.AnimationLoaderFactory = broken;

        Direct(new AnimationCommand(1, "broken", default), new WaitAsyncCommand());

        Assert.False(Context.AnimationManager.IsPlaying(1));
    }

    [Fact]
    public void A_movie_holds_the_story_for_its_length_and_a_missing_one_does_not()
    {
        var start = Game.Host.Clock.Time;
        Direct(new MovieCommand(LayerNames.Movie, "mv_ending"));
        // The time is read from the game's clock, so the range measures how long the story was
        // held and not how long the test took.
        Assert.InRange(Game.Host.Clock.Time - start, 10, 20);
        Assert.True(Context.IsInterruptAutoPagingMode);

        Game.ExpectError("cannot be played");
        Direct(new MovieCommand(LayerNames.Movie, "mv_missing"));
        Assert.Null(Context.MovieController);
    }

    /// <summary>A package that holds one bundle of one object.</summary>
    private sealed class OneBundle : PackageDataRequest
    {
        public OneBundle(string name, string json) => Binder = new Served(Zip(name, json));

        private static byte[] Zip(string name, string json)
        {
            using var buffer = new MemoryStream();
            // A zip archive writes its list of entries when it is disposed, so this block must
            // close before the buffer is read. leaveOpen keeps that from closing the buffer too.
            using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            {
                using var entry = zip.CreateEntry($"{name}.json").Open();
                entry.Write(Encoding.UTF8.GetBytes(json));
            }

            return buffer.ToArray();
        }

        /// <summary>
        /// Answers any path with the same bytes, so the name asked for does not matter.
        /// </summary>
        private sealed class Served(byte[] bytes) : BaseBinder
        {
            public IEnumerator Bind(Partition partition, Node context)
            {
                yield break;
            }

            public int GetBindNum() => 1;

            /// <summary>
            /// The callback runs when the iterator is first advanced, not when the method is
            /// called.
            /// </summary>
            public IEnumerator LoadByte(string path, Action<byte[]> callback, Node context)
            {
                callback(bytes);
                yield break;
            }

            public bool Exists(string path) => true;

            public void Dispose()
            {
            }
        }
    }
}
