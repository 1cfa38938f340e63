namespace Carom.Game.Units;

/// <summary>
/// The full-screen result of one growth step of an owned unit: a level-up, a strengthening or an evolution, each with
/// its own timed reveal that a touch of the background skips, and the stat gains at the end.
/// </summary>
public sealed partial class CharacterGrowthResultUI : Behaviour, IGrowthResultActions
{
    public const string TemplatePath = "Prefabs/CharacterGrowthResultUI";
    public const string BeforeCharacterIdKey = "EvolutionScene_RequestCharacterEvolution_before_CharacterID";

    public delegate void CloseCharacterGrowthResultDelegate();

    public enum UIType
    {
        LevelUp = 0,
        Strength = 1,
        Evolution = 2,
    }

    public Picture bg = null!;
    public SceneObject mainPanel = null!;

    /// <summary>The framed side of the stats, whose top stands above the frame of the unit's details.</summary>
    private SceneObject infoPanel = null!;
    public BoxCollider bgBoxCollider = null!;
    public SceneObject closeBtn = null!;
    public SceneObject openCharacterInfoBtn = null!;
    public SceneObject? skipBtn;
    public Sprite titleSprite = null!;
    public Label titleLabel = null!;
    public ClassGrade starGradeIcon = null!;
    public Sprite classIcon = null!;
    public Sprite propertyIcon = null!;
    public Label charNameLabel = null!;
    public Label levelLabel = null!;
    public Label strengthGradeLabel = null!;
    public UIAnimationCharacter charAniSprite = null!;
    public SceneObject levelUpInfo = null!;
    public SceneObject strengthGradeInfo = null!;
    public SceneObject starGradeInfo = null!;
    public Label bigLevelLabel = null!;
    public Label bigStrengthGradeLabel = null!;
    public ClassGradeStar bigStarGradeIcon = null!;
    public SceneObject gradeEffect = null!;
    public Slider expBar = null!;

    /// <summary>The bar's gold fill, shown over it once the top level is reached.</summary>
    private SceneObject expBarTop = null!;
    public Label hpLabel = null!;
    public Label powerLabel = null!;
    public Label defLabel = null!;
    public Label speedLabel = null!;
    public Label massLabel = null!;
    public Label criticalProbLabel = null!;
    public Label criticalDamageLabel = null!;
    public Label hpAddLabel = null!;
    public Label powerAddLabel = null!;
    public Label defAddLabel = null!;
    public Label speedAddLabel = null!;
    public Label massAddLabel = null!;
    public Label criticalProbAddLabel = null!;
    public Label criticalDamageAddLabel = null!;
    public SceneObject skillPanel = null!;
    public SceneObject classAbilityPanel = null!;
    public Label clasAbilitysDesc = null!;
    public Picture illustTexture = null!;
    public SceneObject effectPanel = null!;
    public SceneObject goMaxLevelUp = null!;
    public float displayMainPanelTime = 0.3f;
    public float displayModeFxTime = 0.4f;

    [Transient]
    public UIType uiType;

    [Transient]
    public long mCharacterSrl;

    [Transient]
    public UserDB.UserOwnedCharacter? beforeCharacterSaved;

    [Transient]
    public int characterID;

    [Transient]
    public int ultimate_skill_lv = 1;

    [Transient]
    public int[] passive_skill_id = [];

    [Transient]
    public int[] passive_skill_lv = [];

    [Transient]
    public int levelupevent_type = -1;

    [Transient]
    public int levelupevent_value = -1;

    [Transient]
    public SceneObject? effect;

    [Transient]
    public bool skipdramatic;

    private static CloseCharacterGrowthResultDelegate? _closeDelegate;
    private static Action? skipDelegate;
    private static bool enableSkipBtn;

    // Not a SingleWindow: a new result opens over one still showing, which stays until its own close.
    public static CharacterGrowthResultUI? instance { get; private set; }

    /// <summary>The screen made by the last show operation.</summary>
    public static CharacterGrowthResultUI? thisUI { get; private set; }

    public static void SetCloseDelegate(CloseCharacterGrowthResultDelegate? del) => _closeDelegate = del;

    /// <summary>Shows the skip button on the next screen made; it must come before the show operation.</summary>
    public static void SetSkipDelegate(Action? del)
    {
        skipDelegate = del;
        enableSkipBtn = true;
    }

