namespace Carom.Game.Modes;

/// <summary>
/// Chooses which team defends the player's arena rank. The team tabs store a choice at once; closing stores the
/// popup's team if it still differs, and tells the arena lobby to redraw its defence power.
/// </summary>
public sealed partial class ArenaUnitArrangeSmallUI : Behaviour
{
    public const string TemplatePath = "Prefabs/ArenaUnitArrangeSmallUI";

    public SceneObject bg_coliader = null!;
    public int defenseUnit;
    public UnitFace[] faces = null!;
    public Label power = null!;

    [Transient]
    private int shownTeam = -1;

    // Not a SingleWindow: its Close tells the arena lobby even when no popup is open.
    private static ArenaUnitArrangeSmallUI? _instance;

    public static ArenaUnitArrangeSmallUI? instance => _instance;

    private static UserDB.ArenaUserInfo Arena => UserDB.instance.arenaUserInfo;

    public static void Show()
    {
        if (_instance != null)
            Close();
        var popup = CommonTools.AddChild<ArenaUnitArrangeSmallUI>(CommonTools.PopupParent(), TemplatePath, true);
        popup.defenseUnit = Arena.defenseUnit;
    }

    /// <summary>Every close tells the lobby, also when no popup was open.</summary>
    public static void Close()
    {
        if (_instance != null)
        {
            _instance.Owner.Destroy();
            _instance = null;
        }
        SceneObject.Find(ArenaMainScene.ObjectName)?.Send("OnCloseArenaDefenseUnitArrangeUI");
    }

    public void OnSelectArenaDefenseUnit() => Close();

    public void OnClickCloseBtn()
    {
        if (defenseUnit == Arena.defenseUnit)
            Close();
        else
            StartRoutine(NetworkManager.instance.RequestSetArenaDefenseUnit(defenseUnit, OnSetArenaDefenseUnitResult));
    }

    public void OnSetArenaDefenseUnitResult(JsonObject result, string? error)
    {
        if (string.IsNullOrEmpty(error))
            Arena.defenseUnit = defenseUnit;
        Close();
    }

    protected override void OnWake() => _instance = this;

    /// <summary>
    /// The tabs store a new team themselves; the popup follows it, or closing would send back the team it opened with.
    /// </summary>
    protected override void OnFrame()
    {
        if (shownTeam == Arena.defenseUnit)
            return;
        defenseUnit = shownTeam = Arena.defenseUnit;
        var team = UserDB.instance.GetSlotCharacters(shownTeam) ?? [];
        for (var slot = 0; slot < faces.Length; slot++)
        {
            faces[slot].Owner.SetActive(slot < team.Count);
            if (slot < team.Count)
                faces[slot].Show(team[slot]);
        }
        power.Text = CharacterHelper.GetTeamAndSkillPowerString(CharacterHelper.MyTeamPower(shownTeam));
    }
}
