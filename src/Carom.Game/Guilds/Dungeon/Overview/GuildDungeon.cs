namespace Carom.Game.Guilds;

/// <summary>
/// The guild dungeon's overview: the twelve dungeons as a list of gates, the guild's hunting points against the
/// rewards' thresholds, the countdown to the reset, and the ways into the current dungeon, rewards and ranking.
/// </summary>
public sealed partial class GuildDungeon : Behaviour
{
    public const int StageCount = 12;

    private static readonly Vector2 HelpBoxSize = new(660, 420);

    public Picture bg = null!;
    public GuildDungeonStageItem[] stageItem = new GuildDungeonStageItem[StageCount];
    public Label guildName = null!;
    public Label[] pointLabel = [];
    public EnterRewardSlot rewardSlot = null!;
    public Slider pointBar = null!;
    public Transform trPointBar = null!;
    public Transform warIcon = null!;
    public Transform currentPoint = null!;
    public Label currentPointLabel = null!;
    public SceneObject nextRewardLabel = null!;
    public ScrollView dragPanel = null!;
    public GuildDungeonRemainTimeGauge remainTimeGauge = null!;
    private Label seasonLabel = null!;

    private Vector3 warIconHome;
    private Vector3 currentPointHome;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("BG_Dungeon");
        (warIconHome, currentPointHome) = (warIcon.LocalPosition, currentPoint.LocalPosition);
        GetGuildInfoToServer();
        remainTimeGauge.StartTimer(
            GuildDungeonUiShare.GuildDungeonImpl.ResetHour,
            GuildDungeonUiShare.GuildDungeonImpl.ResetMinute,
            OnTimeIsUp
        );
    }

    /// <summary>
    /// Departure: at the reset the overview asks for the guild's dungeons again. Every other season the reset is also
    /// the season's turn, which sends every guild back to the first dungeon with no points: left open, the overview
    /// went on showing the closed season's gates, gauge and time left, and its current gate opened a dungeon whose start
    /// was refused. The list stays where the player has scrolled it.
    /// </summary>
    public void OnTimeIsUp() =>
        StartRoutine(
            NetworkManager.instance.RequestEnterGuildDungeon(
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error) || this == null)
                        return;
                    UserDB.instance.LoadEnterGuildDungeon(reply);
                    FillStages();
                    UpdateRewardPanel();
                    UpdateSeason();
                }
            )
        );

    public void GetGuildInfoToServer() =>
        StartRoutine(NetworkManager.instance.RequestEnterGuildDungeon(OnEnterGuildDungeonResult));

    public void OnEnterGuildDungeonResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        UserDB.instance.LoadEnterGuildDungeon(reply);
        Init();
        UpdateRewardPanel();
        UpdateSeason();
        if (reply.Bool("HUNTING_REWARD_DUE", false))
            StartRoutine(NetworkManager.instance.RequestGetGuildDungeonHuntingReward(OnHuntingReward));
    }

    /// <summary>Shows each hunting reward that went to the gift box, one after the other.</summary>
    public void OnHuntingReward(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply.ListOrNull("REWARD_LIST") is not { } list)
            return;
        UserDB.instance.newGift = true;
        var rewards = new Queue<JsonObject>(
            list.OfType<JsonObject>().Where(entry => entry.Has("type") && entry.Has("value"))
        );
        ShowNext();

        void ShowNext()
        {
            if (rewards.TryDequeue(out var reward))
                GuildDungeonRewardPopupUI
                    .Show((GiftType)reward.Int("type"), reward.Int("value"), ShowNext)
                    .SetTitle("GUILD_DUNGEON_HUNTING_REWARD_TITLE");
        }
    }

    public void Init()
    {
        FillStages();
        int current = Math.Clamp(UserDB.instance.userGuildDungeonInfo.clearDungeonId, 0, StageCount - 1);
        float distance = stageItem[0].Transform.LocalPosition.Y - stageItem[current].Transform.LocalPosition.Y;
        dragPanel.MoveRelative(new Vector3(0, distance, 0));
    }

    private void FillStages()
    {
        foreach (var (item, record) in stageItem.Zip(GameDB.instance.GetGuildDungeonList()))
            item.SetInfo(record);
    }

    /// <remarks>The gauge lies across the screen, so the marker moves to the right along it.</remarks>
    public void UpdateRewardPanel()
    {
        var data = GameDB.instance;
        var guild = UserDB.instance.guildDungeonGuildInfo;
        guildName.SupportEncoding = false;
        guildName.Text = guild?.name ?? "";
        int max = data.GetGuildHuntingMaxPoint();
        foreach (var (label, reward) in pointLabel.Zip(data.GetGuildHuntingPointRewardList()))
        {
            label.Text = $"{reward.condition_point}";
            // Each threshold stands under its place on the gauge.
            float at = max > 0 ? trPointBar.LocalScale.X * reward.condition_point / max : 0;
            label.Transform.LocalPosition = label.Transform.LocalPosition with { X = at };
        }
        int points = Math.Min(guild?.huntingPoint ?? 0, max);
        pointBar.Set(max > 0 ? (float)points / max : 0);
        float reach = trPointBar.LocalScale.X * pointBar.sliderValue;
        warIcon.LocalPosition = warIconHome + new Vector3(reach, 0, 0);
        currentPoint.LocalPosition = currentPointHome + new Vector3(reach, 0, 0);
        currentPointLabel.Text = Localization.LocalizeFormat("GUILD_DUNGEON_POINTS", points);
        var next = data.GetGuildHuntingPointNextReward(points);
        rewardSlot.Owner.SetActive(next is not null);
        nextRewardLabel.SetActive(next is not null);
        if (next is not null)
            rewardSlot.UpdateRewardSlot((GiftType)next.reward_type, next.reward_value, 1);
    }

    /// <summary>The season under way and the days and hours until it ends and the guilds start again.</summary>
    private void UpdateSeason()
    {
        var season = UserDB.instance.guildDungeonSeasonInfo;
        seasonLabel.Owner.SetActive(season is not null);
        if (season is null)
            return;
        var left = season.end_time - TimeTool.ServerNow;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        seasonLabel.Text = Localization.LocalizeFormat(
            "GUILD_DUNGEON_SEASON_LEFT",
            season.season_id,
            left.Days,
            left.Hours
        );
    }

    /// <summary>
    /// Asks for the guild's progress again on the way in: a guildmate may have cleared the dungeon since the overview
    /// opened, and an entry built from the overview's reply stood on that cleared dungeon, whose start is refused.
    /// </summary>
    public void EnterGuildDungeon()
    {
        if (entering)
            return;
        entering = true;
        StartRoutine(
            NetworkManager.instance.RequestEnterGuildDungeon(
                (reply, error) =>
                {
                    if (string.IsNullOrEmpty(error))
                        UserDB.instance.LoadEnterGuildDungeon(reply);
                    OpenCurrentDungeon();
                }
            )
        );
    }

    private bool entering;

    /// <summary>Opens the entry screen of the guild's current dungeon.</summary>
    public static void OpenCurrentDungeon()
    {
        MemPlayerPrefs.instance.SetInt(GuildDungeonInfo.ModeKey, (int)BattleSetupInfo.GameMode.GuildDungeon);
        SceneMgr.instance.LoadLevel(SceneNames.GuildDungeonInfo);
    }

    public void AllRewardButton() => GuildDungeonRewardPanel.Show();

    public void OnRank() => GuildDungeonRankPanel.Show();

    /// <summary>
    /// The help is five rules of a line or two: in a box of the plain size its words shrank to some 14 units, so the box
    /// takes the room that the screen has for it.
    /// </summary>
    public void OnHelp() =>
        CommonTools
            .MessageBoxBig(Localization.Localize("GUILD_DUNGEON_HELP_MSG"), UIPopupType.OK, Pivot.Left)
            .SetFrameSize(HelpBoxSize.X, HelpBoxSize.Y);
}
