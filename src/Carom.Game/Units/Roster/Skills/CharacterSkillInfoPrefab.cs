namespace Carom.Game.Units;

/// <summary>
/// One skill of the unit shown by the detail popup: icon, name, level and description, with the buttons that open a
/// passive skill for silver, raise a level, or list every level.
/// </summary>
public sealed partial class CharacterSkillInfoPrefab : Behaviour
{
    private const int PassiveTopLevel = GameDB.SkillInfo.TopLevel;
    private const float DetailLift = 150;

    // The result popups draw the name straight on the dialog's dark ground.
    private static readonly Color NameInk = Theme.Gold;
    private static readonly Color ChangedName = Theme.Danger;

    public Label SkillNameLabel = null!;
    public Label SKillLevelLabel = null!;
    public Sprite SkillIconSprite = null!;
    public SceneObject NewMark = null!;
    public SceneObject? StrengthEffect;
    public SceneObject? objStrengthEffect;
    public Label SkillDesc = null!;
    public SceneObject previewBtn = null!;
    public SceneObject? btnSet;

    // The buttons of btnSet; a slot without it has none of them.
    private SceneObject? levelUpButton;
    private SceneObject? openButton;
    private SceneObject? maxLevelMark;
    private SceneObject? lockButton;
    public SkillCommonInfo? skillCommonInfo;

    /// <summary>A passive skill of the shown unit, in its slot.</summary>
    public void SetSkillInfo(GameDB.SkillInfo skillInfo, int level, int slotIdx, bool showNewMark)
    {
        skillCommonInfo = new SkillCommonInfo(skillInfo, level, slotIdx, -1);
        var strengthens = skillInfo.enable_skill_strength;
        var top = strengthens ? PassiveTopLevel : 1;
        var text = strengthens
            ? skillCommonInfo.desc
            : Localization.LocalizeFormat("CANT_STRENGTH2", skillCommonInfo.desc);
        Show("LockBG", level < 1);
        Show("Lock", false);
        ShowButtons(
            levelUp: level >= 1 && level < top && strengthens,
            open: level < 1,
            // A skill still to be opened shows its Open button alone, even one that cannot be strengthened.
            max: level >= 1 && (!strengthens || level >= top)
        );
        SetSkillInfo(skillInfo.name, text, skillInfo.icon, 0, Math.Max(level, 1), top, showNewMark);
    }

    /// <summary>The ultimate skill of the shown unit.</summary>
    public void SetSkillInfo(GameDB.UltimateSkillInfo skillInfo, int level, bool showNewMark)
    {
        skillCommonInfo = new SkillCommonInfo(skillInfo, level, -1);
        var top = GameDB.instance.GetUltimateSkillMaxInfo(skillInfo.id)?.level ?? 1;
        Show("LockBG", false);
        Show("Lock", false);
        ShowButtons(levelUp: level < top, open: false, max: level >= top);
        var db = GameDB.instance;
        SetSkillInfo(
            db.GetUltimateSkillName(skillInfo),
            db.GetUltimateSkillDesc(skillInfo),
            skillInfo.icon,
            -1,
            level,
            top,
            showNewMark
        );
    }

    /// <summary>What every form of the slot shows; the grade is not drawn here.</summary>
    public void SetSkillInfo(
        string name,
        string desc,
        string icon_name,
        int grade,
        int level,
        int max_level,
        bool showNewMark
    )
    {
        SkillNameLabel.Owner.SetActive(true);
        SkillNameLabel.Text = name;
        SKillLevelLabel.Owner.SetActive(true);
        SKillLevelLabel.Text = level == max_level ? "MAX" : SkillCommonInfo.LevelText(level);
        SkillDesc.Owner.SetActive(true);
        SkillDesc.Text = desc;
        previewBtn.SetActive(true);
        SkillIconSprite.Owner.SetActive(true);
        SkillIconSprite.SpriteName = icon_name;
        NewMark.SetActive(showNewMark);
        // A slot that showed an empty skill before, for another hero, takes its plate back and drops the empty look.
        Show("SkillLevelBG", true);
        Show("EmptyBG", false);
        Show("Empty", false);
    }

