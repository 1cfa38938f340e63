namespace Carom.Game.Guilds;

public sealed partial class GuildMain
{
    private const string NoticeShownKey = "GuildNoticePopup";
    private const float ArrowTurn = 270;

    /// <summary>
    /// What waits at entry, one after another: the ranking season's reward, the siege's reward, the attendance reward,
    /// the news of a new master, the dungeon season's reward, and the notice once a day. A failed request ends the chain.
    /// </summary>
    private void StartEntryChain() => SeasonReward();

    private void SeasonReward()
    {
        var season = User.guildRankSeasonInfo;
        if (season is null || User.userGuildInfo.seasonId >= season.season_id)
        {
            SiegeReward();
            return;
        }
        var now = TimeTool.ServerNow;
        // Outside the season's window the chain goes on to the other rewards rather than ending: ending it there
        // kept the siege and attendance rewards from ever being offered.
        if (now <= season.start_time || now >= season.end_time)
        {
            SiegeReward();
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestGuildRankSeasonEndReward(
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error))
                        return;
                    User.userGuildInfo.seasonId = reply.Int("SEASON_ID", User.userGuildInfo.seasonId);
                    if (!reply.Has("RANK"))
                    {
                        SiegeReward();
                        return;
                    }
                    User.newGift = true;
                    GuildRankingRewardPopupUI.Show(
                        reply.Int("RANK"),
                        reply.Int("EXP"),
                        0,
                        0,
                        reply.Int("REWARD_GIFT_TYPE_1"),
                        reply.Int("REWARD_GIFT_VALUE_1"),
                        SiegeReward
                    );
                }
            )
        );
    }

    private void SiegeReward()
    {
        if (!hasSiegeReward)
        {
            AttendanceReward();
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestGetGuildSiegeResultReward(
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error))
                        return;
                    GuildSiegeRewardPopupUI.Show(new Guild.SiegeReward(reply), AttendanceReward);
                }
            )
        );
    }

    private void AttendanceReward()
    {
        if (!isGetAttendReward)
        {
            NewMaster();
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestGetUserGuildAttendReward(
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error) || reply.ListOrNull("REWARD_LIST") is null)
                        return;
                    if (!reply.Has("COUNT") || !reply.Has("GRADE"))
                        return;
                    GuildAttendanceRewardPopupUI.Show(
                        reply.Int("GRADE"),
                        reply.Int("COUNT"),
                        Rewards(reply.ListOrNull("REWARD_LIST")!),
                        NewMaster
                    );
                }
            )
        );
    }

    /// <summary>The entries that name a whole reward; the others are passed over.</summary>
    private static List<GameDB.Reward> Rewards(JsonArray list) =>
        [
            .. list.OfType<JsonObject>()
                .Where(entry => entry.Has("type") && entry.Has("value") && entry.Has("count"))
                .Select(entry => new GameDB.Reward
                {
                    type = entry.Int("type"),
                    value = entry.Int("value"),
                    count = entry.Int("count"),
                }),
        ];

    private void NewMaster()
    {
        if (!isNewMaster)
        {
            DungeonSeasonReward();
            return;
        }
        GuildDialogs.Notice(
            "NEW_GUILD_MASTER_MSG",
            () =>
            {
                var arrow = CommonTools.AddChild(
                    manageButton,
                    Resources.Require<SceneObject>(TutorialTemplates.SmallArrow)
                );
                arrow.Transform.LocalEulerAngles = new Vector3(0, 0, ArrowTurn);
                arrow.Transform.LocalPosition = new Vector3(135, 45, -1);
                DungeonSeasonReward();
            },
            guildInfo?.name ?? ""
        );
    }

    /// <summary>
    /// Once a dungeon season, the reward of the guild's place in the season before. It waits its turn in the chain, so
    /// that it never covers another popup.
    /// </summary>
    private void DungeonSeasonReward()
    {
        if (User.guildDungeonSeasonInfo is not { } season || User.userGuildInfo.dungeonSeasonId >= season.season_id)
        {
            NoticePopup();
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestGuildDungeonSeasonEndReward(
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error))
                        return;
                    User.userGuildInfo.dungeonSeasonId = reply.Int("SEASON_ID", season.season_id);
                    if (!reply.Has("RANK"))
                    {
                        NoticePopup();
                        return;
                    }
                    User.newGift = true;
                    var popup = GuildDungeonRewardPopupUI.Show(
                        (GiftType)reply.Int("REWARD_TYPE"),
                        reply.Int("REWARD_VALUE"),
                        NoticePopup
                    );
                    popup.SetDesc(
                        Localization.LocalizeFormat(
                            "GUILD_DUNGEON_SEASON_RANK_MSG",
                            reply.Int("RANK"),
                            User.userGuildInfo.dungeonSeasonId - 1,
                            reply.Int("SCORE").ToString("n0", System.Globalization.CultureInfo.InvariantCulture)
                        )
                    );
                }
            )
        );
    }

    /// <summary>The notice pops up once a day by the device's own calendar.</summary>
    private void NoticePopup()
    {
        if (guildInfo is not { isNoticePopup: true } info)
            return;
        var today = Time.DeviceNow.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture);
        if (PlayerPrefsWrapper.GetString(NoticeShownKey) == today)
            return;
        PlayerPrefsWrapper.SetString(NoticeShownKey, today);
        PlayerPrefsWrapper.Save();
        GuildDialogs.Show(info.notice);
    }
}
