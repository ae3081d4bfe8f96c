/*
 * Stacks a picture, the synopsis card and a row of two buttons, which lead to the diagram's scene
 * and to the glossary's web page.
 */
namespace App.Home;

public sealed partial class WorldViewTopSceneController
{
    protected override Node Layout() => new Page(Backdrop.Library)
    {
        new Column(Space.M)
        {
            // Only this frame grows within the column, so the picture takes the height that the
            // card and buttons leave.
            Panel.Frame(new BuiltInPicture("Localize/world_bg.jpg", PictureFit.Cover)).Grow(),
            Panel.Card(new Column(Space.S)
            {
                Panel.Flanked(Label.Title("WORLDVIEW_SYNOPSIS_TITLE")),
                Label.Body("WORLDVIEW_SYNOPSIS"),
            }).Padded(Space.L),
            new Row(Space.M)
            {
                Button.Secondary("TITLE_WORLDVIEW_DIAGRAM", WorldViewDiagramSceneController.ChangeScene, icon: "people").Grow(),
                Button.Secondary("TITLE_WORLDVIEW_GLOSSARY", OnClickGlossaryButton, icon: "book").Grow(),
            },
        },
    };
}
