/*
 * Loads the tower and the advent dungeons in steps, each method being an iterator that does
 * nothing until it is enumerated and hands control back between tables. Levels or dungeons come
 * before their rounds, which are attached to them. Both loads end at once, with an error logged,
 * if the balance settings are empty.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    public GameAdventDungeonInfoList adventDungeonInfo => field ??= new(this);
    public GameInfinityTowerInfoList infinityTowerInfo => field ??= new(this);

    public IEnumerator LoadInfinityTowerDB()
    {
        // The settings are checked first because isEnabled reads its switch from them.
        if (!BalanceSettingsAreLoaded() || !infinityTowerInfo.isEnabled)
            yield break;

        var (levels, strings) = TablePair("InfinityTowerInfo.txt", NoAsset("InfinityTowerInfo.txt"));
        infinityTowerInfo.LoadLevels(levels, strings);
        yield return null;
        infinityTowerInfo.LoadRounds(NamedRows("InfinityTowerRoundInfo.txt"));
        yield return null;
    }

    public IEnumerator LoadAdventDungeonDB()
    {
        if (!BalanceSettingsAreLoaded())
            yield break;

        var (dungeons, strings) = TablePair("AdDungeonInfo.txt");
        adventDungeonInfo.LoadAdventDungeon(dungeons, strings);
        yield return null;
        adventDungeonInfo.LoadAdventRounds(NamedRows("AdDungeonRoundInfo.txt"));
        yield return null;
        adventDungeonInfo.LoadAdventReward(NamedRows("AdDungeonReward.txt"));
    }

    private bool BalanceSettingsAreLoaded()
    {
        if (_balanceSetting.Count == 0)
            CommonTools.LogError("Balance Setting must be pre-loaded before tower info.");
        return _balanceSetting.Count > 0;
    }
}
