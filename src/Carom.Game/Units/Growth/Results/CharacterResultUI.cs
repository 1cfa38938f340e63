/*
 * Opens, fills and closes the result screen, while the reveals themselves run from StartDramatic.
 * Each Show method makes a screen with Create, fills it from the player state, sets the kind and
 * only then starts the reveal, which needs uiType and the objects SetUIType looks up. The close
 * button goes through LevelUpEventReward to CloseResult, then to Close and OnClose. The level-up
 * event values, the close delegate and the two screen references are static, so screens share
 * them.
 */
namespace Carom.Game.Units;

/// <summary>
/// The full-screen result of training, strengthening (success or failure) and fusion, each with a timed reveal. A
/// fusion of grade 5 or more may be rolled again for crystals, which swaps the unit in every team.
/// </summary>
public sealed partial class CharacterResultUI : Behaviour, IGrowthResultActions
{
    public const string TemplatePath = "Prefabs/CharacterResultUI";

    public enum UIType
    {
        Training = 0,
        StrengthSuccess = 1,
        StrengthFail = 2,
        Fusion = 3,
    }

    public ClassGrade gradeUI = null!;
    public UIAnimationCharacter charAniSprite = null!;
    public Label charNameLabel = null!;
    public Sprite classIcon = null!;
    public Sprite classIconBig = null!;
    public Sprite skillIcon = null!;
    public Label classLabel = null!;
    public Label powerLabel = null!;
    public Label speedLabel = null!;
    public Label hpLabel = null!;
    public Label defLabel = null!;
    public Label massLabel = null!;
    public Label skillCaption = null!;
    public Label skillLabel1 = null!;
    public Label skillLabel2 = null!;
    public BoxCollider bgBoxCollider = null!;
    public SceneObject expPanel = null!;
    public SceneObject closeBtn = null!;
    public SceneObject openCharacterInfoBtn = null!;
    public SceneObject reOpenCharacterBtn = null!;
    public Sprite getGradeMark = null!;

    /// <summary>The stats' frame, which closes up under the stats when no skill or level shows.</summary>
    private Sprite statsFrame = null!;

    [Transient]
    public bool skipdramatic;

    [Transient]
    public UIType uiType;

    [Transient]
    public long mCharacterSrl;

    [Transient]
    public SceneObject? title,
        trainingobj,
        fusionobj,
        strengthsuccessobj,
        strengthfailobj,
        ribbon,
        strengthfailribbon,
        successBG,
        failBG,
        skillInfoObj;

    [Transient]
    public bool isReFusion;

    /// <summary>
    /// Serves a single close, as OnClose clears it before calling it.
    /// </summary>
    private static CloseDelegate? _closeDelegate;

    /// <summary>
    /// Both rest at -1; ShowTrainingUI fills them and CloseResult puts them back.
    /// </summary>
    public static int levelupevent_type { get; private set; } = -1;
    public static int levelupevent_value { get; private set; } = -1;

    // Not a SingleWindow: a new result opens over one still showing, which stays until its own close.
    public static CharacterResultUI? instance { get; private set; }

    /// <summary>
    /// Set by Create and read by the reveals' endings. Unlike instance, it is left set by Close and
    /// OnTeardown.
    /// </summary>
    public static CharacterResultUI? thisUI { get; private set; }

    public static void SetCloseDelegate(CloseDelegate? del) => _closeDelegate = del;

