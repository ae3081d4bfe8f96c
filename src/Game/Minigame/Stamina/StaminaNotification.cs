/*
 * Registers or cancels one device notification under its id, looking the texts up in the language
 * at scheduling time.
 */
namespace App.Minigame;

/// <summary>The notice that one kind of stamina is full again.</summary>
internal sealed record StaminaNotification(int Id, string TitleKey, string MessageKey)
{
    public void Schedule(long secondsUntilFull)
    {
        if (secondsUntilFull == 0) BindLocalNotification.CancelLocalNotification(Id);
        if (secondsUntilFull <= 0) return;

        var language = LanguageManager.Instance;
        // The seconds saturate, so a count beyond the int range becomes int.MaxValue instead of
        // wrapping round.
        BindLocalNotification.RegisterLocalNotification(
            Id, int.CreateSaturating(secondsUntilFull), language.LocalizeText(TitleKey), language.LocalizeText(MessageKey));
    }
}
