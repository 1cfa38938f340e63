/*
 * Builds and fills a compact skill panel. Layout must run first, because it creates the panel and
 * assigns the icon and labels that SetInfo writes to.
 */
namespace Carom.Game.Units;

public partial class SkillInfoInCharacterInfoPanel : Behaviour
{
    private Sprite skillIcon = null!;
    private Label skillName = null!;
    private Label skillDesc = null!;

    /// <summary>The compact form on a helper's card: it fills the width of its row and is 88 high.</summary>
    public static Node Layout(string name, out SkillInfoInCharacterInfoPanel panel)
    {
        // Created before the tree, since the out arguments below write into its fields while the
        // row is being built.
        panel = new SkillInfoInCharacterInfoPanel();
        return Row(
                name,
                Icon("Icon", out panel.skillIcon, "icon_attack", 48),
                Column(
                        Amount("Name", out panel.skillName).FontSize(18).Tint(Theme.Teal).FillWidth(),
                        Paragraph("Desc", out panel.skillDesc).FontSize(16).Lines(2).FillWidth()
                    )
                    .Gap(0)
                    .Items(Pivot.Left)
                    .FillWidth()
            )
            .Framed("frame_inset")
            .Pad(10, 4)
            .Gap(8)
            .FillWidth()
            .Height(88)
            .With(panel);
    }

    /// <summary>
    /// Shows the icon, name, level and description; the other arguments have no effect. Name
    /// "Slash" at level 3 reads "Slash  Lv.3", with two spaces.
    /// </summary>
    public void SetInfo(
        int id,
        string name,
        string desc,
        int level,
        int grade,
        string icon,
        string title,
        bool reposition
    ) => (skillIcon.SpriteName, skillName.Text, skillDesc.Text) = (icon, $"{name}  Lv.{level}", desc);
}
