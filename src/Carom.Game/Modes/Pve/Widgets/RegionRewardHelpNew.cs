using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>Lists the reward of each grade of a region or dungeon, and marks those already earned.</summary>
public class RegionRewardHelpNew : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/RegionRewardHelpNew";

    /// <summary>Set when a reward has just been earned, so that its slot celebrates once.</summary>
    public const string EffectKey = "ClearRegionEffect";

    private const int TopGrade = 2;
    private const int LastStoryRegionId = 9999;

    /// <summary>The best grade's comes first.</summary>
    protected EnterRewardSlot[] rewardslot = [];

    /// <summary>By grade.</summary>
    protected Sprite[] starBG = [];

    protected Localize title = null!;

    /// <summary>The line under the cards; the event area's list, built on this one, has none.</summary>
    private Localize? hint;

    public static string ShowStarBG(int grade, GameDifficult difficulty) =>
        grade == TopGrade && Enum.IsDefined(difficulty)
            ? DifficultyLook.Of(difficulty).Golden
            : DifficultyLook.Of(difficulty).Spot;

    /// <param name="region">A campaign region's place on the map, or the id of a weekly one.</param>
    public void UpdateReward(int region)
    {
        if (region <= LastStoryRegionId)
        {
            region = GameDB.instance.GetPvERegionByUIRegion(region, PvEManager.Difficulty);
            foreach (var (grade, spot) in starBG.Index())
                spot.SpriteName = ShowStarBG(grade, PvEManager.Difficulty);
        }
        Fill(UserDB.instance.GetPvERegionGrade(region), GameDB.instance.GetPvERegion(region)!.GetPvERegionReward);
    }

    public void UpdateReward(UserDB.EventDungeonInfo dungeon)
    {
        // A dungeon is one stage, not a region: its words say so.
        Retext(title, "ADVENT_DUNGEON_GRADE_REWARDS");
        Retext(hint!, "ADVENT_DUNGEON_GRADE_REWARDS_HINT");
        Fill(
            UserDB.instance.GetPvECompletionGrade(dungeon.base_id, dungeon.base_id),
            grade => GameDB.instance.adventDungeonInfo.GetAdventGradeInfo(dungeon.base_id, grade)
        );
    }

    public void OnClickClose() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RegionRewardHelpNew
        {
            rewardslot = new EnterRewardSlot[TopGrade + 1],
            starBG = new Sprite[TopGrade + 1],
        };
        return Dialog(
                "RegionRewardHelpNew",
                Text("CAMPAIGN_REGION_REWARDS"),
                out view.title,
                DialogSize.Medium,
                Row(Repeat(TopGrade + 1, view.GradeCard)).Gap(Theme.WideGap),
                Body("Hint", Text("CAMPAIGN_REGION_REWARDS_HINT")).Tint(Theme.Muted).Out(out view.hint),
                CloseButton(view, nameof(OnClickClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    private Node GradeCard(int grade) =>
        Card(
                $"Grade{grade}",
                Overlay(
                    Image("StarBG", out starBG[grade], ShowStarBG(grade, GameDifficult.DIFFICULT_NORMAL)),
                    Icon("Stars", $"Icon_Star_{grade}", 36)
                ),
                RewardSlot("Slot", out rewardslot[TopGrade - grade], 110)
            )
            .Width(200)
            .Pad(16, 14, 16, 24);

    private static void Retext(Localize words, string textKey)
    {
        words.key = textKey;
        words.Apply();
    }

    private void Fill(int earnedGrade, Func<int, GameDB.GamePvERegion.RegionReward?> rewardOf)
    {
        Array.ForEach(rewardslot, slot => slot.Reset());
        for (var grade = TopGrade; grade >= 0 && rewardOf(grade) is { } reward; grade--)
        {
            rewardslot[TopGrade - grade]
                .UpdateRewardSlot(
                    (GiftType)reward.reward_type,
                    reward.reward_value,
                    reward.reward_count,
                    displayRibbon: earnedGrade >= grade,
                    slotCount: 1,
                    isGet: true,
                    effect: MemPlayerPrefs.instance.GetInt(EffectKey) > 0
                );
            MemPlayerPrefs.instance.SetInt(EffectKey, 0);
        }
    }
}
