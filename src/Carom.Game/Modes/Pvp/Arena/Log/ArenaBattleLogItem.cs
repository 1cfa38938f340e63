namespace Carom.Game.Modes;

/// <summary>A battle of the log: attack or defence and when, the outcome, the rank after it and the rival.</summary>
public sealed partial class ArenaBattleLogItem : Behaviour
{
    public const string TemplatePath = "Prefabs/ArenaBattleLogItem";

    /// <summary>The medium dialog's inside less the list's bar lane: at 720 the rows ran past the dialog's padding.</summary>
    public const float Width = 676;
    public const float Height = 96;
    public static readonly Color battleTimeAttackColor = Theme.ArenaAttackRecord,
        battleTimeDefenseColor = Theme.DefenceRecord;

    public Sprite battleTimeBG = null!;
    public Sprite battleTimeTitleIcon = null!;
    public Label battleTimeTitleLabel = null!;
    public Label battleTimeLabel = null!;
    public Sprite outcomeBG = null!;
    public Label outcomeLabel = null!;
    public Label rankLabel = null!;
    public Sprite rankFluctuationIcon = null!;
    public Label rankFluctuationLabel = null!;
    public UnitFace unitDisplaySlot = null!;
    public Label level = null!;
    public Label oppName = null!;
    public Label power = null!;
    public long oppGsn;

    public void Init(ArenaRecord record)
    {
        oppGsn = record.oppGsn;
        InitBattleTime(record.isAttacker, record.recordDate);
        // "WIN" and "LOSE" are fixed words on the badge, the same in every language.
        (outcomeBG.SpriteName, outcomeLabel.Text) = record.isWin ? ("i_win", "WIN") : ("i_lose", "LOSE");
        InitRank(record.beforeRank, record.afterRank);
        var leader = new UserDB.UserOwnedCharacter(
            0,
            record.oppLeaderCharacterID,
            record.oppLeaderStrengthGrade,
            record.oppLeaderEXP
        );
        unitDisplaySlot.Show(leader);
        level.Text = $"{record.oppLevel}";
        oppName.Text = record.oppName;
        power.Text = CharacterHelper.GetTeamAndSkillPowerString(record.oppPower);
    }

    public void InitBattleTime(bool isAttacker, DateTime time)
    {
        battleTimeBG.Color = isAttacker ? battleTimeAttackColor : battleTimeDefenseColor;
        battleTimeTitleIcon.SpriteName = isAttacker ? "arena_record_attack" : "arena_record_defense";
        battleTimeTitleLabel.Text = Localization.Localize(isAttacker ? "ARENA_RECORD_ATTACK" : "ARENA_RECORD_DEFENSE");
        battleTimeLabel.Text = $"({Ago(TimeTool.ServerNow - time)})";
    }

    /// <summary>Days past a whole day, hours and minutes past a whole hour, else minutes.</summary>
    /// <remarks>
    /// The minutes are those of the span as they stand, so a battle under a minute old reads "0 min ago", where the
    /// friend and guild lists round up to a minute.
    /// </remarks>
    public static string Ago(TimeSpan span) =>
        span.TotalDays > 1.0 ? Localization.LocalizeFormat("TIME_DAY_AGO", (int)span.TotalDays)
        : span.TotalHours > 1.0 ? Localization.LocalizeFormat("TIME_HOUR_MIN_AGO", (int)span.TotalHours, span.Minutes)
        : Localization.LocalizeFormat("TIME_MIN_AGO", span.Minutes);

    public void InitRank(int before, int after)
    {
        rankLabel.Text = Localization.LocalizeFormat("RANK", after);
        ArenaRankChange.Show(rankFluctuationIcon, rankFluctuationLabel, before, after, "{0}");
    }

    public void OnPressHomeBtn()
    {
        CommonTools.RequestFriendUnitInfo(oppGsn);
        ArenaBattleLogPopup.instance.OrNull()?.OnClose();
    }
}
