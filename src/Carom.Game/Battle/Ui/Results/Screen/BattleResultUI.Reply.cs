using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>What the sections of the reply change in the player's state.</remarks>
public sealed partial class BattleResultUI
{
    private const int None = -1;

    /// <summary>Each hero's experience after the battle, by serial. The heroes hold it as soon as the reply is read.</summary>
    private readonly Dictionary<long, int> newexplist = [];

    /// <summary>Whether the reply gave the heroes experience at all; a mode that pays none sends no list.</summary>
    private bool heroExpPaid;

    /// <summary>What each hero held before, so that the heroes' panel can show the gain; taken once shown.</summary>
    private readonly Dictionary<long, int> oldexplist = [];

    private Label userName = null!;
    private Label moneyLabel = null!;
    private SceneObject goldInfo = null!;
    private SceneObject silverIcon = null!;
    private SceneObject silverPlus = null!;
    private Label getEXPLabel = null!;

    private List<RandomRewardMgr.RandomRewardBox> _rewardList = [];
    private int characterLevelupEventReward_type = None;
    private int characterLevelupEventReward_value = None;
    private int battlecountEventReward_type = None;
    private int battlecountEventReward_value = None;
    private int battlecountEventActionParam1 = None;
    private int _regionreward;
    private int _normalDungeonReward;
    private int _normalDungeonRewardPvEId;
    private int _rewardCharacter;
    private long _rewardCharacterSerial;
    private bool _dungeonReset;

    public void RewardCharacterResult(object? record)
    {
        if (InstantRewardHelper.ApplyCharacter(record) is { } hero)
            (_rewardCharacter, _rewardCharacterSerial) = (hero.characterID, hero.characterSerial);
    }

    private static (int Type, int Value) EventReward(JsonObject result, string prefix) =>
        result.Has(prefix + "_TYPE") && result.Has(prefix + "_VALUE")
            ? (result.Int(prefix + "_TYPE"), result.Int(prefix + "_VALUE"))
            : (None, None);

    private static void AddOneItem(int itemId)
    {
        if (itemId > 0 && Tables.GetItemInfo(itemId) is not null)
            User.AddItemToInventory(itemId, 1);
    }

    private void ApplyReply(JsonObject result)
    {
        (characterLevelupEventReward_type, characterLevelupEventReward_value) = EventReward(
            result,
            "LEVELUP_EVENT_REWARD"
        );
        (battlecountEventReward_type, battlecountEventReward_value) = EventReward(result, "BATTLECOUNT_EVENT_REWARD");
        battlecountEventActionParam1 =
            battlecountEventReward_type == None
                ? None
                : result.Int("BATTLECOUNT_EVENT_ACTION_PARAM_1", battlecountEventActionParam1);
        (userName.Text, userLevel.Text) = (User.nick, $"{User.level}");

        // The silver is a total, so it has to come before the boxes that add to it.
        ApplySilver(result);
        ApplyDropBoxes(result);
        ApplyExperience(result);
        ApplyWar(result);
        // The arena's points came with its challenge's reply, before the replay (ArenaChallenge.Store).
        if (_gamemode != GameMode.Arena)
            User.arenaPoint += result.Int("DELTA_ARENA_POINT", 0);
        User.giftsCount = result.Int("GIFT_BOX_COUNT", User.giftsCount);

        _regionreward = result.Int("REGION_REWARD", _regionreward);
        _normalDungeonReward = result.Int("NORMAL_DUNGEON_REWARD", _normalDungeonReward);
        _normalDungeonRewardPvEId = result.Int("NORMAL_DUNGEON_REWARD_PVE_ID", _normalDungeonRewardPvEId);
        AddOneItem(result.Int("NORMAL_DUNGEON_REWARD", 0));
        if (_gamemode == GameMode.Labyrinth)
            RememberLabyrinthReward(result);
    }

    // The coin, "+" and silver stand as one run in the middle of their pill: the figure's box kept its empty end in it.
    // A count that runs up to the silver is set out for its last figure.
    private void ShowSilver(int silver)
    {
        moneyLabel.Text = $"{silver:n0}";
        LinearArranger.CentreAlongX(SilverGap, silverIcon.Transform, silverPlus.Transform, moneyLabel.Transform);
    }

