namespace Carom.Game.Units;

/// <summary>
/// One slot card of a team board: the unit in that place with its grade, class, element, level and strength, an
/// empty place, or a place that the player's level has not opened yet. It can also show a computer-controlled unit.
/// </summary>
public partial class UnitArrangeSlotItem : Behaviour
{
    public const string ArrangeMessage = "UNIT_ARRANGE_MSG";
    public const string EmptyMessage = "UNIT_ARRANGE_EMPTY_MSG";
    private const int LastNewSlot = 6;
    private const int DecoratedStrengthBelow = 10;
    private static readonly Color IllustTint = Theme.GreyedPicture;

    public SceneObject characterInfoPanel = null!;
    public SceneObject emptyPanel = null!;
    private Label emptyLabel = null!;
    public SceneObject selectCursor = null!;
    public SceneObject lockPanel = null!;
    public SceneObject canGet = null!;
    public Picture illust = null!;
    public ClassGrade gradeUI = null!;
    public UIAnimationCharacter charAniSprite = null!;
    public Label charNameLabel = null!;
    public Label levelLabel = null!;
    public Label strengthLabel = null!;
    private SceneObject strengthChip = null!;
    public Label lockReleaseLabel = null!;
    public Sprite classIcon = null!;
    public Sprite propertyIcon = null!;
    public SceneObject? leaderIcon;
    public HeroRarityIcon heroRarityIcon = null!;
    public SceneObject decoBg = null!;
    public TweenPosition? twPosSelectCursor;
    public UserDBAlarm? userDBAlarm;
    public UnitMaxLevel? unitMaxLevel;
    public Transform maxLevelHolder = null!;

    /// <summary>The scale at which a screen shows the card, where its words keep the size of a full-size card's.</summary>
    private float wordsScale = 1;

    [Transient]
    public GameDB.GameAICharacter? aicharacter;

    public int slotIdx { get; private set; }
    public bool IsLock { get; private set; }
    public long characterSrl { get; private set; } = UserDB.EmptySlot;
    public int strengthGrade { get; private set; }
    public int level { get; private set; }
    public int grade { get; private set; }
    public CharacterClass classType { get; private set; }

    /// <summary>Whether the unit being placed may go here. The multiplayer pick narrows it.</summary>
    public virtual bool CanArrangeCharacter() => !IsLock;

    /// <summary>
    /// Locks the card when the player's level has not opened its place, and points at a place just opened; the board
    /// redraws often, so one pointer stays until it is used.
    /// </summary>
    public void SetSlotIdx(int idx)
    {
        slotIdx = idx;
        var tables = GameDB.instance;
        IsLock = idx >= UserDB.instance.OpenTeamSlots;
        lockPanel.SetActive(IsLock);
        if (IsLock)
            // Written as the cards' own levels are, "Lv {0}": the skills' "Lv." would read "Lv. 3" beside "Lv 1".
            lockReleaseLabel.Text = $"Lv {tables.GetUnlockLevel(idx)}";
        PointIfJustOpened(idx);
    }

    private void PointIfJustOpened(int idx)
    {
        var pending = UserDB.instance.universalInfo.openNewSlotIndex;
        if (
            pending == 0
            || pending != idx + 1
            || FETutorial.IsActiveAndPlaying(LoginManager.instance.CurrentTutorialId)
            || SceneMgr.CurrentLevelName == SceneNames.PVPWarMainScene
            || SceneObject.FindFirst<UnitOpenNewSlot>() != null
        )
            return;
        UnitOpenNewSlot.Show(Transform.Position).OrNull()?.Follow(this);
        if (pending == LastNewSlot)
            DevicePrefs.SetInt(ReviewHelper.DueKey, 1);
    }

    public void SetCharacter(long serial, bool bAlarm)
    {
        var unit = UserDB.instance.GetUserOwnedCharacter(serial);
        if (bAlarm && userDBAlarm != null)
            userDBAlarm.UpdateAlarm(UserDBAlarm.AlarmType.ONE_CHARACTER_ALL_TYPE, unit);
        if (IsLock)
            return;
        characterSrl = serial;
        // A serial that the player no longer owns reads as an empty place rather than a card without a unit.
        if (serial < 0 || unit is null)
        {
            emptyPanel.SetActive(true);
            characterInfoPanel.SetActive(false);
            return;
        }
        characterInfoPanel.SetActive(true);
        emptyPanel.SetActive(false);
        (strengthGrade, classType, level, grade) = (
            unit.strengthGrade,
            unit.characterInfo.classType,
            unit.level,
            unit.grade
        );
        ShowRecord(unit.characterInfo, unit.level, unit.strengthGrade);
        ShowMaxLevel(unit.level >= unit.characterInfo.max_level ? unit.level : null);
        heroRarityIcon.SetHeroRarityUI(unit.characterInfo);
    }

