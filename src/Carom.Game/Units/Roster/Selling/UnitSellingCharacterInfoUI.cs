namespace Carom.Game.Units;

/// <summary>The selling tray's view of one picked unit: portrait, grade, name, stats, level, strength and skills.</summary>
public sealed partial class UnitSellingCharacterInfoUI : Behaviour
{
    private const float StrengthEffectDepth = -0.2f;
    private const string UnitInfoPath = "CharacterInfoUI/UnitInfo";

    private static readonly string[] StatNames = ["HP", "Def", "Mass", "Power", "Speed"];

    public UIAnimationCharacter charAniSprite = null!;
    public Label charNameLabel = null!;
    public ClassGrade gradeUI = null!;
    public SceneObject statPanel = null!;
    public Sprite[] skillSlots = [];

    public void Reset()
    {
        charAniSprite.Owner.SetActive(false);
        gradeUI.Owner.SetActive(false);
        charNameLabel.Owner.SetActive(false);
        statPanel.SetActive(false);
        foreach (var stat in StatNames)
            SetText(statPanel.Transform, "CurrentStat/" + stat, "");
        SetText(Transform, UnitInfoPath + "/Level", "");
        SetText(Transform, UnitInfoPath + "/StrengthLabel", "");
        foreach (var part in (string[])["ClassIcon", "PropertyIcon", "Name/NameBG", "StrengthBG"])
            Transform.Find($"{UnitInfoPath}/{part}").OrNull()?.Owner.SetActive(false);
        foreach (var slot in skillSlots)
            slot.Owner.SetActive(false);
    }

    /// <summary>Health, defence, weight, power and speed, with the worn weapons as the hero screen counts them.</summary>
    public static int[] ShownStats(UserDB.UserOwnedCharacter unit)
    {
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
        if (UserDB.instance.GetUserOwnedCharacter(charSrl) is not { IsKnown: true } unit)
            return;
        var info = unit.characterInfo;
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade, StrengthEffectDepth, true, false);
        gradeUI.UpdateGrade(info.grade, Pivot.Center);
        charNameLabel.Text = info.name;
        foreach (var (stat, value) in StatNames.Zip(ShownStats(unit)))
            SetText(statPanel.Transform, "CurrentStat/" + stat, $"{value}");
        var unitInfo = Transform.Find(UnitInfoPath)!;
        SetText(unitInfo, "Level", $"Lv {unit.level}");
        if (unitInfo.Find("StrengthLabel").OrNull()?.Get<Label>() is { } strength)
            StrengthMark.Show(strength, unit.strengthGrade);
        SetIcon(unitInfo, "ClassIcon", CommonHelper.GetClassIcon(info.classType, false));
        SetIcon(unitInfo, "PropertyIcon", CommonHelper.GetPropertyIconName(info.property, true));
        foreach (var shown in (Component[])[charAniSprite, gradeUI, charNameLabel])
            shown.Owner.SetActive(true);
        statPanel.SetActive(true);
        foreach (var part in (string[])["Name/NameBG", "StrengthBG"])
            unitInfo.Find(part).OrNull()?.Owner.SetActive(true);
        ShowSkills(SkillIcons(unit));
    }

    /// <summary>The ultimate skill at the unit's level, then each passive skill of its record.</summary>
    private static List<string> SkillIcons(UserDB.UserOwnedCharacter unit)
    {
        var info = unit.characterInfo;
        List<string> icons =
        [
            GameDB.instance.GetUltimateSkillInfo(info.ultimate_skill_id, unit.ultimate_skill_lv)?.icon ?? "",
        ];
        icons.AddRange(info.passive_skill_id.Select(id => GameDB.instance.GetSkillInfo(id).icon ?? ""));
        return icons;
    }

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

    private static void SetText(Transform under, string path, string text) =>
        under.Find(path).OrNull()?.Get<Label>().OrNull()?.Text = text;

    private static void SetIcon(Transform under, string path, string sprite)
    {
        if (under.Find(path).OrNull()?.Get<Sprite>().OrNull() is not { } icon)
            return;
        icon.SpriteName = sprite;
        icon.Owner.SetActive(true);
    }
}
