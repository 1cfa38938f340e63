using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>"ZoneInfo": a region's name, its grade, and the prize for three stars in every stage.</summary>
public sealed class RegionHeader : Behaviour
{
    private const int TopGrade = 2;

    /// <summary>Room for the weekly dungeons' element icons: one, or all five in a ring.</summary>
    private static readonly Vector2 ElementsRoom = new(88, 76);

    private Label fullName = null!;
    private Sprite gradeSpot = null!;
    private SceneObject stars = null!;
    private EnterRewardSlot nextrewardslotobj = null!;
    private SceneObject SPlusGrade = null!;
    private SceneObject Ribbon = null!;
    private SceneObject? property;
    private (float Elements, float Title)? builtX;

    /// <summary>"property", the element icons beside the name; only the weekly dungeons have it.</summary>
    public SceneObject? Elements => property;

    public static Node Layout(StageMap map, out RegionHeader header, bool withElements = false)
    {
        var view = header = new RegionHeader();
        List<Node> title = [Heading("Desc", out view.fullName).FillWidth()];
        if (withElements)
            title.Insert(0, Socket("property", ElementsRoom.X, ElementsRoom.Y).Out(out view.property));
        return Row(
                "ZoneInfo",
                [
                    Group(
                        "Grade",
                        Image("GradeBG", out view.gradeSpot, "pve_rankbg_normal_0"),
                        MapPieces.Stars("Stars").At(0, -28).Out(out view.stars)
                    ),
                    .. title,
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
                        // Departure: the top grade's mark keeps its word beside the crown, where the prize's words
                        // stood; a crown alone told a new player nothing.
                        Row(
                                "SPlusGrade",
                                Heading("Label", Text("CAMPAIGN_PERFECT")).Tint(Theme.Gold),
                                Icon("icon_crown", 60)
                            )
                            .Out(out view.SPlusGrade)
                    ),
                    IconButton("ShowZoneRewardButton", "icon_gift", map, nameof(map.OnShowReward)),
                ]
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

    /// <summary>
    /// Closes the name up to the element icons, whose half-size is <paramref name="extents"/>: the icons keep the left
    /// edge of their room and the name follows them, in white.
    /// </summary>
    public void PlaceElements(Vector3 extents)
    {
        if (property == null)
            return;
        var (elements, title) = builtX ??= (property.Transform.LocalPosition.X, fullName.Transform.LocalPosition.X);
        var spare = ElementsRoom.X - 2 * extents.X;
        property.Transform.LocalPosition = property.Transform.LocalPosition.WithX(elements - spare / 2);
        fullName.Transform.LocalPosition = fullName.Transform.LocalPosition.WithX(title - spare);
        fullName.Color = Color.White;
    }
}
