namespace Carom.Game.Units;

public partial class SkillInfoInCharacterInfoPanel
{
    /// <summary>The compact form on a unit's card: it fills the width of its row and is 88 high.</summary>
    public static Node Layout(string name, out SkillInfoInCharacterInfoPanel panel)
    {
        var view = panel = new SkillInfoInCharacterInfoPanel();
        return Row(
                name,
                Icon("Icon", out view.skillIcon, "icon_attack", 48),
                Column(
                        Row(
                                Caption("Title", out view.skillTitleLabel, Text("CHARINFO_LEADER_SKILL"))
                                    .Tint(Theme.Teal)
                                    .FillWidth(),
                                Amount("Level", out view.skillNameLabel)
                                    .Look(Theme.TagText)
                                    .Width(56)
                                    .Align(Pivot.Right)
                            )
                            .FillWidth(),
                        Paragraph("Desc", out view.skillDescLabel).Look(Theme.FineDetailText).Lines(3).FillWidth()
                    )
                    .Gap(0)
                    .Items(Pivot.Left)
                    .FillWidth(),
                Group("ToolTipPos").Out(out view.tooltipPos)
            )
            .Framed("frame_inset")
            .Pad(10, 4)
            .Gap(8)
            .FillWidth()
            .Height(88)
            .OnClick(view, nameof(OnSkillInfo))
            .With(view);
    }
}
