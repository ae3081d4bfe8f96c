namespace App.Cards;

/// <summary>
/// For each character, the newest begun limit break that the commu list has announced, kept in the preferences so that each is told
/// once. "The newest" is the last begun row in master order, whatever the starting times say.
/// </summary>
public sealed class CommuLimitBreakStartInfoList
{
    public List<LimitBreakStartInfo> LimitBreakStartInfoList { get; init; } = [];

    public LimitBreakStartInfo? GetByCharaCd(string charaCd) => LimitBreakStartInfoList.Find(info => info.CharaCd == charaCd);

    /// <summary>What the list must announce and keep: the names to show in master order, and whether the list is to be stored.</summary>
    /// <param name="stored">The preference's text; empty when nothing was stored.</param>
    public static Notice Plan(string stored, CommuMst commuMst, CharaMst charaMst, long timestamp)
    {
        var isNew = stored == "";
        var list = isNew ? new CommuLimitBreakStartInfoList() : RecordMapper.Instance.Read<CommuLimitBreakStartInfoList>(stored);
        var changed = false;
        foreach (var chara in commuMst.CharaList.Where(chara => !isNew && list.GetByCharaCd(chara.CharaCd) is null))
        {
            list.LimitBreakStartInfoList.Add(new() { CharaCd = chara.CharaCd });
            changed = true;
        }

        var names = new List<string>();
        foreach (var chara in commuMst.CharaList)
        {
            var latest = chara.LimitBreakList.LastOrDefault(row => row.StartedAt <= timestamp);
            var name = charaMst.GetByCharaCd(chara.CharaCd)?.CharaName ?? "";
            if (isNew)
            {
                var code = latest?.CommuCharaLimitBreakCd ?? "";
                list.LimitBreakStartInfoList.Add(new() { CharaCd = chara.CharaCd, CommuCharaLimitBreakCd = code });
                if (latest is not null) names.Add(name);
                continue;
            }

            var entry = list.GetByCharaCd(chara.CharaCd)!;
            if (latest is null || chara.GetLimitbreakByLimitbreakCd(entry.CommuCharaLimitBreakCd)?.StartedAt >= latest.StartedAt) continue;

            entry.CommuCharaLimitBreakCd = latest.CommuCharaLimitBreakCd;
            names.Add(name);
        }

        return new Notice(list, names, changed);
    }

    /// <summary>One character's announced limit break; empty for none.</summary>
    public sealed class LimitBreakStartInfo
    {
        public string CharaCd { get; init; } = "";

        public string CommuCharaLimitBreakCd { get; set; } = "";
    }

    /// <summary>The list to store, the names to announce, and whether a list without names is to be stored all the same.</summary>
    public sealed record Notice(CommuLimitBreakStartInfoList List, IReadOnlyList<string> Names, bool Changed)
    {
        public void Save() => UserConfig.SetCommuLimitBreakStartInfoList(RecordMapper.Write(List));
    }
}
