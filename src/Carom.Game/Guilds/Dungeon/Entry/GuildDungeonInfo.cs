namespace Carom.Game.Guilds;

/// <summary>
/// The entry of one dungeon, the guild's or the labyrinth's: its name, rule, enemies with their leader, rewards, the
/// party's power and the time to the daily reset. The variant made on opening answers all that differs.
/// </summary>
public sealed partial class GuildDungeonInfo : Behaviour
{
    public const string ModeKey = "GuildDungeonInfo";
    public const int EnemyCards = 5;
    public const int RewardSlots = 3;

    public Picture bg = null!;
    public Label winCondition = null!;
    public Label enterCondition = null!;
    public Label teamPower = null!;
    public Label title = null!;
    public Sprite titleBG = null!;
    public SceneObject labyrinthHardTitleRoot = null!;
    public Label labyrinthHardTitle = null!;
    public EnterRewardSlot[] rewardList = new EnterRewardSlot[RewardSlots];
    public UnitArrangeSlotItem[] unitArrangneSlotItem = new UnitArrangeSlotItem[EnemyCards];
    public GuildDungeonRemainTimeGauge remainTimeGauge = null!;
    public BattleTipButton battleTipBtn = null!;
    public GuildDungeonUiShare.DungeonImpl dungeonImpl = null!;
    public GuildDungeonArrangeUnitPanel? arrangeUnitPanel;

    private static ClickDelegate? _backAfterReset;

    /// <summary>The variant that the stored mode asks for: 19 the labyrinth, anything else the guild dungeon.</summary>
    public static GuildDungeonUiShare.DungeonImpl MakeVariant() =>
        MemPlayerPrefs.instance.GetInt(ModeKey, (int)BattleSetupInfo.GameMode.GuildDungeon)
        == (int)BattleSetupInfo.GameMode.Labyrinth
            ? new GuildDungeonUiShare.LabyrinthImpl()
            : new GuildDungeonUiShare.GuildDungeonImpl();

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        dungeonImpl = MakeVariant();
        Init();
    }

    public void Init()
    {
        var variant = dungeonImpl;
        bg.Texture = variant.dungeonInfoBG;
        title.Text = variant.dungeonName;
        winCondition.Text = variant.winCondition;
        enterCondition.Text = GameDB.instance.GetMapFeatureInfo(variant.map_feature_id)?.desc ?? "";
        UpdateTeamPower();
        ShowEnemies(variant.getAllSpwanObjects, variant.enemyLeaderIndex);
        ShowRewards(variant.displayRewardList);
        remainTimeGauge.StartTimer(variant.resetHour, variant.resetMinute, OnTimeIsUp);
        battleTipBtn.Set(variant.battleTip);
        bool hard = variant is GuildDungeonUiShare.LabyrinthImpl && !LabyrinthLogic.Instance.IsNormalLevel;
        title.Owner.SetActive(!hard);
        titleBG.Owner.SetActive(!hard);
        labyrinthHardTitleRoot.SetActive(hard);
        if (hard)
            labyrinthHardTitle.Text = variant.dungeonName;
    }

    public void UpdateTeamPower()
    {
        var user = UserDB.instance;
        var party = dungeonImpl
            .slotCharacters.Where(serial => serial > 0)
            .Select(user.GetUserOwnedCharacter)
            .Where(unit => unit is not null);
        teamPower.Text = $"{CharacterHelper.GetTeamAndSkillPower(party)}";
    }

    /// <summary>The enemy kinds in order of first appearance, five at most, the leader marked.</summary>
    public static List<long> EnemyKinds(List<long> spawns) =>
        [.. spawns.Distinct().Where(serial => serial > 0).Take(EnemyCards)];

    private void ShowEnemies(List<long> spawns, int leaderIndex)
    {
        long leader = leaderIndex >= 0 && leaderIndex < spawns.Count ? spawns[leaderIndex] : 0;
        // A dungeon of fewer kinds shows no empty cards after its last one.
        foreach (var card in unitArrangneSlotItem)
        {
            card.Reset();
            card.Owner.SetActive(false);
        }
        foreach (var (card, serial) in unitArrangneSlotItem.Zip(EnemyKinds(spawns)))
        {
            card.Owner.SetActive(true);
            card.SetCharacter(GameDB.instance.GetAICharacter(serial));
            card.EnableLeader(serial == leader);
            EventListener.Get(card.Owner).Clicked = OnSlotClick;
        }
        // The shown cards stand in the row's middle, under its heading.
        LinearArranger.CentreShown(
            unitArrangneSlotItem.Select(card => card.Transform),
            UnitArrangeSlotItem.Width + Theme.Gap
        );
    }

    /// <summary>The rewards of a type other than 0, three at most.</summary>
    public static List<RandomRewardMgr.RandomRewardBox> ShownRewards(List<RandomRewardMgr.RandomRewardBox> rewards) =>
        [.. rewards.Where(reward => reward.rewardType != 0).Take(RewardSlots)];

    private void ShowRewards(List<RandomRewardMgr.RandomRewardBox> rewards)
    {
        foreach (var slot in rewardList)
            slot.Owner.SetActive(false);
        foreach (var (slot, reward) in rewardList.Zip(ShownRewards(rewards)))
        {
            slot.Owner.SetActive(true);
            slot.UpdateRewardSlot((GiftType)reward.rewardType, reward.rewardValue, reward.rewardCount);
        }
        LinearArranger.CentreShown(rewardList.Select(slot => slot.Transform), RewardSize + Theme.Gap);
    }

    public void OnSlotClick(SceneObject card)
    {
        if (card.Get<UnitArrangeSlotItem>()?.aicharacter is { } enemy)
            CharacterInfoUI.Show(enemy);
        else
            CommonTools.ShortWarningMsg(Localization.Localize("UNITMANAGERSCENE_MSG02"), Mouse.Position);
    }

    public void OnTimeIsUp()
    {
        if (dungeonImpl is not GuildDungeonUiShare.LabyrinthImpl)
        {
            AskForTheNewDay();
            return;
        }
        // The labyrinth's reset starts the run again at its first dungeon, so this entry does not ask again as the
        // guild dungeon's does: it says so and leads back to the gates, which ask for the new run.
        if (arrangeUnitPanel.OrNull() is { } open)
            open.SetLock();
        _backAfterReset ??= _ => SceneMgr.instance.BackToLastLevel();
        CommonTools.MessageBox(Localization.Localize("LABYRINTH_DUNGEON_RESET"), _backAfterReset);
    }

    /// <summary>
    /// Departure: at the reset the server lets every hero fight again and empties the party, so the entry left open
    /// past it asks for the dungeon again, as the way in does; it had counted yesterday's heroes and refused to start.
    /// A reset that is also the season's turn, or that finds the dungeon cleared by a guildmate meanwhile, stands the
    /// guild at another dungeon: the entry is then filled anew, or it showed one dungeon and its start fought another.
    /// </summary>
    private void AskForTheNewDay() =>
        StartRoutine(
            NetworkManager.instance.RequestEnterGuildDungeon(
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error) || this == null)
                        return;
                    UserDB.instance.LoadEnterGuildDungeon(reply);
                    int shown = dungeonImpl.dungeonId;
                    dungeonImpl = MakeVariant();
                    if (dungeonImpl.dungeonId != shown)
                        Init();
                    else
                        UpdateTeamPower();
                    // A party panel left open shows the new day too, not yesterday's fallen heroes until it closes.
                    arrangeUnitPanel.OrNull()?.Renew(dungeonImpl);
                }
            )
        );
}