    /// <summary>The look of a skill that is not open yet.</summary>
    public void Lock()
    {
        HideContent();
        SkillDesc.Owner.SetActive(false);
        Show("LockBG", true);
        Show("Lock", true);
    }

    public void Empty()
    {
        HideContent();
        SkillDesc.Text = Localization.Localize("EMPTY_SKILL");
        Show("EmptyBG", true);
        Show("Empty", true);
    }

    /// <summary>The layout of the skill result popup: name, level and icon on the level plate.</summary>
    public void SetSkillLevelUpInfo(GameDB.SkillInfo skillInfo, int level)
    {
        Show("LockBG", false);
        Show("Lock", false);
        Show("SkillLevelBG", true);
        SkillNameLabel.Owner.SetActive(true);
        (SkillNameLabel.Text, SkillNameLabel.Color) = (skillInfo.name, NameInk);
        ShowLevelAndIcon(skillInfo, level);
    }

    /// <summary>The layout beside another skill: the new one, on the right, is named in red.</summary>
    public void SetSkillChangeInfo(GameDB.SkillInfo skillInfo, int level, bool isRight)
    {
        SkillNameLabel.Owner.SetActive(true);
        (SkillNameLabel.Text, SkillNameLabel.Color) = (skillInfo.name, NameInk);
        if (isRight)
        {
            Show("LockBG", false);
            Show("Lock", false);
            Show("SkillLevelBG", true);
            SkillNameLabel.Color = ChangedName;
        }
        ShowLevelAndIcon(skillInfo, level);
    }

    public void DisplayStrengthEffect(bool flag)
    {
        if (flag && StrengthEffect != null)
            objStrengthEffect = CommonTools.AddChild(Owner, StrengthEffect, applyChildTransfrom: true);
        else if (!flag)
            objStrengthEffect.OrNull()?.DestroyNow();
        objStrengthEffect.OrNull()?.SetActive(flag);
    }

    public void showPreviewSkillDescWindow(SceneObject? sender = null)
    {
        if (skillCommonInfo is not null)
            CharacterSkillDetailInfoUI.Show(skillCommonInfo, CharacterSkillDetailInfoUI.PlaceBelow(Owner, DetailLift));
    }

    private void ShowLevelAndIcon(GameDB.SkillInfo skillInfo, int level)
    {
        SKillLevelLabel.Owner.SetActive(true);
        SKillLevelLabel.Text = skillInfo.enable_skill_strength ? SkillCommonInfo.LevelText(Math.Max(level, 1)) : "MAX";
        SkillDesc.Owner.SetActive(false);
        SkillIconSprite.Owner.SetActive(true);
        SkillIconSprite.SpriteName = skillInfo.icon;
    }

    private void HideContent()
    {
        previewBtn.SetActive(false);
        btnSet.OrNull()?.SetActive(false);
        NewMark.SetActive(false);
        foreach (var part in (Widget[])[SkillNameLabel, SKillLevelLabel, SkillIconSprite])
            part.Owner.SetActive(false);
        Show("SkillLevelBG", false);
    }

    private void ShowButtons(bool levelUp, bool open, bool max)
    {
        if (btnSet == null)
            return;
        btnSet.SetActive(true);
        levelUpButton.OrNull()?.SetActive(levelUp);
        openButton.OrNull()?.SetActive(open);
        maxLevelMark.OrNull()?.SetActive(max);
        lockButton.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// Shows or hides the slot's part of that name, wherever it stands under the slot: the level plate and the marks
    /// stand in the icon's holder, where a look-up among the slot's own children missed them, so an empty slot kept a
    /// bare plate and showed no mark.
    /// </summary>
    private void Show(string child, bool shown)
    {
        foreach (var part in Owner.GetAllInChildren<Transform>(includeInactive: true))
            if (part.Name == child)
            {
                part.Owner.SetActive(shown);
                return;
            }
    }
}
