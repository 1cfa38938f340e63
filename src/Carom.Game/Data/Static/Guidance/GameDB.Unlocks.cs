/*
 * Loads the unlock rules by contents code and finds them by that code or, through a scan that
 * returns the first match or null, by stage, tutorial or user level.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<string, UnlockMenuInfo> _unlockMenuInfo = [];

    public UnlockMenuInfo? GetUnlockInfoByContentsCode(string contents_code) =>
        _unlockMenuInfo.GetValueOrDefault(contents_code);

    /// <summary>
    /// Compares only the first stage of each rule, so one listing "12;15" is found by 12 but not by
    /// 15.
    /// </summary>
    public UnlockMenuInfo? GetUnlockMenuInfoByBaseID(int base_id) =>
        _unlockMenuInfo.Values.FirstOrDefault(rule => rule.pve_base_id == base_id);

    public UnlockMenuInfo? GetUnlockMenuInfoByTutorialID(int tutorial_id) =>
        _unlockMenuInfo.Values.FirstOrDefault(rule => rule.tutorial_id == tutorial_id);

    public UnlockMenuInfo? GetUnlockInfoByUserLevel(int user_level) =>
        _unlockMenuInfo.Values.FirstOrDefault(rule => rule.user_level == user_level);

    public IEnumerator LoadUnlockMenuInfoDB()
    {
        foreach (var (row, text) in PairedRows("UnlockMenu.txt", "contents_code"))
            row.Store(_unlockMenuInfo, "contents_code", new UnlockMenuInfo(row, text));
        yield break;
    }
}