    /// <summary>The unit's experience in the player state already holds what it gained.</summary>
    public static CharacterResultUI ShowTrainingUI(
        long characterSrl,
        int addedExp,
        bool bonusExp,
        int lvevent_type,
        int lvevent_value
    )
    {
        CommonTools.Log("ShowTrainingUI");
        (levelupevent_type, levelupevent_value) = (lvevent_type, lvevent_value);
        var screen = Create();
        // The record before the gain is rebuilt by taking addedExp off: with 1500 exp now and 200
        // gained, the copy holds 1300 and the reveal adds the 200 again. Being a separate object,
        // it keeps the count's changes to exp and level out of the player state. It stays null
        // when the unit is not found, and StartDramatic then goes straight to the final look.
        UserDB.UserOwnedCharacter? before = null;
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is { } unit)
            before = new UserDB.UserOwnedCharacter(
                unit.characterSerial,
                unit.characterID,
                unit.strengthGrade,
                unit.exp - addedExp,
                unit.passive_skill_lv,
                rune_srl: unit.rune_srl
            );
        screen.SetCharacterInfo(characterSrl);
        screen.SetUIType(UIType.Training);
        screen.StartDramatic(before, addedExp, bonusExp);
        return screen;
    }

    public static CharacterResultUI ShowCompositionUI(long characterSrl, int addedExp)
    {
        CommonTools.Log("ShowCompositionUI");
        var screen = Create();
        screen.SetCharacterInfo(characterSrl);
        screen.ShowFirstSkill();
        screen.SetUIType(UIType.Fusion);
        screen.StartDramatic();
        return screen;
    }

    public static CharacterResultUI ShowStrengthUI(long characterSrl, int addedExp, bool success)
    {
        CommonTools.Log("ShowStrengthUI");
        var screen = Create();
        screen.charAniSprite.isAlwaysIdle = true;
        screen.ShowClassAbility(characterSrl);
        screen.SetCharacterInfo(characterSrl);
        screen.SetUIType(success ? UIType.StrengthSuccess : UIType.StrengthFail);
        screen.StartDramatic();
        return screen;
    }

    /// <summary>
    /// Acts on the screen held in instance, and does nothing when there is none.
    /// </summary>
    public static void Close()
    {
        instance.OrNull()?.OnClose();
        instance = null;
    }

    private static CharacterResultUI Create() =>
        thisUI = CommonTools.AddChild<CharacterResultUI>(CommonTools.PopupParent(), TemplatePath, true);

    protected override void OnWake() => instance = this;

    protected override void OnStarted()
    {
        reOpenCharacterBtn.SetActive(false);
        bgBoxCollider.Owner.GetOrAdd<EventListener>().Clicked += OnBGClick;
        skipdramatic = false;
    }

    protected override void OnTeardown()
    {
        // A newer screen may have taken instance in its OnWake, and the teardown of an older one
        // must not clear that.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>
    /// A reroll calls this again on the same screen, so the titles are hidden afresh for ResultUI
    /// to switch on the one that fits. A path the layout lacks gives null and is passed over.
    /// </summary>
    public void SetUIType(UIType type)
    {
        uiType = type;
        title = Find("Title");
        trainingobj = Find("Title/TrainingTitle");
        fusionobj = Find("Title/FusionTitle");
        strengthsuccessobj = Find("Title/StrengthSuccessTitle");
        strengthfailobj = Find("Title/StrengthFailTitle");
        ribbon = Find("Title/RibbonSprite");
        strengthfailribbon = Find("Title/FailRibbonSprite");
        successBG = Find("BG/SuccessBG");
        failBG = Find("BG/FailBG");
        skillInfoObj = Find("Stats/SkillInfo");
        foreach (
            var hidden in (SceneObject?[])
                [trainingobj, fusionobj, strengthsuccessobj, strengthfailobj, strengthfailribbon]
        )
            hidden.OrNull()?.SetActive(false);
    }

    public void OnCloseBtnClick() =>
        LevelUpEventReward.ShowBeforeClosing(Owner, levelupevent_type, levelupevent_value, mCharacterSrl, CloseResult);

    public void CloseResult(UIPopupState state)
    {
        (levelupevent_type, levelupevent_value) = (-1, -1);
        // The event values are reset by now: being static, they would otherwise carry over to the
        // next fusion or strengthening result, which does not set them.
        Close();
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.CloseCharacterResultUI);
    }

    public void OnClose()
    {
        // Taken out and cleared before the call, so that it runs once and a delegate that
        // registers another for the next screen does not have it wiped.
        var close = _closeDelegate;
        _closeDelegate = null;
        close?.Invoke();
        // Pairs with the pause in StartDramatic.
        BGMPlayer.instance.ResumePlayMusic();
        Owner.Destroy();
    }

    // The title's ribbon stands above the details' frame.
    public void OnOpenCharacterInfoUIBtnClick() => GrowthResultParts.ShowDetailsOver(this, mCharacterSrl, title);

    private SceneObject? Find(string path) => Transform.Find(path)?.Owner;
}
