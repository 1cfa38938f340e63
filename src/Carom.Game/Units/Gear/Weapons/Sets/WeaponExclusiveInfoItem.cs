namespace Carom.Game.Units;

/// <summary>A row of the exclusive weapons: the weapon, the hero it is made for and the skill it grants.</summary>
public sealed partial class WeaponExclusiveInfoItem : Behaviour
{
    private const int TipWidth = 400;

    /// <summary>The list's width less the room of its scroll bar: at 700 the rows stopped short of the bar.</summary>
    public const float Width = 950;

    private const float BlockWidth = 640;

    public WeaponInfo weaponInfoUI = null!;
    public UnitDisplaySlot characterInfo = null!;
    public Sprite skillIcon = null!;
    public Sprite grade = null!;
    public Label? level;
    public SceneObject toolTipPos = null!;

    [Transient]
    public GameDB.SkillInfo skillInfo;

    public void SetInfo(GameDB.WeaponInfo weapon)
    {
        weaponInfoUI.UpdateWeaponInfo(weapon.weapon_id, 0, Transform);
        characterInfo.SetCharacterID(weapon.character_id, UnitDisplaySlot.Option.Init);
        skillInfo = GameDB.instance.GetSkillInfo(weapon.character_skill_id);
        skillIcon.SpriteName = skillInfo.icon;
        grade.SpriteName = SkillHelper.GetSkillGradeSpriteName((SkillGrade)skillInfo.skill_grade);
    }

    public void OnDetail() => weaponInfoUI.OnDetail();

    public void ShowSkillInfo()
    {
        var text = ToolTipMessage.Titled(skillInfo.name, SkillHelper.MakeSkillDesc(0, skillInfo));
        ToolTipMessage.SetMessage(text, toolTipPos.Transform.Position, Pivot.Left, TipWidth);
    }

    [Template(WeaponExclusiveListView.RowTemplate)]
    private static SceneObject Layout()
    {
        var view = new WeaponExclusiveInfoItem();
        return CardRow(
                "WeaponExclusiveInfoItem",
                // The row shows the hero, the skill and the detail button beside the block, so the block leaves out its
                // row of them. Its detail button stood alone under its words, in the row's lower middle. No weapon with a
                // skill of its own belongs to a set, and the row stands in the sets' own browser, so it has no set button.
                WeaponInfo.Layout(
                    "WeaponInfo",
                    out view.weaponInfoUI,
                    BlockWidth,
                    withHero: false,
                    withDetail: false,
                    withMarks: false
                ),
                UnitDisplaySlot.Layout("Character", out view.characterInfo, 80),
                Group(
                        "Skill",
                        Image("Grade", out view.grade, "skill_slot3_c").Size(72),
                        Icon("SkillIcon", out view.skillIcon, "icon_attack", 52)
                    )
                    .Size(76)
                    .Tappable()
                    .OnClick(view, nameof(ShowSkillInfo))
                    .Pressable(),
                IconButton("Detail", "icon_info", view, nameof(OnDetail)).Size(44),
                Socket("ToolTipPos", 1, 1).Out(out view.toolTipPos)
            )
            .Gap(Theme.Gap)
            .Width(Width)
            .With(view)
            .Build();
    }
}
