/*
 * Holds one skill, ultimate or ordinary, and draws it into child nodes found by path, so those
 * paths must match the names given in Layout. Either Init stores the record and level, sets the
 * two flags and then calls RefreshUI. A tap reads the same flags to choose which description to
 * show.
 */
namespace Carom.Game.Units;

/// <summary>One skill of a unit in a small slot: its icon, grade mark and level, and its description when tapped.</summary>
public sealed partial class SkillSlot : Behaviour
{
    private const int TipWidth = 270;

    public static readonly string[] skillGradeSpriteName = SkillHelper.skillGradeSpriteName;

    public bool IsEmpty = true;
    public bool IsUltimateSkill = true;
    public GameDB.UltimateSkillInfo? mUltimateSkillInfo;
    public GameDB.SkillInfo mSkillInfo;
    public int mSkillLevel;

    public void Init(GameDB.UltimateSkillInfo info)
    {
        (mUltimateSkillInfo, mSkillLevel) = (info, info.level);
        (IsEmpty, IsUltimateSkill) = (false, true);
        RefreshUI();
    }

    public void Init(GameDB.SkillInfo info, int skillLevel)
    {
        (mSkillInfo, mSkillLevel) = (info, skillLevel);
        (IsEmpty, IsUltimateSkill) = (false, false);
        RefreshUI();
    }

    public void RefreshUI()
    {
        Part("SkillIcon").OrNull()?.SetActive(!IsEmpty);
        Part("SkillInfo").OrNull()?.SetActive(!IsEmpty);
        Part("Empty").OrNull()?.SetActive(IsEmpty);
        if (IsEmpty)
            return;
        // An ordinary skill's level is raised to at least 1 for display only: a level of 0 is
        // drawn as 1, while mSkillLevel stays 0 and the description is made from that.
        var (icon, grade, level) = IsUltimateSkill
            ? (mUltimateSkillInfo?.icon ?? "", mUltimateSkillInfo?.grade ?? 0, mSkillLevel)
            : (mSkillInfo.icon, mSkillInfo.skill_grade, Math.Max(mSkillLevel, 1));
        Transform.Find("SkillIcon")?.Get<Sprite>()?.SpriteName = icon;
        // The grade indexes the sprite names directly, so it must lie within that array.
        Transform.Find("SkillInfo/GradeIcon")?.Get<Sprite>()?.SpriteName = skillGradeSpriteName[grade];
        Transform.Find("SkillInfo/SkillLevel")?.Get<Label>()?.Text = SkillCommonInfo.LevelText(level);
    }

    public void ShowSkillDesc(SceneObject? sender = null)
    {
        if (IsEmpty)
            return;
        var text = IsUltimateSkill
            ? mUltimateSkillInfo is { } ultimate
                ? GameDB.instance.GetUltimateSkillDesc(ultimate)
                : ""
            : SkillHelper.MakeSkillDesc(mSkillLevel, mSkillInfo);
        // A node named ToolTipPos under the slot's parent anchors the tip; without one the slot
        // itself does.
        var anchor = Transform.Parent?.Find("ToolTipPos") ?? Transform;
        ToolTipMessage.SetMessage(text, anchor.Position, Pivot.Center, TipWidth);
    }

    protected override void OnStarted()
    {
        // Only a slot still empty is blanked: one filled before it started would otherwise show no skill.
        if (IsEmpty)
            RefreshUI();
    }

    private SceneObject? Part(string path) => Transform.Find(path)?.Owner;
}
