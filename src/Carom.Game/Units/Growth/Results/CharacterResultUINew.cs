/*
 * Opens, holds and closes the screen shown after a unit grows. A Show method looks up the owned
 * unit, builds the screen from its prefab, stores the state before the growth, fills and sets up
 * the parts, then starts the matching reveal sequence. The sequence, or a background touch that
 * cuts it short, ends in ResultState, which brings up the close button. Closing goes through
 * LevelUpEventReward to CloseScreen and Close. SetUp must come before StartReveal, since it stores
 * the type and loads the effect that the sequences use.
 */
namespace Carom.Game.Units;

/// <summary>
/// A full-screen result of a level-up, a strengthening or an evolution, with the unit, its stats and their gains, and
/// its skills; the level-up fills the experience bar level by level. A touch of the background skips the reveal.
/// </summary>
public sealed partial class CharacterResultUINew : Behaviour
{
    public const string TemplatePath = "Prefabs/CharacterResultUINew";

    public delegate void CloseCharacterResultUINewDelegate();

    /// <summary>
    /// A new value needs an entry in Effects, which SetUp indexes directly, and a case in
    /// OnBGClick, whose default branch finishes an evolution.
    /// </summary>
    public enum UIType
    {
        LevelUp = 0,
        Strength = 1,
        Evolution = 2,
    }

    public BoxCollider bgBoxCollider = null!;
    public SceneObject closeBtn = null!;
    public SceneObject backGuard = null!;
    public SceneObject openCharacterInfoBtn = null!;
    public SceneObject infoPanel = null!;
    public SceneObject StatsPanel = null!;
    public Label strengthLabel = null!;
    public Label powerLabel = null!;
    public Label speedLabel = null!;
    public Label hpLabel = null!;
    public Label defLabel = null!;
    public Label massLabel = null!;
    public Label strengthAddLabel = null!;
    public Label powerAddLabel = null!;
    public Label speedAddLabel = null!;
    public Label hpAddLabel = null!;
    public Label defAddLabel = null!;
    public Label massAddLabel = null!;
    public SceneObject characterPanel = null!;
    public ClassGrade starGradeIcon = null!;
    public UIAnimationCharacter charAniSprite = null!;
    public Sprite classIcon = null!;
    public Sprite propertyIcon = null!;
    public Label charNameLabel = null!;
    public Sprite getGradeMark = null!;
    public SceneObject expPanel = null!;
    private SceneObject bonusExp = null!;
    public SceneObject levelUpTitleFX = null!;
    public SceneObject levelUpTitleFXbg = null!;
    public SceneObject goMaxLevelUp = null!;
    public SceneObject skillPanel = null!;
    private SceneObject skillStrip = null!;
    public Label classDesc = null!;
    public SceneObject effectRoot = null!;

    [Transient]
    public UIType uiType;

    [Transient]
    public long mCharacterSrl;

    /// <summary>
    /// On a skipped level-up, OnBGClick compares this level with the unit's present one to decide
    /// whether the title effect shows.
    /// </summary>
    [Transient]
    public UserDB.UserOwnedCharacter? beforeCharacterSaved;

    [Transient]
    public int beforeStrengthGrade;

    /// <summary>
    /// Starts at -1; ShowLevelUpUI sets it together with levelupevent_value, and OnCloseBtnClick
    /// hands both on.
    /// </summary>
    [Transient]
    public int levelupevent_type = -1;

    [Transient]
    public int levelupevent_value = -1;

    /// <summary>
    /// LevelUpSequence stores bonusFlag so that a skip can show the same bonus mark. skipdramatic
    /// turns true on a skip or in ResultState, after which background touches do nothing.
    /// </summary>
    [Transient]
    public bool bonusFlag,
        skipdramatic;

    [Transient]
    public int characterID;

    [Transient]
    public int ultimate_skill_lv = 1;

    [Transient]
    public int[] passive_skill_id = [],
        passive_skill_lv = [];

    /// <summary>
    /// Stays null when the prefab does not load, so the reveals go through OrNull before turning it
    /// on.
    /// </summary>
    [Transient]
    public SceneObject? effect;

    /// <summary>
    /// Static, so it is shared by all result screens: setting it replaces the earlier one.
    /// </summary>
    private static CloseCharacterResultUINewDelegate? _closeDelegate;

    // Not a SingleWindow: a new result opens over one still showing, which stays until its own close.
    public static CharacterResultUINew? instance { get; private set; }

