namespace Carom.Game.Modes;

/// <summary>The banner that names a team power's reinforcement over the replay's stage: an icon and its words.</summary>
public sealed class ReinforcementInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Battle/BattleSkillInfo";

    public Sprite BG = null!;
    public Sprite SkillIcon = null!;
    public Label SkillName = null!;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ReinforcementInfo();
        return Group(
                "BattleSkillInfo",
                Image("BG", out view.BG, "white_round").Size(380, 52),
                Icon("SkillIcon", out view.SkillIcon, "Icon_Skill_11", 44).At(-160, 0).Front(1),
                Heading("SkillName", out view.SkillName).Width(300).At(24, 0).Front(1)
            )
            .With<Panel>()
            .With(view)
            .Build();
    }
}
