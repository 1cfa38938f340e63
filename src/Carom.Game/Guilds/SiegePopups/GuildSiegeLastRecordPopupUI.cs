/*
 * Asks the server for one weekday's last siege and fills the popup from the reply. Show opens the
 * popup and starts the request, the callback turns the JSON into a record, and UpdateInfo draws
 * that record together with the stage and boss of the stored weekday. Until then OnWake keeps the
 * attribute and grade hidden. The static helpers pass on to SiegeCalendar and SiegeGrades, and
 * OwnLine also serves the siege's other popups.
 */
namespace Carom.Game.Guilds;

/// <summary>The last siege fought on a weekday: the guild's score and grade, its members, and the player's own line.</summary>
public sealed partial class GuildSiegeLastRecordPopupUI : SingleWindow<GuildSiegeLastRecordPopupUI>
{
    public const string TemplatePath = "GuildSiegeLastRecordPopupUI";

    public SceneObject attributeObj = null!;
    public Sprite attributeIcon = null!;
    public Sprite gradeIcon = null!;
    public Label dayLabel = null!;
    public Label castleLabel = null!;
    public Label currentCountLabel = null!;
    public Label totalCountLable = null!;
    public Label guildScoreLabel = null!;
    public Label myScoreLabel = null!;
    public Label myBestScoreLabel = null!;
    public Slider joinGauge = null!;
    public GuildSiegeRankItem myRankInfo = null!;
    public RecyclePanel recyclePanel = null!;
    public SceneObject gradePanel = null!;
    public SceneObject noJoin = null!;
    public int dayOfWeek;
    public Guild.SiegeLastRecord? record;

    /// <summary>
    /// Filled by Layout; its grade panel and icon are the same objects as gradePanel and gradeIcon
    /// above.
    /// </summary>
    private SiegeGradeLadder ladder = null!;

    public static GuildSiegeLastRecordPopupUI Show(int dayOfWeek, Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        popup.GetGuildSiegeRankToServer(dayOfWeek);
        return popup;
    }

    /// <summary>
    /// Stores the day before the request starts, because the callback is given no day and
    /// UpdateInfo reads it from the field.
    /// </summary>
    public void GetGuildSiegeRankToServer(int dayOfWeek)
    {
        this.dayOfWeek = dayOfWeek;
        StartRoutine(NetworkManager.instance.RequestGetGuildSiegeLastRecord(dayOfWeek, OnGetGuildSiegeRankResult));
    }

    /// <summary>
    /// On an error the record stays as it was and nothing is redrawn, so after a first failed
    /// request the attribute and grade remain hidden.
    /// </summary>
    public void OnGetGuildSiegeRankResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        record = new Guild.SiegeLastRecord(result);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var stage = SiegeCalendar.Stage(dayOfWeek, SiegeCalendar.FirstRound);
        // The pattern fails on null, so a day without a boss leaves the popup untouched. The
        // stage! further down relies on a boss being found only for a stage that exists.
        if (record is null || SiegeCalendar.Boss(stage) is not var (_, boss))
            return;
        attributeIcon.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon((int)boss.property);
        dayLabel.Text = SiegeCalendar.DayName(dayOfWeek);
        dayLabel.Color = GetFontColor(dayOfWeek);
        castleLabel.Text = stage!.name;
        UpdateGrade();
        SiegeCalendar.ShowJoined(record.joinCount, currentCountLabel, totalCountLable, joinGauge);
        guildScoreLabel.Text = CommonTools.CostString(record.guildScore);
        myScoreLabel.Text = CommonTools.CostString(record.myScore);
        myBestScoreLabel.Text = CommonTools.CostString(record.myBestScore);
        myRankInfo.SetInfo(OwnLine(record));
        noJoin.SetActive(record.joinCount <= 0);
        attributeObj.SetActive(true);
        gradeIcon.Owner.SetActive(true);
        // UpdateGrade passes showPanel: false, so the panel that OnWake hid is switched on here.
        gradePanel.SetActive(true);
        recyclePanel.Init();
        recyclePanel.Show(record.joinCount, OnShowItem);
    }

    /// <summary>
    /// Without a record the ladder is drawn for a score of 0.
    /// </summary>
    public void UpdateGrade() => ladder.UpdateGrade(record?.guildScore ?? 0, showPanel: false);

    /// <summary>
    /// Rows are counted by joinCount but read from memberList, so an index past the list's end
    /// gives null instead of throwing: with a count of 5 and 3 members, rows 3 and 4 get null.
    /// </summary>
    public void OnShowItem(SceneObject row, int index) =>
        row.Get<GuildSiegeRankItem>()!.SetInfo(record?.memberList.ElementAtOrDefault(index));

    public static Color GetFontColor(int dayOfWeek) => SiegeCalendar.GetFontColor(dayOfWeek);

    public static string GetGradeSpriteName(int grade) => SiegeGrades.GetGradeSpriteName(grade);

    public static string GetGradeGaugeBackgroundSpriteName(int grade) =>
        SiegeGrades.GetGradeGaugeBackgroundSpriteName(grade);

    public static string GetGradeGaugeForegroundSpriteName(int grade) =>
        SiegeGrades.GetGradeGaugeForegroundSpriteName(grade);

    public static string GetGradeTextSpriteName(int grade) => SiegeGrades.GetGradeTextSpriteName(grade);

    /// <summary>The player's own entry, or a line of rank 0 and no score for one who did not fight.</summary>
    internal static Guild.SiegeMember OwnLine(Guild.SiegeRoster roster) =>
        roster.GetMyRecord() ?? new(UserDB.instance.gsn, 0, UserDB.instance.nick, 0, 0);

    protected override void OnWake()
    {
        base.OnWake();
        attributeObj.SetActive(false);
        gradeIcon.Owner.SetActive(false);
        gradePanel.SetActive(false);
    }
}
