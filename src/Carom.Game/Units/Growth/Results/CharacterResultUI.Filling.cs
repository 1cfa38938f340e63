/*
 * Fills the result screen's labels and icons from a unit in the player state. SetCharacterInfo
 * writes the part common to the results and remembers the serial, which ShowFirstSkill later uses
 * to find the unit again, so it must run first. ShowFirstSkill and ShowClassAbility write to the
 * same caption, name and description, so the one called last decides what is read there.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterResultUI
{
    /// <summary>
    /// The serial is kept even when no such unit is owned; the labels then stay unchanged.
    /// </summary>
    public void SetCharacterInfo(long characterSrl)
    {
        mCharacterSrl = characterSrl;
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is { } unit)
            SetCharacterInfo(unit);
    }

    public void SetCharacterInfo(UserDB.UserOwnedCharacter unit)
    {
        var info = unit.characterInfo;
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
        gradeUI.UpdateGrade(unit.grade);
        // The bracketed tags colour only the grade: a unit named Titan at grade 3 gives "Titan
        // [ffd223]+3[-]".
        charNameLabel.Text = $"{info.name} [ffd223]+{unit.strengthGrade}[-]";
        getGradeMark.SpriteName = CharacterHelper.GetGradeMark(info, true);
        getGradeMark.MakePixelPerfect();
        classLabel.Text = Localization.Localize($"CLASS_BASE_NAME_{(int)info.classType}");
        GrowthResultParts.ShowStats(powerLabel, speedLabel, hpLabel, defLabel, massLabel, unit);
        classIcon.SpriteName = info.GetClassIcon();
        // The class's mark and word stand as one run under the name: the word's box kept its empty end in the row.
        LinearArranger.CentreAlongX(Theme.TightGap, classIcon.Transform, classLabel.Transform);
    }

    /// <summary>The first passive skill of the unit's kind, for a fusion.</summary>
    private void ShowFirstSkill()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            return;
        // The unit's kind must list at least one passive skill, since the first entry is read
        // directly.
        var skill = GameDB.instance.GetSkillInfo(unit.characterInfo.passive_skill_id[0]);
        skillIcon.Owner.SetActive(true);
        skillIcon.SpriteName = skill.icon;
        classIconBig.Owner.SetActive(false);
        skillCaption.Text = Localization.Localize("CHARACTER_SKILL");
        skillLabel1.Text = skill.name;
        skillLabel2.Text = SkillHelper.MakeSkillDesc(0, skill);
    }

    private void ShowClassAbility(long serial)
    {
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return;
        var info = unit.characterInfo;
        // The two icons lie on the same spot, so one is switched off whenever the other is
        // switched on.
        skillIcon.Owner.SetActive(false);
        classIconBig.Owner.SetActive(true);
        classIconBig.SpriteName = info.GetClassIcon(true);
        skillCaption.Text = Localization.Localize("CLASS_SPECIAL_ABILITY");
        // When either record is missing, the icon and caption have already changed, but the name
        // and description keep their earlier text.
        if (
            GameDB.instance.GetCharacterClassDescInfo(info.class_key_prefix) is not { } desc
            || unit.GetClassInfo() is not { } classRow
        )
            return;
        skillLabel1.Text = desc.class_name;
        skillLabel2.Text = desc.MakeClassDesc(classRow);
    }
}
