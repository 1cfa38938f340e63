namespace Carom.Game.Units;

/// <summary>
/// Everything about one unit: its header, picture, stats and skills, and for the player's own units the buttons that
/// grow, lock or place it. At most one is open; opening another closes it first.
/// </summary>
public sealed partial class CharacterInfoUI : SingleWindow<CharacterInfoUI>
{
    private const string TemplatePath = "Prefabs/CharacterInfoUI";

    public CharacterInfoBattleView battleView = null!;
    public CharacterInfoManageView manageView = null!;
    public CharacterInfoView infoView = null!;
    public SceneObject BtnClose = null!;
    public SceneObject PropertyIcon = null!;
    public SceneObject SimpleInfoPanel = null!;
    public SceneObject IllustPanel = null!;
    public SceneObject StrengthFrame = null!;

    public bool isManagement;
    public bool unitArrange;
    public int ultimate_skill_id;
    public int ultimate_skill_lv;
    public int[] passive_skill_id = [];
    public int[] passive_skill_lv = [];
    public ClassGradeStar? classGrade_SimpleInfo;
    public SceneObject illustParent = null!;
    public SceneObject skeletonParent = null!;
    public SceneObject? getCrystal;

    private Label nameLabel = null!;
    private Sprite classIcon = null!;
    private Sprite legendIcon = null!;
    private Label voiceLabel = null!;
    private Label strengthLabel = null!;
    private HeroRarityIcon rarityIcon = null!;
    private Picture stillBackdrop = null!;
    private Picture still = null!;
    private Picture figureBackdrop = null!;
    private SceneObject figureHolder = null!;

    private float prevTimeScale = 1;

    /// <summary>The time scale from before the popup that this one replaced, which is still to come back.</summary>
    private float? inheritedTimeScale;

    private bool replacedByNewer;

    public delegate void ButtonClickDelegate(long charSrl);

    public long characterSrl { get; set; }

    /// <summary>Kept for the screens that set it; the popup itself reads it nowhere.</summary>
    public int aiCharacterSrl { get; set; }

    public int characterID { get; set; }
    public int strengthGrade { get; set; }
    public ButtonClickDelegate? closeDelegate { get; set; }
    public Action? swipeNextDelegate { get; set; }
    public Action? swipePrevDelegate { get; set; }
    public bool useFriendInfo { get; set; }

    public float localPositionZ
    {
        set => CommonTools.SetLocalPosZ(Owner, value);
    }

