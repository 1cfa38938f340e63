namespace Carom.Game.Units;

public partial class SkillInfoInCharacterInfoPanel
{
    private const int CompactLines = 3;
    private const float CompactHeight = 88;
    private static readonly float DescLineHeight = Theme.FineDetailText.Size * Theme.FineDetailText.LineSpacing;

    /// <summary>
    /// The compact form on a unit's card: it fills the width of its row and is 88 high, with three lines for the
    /// description; a card with room to spare gives it more lines, each as high as one of the description's.
    /// </summary>
    public static Node Layout(string name, out SkillInfoInCharacterInfoPanel panel, int lines = CompactLines)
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
                        Paragraph("Desc", out view.skillDescLabel).Look(Theme.FineDetailText).Lines(lines).FillWidth()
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
            .Height(CompactHeight + (lines - CompactLines) * DescLineHeight)
            .OnClick(view, nameof(OnSkillInfo))
            .With(view);
    }
}
