/*
 * Shows one team place in the lobby and answers touches on it. OnStarted builds the level label
 * helper, hooks up the touches and picks the first state; SetCharacter, UnSetCharacter and
 * LockCharacter each switch panels through Show. The tap handler goes by userCharacterInfo and the
 * lock panel, while the animation methods do nothing unless the character panel is on.
 * SetCharacter needs uiCharLevel, so it must not show a hero before OnStarted has run.
 */
namespace Carom.Game.Menu;

/// <summary>One place of the team in the lobby: a hero who reacts to touch, an empty place, or a locked one.</summary>
public sealed partial class MainMenuCharacterSlot : Behaviour
{
    /// <summary>
    /// Upper limit for the stars' height, however tall the hero is.
    /// </summary>
    private const float HighestStars = 230;
    private const float FlinchSeconds = 0.5f;
    private const int FlinchesToFall = 5;

    public SceneObject characterPanel = null!;
    public SceneObject unSetCharacterPanel = null!;
    public SceneObject lockPanel = null!;
    public int slotIndex;
    public BoxCollider bgBoxCollider = null!;
    public SceneObject descBG = null!;
    public UIAnimationCharacter aniCharacter = null!;
    public UserDBAlarm alarm = null!;
    public UserDB.UserOwnedCharacter? userCharacterInfo;

    [Transient]
    private UIChararacterLevel uiCharLevel = null!;
    private ClassGrade stars = null!;
    private int touchCount;
    private float lastTouchTime;

    /// <summary>Lifts the stars above a tall unit.</summary>
    public static void AdjustClassGradePos(UIAnimationCharacter aniCharacter, Transform gradeTran)
    {
        // Abs keeps the height positive for a figure flipped by a negative scale. Stars standing
        // at 181 stay there for a height of 180 (171 after the factor), rise to 190 for 200, and
        // stop at 230 for 260 (247).
        var height = aniCharacter.GetBound().Size.Y * MathF.Abs(aniCharacter.Transform.LocalScale.Y) * 0.95f;
        if (height > gradeTran.LocalPosition.Y)
            gradeTran.LocalPosition = gradeTran.LocalPosition with { X = 0, Y = MathF.Min(height, HighestStars) };
    }

    public void SetCharacter(bool isLeader, long characterSrl)
    {
        userCharacterInfo = UserDB.instance.GetUserOwnedCharacter(characterSrl);
        // Both the owned unit and its entry in the game tables are needed; if either is missing,
        // the place is shown as empty.
        if (userCharacterInfo is not { } unit || GameDB.instance.GetCharacterInfo(unit.characterID) is not { } hero)
        {
            UnSetCharacter();
            return;
        }
        Show(characterPanel);
        // The order matters: the figure is set before its bounds are measured, and the stars get
        // their height and grade before ShowMaximumBeside reads their position and width.
        aniCharacter.SetCharacter(unit.characterID, unit.strengthGrade);
        AdjustClassGradePos(aniCharacter, stars.Transform);
        stars.UpdateGrade(hero.grade, Pivot.Center);
        UpdateAlarm();
        // Against the hero's own cap: the fixed bound of 29 called a level-40 hero of cap 60 MAX.
        uiCharLevel.levelLabel.Text = $"{CommonTools.LvStr(unit.level, hero.max_level)}  {hero.name}";
        if (unit.level == hero.max_level)
            uiCharLevel.ShowMaximumBeside(stars);
    }

    public void UnSetCharacter() => Show(unSetCharacterPanel);

    public void LockCharacter(int unlockLevel)
    {
        Show(lockPanel);
        // The lock panel draws a faded stand of its own, so the ground's stand is switched off
        // beneath it.
        descBG.Transform.Find("Bg_01")?.Owner.SetActive(false);
        lockPanel.Transform.Find("LevelLabel")?.Get<Label>()?.Text = $"{unlockLevel}";
    }

    public void UpdateAlarm()
    {
        if (userCharacterInfo is not null)
            alarm.UpdateAlarm(UserDBAlarm.AlarmType.ONE_CHARACTER_ALL_TYPE, userCharacterInfo);
    }