    /// <summary>One of the player's units, or another player's unit record such as a friend's.</summary>
    public static CharacterInfoUI? Show(
        UserDB.UserOwnedCharacter character,
        bool showMenuPanel,
        bool _unitArrange,
        ButtonClickDelegate? releaseDelegate,
        ButtonClickDelegate? arrangeDelegate,
        ButtonClickDelegate? closeDelegate,
        Action? _swipeNextDelegate = null,
        Action? _swipePrevDelegate = null
    )
    {
        if (
            SetBasicUI(character.characterID, character.strengthGrade, character.level, closeDelegate)
                .OrNull()
                ?.Get<CharacterInfoUI>()
            is not { } popup
        )
            return null;
        popup.SetupViewPanel(showMenuPanel, releaseDelegate, arrangeDelegate);
        popup.SetCharacter(character, showMenuPanel, _unitArrange);
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.AppearCharacterInfoUI);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.AppearCharacterInfoUI);
        return popup;
    }

    /// <summary>One of the player's units by its serial, only to be looked at; null when the player has no such unit.</summary>
    public static CharacterInfoUI? ShowOwned(long serial) =>
        UserDB.instance.GetUserOwnedCharacter(serial) is { } unit ? Show(unit, false, false, null, null, null) : null;

    /// <summary>A unit known only by its id: a reward, a book entry, a tip.</summary>
    public static CharacterInfoUI? Show(int characterid, int strengthgrade, int level, bool isIllustbookStyle)
    {
        if (SetBasicUI(characterid, strengthgrade, level, null).OrNull()?.Get<CharacterInfoUI>() is not { } popup)
            return null;
        popup.SetupViewPanel(false, null, null);
        popup.SetCharacter(
            characterid,
            strengthgrade,
            popup.GetDisplayLevel(characterid, level),
            isIllustbookStyle,
            1,
            1
        );
        return popup;
    }

    /// <summary>An enemy, guest or boss.</summary>
    public static CharacterInfoUI? Show(GameDB.GameAICharacter character)
    {
        if (
            SetBasicUI(character.characterID, character.strengthGrade, character.level, null)
                .OrNull()
                ?.Get<CharacterInfoUI>()
            is not { } popup
        )
            return null;
        popup.SetupViewPanel(false, null, null);
        popup.SetCharacter(character);
        return popup;
    }

    /// <summary>A unit on the field of the running battle.</summary>
    public static void Show(Character character, ButtonClickDelegate? closeDelegate)
    {
        if (
            SetBasicUI(character.characterId, character.strengthGrade, character.level, closeDelegate)
                .OrNull()
                ?.Get<CharacterInfoUI>()
            is not { } popup
        )
            return;
        popup.SetupViewPanel(false, null, null);
        popup.SetCharacter(character);
    }

    /// <summary>Closes the open popup and makes a fresh one under the interface camera.</summary>
    public static SceneObject? SetBasicUI(
        int characterid,
        int strengthgrade,
        int level,
        ButtonClickDelegate? closeDelegate
    )
    {
        var inherited = instance.OrNull()?.prevTimeScale;
        instance.OrNull()?.replacedByNewer = true;
        var under = CommonTools.GetTopmostUIObject();
        var popup = Open(TemplatePath);
        if (popup == null)
            return null;
        StandInFrontOfOpenPopup(popup.Transform, under);
        popup.Init();
        popup.inheritedTimeScale = inherited;
        popup.closeDelegate = closeDelegate;
        return popup.Owner;
    }

    /// <summary>
    /// Keeps the template's depth, unless another popup stands there: every popup's template has that depth, so a team's
    /// popup, whose cards stand a few units forward of it, showed its cards through the details opened from it. Then
    /// the details stand in front of it as a message box does. A details popup that this one replaces does not count,
    /// nor a lesson's guide and the lock it lays over the screen: the details opened at its word stood in front of it,
    /// its words under their frame and dimmer.
    /// </summary>
    private static void StandInFrontOfOpenPopup(Transform popup, Transform? under)
    {
        if (under != null && under.Owner.GetInParents<CharacterInfoUI>() == null && !IsLessonOverlay(under))
            CommonTools.StandInFrontOf(popup, under);
    }

    private static bool IsLessonOverlay(Transform part) =>
        part.Owner.GetInParents<Secretary>() != null || part.Owner.GetInParents<TutorialTapLock>() != null;

    /// <summary>Makes the team buttons of the open popup show, without its release button.</summary>
    public static void ShowArrangeMenu()
    {
        if (instance.OrNull() is not { } popup)
            return;
        popup.infoView.EnableArrangeBtn(true);
        popup.infoView.BtnRelease.SetActive(false);
    }

    public void Init()
    {
        if (classGrade_SimpleInfo == null)
            classGrade_SimpleInfo = SimpleInfoPanel.Transform.Find("ClassGradeStar")?.Get<ClassGradeStar>();
    }

    /// <summary>Shows the management view for the player's own units with the menu, the battle view otherwise.</summary>
    public void SetupViewPanel(
        bool isManage,
        ButtonClickDelegate? releaseDelegate,
        ButtonClickDelegate? arrangeDelegate
    )
    {
        manageView.Owner.SetActive(isManage);
        battleView.Owner.SetActive(!isManage);
        infoView = isManage ? manageView : battleView;
        (infoView.releaseDelegate, infoView.arrangeDelegate) = (releaseDelegate, arrangeDelegate);
    }

    public void OnCloseClick(SceneObject? sender = null)
    {
        closeDelegate?.Invoke(characterSrl);
        Close();
    }

    public void OnMagicDefenceHelpClick() => CommonTools.MessageBox(Localization.Localize("MAGIC_DEFENCE_HELP_MSG"));

    public void OnDiscoverClose() => Owner.SetActive(false);

    public void ClickDelegate(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.PvE, push: false);
    }

    /// <summary>The last step before the popup goes; on the lobby the team grade may have changed.</summary>
    public override void OnClose()
    {
        if (SceneMgr.CurrentLevelName == SceneNames.MainMenu)
            CommonTools.FindObectFromActiveScene<MainMenu>().OrNull()?.UpdateTeamGrade();
        LetGo();
        Owner.DetachAndDestroy();
    }

    protected override void OnWake()
    {
        base.OnWake();
        Init();
    }

    protected override void OnStarted()
    {
        useFriendInfo = false;
        (prevTimeScale, Time.Scale) = (inheritedTimeScale ?? Time.Scale, 1);
    }

    protected override void OnTeardown()
    {
        (closeDelegate, swipeNextDelegate, swipePrevDelegate) = (null, null, null);
        // A popup that a newer one replaced hands its saved time scale on to it, and no longer names the open popup.
        if (!replacedByNewer)
            Time.Scale = prevTimeScale;
        base.OnTeardown();
    }
}
