namespace Carom.Game.Modes;

/// <summary>
/// The defence placement: the player's base on this season's map, with his own towers and the defenders already
/// placed, and a sliding unit list from which units go onto the spawn slots. Closing the list checks the line-up and
/// saves it; leaving the scene in any other way puts back the line-up that the player had.
/// </summary>
public sealed partial class UnitSettingScene : Behaviour
{
    public const string MaxSettingKey = "pvp_defense_hero_max_number";
    public const string SavedZoomKey = "BattleCamera_savedSliderValue";
    private const float DefaultZoom = 0.5f;
    private const float IntroSeconds = 2;
    private const float SettleSeconds = 0.5f;
    private const int ListRows = 4;

    [Transient]
    public BattleCamera battleCamera = null!;
    public Transform uiCamera = null!;
    public Widget topTexture = null!;
    public UnitInventoryPopup? unitInventory;
    public int count;

    [Transient]
    public Label arrangedCount = null!;
    public SceneObject countLabelObj = null!;
    public SceneObject maxCountLabelObj = null!;
    public HorizontalLayoutEx countLayout = null!;
    public HorizontalLayoutEx wholeLayout = null!;
    public ResizeByObject layoutBG = null!;
    public SceneObject intro = null!;
    public SceneObject listParent = null!;

    /// <summary>The line-up as it was when the scene opened, put back unless a save succeeds.</summary>
    private List<KeyValuePair<int, long>> savedLineUp = [];
    private bool saved;

    public SpawnSlotManagerUnitSetup spawnSlotManager { get; private set; } = null!;
    public Map map { get; private set; } = null!;

    private static UserDB User => UserDB.instance;
    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    protected override void OnWake()
    {
        var most = GameDB.instance.GetBalanceSettingValue(MaxSettingKey);
        battleCamera = Camera.Main.OrNull()?.Get<BattleCamera>() ?? throw new InvalidOperationException("No camera.");
        spawnSlotManager = Get<SpawnSlotManagerUnitSetup>()!;
        layoutBG._targetObject = wholeLayout.Owner;
        arrangedCount = countLabelObj.Get<Label>()!;
        maxCountLabelObj.Get<Label>()!.Text = $"/ {most}";
        spawnSlotManager.defenderMax = most;
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        EffectManager.instance.Init();
        InitPhysics();
        LoadMapScene(User.pvpWarSeasonInfo.map_id);
        RangeOverTheGround();
        // The whole ground rather than the battle's view bound: the view leans to the ground's edge, where the panels
        // laid for the narrower bound covered its last 8 pixels in a dark strip.
        if (MapLetterbox.instance.OrNull() is { } letterbox && map.Transform.Find("MapPlane") is { } ground)
            letterbox.Init(new Bounds(Vector3.Zero, ground.LocalScale * 2));
        map.DisableColliders();
        spawnSlotManager.Initialize(map, isDefense: true);
        InitDefenseUnit();
        SetupDefenceTower(map);
        RelayoutCount();
        StartRoutine(Opening());
    }

    /// <summary>Puts the line-up back when the player leaves without a successful save.</summary>
    protected override void OnTeardown()
    {
        // Not left edited in the player's state: the screens would show defenders that the server never stored.
        if (saved)
            return;
        var lineUp = User.pvpWarUserInfo.defenseUnit;
        lineUp.Clear();
        foreach (var (slot, serial) in savedLineUp)
            lineUp[slot] = serial;
    }

    /// <summary>
    /// Places the stored line-up again, into an emptied line-up: entries beyond the maximum and units the player no
    /// longer owns fall away.
    /// </summary>
    public void InitDefenseUnit()
    {
        var stored = User.pvpWarUserInfo.defenseUnit;
        // Taken before the placing prunes the stored entries, so that leaving restores exactly what the server holds.
        savedLineUp = [.. stored];
        User.pvpWarUserInfo.defenseUnit = [];
        foreach (var (slot, serial) in stored)
            if (spawnSlotManager.SlotAt(slot).OrNull() is { } home)
                spawnSlotManager.SetSettingCharacter(serial, home);
        UpdateArrangeInfo();
    }

    private IEnumerator Opening()
    {
        intro.SetActive(true);
        yield return WaitFor.Seconds(IntroSeconds);
        intro.SetActive(false);
        unitInventory = UnitInventoryPopup.Create(
            Resources.Require<SceneObject>(UnitInventoryPopup.InGameTemplatePath),
            listParent,
            Vector3.Zero,
            new Vector3(-227, 0, 0),
            new Vector3(220, 0, 0),
            OnSettingDone,
            OnPopupIn,
            null,
            null,
            null
        );
        unitInventory.contents_key = SceneMgr.CurrentLevelName;
        unitInventory.rowCountVisible = ListRows;
        unitInventory.SetItemClickDelegate(OnUnitItemClick);
        unitInventory.SetItemLongClickDelegate(OnUnitItemLongClick);
        unitInventory.ShowPopup(true);
        unitInventory.force = true;
        unitInventory.RemoveAllItem();
        unitInventory.Initialize(UnitInventory.ActivationOption.SingleSelect, UnitInventory.UnitFilter.None, null);
        battleCamera.RegulateBySliderValue(Session.GetFloat(SavedZoomKey, DefaultZoom));
        LeanPastTheList();
        yield return WaitFor.Seconds(SettleSeconds);
    }

    /// <summary>
    /// The list takes the right of the screen, over the defence's own slots: the view leans that way, as far as the
    /// ground goes, so that they stand clear of it and only the raiders' side is cut.
    /// </summary>
    private void LeanPastTheList()
    {
        var camera = battleCamera.Get<Camera>()!;
        var place = battleCamera.Transform.Position;
        // Placed at once: the camera's own scroll only eases towards an edge, a share of the way each frame.
        float leaned = battleCamera.mapBoundMaxX2 - camera.HalfHeight * camera.Aspect;
        battleCamera.Transform.Position = place with { X = Math.Max(place.X, leaned) };
    }

    /// <summary>
    /// No battle runs here: the view may range over the whole ground, to the bound that aiming pushes a battle's view
    /// to. Held to the battle's narrower bound, the leaned view sprang back at the first zoom out and would not pan.
    /// </summary>
    private void RangeOverTheGround() =>
        (battleCamera.mapBoundMinX, battleCamera.mapBoundMinY, battleCamera.mapBoundMaxX, battleCamera.mapBoundMaxY) = (
            battleCamera.mapBoundMinX2,
            battleCamera.mapBoundMinY2,
            battleCamera.mapBoundMaxX2,
            battleCamera.mapBoundMaxY2
        );

    public void OnPopupIn() => unitInventory.OrNull()?.Sort();

    public void UpdateArrangeInfo()
    {
        arrangedCount.Text = $"{User.pvpWarUserInfo.defenseUnit.Count}";
        RelayoutCount();
    }

    private void RelayoutCount()
    {
        countLayout.Reposition();
        wholeLayout.Reposition();
        layoutBG.ReszieObject();
    }
}
