namespace Carom.Game.Units;

/// <summary>A skill's icon cell with its level, which can look locked or not yet open, and explains itself when tapped.</summary>
public sealed partial class SkillInfoItem : Behaviour
{
    private const int TopLevel = GameDB.SkillInfo.TopLevel;
    private const int TipWidth = 400;

    private static readonly Color LockTint = Theme.LockedSkill;

    public Sprite icon = null!;
    public Label? level;
    public SceneObject? usableLock;
    public SceneObject? noOpenBG;
    public Transform? tooltipPos;
    public Label? skillNameLabel;

    private int mLevel = -1;
    private GameDB.SkillInfo _skillInfo;
    private GameDB.UltimateSkillInfo? ultimateSkill;
    private string skillName = "";

    /// <summary>Whether <see cref="SetEmptySkill"/> hid the icon and level, which a skill set afterwards shows again.</summary>
    private bool emptied;

    public int skillLv => mLevel;

    public GameDB.SkillInfo SkillInfo => _skillInfo;

    public void SetPassiveSkillInfo(int skillId, int _level, bool _lock) =>
        SetSkillInfo(GameDB.instance.GetSkillInfo(skillId), _level, _lock);

    public void SetSkillInfo(GameDB.SkillInfo info, int _level, bool _lock)
    {
        (_skillInfo, ultimateSkill) = (info, null);
        if (string.IsNullOrEmpty(info.name))
        {
            SetEmptySkill(false);
            return;
        }
        Refill();
        icon.Owner.SetActive(true);
        icon.SpriteName = info.icon;
        if (level != null)
        {
            level.Owner.SetActive(true);
            level.Text =
                _level >= TopLevel || !info.enable_skill_strength
                    ? "MAX"
                    : SkillCommonInfo.LevelText(Math.Max(_level, 1));
        }
        if (skillNameLabel != null)
        {
            skillNameLabel.Owner.SetActive(true);
            skillNameLabel.Text = info.name;
        }
        (mLevel, skillName) = (_level, info.name);
        if (usableLock == null)
            return;
        usableLock.SetActive(false);
        if (_lock)
        {
            noOpenBG.OrNull()?.SetActive(true);
            usableLock.SetActive(true);
            usableLock.GetInChildren<Sprite>()?.Color = LockTint;
        }
        else if (_level >= 1)
        {
            noOpenBG.OrNull()?.SetActive(false);
            level.OrNull()?.Owner.SetActive(true);
        }
        else
            noOpenBG.OrNull()?.SetActive(info.id >= 1);
    }

    /// <summary>A skill that a weapon or a set brings, shown without its level: it has none of its own to show.</summary>
    public void SetSkillInfoWithoutLevel(GameDB.SkillInfo info, int _level)
    {
        SetSkillInfo(info, _level, false);
        // Not every cell has a level plate or an empty mark, so these parts are looked for by name.
        Transform.Find("SkillLevel")?.Owner.SetActive(false);
        Transform.Find("SkillLevelBG")?.Owner.SetActive(false);
    }

    public void SetSkillInfo(GameDB.UltimateSkillInfo? info, int _level)
    {
        ultimateSkill = info;
        if (info is null)
        {
            SetEmptySkill(false);
            return;
        }
        Refill();
        icon.SpriteName = info.icon;
        mLevel = _level;
        if (level != null)
        {
            var top = GameDB.instance.GetUltimateSkillMaxInfo(info.id)?.level ?? 1;
            level.Text = mLevel >= top ? "MAX" : SkillCommonInfo.LevelText(Math.Max(_level, 1));
        }
        skillName = GameDB.instance.GetUltimateSkillName(info);
    }

    public void SetEmptySkill(bool _lock)
    {
        (ultimateSkill, emptied) = (null, true);
        noOpenBG.OrNull()?.SetActive(false);
        icon.Owner.SetActive(false);
        level.OrNull()?.Owner.SetActive(false);
        Transform.Find("SkillLevelBG")?.Owner.SetActive(false);
        Transform.Find("SkillIconEmpty")?.Owner.SetActive(true);
        if (!_lock)
            return;
        Owner.SetActive(true);
        usableLock.OrNull()?.SetActive(true);
    }

    /// <summary>
    /// Undoes an empty look for the skill that now fills the cell, as a list that shows one unit after another does:
    /// after a unit without skills, the next one's leader showed no icon and its levels no badge.
    /// </summary>
    private void Refill()
    {
        if (!emptied)
            return;
        emptied = false;
        icon.Owner.SetActive(true);
        level.OrNull()?.Owner.SetActive(true);
        Transform.Find("SkillLevelBG")?.Owner.SetActive(true);
        Transform.Find("SkillIconEmpty")?.Owner.SetActive(false);
        usableLock.OrNull()?.SetActive(false);
    }

    public void SetVisible(bool flag)
    {
        icon.Owner.SetActive(flag);
        level.OrNull()?.Owner.SetActive(flag);
    }

    public void OnClickSkill()
    {
        if (tooltipPos == null)
            return;
        // An ultimate skill's cell explains itself too, as the passive cells beside it do, rather than stay dead.
        var desc =
            ultimateSkill != null ? GameDB.instance.GetUltimateSkillDesc(ultimateSkill)
            : _skillInfo.id >= 1 ? SkillHelper.MakeSkillDesc(mLevel, _skillInfo)
            : null;
        // Lifted clear of the cell, where its anchor alone laid the tip over the icon tapped.
        if (desc != null)
            ToolTipMessage
                .SetMessage(ToolTipMessage.Titled(skillName, desc), tooltipPos.Position, Pivot.Left, TipWidth)
                .StandClearOf(Transform);
    }
}
