/*
 * Show replaces an open popup with a new one and calls Initialize, which asks the server for the
 * raid numbered just below the running one. The step buttons move that number by one and ask
 * again, and each answer goes through OnRecordResult, which refills the same widgets. The running
 * raid's number comes from UserDB, so the raid's state has to be loaded before the popup opens.
 */
namespace Carom.Game.Modes;

/// <summary>
/// How the finished raids went, one at a time: the boss, the day, the five best damage dealers and the player who
/// slew it. It opens on the raid before the running one and steps back through the last seven.
/// </summary>
public sealed partial class BossRaidRecordUI : SingleWindow<BossRaidRecordUI>
{
    public const string TemplatePath = "BossRaidRecordUI";
    /// <summary>
    /// Counted back from the running raid: while raid 100 runs, the popup reaches 99 down to 93.
    /// </summary>
    private const int KeptRaids = 7;
    /// <summary>
    /// Sizes the row array, the layout's rows and the cut of the server's list alike, so the three
    /// cannot drift apart.
    /// </summary>
    private const int Leaders = 5;
    /// <summary>
    /// Passed in place of a rank for the slayer, whose row stands outside the places 1 to 5.
    /// </summary>
    private const int SlayerRank = -1;
    private static readonly TimeSpan Recent = TimeSpan.FromDays(2);

    /// <summary>
    /// The number of the raid last asked for; it moves before the answer arrives.
    /// </summary>
    public long current_raid_srl;
    public BossRaidRankItem bossSlayerRankItem = null!;
    public BossRaidRankItem[] bossDamageTopRankItem = new BossRaidRankItem[Leaders];
    public Label titleLabel = null!;
    public Label bossName = null!;
    public int boss_id;
    public Picture bossTexture = null!;
    public Label bossSimpleDescLabel = null!;
    public Label bossDescLabel = null!;
    public Sprite spriteProperty = null!;

    /// <summary>
    /// Read anew at each use, so the limits of both step buttons follow the loaded raid.
    /// </summary>
    private static long CurrentRaid => UserDB.instance.bossRaidInfo.raid_srl;

    /// <summary>
    /// Null when there is no parent for popups; a popup that was open is closed by then all the
    /// same.
    /// </summary>
    public static BossRaidRecordUI? Show()
    {
        Close();
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return null;
        var popup = CommonTools.AddChild<BossRaidRecordUI>(parent, TemplatePath, applyChildTransfrom: true);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, Lowered);
        popup.Initialize();
        return popup;
    }

    public void OnCloseButtonClick() => OnClose();

    protected override void OnWake()
    {
        base.OnWake();
        // Stays off until a record names a boss found in the tables, so no empty picture shows
        // while the request runs.
        bossTexture.Enabled = false;
    }

    public void Initialize()
    {
        bossName.Owner.SetActive(false);
        current_raid_srl = CurrentRaid - 1;
        // With raid 1 running, or none at all, there is no finished raid to ask for, and the popup
        // stays empty.
        if (current_raid_srl > 0)
            Request();
    }

    public void OnNextButtonClick()
    {
        // Stops at the raid before the running one, whose record is not finished.
        if (current_raid_srl >= CurrentRaid - 1)
            return;
        current_raid_srl++;
        Request();
    }

    public void OnPreButtonClick()
    {
        // The second test holds when few raids have been played: with raid 4 running the first
        // limit is -3, and the steps still end at raid 1.
        if (current_raid_srl <= CurrentRaid - KeptRaids || current_raid_srl < 2)
            return;
        current_raid_srl--;
        Request();
    }

    private void Request() =>
        StartRoutine(NetworkManager.instance.RequestBossRaidRecord(current_raid_srl, OnRecordResult));

    /// <summary>
    /// Clears the rows before each new record, since one with fewer leaders or no slayer would
    /// otherwise keep names from the raid shown before.
    /// </summary>
    public void Reset()
    {
        Array.ForEach(bossDamageTopRankItem, row => row.SetEmpty());
        bossSlayerRankItem.SetEmpty();
    }

    public void OnRecordResult(JsonObject result, string? error)
    {
        // On an error the popup keeps what it showed, because nothing has been cleared yet.
        if (!string.IsNullOrEmpty(error))
            return;
        Reset();
        boss_id = result.Int("BOSS_ID");
        bossName.Owner.SetActive(true);
        var boss = GameDB.instance.GetGiantBossInfo(boss_id);
        if (boss is not null)
        {
            bossTexture.Texture = AssetBundleManager.instance.LoadBackgroundImage(boss.illust_name);
            bossTexture.Enabled = true;
            bossName.Text = boss.name;
            bossSimpleDescLabel.Text = boss.desc;
            bossDescLabel.Text = boss.story;
        }
        ShowTitle(TimeTool.DateTimeParse(result.Text("CREATE_DATE")));
        // RECORD is itself JSON held as text inside the answer, so it needs a parse of its own.
        // When that gives no object, the boss and title still show and the rows stay empty.
        var record = Json.Parse(result.Text("RECORD"));
        if (boss is not null)
            spriteProperty.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon((int)boss.property);
        if (record is not JsonObject found)
            return;
        ShowLeaders(found);
        if (found.SectionOrNull("SLYAER") is { } slayer)
            Fill(bossSlayerRankItem, slayer, SlayerRank);
    }

    /// <summary>
    /// A raid two days old or more gets its month and day, which fill {0} and {1} across both
    /// joined texts. With the server at noon on the 10th, a date of noon on the 8th is shown as a
    /// date, and one on the 9th reads as the previous raid.
    /// </summary>
    private void ShowTitle(DateTime date) =>
        titleLabel.Text =
            date <= TimeTool.ServerNow - Recent
                ? string.Format(
                    Localization.Localize("BOSSRAID_DATE") + " " + Localization.Localize("BOSSRAID_RECORD_TITLE"),
                    date.Month,
                    date.Day
                )
                : Localization.Localize("PREV_BOSSRAID_RECORD");

    private void ShowLeaders(JsonObject record)
    {
        var key = record.Int("RANK_TYPE", 0) == 1 ? "ACCUM_DAMAGE" : "BEST_DAMAGE";
        // The leaders come as a list or, for a lone entry, as a bare object that takes rank 1.
        // Ranks follow the list's own order, without sorting here, and a missing key leaves the
        // rows empty.
        switch (record.GetValueOrDefault(key))
        {
            case JsonArray list:
                foreach (var (i, entry) in list.Sections().Take(Leaders).Index())
                    Fill(bossDamageTopRankItem[i], entry, i + 1);
                break;
            case JsonObject single:
                Fill(bossDamageTopRankItem[0], single, 1);
                break;
        }
    }

    /// <summary>
    /// The entry carries total experience, which the table turns into the level that the row shows.
    /// </summary>
    private static void Fill(BossRaidRankItem row, JsonObject entry, int rank) =>
        row.SetItem(
            entry.Long("GSN"),
            entry.Text("NAME"),
            GameDB.instance.GetUserLevelByExp(entry.Int("EXP")),
            rank,
            entry.Int("DAMAGE")
        );
}
