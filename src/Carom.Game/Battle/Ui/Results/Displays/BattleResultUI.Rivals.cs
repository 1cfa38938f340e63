namespace Carom.Game.Battle;

/// <remarks>The results of battles against other players and guilds.</remarks>
public sealed partial class BattleResultUI
{
    private const float RankEffectSeconds = 2;
    private const float SiegePrizeY = -81;

    private static readonly Color RankUp = Theme.RivalRankUp;
    private static readonly Color RankDown = Theme.Fallen;
    private static readonly Color RankSame = Theme.RankUnchanged;

    private SceneObject objVictoryPvP = null!;
    private SceneObject objVictoryArena = null!;
    private SceneObject objVictoryFriend = null!;
    private SceneObject objGuildDungeonInfo = null!;
    private SceneObject objGuildSiegeBestScoreReward = null!;

    /// <summary>The guild's emblem in the reward slot's place, which gives way to the reward when there is one.</summary>
    private SceneObject guildEmblem = null!;
    private Label guildSiegeBestScoreLabel = null!;
    private Label guildSiegeScoreLabel = null!;
    private Label guildPointLabel = null!;
    private Label guildExpLabel = null!;

    /// <summary>The best score's caption, which names the season's score in the guild's dungeon.</summary>
    private Label guildSiegeBestCaption = null!;
    private SceneObject guildSiegePrizePanel = null!;

    private readonly WarStandingParts wonStanding = new();
    private readonly WarStandingParts lostStanding = new();
    private Label pvpDescLabel = null!;

    private Label arenaPointLabel = null!;
    private Label arenaRankChange = null!;
    private Sprite arenaRankIcon = null!;
    private MyRankEffect arenaRankEffect = null!;
    private SceneObject arenaNewBest = null!;
    private SceneObject lostArena = null!;
    private Label lostArenaRankLabel = null!;

    public void PlayFriendInfo() => objVictoryFriend.SetActive(_victory);

    public IEnumerator ShowPvPInfo(int silver, int stealableTax, int deltaHonor, bool revenge, int rank)
    {
        var standing = _victory ? wonStanding : lostStanding;
        Shown(standing.Owner);
        standing.honor.Text = $"{deltaHonor}";
        standing.seasonEnd.SetActive(_isPvpSeasonEnd);
        standing.grade.SetActive(!_isPvpSeasonEnd);
        if (!_isPvpSeasonEnd)
            ShowWarGrade(standing, rank);

        if (!_victory)
            ShowSilver(silver);
        else if (_isPvpSeasonEnd)
            pvpDescLabel.Owner.SetActive(false);
        else
        {
            var counter = moneyLabel.Get<UILabelCount>()!;
            ShowSilver(silver);
            // Counted up in a second's strides (7 at a time for 152): a figure caught on the way is short of the pay.
            counter.TargetNum = silver;
            counter.Play();
            var key =
                revenge ? "PVPWAR_REVENGE_GRADE_DESC"
                : silver < stealableTax ? "BATTLERESULT_PVP_REWARDESC2"
                : "BATTLERESULT_PVP_REWARDESC";
            pvpDescLabel.Text = Localization.Localize(key);
        }
        yield return null;
    }

    public IEnumerator ShowArenaInfo(int arenaPoint, int currentRank, int previousRank)
    {
        if (!_victory)
        {
            Shown(lostArena);
            lostArenaRankLabel.Text = Localization.LocalizeFormat("RANK", currentRank);
            yield break;
        }

        Shown(objVictoryArena);
        arenaPointLabel.Text = $"{arenaPoint}";
        arenaRankChange.Text = $"{Math.Abs(currentRank - previousRank)}";
        (arenaRankIcon.SpriteName, arenaRankChange.Color) =
            currentRank < previousRank ? ("icon_guildrank_0", RankUp)
            : currentRank > previousRank ? ("icon_guildrank_1", RankDown)
            : ("icon_guildrank_2", RankSame);
        arenaRankEffect.Init(previousRank, currentRank);
        yield return WaitFor.Seconds(RankEffectSeconds);

        // The lobby's rule, which reads the best rank's day on the device's clock rather than the server's date.
        arenaNewBest.SetActive(Carom.Game.Modes.ArenaMainSceneInfoView.IsNewBest(User.arenaUserInfo));
    }

    public IEnumerator ShowGuildSiegeInfo(JsonObject result)
    {
        const string prize = "GUILD_SIEGE_HIGH_SCORE_REWARD_";
        objGuildDungeonInfo.SetActive(true);
        ShowSilver(result.Int("GUILD_SIEGE_GUILD_GOLD"));
        guildPointLabel.Text = $"{result.Int("GUILD_SIEGE_GUILD_POINT")}";
        guildExpLabel.Text = $"{result.Int("GUILD_EXP")}";
        guildSiegeScoreLabel.Text = $"{_damageScore:n0}";
        guildSiegeBestScoreLabel.Text = $"{result.Int("GUILD_SIEGE_BEST_SCORE"):n0}";
        // The dungeon sends the member's score of the season so far, which its rankings show; it keeps no best.
        var bestCaption = guildSiegeBestCaption.Get<Localize>()!;
        bestCaption.key = GuildDungeonBattle.IsChosen ? "RESULT_SEASON_SCORE" : "RESULT_BEST_SCORE";
        bestCaption.Apply();

        var hasPrize = result.Has(prize + "TYPE");
        objGuildSiegeBestScoreReward.SetActive(hasPrize);
        // The reward's card stood on the emblem, its bar above the card and its tails below; the glow stays behind it.
        guildEmblem.SetActive(!hasPrize);
        if (hasPrize)
        {
            var slot = AddRewardSlot(guildSiegePrizePanel);
            slot.Transform.LocalPosition = slot.Transform.LocalPosition with { Y = SiegePrizeY };
            slot.UpdateRewardSlot(
                result.Enum<GiftType>(prize + "TYPE"),
                result.Int(prize + "VALUE"),
                result.Int(prize + "COUNT")
            );
        }
        yield return null;
    }

    private static void ShowWarGrade(WarStandingParts standing, int rank)
    {
        var points = User.pvpWarUserInfo.grade_point;
        standing.points.Text = Localization.LocalizeFormat("N_SCORE", points);
        if (Tables.GetPVPGradeInfo(points, rank) is { } grade)
            PVPGradeMark.ShowSmall(standing.gradeIcon, grade, isDefault: false, rank);
    }
}
