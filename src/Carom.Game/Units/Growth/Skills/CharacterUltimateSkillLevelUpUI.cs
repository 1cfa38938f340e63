using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Units;

/// <summary>
/// Raises one passive or the ultimate skill of a unit by a level, using up one other unit and silver. It lies over the
/// unit detail popup, plays its own effects, and tells its opener on closing which units were used up.
/// </summary>
public sealed partial class CharacterUltimateSkillLevelUpUI : Behaviour
{
    public const string TemplatePath = "Prefabs/CharacterUltimateSkillLevelUpUI";
    private const int DescriptionLength = 40;

    /// <summary>
    /// How near the cut a colour tag's opening, "[" and six hex digits and "]", or its close, "[-]", may start before
    /// it is taken off whole rather than left cut in half.
    /// </summary>
    private const int TagOpeningRoom = 8;

    private const int TagCloseRoom = 2;

    /// <summary>How far towards the viewer its own message box lies, so that it covers the screen.</summary>
    private const float MessageBoxLift = 95;
    private const float NameBlockX = 72;
    private const float ComparisonLift = 40;

    // In the middle of the hero's details and as large, and moves only with them: its ribbon stands under the top bar's
    // purse as their frame and close button do.
    private static readonly Vector3 ScreenPlace = new(0, 0, -60);
    private static readonly Vector3 LockedCentre = new(0, 0, -20);

    public UserDB.UserOwnedCharacter mTargetCharacter = null!;
    public SkillCommonInfo mCurSkillCommonInfo = null!;
    public GameDB.SkillUpgradeInfo? mUpgradeInfo;
    public bool isMaxLevel;
    public List<long> removedCharacterSrls = [];
    public SceneObject? callbackObject;
    public BoxCollider inputLockCollider = null!;

    public Label caption = null!;
    public Sprite skillIcon = null!;
    public Label labelLevel = null!;
    public Label labelName = null!;
    public Label labelTopLevel = null!;
    public Transform nameBlock = null!;
    public SceneObject detailButton = null!;
    public SceneObject leftDescObj = null!;
    public SceneObject rightDescObj = null!;
    public SceneObject arrow = null!;
    public Label labelCurLv = null!;
    public Label labelNextLv = null!;
    public Label leftDesc = null!;
    public Label rightDesc = null!;
    public ImageButton UpBtn = null!;
    public Label UpBtnLabel = null!;
    public Label costLabel = null!;
    public Label goldLabel = null!;

    [Transient]
    private Vector3 rightColumnPlace;

    [Transient]
    private bool questMessagesHeld;

    public static CharacterUltimateSkillLevelUpUI? instance { get; private set; }

