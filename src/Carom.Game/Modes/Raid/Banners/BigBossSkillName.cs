namespace Carom.Game.Modes;

/// <summary>The name and description of a boss's skill, on the banner of its cut-in.</summary>
public sealed class BigBossSkillName : Behaviour
{
    public Label labelSkillName = null!;
    public Label labelSkillDesc = null!;

    public static Node Layout(string name)
    {
        var view = new BigBossSkillName();
        return Column(
                name,
                Title("SkillName", out view.labelSkillName),
                Paragraph("SkillDesc", out view.labelSkillDesc)
            )
            .With(view);
    }

    public void Play(string skillName, string description)
    {
        labelSkillName.Text = skillName;
        labelSkillDesc.Text = description;
    }
}
