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
    /// since the table may hold giant bosses that never come to a raid. The places of ids that name no boss are
    /// hidden, large and small, so that the page shows only the bosses there are.
    /// </summary>
    public void ResetBossInfo()
    {
        for (var index = 0; index < Icons; index++)
        {
            bossIcons[index].Owner.SetActive(false);
            bossSmallIcons[index].SetActive(false);
        }
        foreach (var boss in GameDB.instance.GetAllGiantBossInfo().Values)
            if (boss.giant_boss_id - FirstBossId is var index and >= 0 && index < bossIcons.Length)
            {
                bossIcons[index].Owner.SetActive(true);
                bossSmallIcons[index].SetActive(true);
                bossIcons[index].ResetInfo(boss.illust_name);
            }
        LayOutShownIcons();
        CentreShown(bossSmallIcons[0].Transform.Parent!);
    }

    /// <summary>
    /// Lays the shown large icons side by side in the middle of their row, so that the page is as large as one row of
    /// them; a table with more bosses than a row holds goes on in rows below it.
    /// </summary>
    private void LayOutShownIcons()
    {
        var shown = bossIcons.Where(icon => icon.Owner.ActiveSelf).ToList();
        for (var first = 0; first < shown.Count; first += IconsARow)
        {
            var inRow = Math.Min(IconsARow, shown.Count - first);
            var left = -(inRow - 1) * (IconWidth + IconGap) / 2;
            var y = -(first / IconsARow) * (IconHeight + IconGap);
            for (var i = 0; i < inRow; i++)
            {
                var place = shown[first + i].Transform;
                place.LocalPosition = place.LocalPosition with { X = left + i * (IconWidth + IconGap), Y = y };
            }
        }
    }

    /// <summary>Moves the shown children of a row so that they, rather than every place of it, stand in its middle.</summary>
    private static void CentreShown(Transform row)
    {
        var shown = row.Where(child => child.Owner.ActiveSelf).ToList();
        if (shown.Count == 0)
            return;
        var middle = (shown.Min(child => child.LocalPosition.X) + shown.Max(child => child.LocalPosition.X)) / 2;
        foreach (var child in shown)
            child.LocalPosition = child.LocalPosition.WithX(child.LocalPosition.X - middle);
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
