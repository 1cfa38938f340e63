namespace Carom.Game.Units;

/// <summary>
/// The hero management screen: the player's units beside the board of the current team, to sort, filter, open and
/// place. On arrival it tells of teams that have opened, of units that were locked for the player, and reopens the
/// unit the player had open.
/// </summary>
public sealed partial class UnitManagerScene : Behaviour
{
    private const int TeamCount = 9;
    private const int NamedAtMost = 4;
    private const int TopSkillLevel = 5;
    private const string AutoLockKey = "AutoLockCharacterOriginalIdList";

    public UnitInventory unitInventory = null!;
    public UnitShowFilterButton filterButton = null!;
    public UnitArrangeUI board = null!;
    public UnitArrangeManager unitArrangeManager = null!;

    public static UnitManagerScene? instance { get; private set; }

    protected override void OnWake()
    {
        instance = this;
        DisplayUnitArrangeMsgBox();
    }

    protected override void OnStarted()
    {
        TutorialManager.TutorialStart();
        OpenAutoLockMsgPopup();
        OpenCharacterUI();
        WarnOfSameCharacter();
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    /// <summary>Tells once that an opened team slot's hero could not join a team that already has that hero.</summary>
    private static void WarnOfSameCharacter()
    {
        if (!UnitOpenNewSlot._HasSameChar)
            return;
        CommonTools.MessageBox(Localization.Localize("CANNOT_ARRANGE_SAME_CHARACTER"));
        UnitOpenNewSlot._HasSameChar = false;
    }

    protected override void OnDeactivated() => UserDB.instance.ClearNewCharacter();

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Tells once of each team that has opened since the last visit.</summary>
    public void DisplayUnitArrangeMsgBox()
    {
        // Departure: teams 2 to 9 only. A player has nine teams, though the unlock table also lists a tenth.
        for (var team = 1; team < TeamCount; team++)
        {
            var key = $"Unit_{team}_Open_Msg";
            if (!UserDB.instance.IsReleaseUnitSlot(team) || PlayerPrefsWrapper.GetInt(key) != 0)
                continue;
            PlayerPrefsWrapper.SetInt(key, 1);
            CommonTools.MessageBox(Localization.LocalizeFormat("UNIT_OPEN_MSG", team + 1));
        }
    }

    /// <summary>Names the units that another screen locked for the player; answers whether it said anything.</summary>
    public bool OpenAutoLockMsgPopup()
    {
        if (TutorialManager.IsPlaying())
            return false;
        var prefs = MemPlayerPrefs.instance;
        if (prefs.GetObject(AutoLockKey) is not List<int> { Count: > 0 } originals)
            return false;
        prefs.DeleteKey(AutoLockKey);
        var tables = GameDB.instance;
        var names = string.Join(
            ", ",
            originals
                .Take(NamedAtMost)
                .Select(original => tables.GetCharacterInfo(tables.GetCharacterIdMaxFromOriginalId(original))?.name)
        );
        var more =
            originals.Count > NamedAtMost
                ? " " + Localization.LocalizeFormat("CHARACTER_AUTO_LOCK_MSG2", originals.Count - NamedAtMost)
                : "";
        var head = Localization.LocalizeFormat("CHARACTER_AUTO_LOCK_MSG1", originals.Count);
        // Our texts end on their last word, so a space parts them from the names rather than running on.
        CommonTools.MessageBox($"{head} {names}{more}");
        return true;
    }

    /// <summary>Reopens the unit the player had open when leaving, if it is still owned.</summary>
    public bool OpenCharacterUI()
    {
        var serial = MemPlayerPrefsHelper.GetCharacterInfoUiSerial();
        if (UserDB.instance.GetUserOwnedCharacter(serial) is null)
            return false;
        unitArrangeManager.OpenCharacterInfo(serial);
        unitArrangeManager.SetLastSelectedCharacterSrl(serial);
        return true;
    }

    public void OnOpenIllustBookScene() => SceneMgr.instance.LoadLevel(SceneNames.IllustBook);

    public void OnAutoArrange() => unitInventory.OnAutoArrangeButtonClick();

    public void OpenActiveSkillStrengthUI() =>
        unitArrangeManager.OpenCharacterSkillUI(FindSkillCharacter(CheckActiveSkill));

    public void OpenPassiveSkillStrengthUI() =>
        unitArrangeManager.OpenCharacterSkillUI(FindSkillCharacter(CheckPassiveSkill));

    /// <summary>The first member of the current team, in slot order, that meets the condition.</summary>
    public static UserDB.UserOwnedCharacter? FindSkillCharacter(Func<UserDB.UserOwnedCharacter, bool> condition) =>
        UserDB.instance.GetSlotCharacters().FirstOrDefault(condition);

    public static bool CheckActiveSkill(UserDB.UserOwnedCharacter unit) => unit.ultimate_skill_lv < TopSkillLevel;

    public static bool CheckPassiveSkill(UserDB.UserOwnedCharacter unit) =>
        unit.passive_skill_lv.Any(level => level is >= 1 and < TopSkillLevel);
}
