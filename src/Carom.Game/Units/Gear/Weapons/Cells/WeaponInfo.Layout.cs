namespace Carom.Game.Units;

public partial class WeaponInfo
{
    /// <summary>
    /// The block beside a weapon list: the cell, the texts and the buttons that open the detail and the sets. It
    /// closes up on what it shows: a line its texts leave empty, and its marks' row while none of them shows.
    /// </summary>
    /// <param name="withDetail">Gives the block its detail button; the detail itself carries none, as it would open itself.</param>
    /// <param name="withMarks">
    /// Gives the block its row of the hero, skills and buttons. Without it the block is only the cell and a line of
    /// stats, for a row that shows those things itself: the room they folded was still that row's, which stood twice as
    /// tall as what it showed.
    /// </param>
    public static Node Layout(
        string name,
        out WeaponInfo block,
        float width = 360,
        bool withHero = true,
        bool withDetail = true,
        bool withMarks = true
    )
    {
        var view = block = new WeaponInfo();
        var top = Row(
                "Top",
                WeaponSlot.Cell("WeaponSlot", WeaponSlotType.Display, out view.weaponSlot),
                Column(
                        "Words",
                        Body("Name", out view.name).Width(width - 120).Snug(),
                        Caption("Property", out view.propertyLabel).Width(width - 120).Snug(),
                        Body("Stat", out view.stat).Lines(withMarks ? 2 : 1).Width(width - 120).Snug(),
                        Caption("Condition", out view.condition).Tint(Theme.Danger).Width(width - 120).Snug()
                    )
                    .Gap(2)
                    .Items(Pivot.Left)
            )
            .Gap(Theme.Gap)
            .Snug();
        return Column(name, withMarks ? [top, Marks(view, width, withHero, withDetail)] : [top])
            .Gap(6)
            .Width(width)
            // With no weapon the whole block is empty, so its hint stands in the block's middle.
            .Add(
                Caption("EmptyHint", Text("WEAPONINFO_PICK"))
                    .Lines(2)
                    .Width(width - 2 * Theme.WideGap)
                    .Pin(Pivot.Center)
                    .Hidden()
                    .Out(out view.emptyHint)
            )
            .With(view);
    }

    private static Node Marks(WeaponInfo view, float width, bool withHero, bool withDetail) =>
        Row(
                "Marks",
                withHero
                    ? UnitDisplaySlot.Layout("ExclusiveCharacter", out view.exclusiveCharacter, 64).Hidden()
                    : Space(0, 0),
                SkillCell("ExclusiveSkill", out view.exclusiveSkillInfoItem).Hidden(),
                Group("SetMark", SkillCell("SetSkill", out view.setSkillInfoItem).Hidden())
                    .Hidden()
                    .Out(out view.setMark),
                Spacer(),
                withDetail
                    ? IconButton("Detail", "icon_info", view, nameof(OnDetail)).Size(44).Out(out view.detailButton)
                    : Space(0, 0),
                IconButton("SetButton", "icon_book", view, nameof(OnSetButton)).Size(44).Out(out view.setButton)
            )
            .Gap(8)
            .Width(width)
            .Snug();

    private const float SkillCellSize = 60;
    private const float SkillIconSize = 44;
    private const float LevelMarkHeight = 30;

    /// <summary>The level's mark, as wide as the other skill cells' level badge: a round one left "Lv.1" past its rim.</summary>
    private static readonly Vector2 LevelMark = new(50, LevelMarkHeight);

    /// <summary>How far the mark hangs below the cell, so that it covers less of the icon.</summary>
    private const float LevelMarkOverhang = 8;

    /// <summary>At the cell's right edge, over its foot.</summary>
    private static readonly Vector2 LevelMarkPlace = new(
        (SkillCellSize - LevelMark.X) / 2,
        (LevelMark.Y - SkillCellSize) / 2 - LevelMarkOverhang
    );

    /// <summary>How far a mark under the cell reaches below it: its top stands at the icon's foot, over the frame's rim.</summary>
    public const float LevelMarkUnderReach = LevelMarkHeight - (SkillCellSize - SkillIconSize) / 2;

    /// <summary>A skill's icon, whose level marks the weapon screens hide.</summary>
    /// <param name="levelUnder">
    /// Hangs the level's mark under the icon rather than over its foot, where it hid the lower part of a skill's
    /// picture; the caller leaves <see cref="LevelMarkUnderReach"/> of room below the cell for it.
    /// </param>
    public static Node SkillCell(string name, out SkillInfoItem item, bool levelUnder = false)
    {
        var view = item = new SkillInfoItem();
        var place = levelUnder ? new Vector2(0, -SkillIconSize / 2 - LevelMarkHeight / 2) : LevelMarkPlace;
        return Group(
                name,
                Image("Frame", "frame_slot").Fill(),
                Icon("SkillIcon", out view.icon, "icon_attack", SkillIconSize),
                Image("SkillLevelBG", "badge").Size(LevelMark.X, LevelMark.Y).At(place.X, place.Y),
                Amount("SkillLevel", out view.level, "").Look(Theme.TagText).Width(LevelMark.X - 6).At(place.X, place.Y)
            )
            .Size(SkillCellSize)
            .Tappable()
            .With(view);
    }
}