    public void OnBGClick(SceneObject sender)
    {
        // An owned character decides first, then the lock panel; what remains leads to the unit
        // screen. The rewards popup gets a place counted from one, while slotIndex counts from
        // zero.
        if (userCharacterInfo is not null)
            CharacterInfoUI.Show(userCharacterInfo, true, false, null, null, null);
        else if (lockPanel.ActiveSelf)
            UnitOpenNewSlotRewards.Show(slotIndex + 1);
        else
            SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene);
    }

    public void OnCharacterSlotDrag(SceneObject go, Vector2 delta)
    {
        // A drag reports many times in one stroke, so after a reaction further ones are ignored
        // for half a second.
        if (!characterPanel.ActiveSelf || Time.Now - lastTouchTime <= FlinchSeconds)
            return;
        lastTouchTime = Time.Now;
        // The count goes up before the test and is not reset here, so the 5th, 10th and 15th
        // reactions play the fall and the others a flinch.
        aniCharacter.PlayAnimationOnce(++touchCount % FlinchesToFall == 0 ? "dead" : "damage", true);
    }

    public void OnCharacterSlotPress(SceneObject go, bool state) => PlayAttackAnimation();

    public void PlayAttackAnimation()
    {
        if (characterPanel.ActiveSelf)
            aniCharacter.PlayAttackAnimation();
    }

    public void PlayDeadAnimationAndStay()
    {
        if (characterPanel.ActiveSelf)
            aniCharacter.PlayDeadAnimationAndStay();
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        // Looks up its label and icon by name under the character panel and takes both as present.
        uiCharLevel = new UIChararacterLevel(characterPanel.Transform);
        var touch = EventListener.Get(bgBoxCollider.Owner);
        (touch.Clicked, touch.Dragged, touch.Pressed) = (OnBGClick, OnCharacterSlotDrag, OnCharacterSlotPress);

        // A hero in the place wins over the lock. Otherwise, with 3 open places, indexes 0 to 2
        // are shown empty and index 3 is locked with the level that opens it.
        if (UserDB.instance.GetCharacterSrlBySlotID(slotIndex) is > 0 and var serial)
            SetCharacter(isLeader: false, serial);
        else if (slotIndex < UserDB.instance.OpenTeamSlots)
            UnSetCharacter();
        else
            LockCharacter(GameDB.instance.GetUnlockLevel(slotIndex));
    }

    private void Show(SceneObject look)
    {
        // Leaves exactly one of the three panels on, provided that look is one of them.
        foreach (var panel in (ReadOnlySpan<SceneObject>)[characterPanel, unSetCharacterPanel, lockPanel])
            panel.SetActive(panel == look);
        // The empty panel has a stand of its own, so the ground is hidden to avoid drawing two.
        descBG.SetActive(look != unSetCharacterPanel);
    }

    /// <summary>The slot's level label, and the icon that a hero at his level cap wears beside his stars.</summary>
    public sealed class UIChararacterLevel(Transform panel)
    {
        private static readonly UICharacterLevelPreset Maximum = new("i_lv_hero_max1", new Vector2(60, 62));

        public Label levelLabel { get; } = panel.Find("LevelLabel")!.Get<Label>()!;
        public Sprite levelIcon { get; } = panel.Find("LevelIcon")!.Get<Sprite>()!;

        public void ShowMaximumBeside(ClassGrade stars)
        {
            var starsWidth = stars.gradeStarimg.Size.X;
            // Shifts icon and stars so that they stand as a pair around the hero's middle. For
            // stars 80 wide and the icon's 60, the icon goes to 15 - 140 / 2 = -55 and the stars
            // to -55 + 40 + 25 = 10.
            var iconX = 15 - (Maximum.iconScale.X + starsWidth) / 2;
            (levelIcon.SpriteName, levelIcon.Size) = (Maximum.iconName, Maximum.iconScale);
            levelIcon.Owner.SetActive(true);
            // Takes the stars' height, so a lift by AdjustClassGradePos has to come first.
            levelIcon.Transform.LocalPosition = stars.Transform.LocalPosition with { X = iconX };
            stars.Transform.LocalPosition = stars.Transform.LocalPosition with { X = iconX + starsWidth / 2 + 25 };
        }

        private sealed record UICharacterLevelPreset(string iconName, Vector2 iconScale);
    }
}
