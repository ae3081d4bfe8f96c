/*
 * Defines the view of the stamp card: background, logo, character, speech bubble, day grid and
 * today's gift. The whole sheet is one pressable whose tap runs the close action given to it. It
 * loads nothing itself: InitAndShow fills the pictures and the grid before the popup opens, then
 * calls ShowToday, and Speak calls Say last.
 */
using App.Story;

namespace App.Home;

public sealed partial class LoginBonusController
{
    private sealed class Sheet : Pressable
    {
        private readonly Picture todayImage = new Picture().Sized(112);
        private readonly Halo lastDayHalo = new Halo().Fill(-Space.L);
        private readonly CommonText todayItemText = Label.Title().OneLine();
        private readonly CommonText characterText = Label.Body();
        /// <summary>
        /// Hidden until Say gets a text that is not empty, so a day without words shows no bare
        /// bubble.
        /// </summary>
        private readonly Surface speech = Panel.Card().Hidden();

        public Sheet(Action close)
            : base(close)
        {
            var today = new Row(Space.M)
            {
                new Node { lastDayHalo, todayImage },
                new Column { Label.Eyebrow("LOGIN_BONUS_TODAY"), todayItemText, Label.Caption("LOGIN_BONUS_SENT") }.Grow(),
            };
            this.Named("stamp card").Add(
                BgImage.Fill(-Space.L),
                Character.Sized(0).At(Anchor.Top, 170, -660),
                TitleLogoImage.Sized(600, 160).At(Anchor.Top, 0, -Space.L),
                speech.Holding(characterText).Wide(340).At(Anchor.TopLeft, Space.Side, -300),
                new Column(Space.S)
                {
                    Panel.Night(new Column(Space.S) { Days, Panel.Divider(), today }),
                    Panel.Chip(Label.Small("LOGIN_BONUS_TAP")).Aligned(Align.Center),
                }.DockBottom(Space.Side));
        }

        public Picture BgImage { get; } = new(PictureFit.Cover);

        public Picture TitleLogoImage { get; } = new();

        public CharacterViewController Character { get; } = new();

        /// <summary>
        /// Four columns is a starting value; InitAndShow sets the number again once it knows how
        /// many cells the card has.
        /// </summary>
        public Grid Days { get; } = new(columns: 4, gap: 12, rowHeight: 168);

        public void ShowToday(Texture? thumbnail, string name, bool isLast) =>
            (todayImage.Texture, todayItemText.Value, lastDayHalo.Active) = (thumbnail, name, isLast);

        public void Say(string text) => (characterText.Value, speech.Active) = (text, text != "");
    }
}
