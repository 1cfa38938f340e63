namespace Carom.Game.Guilds;

/// <summary>A badge on a guild button that lights while there is something to do there: praise, or join requests.</summary>
public sealed class GuildAlarm : Behaviour
{
    private const float CheckInterval = 1;

    public enum AlarmType
    {
        None,
        ArrangeMercenary_0,
        ArrangeMercenary_1,
        RecoveryMercenary_0,
        RecoveryMercenary_1,
        All,
        MainMenu,
        Praise,
        RequestJoin,
    }

    public AlarmType alarmType;
    public SceneObject alarmIcon = null!;

    private static UserDB User => UserDB.instance;

    /// <summary>A badge whose menu entry is locked keeps its last state.</summary>
    public bool isMenuEnabled => Transform.Parent?.Owner.Get<MenuLock>() is not { } menuLock || !menuLock.IsLock();

    public static Node Layout(AlarmType type)
    {
        var alarm = new GuildAlarm { alarmType = type };
        return Group("GuildAlarm", AlarmDot("AlarmIcon").Out(out alarm.alarmIcon)).Size(24, 24).With(alarm);
    }

    protected override void OnActivated() => StartRoutine(Check());

    /// <summary>Two members may each be praised once a day; with only one other member, once.</summary>
    public static bool CheckPraise() =>
        User.guildInfo is { memberCount: >= 2 } guild
        && User.guildMemberPraiseCount < (guild.memberCount == 2 ? 1 : UserDB.UserGuildInfo.DailyPraises);

    public static bool CheckJoinRequest() => User.guildInfo is not null && User.guildJoinRequestCount > 0;

    private IEnumerator Check()
    {
        var lit = false;
        while (true)
        {
            if (isMenuEnabled)
                lit =
                    User.userGuildInfo.guildSrl >= 0 && User.badgeAlarm
                        ? alarmType switch
                        {
                            AlarmType.RequestJoin => CheckJoinRequest(),
                            AlarmType.Praise => CheckPraise(),
                            _ => lit,
                        }
                        : false;
            alarmIcon.SetActive(lit);
            yield return WaitFor.Seconds(CheckInterval);
        }
    }
}
