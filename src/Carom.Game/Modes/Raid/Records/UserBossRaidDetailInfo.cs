namespace Carom.Game.Modes;

/// <summary>A profile's raid page: for each raid boss the best place reached and its damage, and which were won outright.</summary>
public sealed partial class UserBossRaidDetailInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/UserBossRaidDetailInfo";

    /// <summary>The giant boss of the first icon; icon i belongs to boss id i + 4.</summary>
    public const int FirstBossId = 4;
    public const int LastBossId = 14;
    private const int Icons = LastBossId - FirstBossId + 1;

    public UserBossRaidDetailIcon[] bossIcons = new UserBossRaidDetailIcon[Icons];
    public SceneObject[] bossSmallIcons = new SceneObject[Icons];

    public void UpdateInfo(JsonObject result)
    {
        ResetBossInfo();
        foreach (var entry in result.ListOrNull("BATTLE_BOSSRAID_INFO").Sections())
        {
            int boss = entry.Int("BOSS_ID");
            if (boss is < FirstBossId or > LastBossId)
                continue;
            int index = boss - FirstBossId;
            bossIcons[index].UpdateInfo(entry.Int("BEST_RANK"), entry.Int("BEST_RANK_DAMAGE"));
            UpdateSmallIcon(index, entry.Int("BEST_RANK"));
        }
    }

    /// <summary>
    /// Every icon back to its boss's picture with no record. Icons are placed by boss id, not by the table's order,
    /// since the table may hold giant bosses that never come to a raid.
    /// </summary>
    public void ResetBossInfo()
    {
        foreach (var boss in GameDB.instance.GetAllGiantBossInfo().Values)
            if (boss.giant_boss_id - FirstBossId is var index and >= 0 && index < bossIcons.Length)
                bossIcons[index].ResetInfo(boss.illust_name);
    }

    public void UpdateSmallIcon(int index, int rank)
    {
        if (rank != 1 || index < 0 || index >= bossSmallIcons.Length)
            return;
        bossSmallIcons[index].Child("off").SetActive(false);
        bossSmallIcons[index].Child("on").SetActive(true);
    }

    public void OnClose() => Owner.Destroy();
}