    /// <summary>
    /// Close and OnTeardown clear instance but leave this one set.
    /// </summary>
    public static CharacterResultUINew? thisUI { get; private set; }

    public static void SetCloseDelegate(CloseCharacterResultUINewDelegate? del) => _closeDelegate = del;

    /// <summary>
    /// Expects the experience to be added to the owned unit already; returns null, with no screen
    /// built, when the unit is not owned.
    /// </summary>
    public static CharacterResultUINew? ShowLevelUpUI(
        long serial,
        int addedExp,
        bool bonus,
        int eventType,
        int eventValue
    )
    {
        CommonTools.Log("[CharacterResultUINew::ShowLevelUpUI]");
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return null;
        var screen = Create();
        var before = new UserDB.UserOwnedCharacter(unit);
        // Steps back to the start of the bar: with 500 experience now and 120 added, the fill
        // begins at 380.
        before.exp -= addedExp;
        // A second record is needed because FillLevels raises the experience and level of the one
        // it is given.
        screen.beforeCharacterSaved = new UserDB.UserOwnedCharacter(before);
        screen.FillBySerial(serial);
        screen.SetUp(UIType.LevelUp);
        (screen.levelupevent_type, screen.levelupevent_value) = (eventType, eventValue);
        screen.StartReveal(screen.LevelUpSequence(before, addedExp, bonus));
        return screen;
    }

    public static CharacterResultUINew? ShowStrengthUI(long serial, int beforeGrade, bool success)
    {
        CommonTools.Log("[CharacterResultUINew::ShowStrengthUI]");
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return null;
        var screen = Create();
        screen.charAniSprite.isAlwaysIdle = true;
        screen.FillBySerial(serial);
        // Must be set before StartReveal: StrengthSequence writes this grade first, and
        // EndStrength then replaces it with the new one.
        screen.beforeStrengthGrade = beforeGrade;
        screen.beforeCharacterSaved = new UserDB.UserOwnedCharacter(unit) { strengthGrade = beforeGrade };
        screen.SetUp(UIType.Strength);
        screen.StartReveal(screen.StrengthSequence());
        return screen;
    }

    public static CharacterResultUINew? ShowEvolutionUI(long serial, UserDB.UserOwnedCharacter before)
    {
        CommonTools.Log("[CharacterResultNew::ShowEvolutionUI]");
        if (UserDB.instance.GetUserOwnedCharacter(serial) is null)
            return null;
        var screen = Create();
        // The old portrait does not come from this record: EvolutionSequence reads its id from
        // MemPlayerPrefs, falling back on the unit's present id.
        screen.beforeCharacterSaved = before;
        screen.FillBySerial(serial);
        screen.SetUp(UIType.Evolution);
        screen.StartReveal(screen.EvolutionSequence());
        return screen;
    }

    public static void Close()
    {
        if (instance.OrNull() is { } open)
        {
            // Taken out before the call, so it runs once even if it calls Close again, and a
            // delegate it sets for the next screen is kept.
            var close = _closeDelegate;
            _closeDelegate = null;
            close?.Invoke();
            // Pairs with the PauseMusic in StartReveal.
            BGMPlayer.instance.ResumePlayMusic();
            open.Owner.Destroy();
        }
        instance = null;
    }

    private static CharacterResultUINew Create() =>
        thisUI = CommonTools.AddChild<CharacterResultUINew>(CommonTools.PopupParent(), TemplatePath, true);

    protected override void OnWake() => instance = this;

    protected override void OnStarted()
    {
        bgBoxCollider.Owner.GetOrAdd<EventListener>().Clicked += _ => OnBGClick();
        skipdramatic = false;
        strengthAddLabel.Transform.Parent!.Owner.SetActive(false);
    }

    protected override void OnTeardown()
    {
        // A newer screen may have taken instance over in its OnWake, so an older one must not
        // clear it.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    public void OnCloseBtnClick() =>
        LevelUpEventReward.ShowBeforeClosing(Owner, levelupevent_type, levelupevent_value, mCharacterSrl, CloseScreen);

    private void CloseScreen(UIPopupState state)
    {
        // Closes first, so the tutorial check runs with instance already null.
        Close();
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.CloseCharacterResultUI);
    }

    public void OnOpenCharacterInfoUIBtnClick() => CharacterInfoUI.ShowOwned(mCharacterSrl);

    public void OnSkillIconClick(SceneObject sender) =>
        GrowthSkillStrip.ShowTip(skillStrip.Transform, sender, characterID, passive_skill_id, passive_skill_lv);
}
