namespace App.Story;

/// <summary>Asks whether to go on with a story that was left part of the way, with the same answers in the same places wherever.</summary>
public static class ResumeQuestion
{
    /// <summary>
    /// Carrying on is on the left and is what most players came for; starting over is the quieter answer. A dialog that cannot be left
    /// carries on at the back key, which loses nothing that was read.
    /// </summary>
    public static void Show(CommonModalController frame, ModalSize size, Node content, Action resume, Action fromTop, bool canLeave)
    {
        var carryOn = frame.CloseThen(resume);
        var title = Localize.Text("RESUME_STORY_TITLE");
        frame.SetupBegin(ButtonLayout.TwoP2, title, showCloseButton: canLeave, closeAction: canLeave ? null : carryOn);
        frame.SetupViewContent(size, content);
        frame.SetupPositiveButton(ButtonPos.Left, Localize.Text("RESUME_READ_BUTTON"), carryOn);
        frame.SetupPositiveButton(ButtonPos.Right, Localize.Text("RESUME_READ_FROM_TOP_BUTTON"), frame.CloseThen(fromTop));
        frame.ItemAt(ButtonPos.Right).PositiveButton.Skin = ButtonSkin.White;
        frame.Show(isFit: true);
    }
}
