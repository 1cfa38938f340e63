/*
 * Turns a click on a team tab into a server request and shows the chosen team's grade and power.
 * OnStarted finds the labels, hooks the tabs and takes the first selection from the source that
 * tabMode calls for. OnTabButtonClick stores the clicked index and starts the mode's request with
 * input locked, unless the weapon panel can switch at once. selectedUnitIndex carries the choice
 * from the click to the reply handler, and UpdateButtonStatus marks the tabs from it.
 */
namespace Carom.Game.Units;

/// <summary>
/// The row of team tabs above a team board. A tab tells the server which team the screen uses (or which defends),
/// and the reply's teams then redraw the board, the unit list and the grade and power labels.
/// </summary>
public partial class UnitSelectTab : Behaviour
{
    private const float NoBoardEffectZ = -10;
    private const float EffectInFrontOfBoard = 100;
    private const string WeaponEvolution = "WeaponEvolution";
    private const string WeaponSale = "WeaponSale";

    // The weapon screen keeps its choice of team under no use of its own.
    private const string NoUse = "-1";

    public static readonly Color selectColor = Color.White;
    public static readonly Color unSelectColor = Theme.UnchosenTab;

    public int selectedUnitIndex;
    public SceneObject? selectedButton;
    public UnitArrangeUI? unitArrangeUI;
    public UnitInventory? unitInventory;
    public TabMode tabMode = TabMode.SmallType;
    public Label? labelTeamGrade;
    public Label? labelTeamPower;

    /// <summary>
    /// Null until InitButton has run, which is how that method knows whether the tabs are hooked.
    /// </summary>
    [Transient]
    private UnitSelectTabButton[]? childs;

    public enum TabMode
    {
        MgrType,
        SmallType,
        DefenseType,
        WeaponType,
        ArenaDefenseType,
    }

    private static UserDB User => UserDB.instance;

