using Velora.StoryDriver;
using Driver = Velora.StoryDriver.StoryDriver;

namespace Velora.Playtest;

/// <summary>Reads the story that is on the screen as a player does: by taps.</summary>
public static class StoryReading
{
    /// <summary>A point of the screen (y up) at which a tap reaches the story and no control.</summary>
    public static readonly Vector2 OnThePage = new(Screen.Width / 2, 120);

    private const double LongestStorySeconds = 1800;

    extension(Playthrough game)
    {
        /// <summary>Shows a driver of its own that plays the commands, with the reader named Wren.</summary>
        public Driver Perform(params IEnumerable<INovelCommand> commands) => game.Perform(new CommandList(commands));

        /// <inheritdoc cref="Perform(Playthrough, IEnumerable{INovelCommand})"/>
        public Driver Perform(ICommandProvider provider, UIMode mode = UIMode.Normal)
        {
            game.Host.MakeCurrent();
            var driver = new Driver();
            driver.Context.UIMode = mode;
            driver.Context.SetTextSpeed(Core.UserConfig.GetStoryTextSpeed());
            driver.Context.BlackBoard.Set(BlackBoard.NameKey, "Wren");
            game.Show(driver).SetCommandProvider(provider);
            game.Step();
            return driver;
        }

        /// <summary>One tap on the story: it completes the page that is being typed, or turns the one that is whole.</summary>
        public Playthrough TapStory() => game.Tap(OnThePage);

        /// <summary>Taps until the present page has been turned.</summary>
        public Playthrough NextPage()
        {
            var driver = game.WaitFor<Driver>();
            var passed = driver.Context.TextIdentityLog.Identities.Count;
            return game.ReadOn(driver, () => driver.Context.TextIdentityLog.Identities.Count > passed || IsOver(driver), "the next page");
        }

        /// <summary>Reads until the fragment has been typed, giving the same answer (from 0) to every choice on the way.</summary>
        public Playthrough ReadUntil(string fragment, int answer = 0) =>
            game.ReadOn(game.WaitFor<Driver>(), () => game.Shows(fragment), $"the text \"{fragment}\"", answer);

        public Playthrough ReadToChoice()
        {
            var driver = game.WaitFor<Driver>();
            return game.ReadOn(driver, () => ChoiceOf(driver) is not null, "a choice");
        }

        /// <summary>
        /// Reads until the story has run out or is gone, giving the same answer (from 0) to every choice. It also stops where a dialog
        /// from outside the story, such as a guide, is waiting to be answered.
        /// </summary>
        public Playthrough ReadToEnd(int answer = 0)
        {
            var driver = game.WaitFor<Driver>();
            game.WaitUntil(() => driver.IsBusy || driver.IsDestroyed);
            return game.ReadOn(driver, () => IsOver(driver) || game.FindAll<UI.DialogFrame>().Count > 0, "the story's end", answer);
        }

        /// <summary>
        /// Skips the story to its end by the toolbar's "Skip", as a reader in a hurry does: it answers each choice on the way (from 0)
        /// and skips on after it.
        /// </summary>
        public Playthrough SkipToEnd(int answer = 0)
        {
            var driver = game.WaitFor<Driver>();
            game.WaitUntil(() => driver.IsBusy || driver.IsDestroyed);
            for (var end = game.Host.Clock.Time + LongestStorySeconds; !IsOver(driver);)
            {
                if (game.Host.Clock.Time > end) throw game.Failure("Skipping did not lead to the story's end.");

                _ = ChoiceOf(driver) is not null ? game.Choose(answer) : driver.Context.IsSkipping ? game.Step() : game.Tap("Skip");
            }

            return game;
        }

        /// <summary>Picks a written answer by its text and confirms it.</summary>
        public Playthrough Choose(string answer) => game.Tap(answer).Tap("Confirm");

        /// <summary>Takes an answer of either kind of choice by its place, from 0; beyond the last, the last.</summary>
        public Playthrough Choose(int answer)
        {
            var choice = game.WaitFor<SystemDialogBase>();
            var items = choice is DefaultSelectItemController list ? list.SelectItems : ((TouchSelectItemController)choice).SelectItems;
            game.Tap(items[Math.Min(answer, items.Count - 1)]);
            return choice.IsDestroyed ? game : game.Tap("Confirm");
        }

        private Playthrough ReadOn(Driver driver, Func<bool> hasArrived, string goal, int? answer = null)
        {
            for (var end = game.Host.Clock.Time + LongestStorySeconds; !hasArrived();)
            {
                if (driver.IsDestroyed || game.Host.Clock.Time > end || (answer is null && ChoiceOf(driver) is not null))
                {
                    throw game.Failure($"Reading on did not lead to {goal}.");
                }

                _ = answer is { } place && ChoiceOf(driver) is not null ? game.Choose(place) : game.TapStory();
            }

            return game;
        }
    }

    private static bool IsOver(Driver driver) => driver.IsDestroyed || (!driver.IsBusy && !driver.Context.IsPaused);

    private static SystemDialogBase? ChoiceOf(Driver driver) =>
        driver.SelfAndDescendants().OfType<SystemDialogBase>().FirstOrDefault(dialog => !dialog.IsDestroyed);
}
