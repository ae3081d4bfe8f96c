/*
 * Checks that a text's tap target follows its latest words: it starts with a link, and replacing
 * that with plain or empty words must turn the target off.
 */
using Velora.UI;

namespace Velora.Framework.Tests;

public sealed class ActionLinkTextTests
{
    [Theory]
    [InlineData("Kept dry until you call for it.", false)]
    [InlineData("Ask at the <a href=counter>counter</a>.", true)]
    [InlineData("", false)]
    public void Only_a_text_that_holds_a_link_takes_a_tap(string words, bool isHit)
    {
        var text = new ActionLinkText { Value = "Ask at the <a href=counter>counter</a>." };
        text.Value = words;
        Assert.Equal(isHit, text.IsHitTarget);
    }
}
