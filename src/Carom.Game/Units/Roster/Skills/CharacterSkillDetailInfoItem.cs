namespace Carom.Game.Units;

/// <summary>One level of a skill in the skill detail popup, with what an ultimate level needs of the unit.</summary>
public sealed partial class CharacterSkillDetailInfoItem : Behaviour
{
    public const string TemplatePath = "Prefabs/CharacterSkillDetailInfoItem";
    public const float RowWidth = 820;

    public Label level = null!;
    public Label desc = null!;
    public SceneObject selected = null!;
    public Sprite bg = null!;

    /// <summary>The text of a level: what it needs in red above its description.</summary>
    public static string Describe(SkillCommonInfo skill)
    {
        if (!skill.IsUltimate)
            return skill.desc;
        var strength = GameDB.instance.GetSkillUpgradeInfo(skill.level)?.unlockCondition ?? 0;
        var grade = skill.char_grade;
        var needs = new List<string>(2);
        if (strength >= 1)
            needs.Add(Localization.LocalizeFormat("REQUIRE_CHARACTER_STRENGTH", strength));
        if (grade >= 2)
            needs.Add(Localization.LocalizeFormat("REQUIRE_CHARACTER_GRADE", grade));
        return needs.Count == 0
            ? skill.desc
            : $"{CommonTools.redColorStr}({string.Join(" / ", needs)})[-]\n{skill.desc}";
    }

    public void SetHeight(int lines)
    {
        var height = CharacterSkillDetailInfoUI.LineHeight * lines;
        bg.Size = new(RowWidth, height);
        selected.Get<Sprite>()?.Size = new(RowWidth, height);
        // A label's size is its type size; its lines are what it may take, in a box as tall as they are: the template's
        // box holds two, into which a taller row's text shrank.
        desc.MaxLineCount = lines;
        desc.LineHeight = desc.FontSize * desc.LineSpacing * lines;
        if (Get<BoxCollider>() is { } body)
            body.Size = new(RowWidth, height, 1);
    }

    /// <summary>How many lines the row's text takes at its full size, whatever room the row gives it now.</summary>
    public int LinesAtFullSize()
    {
        var (most, room) = (desc.MaxLineCount, desc.LineHeight);
        (desc.MaxLineCount, desc.LineHeight) = (0, 0);
        var lines = desc.PrintedLines.Count;
        (desc.MaxLineCount, desc.LineHeight) = (most, room);
        return lines;
    }

    public void SetInfo(SkillCommonInfo skillInfo, bool isSelected)
    {
        selected.SetActive(isSelected);
        // Even rows take the darker of the theme's two row bands: a tan band would put the light words on light ground.
        if (skillInfo.level % 2 == 0)
            bg.Color = Theme.Indigo;
        level.Text = $"Lv. {skillInfo.level}";
        desc.Text = Describe(skillInfo);
    }
}
