/*
 * Lists the opened side stories with their read marks, which can be changed locally by story code.
 */
namespace App.Api;

/// <summary>The side stories open to the player.</summary>
public sealed class StoryListSpecial
{
    public List<SpecialInfo> StoryList { get; init; } = [];

    /// <summary>
    /// An unknown code is ignored; with duplicates only the first entry changes.
    /// </summary>
    public void SetReadFlg(string specialStoryCd, int readFlg) =>
        StoryList.Find(story => story.SpecialStoryCd == specialStoryCd)?.SetReadFlg(readFlg);

    /// <summary>An open side story.</summary>
    public sealed class SpecialInfo
    {
        public string ParentSpecialStoryCd { get; init; } = "";
        public string SpecialStoryCd { get; init; } = "";
        public bool ReadFlg { get; set; }
        public string StoryType { get; init; } = "";
        public long OpenedAt { get; init; }

        /// <summary>
        /// Only 1 means read: 0 or 2 sets the flag to false, even after a 1.
        /// </summary>
        public void SetReadFlg(int readFlg) => ReadFlg = readFlg == 1;
    }
}