    /// <summary>Shows a computer-controlled unit, such as an enemy of a stage; the serial stays as it was.</summary>
    public void SetCharacter(GameDB.GameAICharacter? unit)
    {
        if (IsLock)
            return;
        aicharacter = unit;
        if (unit is null || GameDB.instance.GetCharacterInfo(unit.characterID) is not { } info)
        {
            characterInfoPanel.SetActive(false);
            emptyPanel.SetActive(false);
            return;
        }
        characterInfoPanel.SetActive(true);
        ShowRecord(info, Math.Max(unit.level, 1), unit.strengthGrade);
        canGet.SetActive(false);
    }

    public void SetCharacterIllust(string? illustName, Color color)
    {
        illust.Enabled = !string.IsNullOrEmpty(illustName);
        if (illust.Enabled)
            (illust.Texture, illust.Color) = (AssetBundleManager.instance.LoadCharacterIconAsset(illustName), color);
    }

    public void UpdateAlarm(UserDBAlarm.AlarmType kind, long serial) =>
        userDBAlarm.OrNull()?.UpdateAlarm(kind, UserDB.instance.GetUserOwnedCharacter(serial));

    public void EnableCanget(bool enable) => canGet.SetActive(enable);

    public void EnableLeader(bool enable) => leaderIcon.OrNull()?.SetActive(enable);

    public void Reset()
    {
        aicharacter = null;
        characterSrl = 0;
        characterInfoPanel.SetActive(false);
        selectCursor.SetActive(false);
        emptyPanel.SetActive(false);
        canGet.SetActive(false);
        decoBg.SetActive(true);
        EnableLeader(false);
        userDBAlarm.OrNull()?.UpdateAlarm(UserDBAlarm.AlarmType.ONE_CHARACTER_ALL_TYPE, null);
    }

    /// <summary>An empty place reads as an invitation on boards where units can be placed, and only as empty elsewhere.</summary>
    public void MarkRearrangeable(bool isArrangeable)
    {
        var localized = emptyLabel.Get<Localize>();
        if (localized == null || localized.key is not (ArrangeMessage or EmptyMessage))
            return;
        var key = isArrangeable ? ArrangeMessage : EmptyMessage;
        if (localized.key == key)
            return;
        localized.key = key;
        localized.Apply();
    }

    protected override void OnWake()
    {
        characterInfoPanel.SetActive(false);
        selectCursor.SetActive(false);
        emptyPanel.SetActive(false);
        canGet.SetActive(false);
    }

    private void ShowRecord(GameDB.CharacterInfo info, int shownLevel, int strength)
    {
        SetCharacterIllust(info.illust, IllustTint);
        gradeUI.UpdateGrade(info.grade, Pivot.Center);
        charNameLabel.Text = info.name;
        classIcon.SpriteName = info.GetClassIcon(false);
        propertyIcon.SpriteName = info.GetPropertyIcon(true);
        levelLabel.Text = $"Lv {shownLevel}";
        StrengthMark.Show(strengthLabel, strength);
        decoBg.SetActive(strength < DecoratedStrengthBelow);
        charAniSprite.SetCharacter(info.characterID, strength);
    }

    private void ShowMaxLevel(int? maxLevel)
    {
        if (maxLevel is { } reached)
        {
            if (unitMaxLevel == null)
                unitMaxLevel = CommonTools.AddChild<UnitMaxLevel>(maxLevelHolder.Owner, UnitMaxLevel.TemplatePath);
            unitMaxLevel.Owner.SetActive(true);
            unitMaxLevel.SetMaxLevel(reached);
        }
        else
            unitMaxLevel.OrNull()?.Owner.SetActive(false);
        levelLabel.Enabled = maxLevel is null;
    }
}
