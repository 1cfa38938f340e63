namespace Carom.Game.Units;

/// <summary>
/// The hero management screen: the player's units, to sort, filter and open. On arrival it tells of teams that have
/// opened, of units that were locked for the player, and reopens the unit the player had open.
/// </summary>
public sealed partial class UnitManagerScene : Behaviour
{
    private const int TeamCount = 9;
    private const int NamedAtMost = 4;
    private const string AutoLockKey = "AutoLockCharacterOriginalIdList";

    public UnitInventory unitInventory = null!;
    public UnitShowFilterButton filterButton = null!;

    public static UnitManagerScene? instance { get; private set; }

    protected override void OnWake()
    {
        instance = this;
        DisplayUnitArrangeMsgBox();
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        unitInventory.contents_key = SceneNames.UnitMgrScene;
        unitInventory.SetItemClickDelegate(OnUnitClick);
        filterButton.unitInventory = unitInventory;
        filterButton.sceneUnitInit(UnitInventory.ActivationOption.SingleSelect, UnitInventory.UnitFilter.None, null);
        TutorialManager.TutorialStart();
        OpenAutoLockMsgPopup();
        OpenCharacterUI();
        SceneMgr.instance.OnCompleteLoadScene(Name);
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
        CommonTools.MessageBox($"{head} {names}{more}");
        return true;
    }

    /// <summary>Reopens the unit the player had open when leaving, if it is still owned.</summary>
    public bool OpenCharacterUI()
    {
        var serial = MemPlayerPrefsHelper.GetCharacterInfoUiSerial();
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return false;
        OpenUnit(unit);
        return true;
    }

    public void OnOpenIllustBookScene() => SceneMgr.instance.LoadLevel(SceneNames.IllustBook);

    private void OnUnitClick(UnitInventory.ItemData item) => OpenUnit(item.character);

    private void OpenUnit(UserDB.UserOwnedCharacter unit)
    {
        MemPlayerPrefsHelper.SetCharacterInfoUiSerial(unit.characterSerial);
        CharacterInfoUI.Show(unit, true, false, null, null, null);
    }
}