    /// <summary>Opens over the unit detail popup for one skill below its fifth level.</summary>
    public static CharacterUltimateSkillLevelUpUI? Show(
        UserDB.UserOwnedCharacter? unit,
        SkillCommonInfo? skill,
        SceneObject? opener
    )
    {
        if (unit is not { characterSerial: > 0 } || skill is not { level: < GameDB.SkillInfo.TopLevel })
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_001"));
            return null;
        }
        var parent = CharacterInfoUI.instance.OrNull()?.Owner ?? CommonTools.PopupParent();
        var screen = CommonTools.AddChild<CharacterUltimateSkillLevelUpUI>(parent, TemplatePath);
        screen.Transform.LocalPosition = ScreenPlace;
        screen.mTargetCharacter = unit;
        screen.InitTarget(skill);
        screen.InitUnitMaterial();
        if (!TutorialManager.IsPlaying())
            screen.OnAutoArrange();
        screen.callbackObject = opener;
        ConditionalTutorialController.ChapterCheck(Timing.OpenSkillStrengthPopup);
        return screen;
    }

    /// <summary>Cuts a description to forty characters without splitting a colour tag.</summary>
    public static string ShortDescription(string desc)
    {
        if (desc.Length <= DescriptionLength)
            return desc;
        var kept = desc[..DescriptionLength];
        var open = kept.LastIndexOf('[');
        if (open > kept.LastIndexOf("[-", StringComparison.Ordinal) && open >= DescriptionLength - TagOpeningRoom)
            kept = kept[..open];
        var close = kept.LastIndexOf("[-", StringComparison.Ordinal);
        if (close > kept.LastIndexOf("[-]", StringComparison.Ordinal) && close >= DescriptionLength - TagCloseRoom)
            kept = kept[..close];
        return kept + "...";
    }

    public void InitTarget(SkillCommonInfo skill)
    {
        mCurSkillCommonInfo = skill;
        mUpgradeInfo = GameDB.instance.GetSkillUpgradeInfo(skill.level);
        setInfo(mTargetCharacter, skill, NextLevel(skill));
    }

    public void setInfo(UserDB.UserOwnedCharacter unit, SkillCommonInfo skill, SkillCommonInfo? next)
    {
        caption.Text = Localization.Localize(skill.IsUltimate ? "ULTIMATE_SKILL" : "CHARACTER_SKILL");
        skillIcon.SpriteName = skill.icon;
        isMaxLevel = skill.max_level == skill.level;
        if (isMaxLevel || next is null)
        {
            labelLevel.Text = "MAX";
            SetDesc(labelNextLv, rightDesc, skill);
            rightDescObj.Transform.LocalPosition = Vector3.Zero;
            arrow.SetActive(false);
            leftDescObj.SetActive(false);
        }
        else
        {
            labelLevel.Text = SkillCommonInfo.LevelText(skill.level);
            SetDesc(labelCurLv, leftDesc, skill);
            SetDesc(labelNextLv, rightDesc, next);
            rightDescObj.Transform.LocalPosition = rightColumnPlace;
            arrow.SetActive(true);
            leftDescObj.SetActive(true);
        }
        labelName.Text = skill.skill_name;
        labelTopLevel.Text = Localization.LocalizeFormat("SKILL_NAME_WITH_LEVEL", skill.level, skill.max_level);
        var width = Math.Max(labelName.PrintedSize.X, labelTopLevel.PrintedSize.X);
        // Departure: the names' column has its origin at its middle, so the block is centred on 72 less half the
        // column's width, about midway between the icon and the level; centred on 72 itself, a name would run into
        // the level.
        nameBlock.LocalPosition = nameBlock.LocalPosition with
        {
            X = NameBlockX - width / 2,
        };
    }

    public static void SetDesc(Label level, Label description, SkillCommonInfo skill)
    {
        level.Text = SkillCommonInfo.LevelText(skill.level);
        description.Text = ShortDescription(skill.desc);
    }

    /// <summary>A tap on the shortened descriptions shows them in full: a passive skill beside its next level.</summary>
    public void OnCompareLevels()
    {
        var skill = mCurSkillCommonInfo;
        if (skill.IsUltimate)
        {
            showPreviewSkillDescWindow();
            return;
        }
        var popup = CharacterSkillLevelUpConfirmUI.Show(
            mTargetCharacter.strengthGrade,
            GameDB.instance.GetSkillInfo(skill.id),
            skill.level,
            SkillSlotType.CharacterPassiveSkill,
            skill.passiveSkillSlotIndex,
            Owner
        );
        if (popup.OrNull() is { } shown)
            CommonTools.SetLocalPosZ(shown.Owner, CharacterSkillDetailInfoUI.PlaceBelow(Owner, ComparisonLift));
    }

    public void showPreviewSkillDescWindow() =>
        CharacterSkillDetailInfoUI.Show(mCurSkillCommonInfo, CharacterSkillDetailInfoUI.PlaceBelow(Owner, 0));

    /// <summary>An OK box that lies over this screen.</summary>
    public void showMessageBox(string text)
    {
        var box = CommonTools.MessageBox(text, UIPopupType.OK, null, Transform);
        CommonTools.SetLocalPosZ(box.Owner, box.Transform.LocalPosition.Z - MessageBoxLift);
    }

    public void SetInputLockState(bool locked) => inputLockCollider.Center = locked ? LockedCentre : Vector3.Zero;

    public void CloseBtn()
    {
        FETutorial.ChapterCheck(Timing.CloseSkillStrengthPopup);
        ConditionalTutorialController.ChapterCheck(Timing.CloseSkillStrengthPopup);
        callbackObject.OrNull()?.Send("Refresh", removedCharacterSrls);
        Owner.Destroy();
    }

    protected override void OnWake()
    {
        instance = this;
        rightColumnPlace = rightDescObj.Transform.LocalPosition;
        SetInputLockState(false);
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
        if (questMessagesHeld && QuestManager.HasInstance)
            QuestManager.instance.SetActive(true);
    }

    private SkillCommonInfo? NextLevel(SkillCommonInfo skill)
    {
        var db = GameDB.instance;
        if (skill.IsUltimate)
            return db.GetUltimateSkillInfo(skill.id, skill.level + 1) is { } ultimate
                ? new SkillCommonInfo(ultimate, skill.level + 1, -1)
                : null;
        return db.GetSkillInfo(skill.id) is var passive && passive.id > 0
            ? new SkillCommonInfo(passive, skill.level + 1, 0, -1)
            : null;
    }
}
