/*
 * Checks the readers of two character files on bytes built in memory, with no host: the JSON sheet
 * of face frames and the PVR texture.
 */
using System.Text;
using Velora.StoryDriver;

namespace Velora.Framework.Tests;

public sealed class CharacterFileTests
{
    [Fact]
    public void Face_frames_are_grouped_by_expression_and_eye_mark()
    {
        string[] names = ["c_1_f_very_angry_bh", "c_1_f_very_angry", "c_1_f_very_angry_bl", "c_1_f_bl"];
        var frames = names.Select((name, index) => $$$"""
            "{{{name}}}.png": {"frame": {"x": {{{index}}}, "y": 0, "w": 200, "h": "100"},
                "spriteSourceSize": {"x": {{{300 + index}}}, "y": 120}, "sourceSize": {"w": 1000, "h": 2000}}
            """);

        var faces = FaceExpression.ReadAll(Encoding.UTF8.GetBytes("{\"frames\": {" + string.Join(',', frames) + "}}"));

        Assert.Equal(["very_angry", ""], faces.Select(face => face.Name));
        // The left edge equals the index of the name, which shows where each frame went. The lone
        // "bl" frame of the nameless expression also has to serve as its open eyes.
        Assert.Equal([0f, 1, 2, 3], [faces[0].HalhUv.Left, faces[0].OpenedUv.Left, faces[0].ClosedUv.Left, faces[1].OpenedUv.Left]);
        // From the middle of the sheet, taking the first frame: 300 + 200 / 2 - 1000 / 2 = -100
        // across, and 2000 / 2 - (120 + 100 / 2) = 830 upwards. The quoted height counts as a
        // number.
        Assert.Equal(new Vector2(-100, 830), faces[0].Offset);
        Assert.Throws<InvalidDataException>(() => FaceExpression.ReadAll("{}"u8.ToArray()));
    }

    [Fact]
    public void A_texture_is_read_past_its_metadata_and_refused_when_short()
    {
        // A header of 52 bytes, two bytes of metadata and one red pixel. Below, height and width
        // become 1 and the metadata length 2, so the pixel starts at byte 54.
        byte[] file = [.. new byte[52], 9, 9, 255, 0, 0, 255];
        (file[24], file[28], file[48]) = (1, 1, 2);

        Assert.Equal(new Engine.Color(1, 0, 0), PvrTexture.Decode(file)!.GetPixel(0, 0));
        Assert.Null(PvrTexture.Decode(file[..^1]));
        Assert.Null(PvrTexture.Decode(file[..20]));
    }
}