    protected override void OnStarted()
    {
        labelTeamGrade = RankLabel("Rank/LabelTeamGrade");
        labelTeamPower = RankLabel("Rank/LabelTeamPower");
        InitButton();
        // On the weapon evolution and sale levels the index set beforehand is kept; elsewhere the
        // weapon tabs begin on the friend battle team. The second value is true for the two
        // defence modes only.
        var (index, defence) = tabMode switch
        {
            TabMode.ArenaDefenseType => (User.arenaUserInfo.defenseUnit, true),
            TabMode.WeaponType when SceneMgr.instance.LastLoadedLevelName is WeaponEvolution or WeaponSale => (
                selectedUnitIndex,
                false
            ),
            TabMode.WeaponType => (User.activeUnit[nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_FRIENDBATTLE)], false),
            TabMode.DefenseType => (User.activeUnit[CommonTools.GetUserSelectSceneUnitInfo(true)], true),
            _ => (User.activeUnit[CommonTools.GetUserSelectSceneUnitInfo(false)], false),
        };
        selectedUnitIndex = index;
        UpdateButtonStatus(defence);
        UpdateTeamGrade(index, false);
    }

    /// <summary>
    /// Hooks the tabs once, however often it is called; a second pass would add the click handler
    /// again, and one click would be handled twice. The methods that walk the tabs call it first,
    /// so they also work before OnStarted.
    /// </summary>
    public void InitButton()
    {
        if (childs is not null)
            return;
        childs = [.. Owner.GetAllInChildren<UnitSelectTabButton>(includeInactive: true)];
        foreach (var tab in childs)
            EventListener.Get(tab.Owner).Clicked += OnTabButtonClick;
    }

    public void OnTabButtonClick(SceneObject tab)
    {
        // One disabled collider is enough for the tab to ignore the click, even if it has others
        // that are enabled.
        if (
            tab.GetAll<Collider>().Any(collider => !collider.Enabled)
            || tab.Get<UnitSelectTabButton>() is not { } button
        )
            return;
        var index = button.unitIndex;
        // A closed team only brings up the message; the selection has not been touched yet and
        // stays as it was.
        if (!User.IsReleaseUnitSlot(index))
        {
            TellHowToOpen(index);
            return;
        }
        selectedUnitIndex = index;
        var network = NetworkManager.instance;
        switch (tabMode)
        {
            case TabMode.DefenseType:
                CommonTools.LockInputForUI();
                StartRoutine(network.RequestSetUserDefenseUnit(index, OnSetUserDefenseUnitResult));
                break;
            case TabMode.ArenaDefenseType:
                CommonTools.LockInputForUI();
                StartRoutine(network.RequestSetArenaDefenseUnit(index, OnSetArenaDefenseUnitResult));
                break;
            // A serial of 0 or more in the team's first place lets the weapon panel switch at
            // once, with no request and so no input lock. A negative one falls to the next case,
            // which asks the server.
            case TabMode.WeaponType when User.GetCharacterSrlBySlotID(0, index) >= 0:
                SceneObject.FindFirst<EquipWeaponPanel>().OrNull()?.OnTeamChosen(index);
                UpdateButtonStatus(false);
                break;
            case TabMode.WeaponType:
                CommonTools.LockInputForUI();
                StartRoutine(network.RequestSetUserActiveUnit(index, NoUse, OnSetUserActiveUnitResult));
                break;
            default:
                CommonTools.LockInputForUI();
                StartRoutine(
                    network.RequestSetUserActiveUnit(
                        index,
                        CommonTools.GetUserSelectSceneUnitInfo(false),
                        OnSetUserActiveUnitResult
                    )
                );
                break;
        }
    }

    /// <summary>
    /// Marks the tab that matches selectedUnitIndex, so that field must be set first. The flag
    /// affects the power only when the index is -1; for other indexes UpdateTeamGrade passes false.
    /// </summary>
    public void UpdateButtonStatus(bool isDefenseType)
    {
        InitButton();
        UpdateTeamGrade(selectedUnitIndex, isDefenseType);
        foreach (var tab in childs!)
        {
            var selected = tab.unitIndex == selectedUnitIndex;
            tab.SelectButton(selected);
            tab.Owner.Transform.Find("Label")?.Owner.Get<Label>()?.Color = selected ? selectColor : unSelectColor;
        }
    }

    /// <summary>Shows a team's grade and power; the current team (-1) also rolls its power from the last one shown.</summary>
    public void UpdateTeamGrade(int index, bool isDefenseType)
    {
        int power;
        if (index == UserDB.CurrentUnit)
        {
            power = CharacterHelper.GetMyTeamAndSkillPower(UserDB.CurrentUnit, isDefenseType);
            // The effect goes 100 below the Z of the board's parent: a parent at 30 gives -70.
            // Without a board or a parent it goes to -10.
            var z = unitArrangeUI.OrNull()?.Transform.Parent.OrNull() is { } parent
                ? parent.LocalPosition.Z - EffectInFrontOfBoard
                : NoBoardEffectZ;
            CharacterHelper.PlayTeamPowerUpEffect(z, UserDB.CurrentUnit);
        }
        else
            power = CharacterHelper.GetMyTeamAndSkillPower(index, false);
        labelTeamGrade.OrNull()?.Text = CharacterHelper.GetTeamGrade(power);
        labelTeamPower.OrNull()?.Text = CharacterHelper.GetTeamAndSkillPowerString(power);
    }

    /// <summary>Redraws the list cells of every unit that stands in a team.</summary>
    public void RefreshInvenItem()
    {
        if (unitInventory.OrNull() is not { } list)
            return;
        foreach (var serial in User.GetAllCharacterSlotInfo())
            list.RefreshInvenItem(serial);
    }

    public void UpdateUnitName()
    {
        InitButton();
        foreach (var tab in childs!)
            tab.btnName.OrNull()?.Text = User.GetUnitName(tab.unitIndex);
    }

    /// <summary>
    /// Clears only the tab remembered from the last call instead of walking the whole row, and
    /// leaves selectedUnitIndex alone.
    /// </summary>
    public void SelectButton(SceneObject tab)
    {
        if (selectedButton != null && selectedButton != tab)
            selectedButton.Get<UnitSelectTabButton>()?.SelectButton(false);
        selectedButton = tab;
        tab.Get<UnitSelectTabButton>()?.SelectButton(true);
    }

    /// <summary>
    /// Changes the choice on screen only: no request is sent, and the active team in UserDB is not
    /// written.
    /// </summary>
    public void SelectButton(int index, bool isDefenseType)
    {
        selectedUnitIndex = index;
        UpdateButtonStatus(isDefenseType);
        UpdateTeamGrade(index, false);
    }

    /// <summary>
    /// The path starts at the row's parent, because the rank labels stand beside the tabs and not
    /// under them. If any step is missing the result is null, and UpdateTeamGrade skips that label.
    /// </summary>
    private Label? RankLabel(string path) => Transform.Parent.OrNull()?.Find(path).OrNull()?.Owner.Get<Label>();

    /// <summary>
    /// The message needs three things: an unlock entry that names a stage (an id of 1 or more),
    /// that stage's record, and no completion of it by the player. Team 3, for example, is looked
    /// up as "Unit_3". If one is missing, the click ends without a message.
    /// </summary>
    private static void TellHowToOpen(int index)
    {
        var tables = GameDB.instance;
        if (
            tables.GetUnlockInfoByContentsCode($"Unit_{index}") is { pve_base_id: >= 1 } unlock
            && tables.GetPvEBaseInfo(unlock.pve_base_id) is { } stage
            && User.GetPvECompletionInfo(unlock.pve_base_id) is null
        )
            CommonTools.MessageBox(CommonTools.ClearStageFirst(stage.name));
    }
}