    private void ApplySilver(JsonObject result)
    {
        var before = User.silver;
        User.silver = result.Int("SILVER", before);
        var money = Math.Max(0, User.silver - before);
        ShowSilver(money);
        // A raid pays by the final ranking, the arena by the day's rank, a friend's match nothing and a tower duel in
        // honour: none of them pays silver at a battle's end, so their result would only ever read "+0".
        goldInfo.SetActive(
            _gamemode
                is not (
                    GameMode.RaidBossBattle
                    or GameMode.Arena
                    or GameMode.FriendBattle
                    or GameMode.InfinityTower_PvP
                )
        );
        if (money > 0)
            RepeatRun.AddReward((int)GiftType.SILVER, money, 0);
    }

    private void ApplyDropBoxes(JsonObject result)
    {
        if (result.Has("HOST_REWARD_LIST"))
            hostReward = result.SectionOrNull("HOST_REWARD_LIST");
        resetDropBoxUI();
        (User.resultDropBoxGold, User.resultDropBoxSilver, User.dropBoxInfo) = (0, 0, []);
        User.hasDropBox = result.Bool("HAS_DROPBOX", false);
        foreach (var entry in result.ListOrNull("DROPBOX").Sections())
        {
            InstantRewardHelper.ApplyPostAcquire(entry, null);
            foreach (var box in entry.ListOrNull("INSTANT_REWARDS").Sections().Select(ReadDropBox))
            {
                User.dropBoxInfo.Add(box);
                RepeatRun.AddReward(box.rewardType, box.rewardValue, box.rewardNum);
            }
        }
    }

    private static DropBoxItem.DropBoxInfo ReadDropBox(JsonObject reward)
    {
        var box = DropBoxItem.DropBoxInfo.Read(reward);
        if ((GiftType)box.rewardType == GiftType.CHARACTER && reward.Has("NEWCHAR") && reward.Has("NEWCHAR_GET"))
            (box.newGet, box.CharSRL) = (
                reward.Bool("NEWCHAR_GET"),
                reward.SectionOrNull("NEWCHAR")?.Long("CHARACTER_SRL") ?? None
            );
        return box;
    }

    private void ApplyExperience(JsonObject result)
    {
        User.exp = result.Int("EXP", User.exp);
        NetworkCommonHandler.instance.OnAPInfoResult(result);
        getEXPLabel.Owner.SetActive(_victory && result.Has("GETEXP"));
        getEXPLabel.Text = $"+{result.Int("GETEXP", 0)}";
        AddOneItem(result.Int("LEVELUP_REWARD_ITEM", 0));

        newexplist.Clear();
        oldexplist.Clear();
        heroExpPaid = result.Has("EXP_RESULT");
        foreach (var hero in result.ListOrNull("EXP_RESULT").Sections())
        {
            var (serial, exp) = (hero.Long("CHARACTER_SRL"), hero.Int("EXP"));
            newexplist[serial] = exp;
            // The heroes keep their experience at once; the panel shows the gain from what they held before.
            if (User.GetUserOwnedCharacter(serial) is { } owned)
                (oldexplist[serial], owned.exp) = (owned.exp, exp);
        }
    }

    private static void ApplyWar(JsonObject result)
    {
        var war = User.pvpWarUserInfo;
        if (
            result.Has("REVENGE")
            && User.pvpWarRecords.Find(record => record.id == result.Int("PVP_RECORD_ID")) is { } avenged
        )
            (avenged.revenge, avenged.revenge_win) = (1, result.Int("REVENGE_WIN"));
        war.streak_count = result.Int("STREAK_COUNT", war.streak_count);
        if (result.SectionOrNull("TAX_STORAGE_INFO") is { } tax)
        {
            const string updated = "TAX_STORAGE_UPDATED_TIME";
            User.pvpWarBuildingInfo.tax_storage_silver = tax.Int("TAX_STORAGE_SILVER");
            User.pvpWarBuildingInfo.tax_storage_updated_time = tax.Text(updated) is ""
                ? TimeTool.ServerNow
                : tax.Date(updated);
        }
        if (result.Has("GRADE") && result.Has("GRADE_POINT"))
            (war.grade, war.grade_point) = (result.Int("GRADE"), result.Int("GRADE_POINT"));
        if (result.Has("GRADE") && result.Int("PRE_GRADE", int.MaxValue) < result.Int("GRADE"))
        {
            Parameters.SetObject("LEVELUP_PVPWAR_GRADE", null);
            war.grade = result.Int("GRADE");
        }
        User.honor += result.Int("DELTA_HONOR", 0);
    }

