/*
 * Shows one skill as a row of the skill book and opens its two popups. Layout builds the row, and
 * the out arguments in it bind the public labels and sprites to the widgets that they name.
 * SetInfo then fills those widgets and keeps the skill, which both click handlers read, so a click
 * on a row that was never filled does nothing.
 */
namespace Carom.Game.Units;

/// <summary>One skill of the skill book, with its levels and its heroes a tap away.</summary>
public sealed class SkillBookSkillItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/SkillBook/SkillBookSkillItem";
    public const float Width = 940;
    /// <summary>
    /// The card in Layout is built 8 lower than this, at 104, so rows stepped by this height stand
    /// 8 apart.
    /// </summary>
    public const float Height = 112;
    /// <summary>
    /// Only the detail popup is placed with this; the hero list passes 0.
    /// </summary>
    private const float PopupLift = 20;

    /// <summary>
    /// These fields start as null and are set by the out arguments in Layout, so SetInfo needs a
    /// row that came from there.
    /// </summary>
    public Label name = null!;
    public Label desc = null!;
    public Sprite skillType = null!;
    public Label kindLabel = null!;
    public Sprite skillIcon = null!;

    /// <summary>
    /// Null until the first SetInfo; a later call replaces it, so the buttons follow the skill that
    /// is shown.
    /// </summary>
    [Transient]
    public SkillBookPanel.BaseSkillInfo? _skillInfo;

    public void SetInfo(SkillBookPanel.BaseSkillInfo skillInfo)
    {
        _skillInfo = skillInfo;
        (name.Text, desc.Text) = (skillInfo.GetName(), skillInfo.GetDesc());
        // Any type other than Passive is drawn as active. The label below repeats the same test,
        // so a new skill type needs a case in both, or the pill and its word will disagree.
        skillType.SpriteName =
            skillInfo.skillType == SkillBookPanel.SkillType.Passive ? "skill_passive" : "skill_active";
        kindLabel.Text = Localization.Localize(
            skillInfo.skillType == SkillBookPanel.SkillType.Passive
                ? "SKILL_BOOK_KIND_PASSIVE"
                : "SKILL_BOOK_KIND_ACTIVE"
        );
        skillIcon.SpriteName = skillInfo.GetIcon();
    }

    public void OnShowDetailClick()
    {
        // The pattern fails both when no skill is set and when the skill has no common info, and
        // then no popup opens.
        if (_skillInfo?.GetSkillCommonInfo() is { } info)
            CharacterSkillDetailInfoUI.Show(info, CharacterSkillDetailInfoUI.PlaceBelow(Owner, PopupLift));
    }

    public void OnHeroListBtnClick()
    {
        if (_skillInfo is not null)
            SkillBookHeroListPopup.Show(_skillInfo, CharacterSkillDetailInfoUI.PlaceBelow(Owner, 0));
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the out arguments write into its fields and both buttons
        // take it as the target of their clicks.
        var row = new SkillBookSkillItem();
        return CardRow(
                "SkillBookSkillItem",
                Overlay(Image("Frame", "frame_slot").Fill(), Icon("SkillIcon", out row.skillIcon, "icon_attack", 64))
                    .Size(84),
                Column(
                        Row(
                                // The kind's pill is drawn without a word, so its name is printed on it.
                                // At the pill's own size, whose sign leaves room for "Ultimate" at the mark's size.
                                Overlay(
                                        Image("SkillType", out row.skillType, "skill_active").Size(96, 36),
                                        Amount("Kind", out row.kindLabel).Look(Theme.MarkText).Width(62).Shift(13, 0)
                                    )
                                    .Size(96, 36),
                                Heading("Name", out row.name).Look(Theme.RowHeadingText).FillWidth().Align(Pivot.Left)
                            )
                            .Gap(Theme.Gap)
                            .FillWidth(),
                        Paragraph("Desc", out row.desc)
                            .Look(Theme.SmallDetailText)
                            .FillWidth()
                            .Lines(2)
                            .Align(Pivot.Left)
                    )
                    .Gap(2)
                    .Items(Pivot.Left)
                    .FillWidth(),
                Column(
                        SecondaryButton("DetailButton", Text("SKILL_BOOK_DETAIL"), row, nameof(OnShowDetailClick))
                            .Small(),
                        PlainButton("HeroListButton", Text("SKILL_BOOK_HEROES"), row, nameof(OnHeroListBtnClick))
                            .Small()
                    )
                    .Gap(4)
            )
            .Size(Width, Height - 8)
            .Pad(14, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}
