/*
 * Shows one owned unit in the selling tray, or nothing at all. UnitSellingUI calls SetCharacter
 * with a serial when the tray holds units and Reset when it is empty. SetCharacter looks the unit
 * up in UserDB, writes its data into the widgets and turns back on what Reset turned off, so a
 * widget added to one of them usually belongs in the other. ShownStats and SkillIcons prepare the
 * values, and the widgets must have been filled by Layout first.
 */
namespace Carom.Game.Units;

/// <summary>The selling tray's view of one picked unit: portrait, grade, name, stats, level, strength and skills.</summary>
public sealed partial class UnitSellingCharacterInfoUI : Behaviour
{
    private const float StrengthEffectDepth = -0.2f;
    /// <summary>
    /// Its length sets the number of stat labels, and its order must match StatIcons and
    /// ShownStats, as the three are joined by position alone.
    /// </summary>
    private static readonly string[] StatNames = ["HP", "Def", "Mass", "Power", "Speed"];

    public UIAnimationCharacter charAniSprite = null!;
    public Label charNameLabel = null!;
    public ClassGrade gradeUI = null!;
    public SceneObject statPanel = null!;
    public Sprite[] skillSlots = [];

    /// <summary>Health, defence, weight, power and speed, in the order of <see cref="StatNames"/>.</summary>
    private Label[] statLabels = [];
    private Label levelLabel = null!;
    private Label strengthLabel = null!;
    private Sprite classIcon = null!;
    private Sprite propertyIcon = null!;
    private SceneObject nameFrame = null!;

    /// <summary>The shaded chip under the strength, which the tray with no unit picked hides with the rest.</summary>
    private SceneObject strengthChip = null!;

    /// <summary>
    /// Hides the widgets and empties the texts that no hidden owner covers, such as level and
    /// strength. Calling it twice gives the same result.
    /// </summary>
    public void Reset()
    {
        charAniSprite.Owner.SetActive(false);
        gradeUI.Owner.SetActive(false);
        charNameLabel.Owner.SetActive(false);
        statPanel.SetActive(false);
        foreach (var label in (Label[])[.. statLabels, levelLabel, strengthLabel])
            label.Text = "";
        foreach (var part in (SceneObject[])[classIcon.Owner, propertyIcon.Owner, nameFrame, strengthChip])
            part.SetActive(false);
        foreach (var slot in skillSlots)
            slot.Owner.SetActive(false);
    }

    /// <summary>Health, defence, weight, power and speed, with the worn weapons as the hero screen counts them.</summary>
    public static int[] ShownStats(UserDB.UserOwnedCharacter unit)
    {
        // The order of the list below is the contract: SetCharacter zips it with the labels, so
        // swapping two entries would put a value under the wrong caption without an error.
        var stats = CharacterInfoUI.OwnedStats(unit, runeShare: false);
        return
        [
            stats[eStatType.HP],
            stats[eStatType.Defence],
            stats[eStatType.Mass],
            stats[eStatType.Power],
            stats[eStatType.Speed],
        ];
    }

    public void SetCharacter(long charSrl)
    {
        // The pattern turns away both a missing unit and one whose IsKnown is false. The panel
        // then keeps what it showed before, since nothing has been written yet.
        if (UserDB.instance.GetUserOwnedCharacter(charSrl) is not { IsKnown: true } unit)
            return;
        var info = unit.characterInfo;
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade, StrengthEffectDepth, true, false);
        gradeUI.UpdateGrade(info.grade, Pivot.Center);
        charNameLabel.Text = info.name;
        // Zip stops at the shorter side, so a label without a value would keep its old text.
        foreach (var (label, value) in statLabels.Zip(ShownStats(unit)))
            label.Text = $"{value}";
        levelLabel.Text = $"Lv {unit.level}";
        StrengthMark.Show(strengthLabel, unit.strengthGrade);
        ShowIcon(classIcon, CommonHelper.GetClassIcon(info.classType, false));
        ShowIcon(propertyIcon, CommonHelper.GetPropertyIconName(info.property, true));
        foreach (var shown in (Component[])[charAniSprite, gradeUI, charNameLabel])
            shown.Owner.SetActive(true);
        statPanel.SetActive(true);
        nameFrame.SetActive(true);
        strengthChip.SetActive(true);
        ShowSkills(SkillIcons(unit));
    }

    /// <summary>The ultimate skill at the unit's level, then each passive skill of its record.</summary>
    private static List<string> SkillIcons(UserDB.UserOwnedCharacter unit)
    {
        var info = unit.characterInfo;
        // A missing ultimate skill still adds an empty string, which keeps index 0 for the
        // ultimate and stops the passives from moving up a slot.
        List<string> icons =
        [
            GameDB.instance.GetUltimateSkillInfo(info.ultimate_skill_id, unit.ultimate_skill_lv)?.icon ?? "",
        ];
        icons.AddRange(info.passive_skill_id.Select(id => GameDB.instance.GetSkillInfo(id).icon ?? ""));
        return icons;
    }

    /// <summary>
    /// Fills the slots by position and hides those without an icon. With an ultimate and two
    /// passives, slots 0 to 2 show and slot 3 gets the empty string from the fallback and is
    /// hidden; an empty entry in the middle leaves its own slot hidden.
    /// </summary>
    private void ShowSkills(List<string> icons)
    {
        for (var i = 0; i < skillSlots.Length; i++)
        {
            var icon = icons.ElementAtOrDefault(i) ?? "";
            skillSlots[i].Owner.SetActive(icon.Length > 0);
            if (icon.Length > 0)
                skillSlots[i].SpriteName = icon;
        }
    }

    private static void ShowIcon(Sprite icon, string sprite)
    {
        icon.SpriteName = sprite;
        icon.Owner.SetActive(true);
    }
}