    /// <summary>A streak's event reward is told when the result plays, after a war battle's rank effect.</summary>
    private static void AnnounceStreakWin(JsonObject result)
    {
        if (EventReward(result, "STREAKWIN_EVENT_REWARD") is not (not None and var type, var value))
            return;
        var text = Localization.LocalizeFormat("PVPWAR_STREAK_WIN_EVENT_MESSAGE", User.pvpWarUserInfo.streak_count);
        var popup = AnnounceReward(text, type, value, null, "PVPWAR_STREAK_WIN_EVENT_TITLE");
        popup.Transform.LocalPosition -= new Vector3(0, 0, 10);
    }

    private void RememberLabyrinthReward(JsonObject result)
    {
        var labyrinth = LabyrinthLogic.Instance;
        labyrinth.ClearFirstRewardResult();
        labyrinth.ClearFirstRewardChange();
        if (!_victory)
            return;
        labyrinth.SetFirstRewardResult(result);
        labyrinth.SetFirstRewardChange(result);
    }

    private void ApplyMaxLevels(JsonObject result)
    {
        if (result.SectionOrNull("NEW_MAX_LEVEL") is not { } mastered)
            return;
        foreach (var id in mastered.List("LIST").Ints())
        {
            if (User.GetUserCharacterIllustBook(id) is not { } page)
                continue;
            page.isMaxLevel = true;
            User.SetUserCharacterIllustBook(page);
        }
        (characterLevelupEventReward_type, characterLevelupEventReward_value) = EventReward(mastered, "REWARD");
    }

    private void ApplyLoot(JsonObject result)
    {
        if (result.SectionOrNull("RANDOM_REWARD") is { } rewards)
        {
            InstantRewardHelper.ApplyPostAcquire(rewards, null);
            _rewardList = RandomRewardMgr.GetRandomRewardList(rewards) ?? [];
            _rewardList.ForEach(Tally);
        }
        if (_gamemode != GameMode.AutoBattle)
            muliplePlayeRewardUi.Deactivate();
        else if (muliplePlayeRewardUi.Activate(_rewardList) is { } popping)
            StartRoutine(popping);

        RewardCharacterResult(result.SectionOrNull("NEWCHAR"));
        if (_gamemode == GameMode.Maze)
            (_mazeNextId, _mazeGetStone) = (result.Int("MAZE"), result.Int("STONE"));
    }

    /// <summary>A repeated run sums up runes by their slot.</summary>
    private static void Tally(RandomRewardMgr.RandomRewardBox box)
    {
        if ((GiftType)box.rewardType != GiftType.RUNE)
            RepeatRun.AddReward(box.rewardType, box.rewardValue, box.rewardCount);
        else if (User.userRuneDB.GetUserRuneBySrl(box.rewardValue)?.runeInfo is { } rune)
            RepeatRun.AddReward(box.rewardType, rune.slot_num, box.rewardCount);
    }

    private void ApplyProgress(JsonObject result)
    {
        if (result.ListOrNull("INSTANT_STAGE_ONCE") is { } stages)
        {
            User.eventdungeonOnceList.Clear();
            User.eventdungeonOnceList.AddRange(
                stages
                    .Sections()
                    .Select(stage => new UserDB.EventDungeonOnceInfo(stage.Long("EVENT"), stage.Int("PARAM1")))
            );
        }
        Parameters.SetInt(StageMap.ClearRegionKey, None);
        _dungeonReset = result.Bool("RESET_DUNGEON", _dungeonReset);
    }
}