    /// <summary>The unit's experience in the player state already holds what it gained.</summary>
    public static CharacterGrowthResultUI? ShowLevelUpUI(
        long characterSrl,
        int addedExp,
        bool bonusExp,
        int lvevent_type,
        int lvevent_value
    )
    {
        CommonTools.Log("[CharacterGrowthResultUI::ShowLevelUpUI]");
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is not { } unit)
            return null;
        var screen = Create();
        var before = new UserDB.UserOwnedCharacter(unit);
        before.exp = unit.exp - addedExp;
        screen.beforeCharacterSaved = new UserDB.UserOwnedCharacter(before);
        screen.SetCharacterInfo(characterSrl, true);
        screen.InitUI(UIType.LevelUp);
        (screen.levelupevent_type, screen.levelupevent_value) = (lvevent_type, lvevent_value);
        screen.StartDramatic(before, addedExp);
        return screen;
    }

    /// <summary>The unit in the player state already holds its new strength grade.</summary>
    public static CharacterGrowthResultUI? ShowStrengthUI(long characterSrl, int beforeGrade, bool success)
    {
        CommonTools.Log("[CharacterGrowthResultUI::ShowStrengthUI]");
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is not { } unit)
            return null;
        var screen = Create();
        screen.charAniSprite.isAlwaysIdle = true;
        screen.beforeCharacterSaved = new UserDB.UserOwnedCharacter(unit) { strengthGrade = beforeGrade };
        screen.SetCharacterInfo(characterSrl, true);
        screen.InitUI(UIType.Strength);
        screen.StartDramatic(null, 0);
        return screen;
    }

    /// <summary>The evolved unit, with the record of the unit it was; the old character id waits under <see cref="BeforeCharacterIdKey"/>.</summary>
    public static CharacterGrowthResultUI? ShowEvolutionUI(long characterSrl, UserDB.UserOwnedCharacter beforeCharacter)
    {
        CommonTools.Log("[CharacterGrowthResultUI::ShowEvolutionUI]");
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is null)
            return null;
        var screen = Create();
        screen.beforeCharacterSaved = beforeCharacter;
        screen.SetStatEvolutionPosition();
        screen.SetCharacterInfo(characterSrl, false);
        screen.InitUI(UIType.Evolution);
        screen.StartDramatic(null, 0);
        return screen;
    }

    public static void Close()
    {
        instance.OrNull()?.OnClose();
        instance = null;
    }

    protected override void OnWake()
    {
        instance = this;
        mainPanel.SetActive(false);
        skipBtn.OrNull()?.SetActive(enableSkipBtn);
        enableSkipBtn = false;
    }

    protected override void OnStarted()
    {
        bgBoxCollider.Owner.GetOrAdd<EventListener>().Clicked += _ => OnBGClick();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        skipdramatic = false;
    }

    protected override void OnTeardown()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    public void OnCloseBtnClick() =>
        LevelUpEventReward.ShowBeforeClosing(Owner, levelupevent_type, levelupevent_value, mCharacterSrl, CloseResult);

    public void CloseResult(UIPopupState state)
    {
        Close();
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.CloseCharacterResultUI);
    }

    public void OnClose()
    {
        var close = _closeDelegate;
        _closeDelegate = null;
        skipDelegate = null;
        close?.Invoke();
        BGMPlayer.instance.ResumePlayMusic();
        Owner.Destroy();
    }

    /// <summary>
    /// Hands the rest of the results to the caller. The music comes back, and the close callback goes unless the skip
    /// has just set a new one for a screen of its own.
    /// </summary>
    public void OnSkip()
    {
        // Left paused, the music stayed silent after a skip; left armed, the scene's callback would answer the close
        // of the next result, which may belong to another scene.
        var armed = _closeDelegate;
        var skip = skipDelegate;
        skipDelegate = null;
        skip?.Invoke();
        if (_closeDelegate == armed)
            _closeDelegate = null;
        BGMPlayer.instance.ResumePlayMusic();
        Owner.Destroy();
    }

    public void OnOpenCharacterInfoUIBtnClick()
    {
        // The growth effect stands 100 in front of this screen, nearer than a dialog's usual depth: the details open
        // in front of it, as the strength info does, or its rays would shine through them.
        if (GrowthResultParts.ShowDetailsOver(this, mCharacterSrl, infoPanel).OrNull() is { } details)
            details.localPositionZ = Transform.LocalPosition.Z - PopupLift;
    }

    public void OnOpenCharacterStrengthInfoUIBtnClick()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            return;
        var info = CommonTools.AddChild<CharacterStrengthInfoEx>(Owner, CharacterStrengthInfoEx.TemplatePath, true);
        info.Init(unit.characterID, unit.strengthGrade);
        info.Transform.LocalPosition = new(0, 0, Transform.LocalPosition.Z - PopupLift);
    }

    /// <summary>How far in front of this screen its popups open, to clear the growth effect.</summary>
    private const float PopupLift = 150;

    private static CharacterGrowthResultUI Create()
    {
        var screen = CommonTools.AddChild<CharacterGrowthResultUI>(CommonTools.PopupParent(), TemplatePath, true);
        thisUI = screen;
        return screen;
    }
}
