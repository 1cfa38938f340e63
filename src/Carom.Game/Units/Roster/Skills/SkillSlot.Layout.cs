namespace Carom.Game.Units;

public partial class SkillSlot
{
    /// <summary>
    /// A square slot with the grade mark at its top left and the level along its foot, beneath the icon and outlined as
    /// a hero card's level is.
    /// </summary>
    public static Node Layout(string name, out SkillSlot slot, float size = 72)
    {
        slot = new SkillSlot();
        return Group(
                name,
                Image("Frame", "frame_slot").Size(size),
                Icon("SkillIcon", "icon_attack", size * 0.62f).At(0, size * 0.1f),
                Icon("Empty", "icon_slot_empty", size * 0.4f).Alpha(0.5f),
                Group(
                        "SkillInfo",
                        Icon("GradeIcon", "Unit_SkillClass5_E", size * 0.35f).Pin(Pivot.TopLeft, -4, -4),
                        Amount("SkillLevel").Look(Theme.TagText).Width(size).Pin(Pivot.Bottom, 0, 2)
                    )
                    .Size(size)
            )
            .Size(size)
            .OnClick(slot, nameof(ShowSkillDesc))
            .With(slot);
    }
}
