/*
 * Shows what a won dungeon, event area, maze, tower or labyrinth has given, each in a panel of its
 * own. Most methods take the battle's result as JSON, turn on their panel and fill its slots and
 * labels. Several also write to the user's data on the way, adding stones, shards or progress, so
 * they are meant to run once for a result. The maze takes two calls: PlayMazeInfo prepares the
 * counter and PlayMazeCurrentSummonStone sets it going.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>What the dungeons, the maze, the tower and the labyrinth have given.</remarks>
public sealed partial class BattleResultUI
{
    /// <summary>
    /// The item id under which the labyrinth's shards enter the inventory, and from which their
    /// picture is found.
    /// </summary>
    private const int LabyrinthShard = 10020;

    private SceneObject objVictoryDungeon = null!;
    private EnterRewardSlot dungeonFound = null!;
    private Label dungeonFoundName = null!;
    private SceneObject objVictoryClearDungeon = null!;
    private EnterRewardSlot clearedFound = null!;
    private Label clearedFoundName = null!;
    private EnterRewardSlot clearedPrize = null!;
    private Label clearedPrizeName = null!;
    private SceneObject objVictoryEventArea = null!;
    private SceneObject objVictoryMaze = null!;
    private Label mazeGetStoneLabel = null!;
    private UILabelCount mazeCurrentStoneLabel = null!;
    private SceneObject objInfinityTowerResult = null!;
    private SceneObject towerFirstClear = null!;
    private SceneObject objInfinityTowerPvpResult = null!;
    private Label towerDuelHonor = null!;
    private SceneObject objLabyrinthInfo = null!;
    private readonly ShardCountParts labyrinthShards = new();
    private readonly ShardCountParts labyrinthBanked = new();
    private bool _dungeonClear;
    private bool _tryClear;
    /// <summary>
    /// The stones won and the next maze's id must be set before PlayMazeInfo, which adds the one to
    /// the user's stones and stores the other as the current maze.
    /// </summary>
    private int _mazeGetStone;
    private int _mazeNextId;

    /// <summary>
    /// Without a reward section nothing is shown and nothing is stored. Otherwise the result goes
    /// into the user's dungeon data first, and the panel is chosen after that.
    /// </summary>
    public void ShowDungeonInfo(JsonObject result)
    {
        if (result.SectionOrNull("DUNGEON_REWARD_RESULT") is not { } loot)
            return;
        User.dungeonInfo.SetInfo(result);
        (_dungeonClear, _tryClear) = (result.Bool("CLEAR_DUNGEON"), result.Bool("TRYCLEAR"));
        // Both flags are left in Parameters as 1 or 0, under keys that belong to the dungeon list.
        Parameters.SetInt(DungeonList.ClearedKey, _dungeonClear ? 1 : 0);
        Parameters.SetInt(DungeonList.ClearedBeforeKey, _tryClear ? 1 : 0);

        var (prizeType, prizeValue) = EventReward(result, "CLEAR_DUNGEON_REWARD");
        // The panel with two prizes needs both a cleared dungeon and a reward of some type; a
        // clear without a reward uses the ordinary panel.
        var hasPrize = _dungeonClear && prizeType != None;
        var panel = Shown(hasPrize ? objVictoryClearDungeon : objVictoryDungeon);
        panel.Child("DetailButton").SetActive(_gamemode is not (GameMode.AutoBattle or GameMode.DungeonAutoBattle));
        // Only the first reward is shown, and First needs the list to hold at least one.
        var found = loot.Sections("DUNGEON_REWARD").First();
        var (foundSlot, foundName) = hasPrize ? (clearedFound, clearedFoundName) : (dungeonFound, dungeonFoundName);
        ShowPrize(foundSlot, foundName, found.Int("TYPE"), found.Int("VALUE"), found.Int("COUNT"));
        // Progress is stored only when there is no clearing prize. It is read from
        // CLR_DUNGEON_PROGRESS, failing that from DUNGEON_PROGRESS, and failing that is 0.
        if (hasPrize)
            ShowPrize(clearedPrize, clearedPrizeName, prizeType, prizeValue, 1);
        else
            User.SetDungeonProgress(result.Int("CLR_DUNGEON_PROGRESS", result.Int("DUNGEON_PROGRESS", 0)));
        // Beside the one prize, in its row: at its place in the campaign's loot row it stood alone in the pane's
        // lower corner, its glow over the pane's edge.
        if (!hasPrize)
            autobattleTicketReward.root.Transform.LocalPosition = new(TicketBesidePrizeX, ModeY + PrizeY, 0);
    }

    /// <summary>An event area has no figures of its own: its prize follows in the reward panel.</summary>
    public void ShowEventAreaInfo() => objVictoryEventArea.SetActive(true);

    public void PlayMazeInfo()
    {
        if (!_victory)
            return;
        objVictoryMaze.SetActive(true);
        User.maze = _mazeNextId;
        mazeGetStoneLabel.Text = Localization.Localize("BATTLERESULT_STONE") + _mazeGetStone;
        // The counter must take the old total before the stones are added. With 30 stones and 5
        // won, it starts at 30, and then both the user's total and the counter's target become 35.
        mazeCurrentStoneLabel.CountReset(User.stone);
        mazeCurrentStoneLabel.TargetNum = User.stone += _mazeGetStone;
        // The pattern turns away a missing maze as well as an id of 0, so the parameter is written
        // only when the next maze unlocks a character.
        if (Tables.GetMazeBase(_mazeNextId)?.unlockCharacterId is > 0 and int hero)
            Parameters.SetInt("MazeUnlockCharacter", hero);
    }

    public void PlayMazeCurrentSummonStone() => mazeCurrentStoneLabel.Play();

    /// <summary>
    /// The panel opens before the rewards are looked for, so it appears even when the result has no
    /// list; the slots and the mark for a first clear are then left untouched.
    /// </summary>
    public void ShowInfinityTowerInfo(JsonObject result)
    {
        var list = Shown(objInfinityTowerResult).Child<Grid>("RewardList");
        if (result.ListOrNull("CLEAR_REWARDS") is not { } rewards)
            return;
        // Or-ing keeps a notice of new gifts that was already set, even if this list is empty.
        User.newGift |= rewards.Count > 0;
        foreach (var reward in rewards.Sections())
            AddRewardSlot(list.Owner)
                .UpdateRewardSlot(reward.Enum<GiftType>("TYPE"), reward.Int("VALUE"), reward.Int("COUNT"));
        // The grid is laid out once, after the last slot has been added.
        list.Reposition();
        towerFirstClear.SetActive(result.Long("IS_NEW_CLEAR", 0) != 0);
    }

    public void ShowInfinityTowerPvpInfo(JsonObject result)
    {
        Shown(objInfinityTowerPvpResult);
        towerDuelHonor.Text = $"{result.Long("DELTA_HONOR", 0)}";
    }

    /// <summary>
    /// A coroutine, so nothing happens until it is run. A defeat only changes the text of the
    /// defeat panel, and a victory in an unknown dungeon shows nothing. Otherwise the shards, if
    /// any, are shown and added before the box badges play.
    /// </summary>
    public IEnumerator ShowLabyrinthInfo(int dungeonId, JsonObject result)
    {
        if (!_victory)
        {
            var description = Shown(objDefeat.Child("Desc_Defeat")).Get<Localize>()!;
            description.key = "GAMERESULT_LABYRINTH_DEFEAT";
            description.Apply();
            yield break;
        }
        if (Tables.GetLabyrinthDungeonInfo(dungeonId) is not { } dungeon)
            yield break;

        if (result.SectionOrNull("LABYRINTH_REWARD") is { } shards)
        {
            Shown(objLabyrinthInfo);
            ShowShards(labyrinthShards, shards.Int("REWARD_CURRENT", 0), dungeon.reward_shard_num_min);
            // Banked shards count only at a checkpoint and when their base amount is given;
            // otherwise they are 0 and their panel is hidden.
            var banked =
                result.Bool("CHECK_POINT") && shards.Has("REWARD_PREV_BASE") ? shards.Int("REWARD_PREV", 0) : 0;
            labyrinthBanked.Owner.SetActive(banked > 0);
            var current = labyrinthShards.Transform;
            // Alone, the current shards stand at 0; beside banked ones they move to 400 left of
            // those. Only X changes.
            current.LocalPosition = current.LocalPosition with { X = banked > 0 ? BankedShardsX - 400 : 0 };
            // This runs even with nothing banked, which is harmless to the inventory because
            // ShowShards adds only counts above zero.
            ShowShards(labyrinthBanked, banked, shards.Int("REWARD_PREV_BASE", 0));
        }
        yield return ShowBoxBadges();
    }

    /// <summary>
    /// Adds the shards to the inventory as well as showing them, so it must run once for each
    /// amount. With a count of 12 and a usual 10, the bonus reads "+2"; at or below the usual
    /// amount its label is hidden.
    /// </summary>
    private static void ShowShards(ShardCountParts parts, int count, int usual)
    {
        if (count > 0)
            User.AddItemToInventory(LabyrinthShard, count);
        // The shards show with the item's own picture, as the dungeon's gate and the gift box show them.
        if (Tables.GetItemInfo(LabyrinthShard) is { } shard)
            parts.shard.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(shard.icon);
        parts.count.Text = $"{count}";
        parts.plus.Owner.SetActive(count > usual);
        parts.plus.Text = $"(+{count - usual} {Localization.Localize("PVP_CONTINUOUS_REWARD")})";
    }

    private void ShowPrize(EnterRewardSlot slot, Label name, int type, int value, int count)
    {
        slot.UpdateRewardSlot((GiftType)type, value, count);
        name.Text = Tables.GetGiftName(type, value);
        // When the show is skipped, the slot's tweens are brought to their end at once, after the
        // slot has its content.
        if (skipdramatic)
            slot.Owner.GetAll<Tween>().ForEach(ResultEffects.Finish);
    }

    /// <summary>
    /// Weapons and items go straight to the user's data, while new characters pass through
    /// RewardCharacterResult. An item's id and count lie one level deeper, in an ITEM section
    /// inside each entry of the ITEM list.
    /// </summary>
    private void ApplyDungeonLoot(JsonObject loot)
    {
        foreach (var weapon in loot.ListOrNull("WEAPON").Sections())
            User.AddUserOwnedWeapon(new UserDB.UserOwnedWeapon(weapon), isNew: true);
        foreach (var hero in loot.ListOrNull("NEWCHAR").Sections())
            RewardCharacterResult(hero);
        foreach (var item in loot.ListOrNull("ITEM").Sections().Select(entry => entry.Section("ITEM")))
            User.AddItemToInventory(item.Int("ITEM_ID"), item.Int("ITEM_CNT"));
    }
}
