/*
 * Checks the sounds that come with the game against the tables that name them. The voice table has
 * to be loaded before a line can play, and the voice master applied before a line's text can be
 * found.
 */
using App.Packages;
using App.UI;
using Velora.Sound;

namespace Velora.Game.Tests;

public sealed class ShippedSoundTests : ConnectedTest
{
    [Fact]
    public void Every_moment_has_a_line_and_the_title_call_is_heard_before_any_download()
    {
        var sound = CriWareManager.Instance.Sound;
        // Without the table the call must pass quietly and play nothing.
        HardCodeVoice.PlayVoice(HardCodeVoiceKind.Title_Call);
        Assert.False(sound.IsPlaying(SoundChannelKind.Voice));

        Game.Run(HardCodeVoice.LoadTable());
        HardCodeVoice.PlayVoice(HardCodeVoiceKind.Title_Call);
        Assert.True(sound.IsPlaying(SoundChannelKind.Voice));

        Game.Run(HardCodeVoice.ApplyVoiceMaster());
        Assert.All(Enum.GetValues<HardCodeVoiceKind>(), kind => Assert.NotEmpty(HardCodeVoice.FindVoice(kind, "12")!.MessageText));
    }

    /// <summary>
    /// Reads every public field of the code list by reflection, so a newly added code is checked
    /// too; a failure names the field.
    /// </summary>
    [Fact]
    public void The_music_of_every_screen_is_shipped() => Assert.All(typeof(BgmSoundCd).GetFields(), code =>
        Assert.True(CriWareManager.Instance.Sound.IsSoundAvailable($"{BuiltInSheet.Bgm}/{code.GetValue(null)}"), code.Name));

    /// <summary>
    /// The part after the sheet's kind, such as the 12, is dropped, and an empty name leaves just
    /// the prefix.
    /// </summary>
    [Theory]
    [InlineData("VOICE_MYPAGE", "PackageVoiceMypage")]
    [InlineData("VOICE_STORY_12", "PackageVoiceStory")]
    [InlineData("", "Package")]
    public void A_sheet_names_its_package(string sheet, string package) => Assert.Equal(package, PackageVoiceBase.CreatePackageName(sheet));
}
