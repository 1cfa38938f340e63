using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>"ZoneInfo": a region's name, its grade, and the prize for three stars in every stage.</summary>
public sealed class RegionHeader : Behaviour
{
    private const int TopGrade = 2;

    private Label fullName = null!;
    private Sprite gradeSpot = null!;
    private SceneObject stars = null!;
    private EnterRewardSlot nextrewardslotobj = null!;
    private SceneObject SPlusGrade = null!;
    private SceneObject Ribbon = null!;

    public static Node Layout(StageMap map, out RegionHeader header)
    {
        var view = header = new RegionHeader();
        return Row(
                "ZoneInfo",
                Group(
                    "Grade",
                    Image("GradeBG", out view.gradeSpot, "pve_rankbg_normal_0"),
                    MapPieces.Stars("Stars").At(0, -28).Out(out view.stars)
                ),
                Heading("Desc", out view.fullName).FillWidth(),
                Overlay(
                    Row(
                        "NextRewardPanel",
                        Lettering("Ribbon", Text("CAMPAIGN_TOP_PRIZE"), Theme.CaptionText, wraps: true)
                            .Width(124)
                            .Lines(2)
                            .Align(Pivot.Right)
                            .Out(out view.Ribbon),
                        RewardSlot("EnterRewardSlot", out view.nextrewardslotobj, 76)
                    ),
                    Row(
                            "SPlusGrade",
                            Heading("Label", Text("CAMPAIGN_PERFECT")).Tint(Theme.Gold),
                            Icon("icon_crown", 60)
                        )
                        .Out(out view.SPlusGrade)
                ),
                IconButton("ShowZoneRewardButton", "icon_gift", map, nameof(map.OnShowReward))
            )
            .Framed("frame_panel")
            .Size(1020, 104)
            .Pad(14, 0, 20, 0)
            .With(view);
    }

    public void Show(GameDB.GamePvERegion region, GameDifficult difficulty)
    {
        var grade = UserDB.instance.GetPvERegionGrade(region.id);
        fullName.Text = region.fullName;
        MapPieces.ShowGrade(gradeSpot, stars, grade, difficulty);

        SPlusGrade.SetActive(grade == TopGrade);
        Ribbon.SetActive(grade != TopGrade);
        nextrewardslotobj.Reset();
        nextrewardslotobj.Owner.SetActive(grade != TopGrade);
        if (grade != TopGrade && region.GetPvERegionReward(TopGrade) is { } prize)
            nextrewardslotobj.UpdateRewardSlot((GiftType)prize.reward_type, prize.reward_value, prize.reward_count);
    }
}
