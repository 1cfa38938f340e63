namespace Carom.Game.Units;

/// <summary>
/// The common base of the growth scenes in which one unit is grown by consuming others: the background, the top bar
/// and side panels that slide away while a result shows, the notice that no material is held with its way to the
/// weekly dungeon, and the shortcuts to other scenes.
/// </summary>
public abstract partial class CharacterGrowthScene : Behaviour
{
    public const string TrainingSerialKey = "UnitTrainingScene.TrainingCharacterSrl";
    private const string WeeklyButtonPath = "Prefabs/UI/@MenuButtons/ButtonGoWeekly";
    private const string CharacterCellPath = "Prefabs/UI/Events/DisplayRewardSlot_Character";

    /// <summary>The material's cell stands on the shortcut, in the room the button leaves for it, at this size.</summary>
    private const float CharacterCellScale = 0.6f;

    public Picture bg = null!;
    public SceneObject TopUI = null!;
    public SceneObject LeftUI = null!;
    public SceneObject RightUI = null!;
    public UnitInventory unitInventory = null!;
    public SceneObject NoMaterial = null!;

    /// <summary>The notice's words, under which its shortcut to the weekly dungeon stands.</summary>
    public Label noMaterialWords = null!;

    /// <summary>Where the side panels rest and where they go when they slide away: left from, to, right from, to.</summary>
    public Vector3[] panelPath = [new(-214, -33, -1), new(-1300, -33, -1), new(263, -33, -1), new(1300, -33, -1)];

    [Transient]
    public SceneObject? buttonGoWeekly;

    [Transient]
    public EnterRewardSlotCharacter? weeklyButtonCharacter;

    [Transient]
    public long targetSerial;

    public void InitMainBG() => bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");

    public void MovePosition() => MovePosition(panelPath[0], panelPath[1], panelPath[2], panelPath[3]);

    public void MovePosition(Vector3 leftFrom, Vector3 leftTo, Vector3 rightFrom, Vector3 rightTo) =>
        PanelSlide.Out(TopUI, LeftUI, RightUI, [leftFrom, leftTo, rightFrom, rightTo]);

    public void MoveOriginPosition() => PanelSlide.Back(TopUI, LeftUI, RightUI);

    public void OnOpenIllustBookScene() => SceneMgr.instance.LoadLevel(SceneNames.IllustBook);

    /// <summary>Remembers the unit, so that coming back reopens the scene on it.</summary>
    public void OnOpenRandomCharacter()
    {
        MemPlayerPrefs.instance.SetInt64(TrainingSerialKey, targetSerial);
        SceneMgr.instance.LoadLevel(SceneNames.RandomCharacter);
    }

    public void OnOpenPvEWeeklyDungeon()
    {
        MemPlayerPrefs.instance.SetInt("LastBattleRegion_UIRegion", -2);
        SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
    }

    /// <summary>Shows or hides the notice; its shortcut and the material on it are made once and then reused.</summary>
    public void EnableNoMaterialUI(bool enabled, int materialId)
    {
        NoMaterial.SetActive(enabled);
        if (!enabled)
            return;
        // The shortcut stands right under the notice's words, and the cell in the button's room for it: at (1, -130)
        // under the notice, with the cell 86 above the button, the cell lay over the words and the button ran past the
        // panel over the screen's own buttons.
        if (buttonGoWeekly == null)
            buttonGoWeekly = CommonTools.AddChild(
                NoMaterial,
                Resources.Require<SceneObject>(WeeklyButtonPath),
                UnderTheNoticesWords()
            );
        if (weeklyButtonCharacter == null)
        {
            var room = buttonGoWeekly.Transform.Find(WeeklyButtonCellRoom)!;
            var cell = CommonTools.AddChild(
                room.Owner,
                Resources.Require<SceneObject>(CharacterCellPath),
                new Vector3(0, 0, -0.1f)
            );
            cell.Transform.LocalScale = new Vector3(CharacterCellScale, CharacterCellScale, 1);
            weeklyButtonCharacter = cell.GetInChildren<EnterRewardSlotCharacter>();
            if (buttonGoWeekly.Get<ButtonMessage>() is { } message)
                (message.Target, message.FunctionName) = (Owner, nameof(OnOpenPvEWeeklyDungeon));
        }
        weeklyButtonCharacter.OrNull()?.UpdateRewardSlot(materialId, false, 0, 1, 0);
    }

    private Vector3 UnderTheNoticesWords()
    {
        var words = WidgetBounds.Relative(NoMaterial.Transform, noMaterialWords.Transform);
        return new Vector3(1, words.Min.Y - Theme.TightGap - Theme.ButtonHeight / 2, -3);
    }

    protected virtual void _onDestroy() { }

    protected override void OnTeardown()
    {
        _onDestroy();
        MemPlayerPrefsHelper.UpdateCharacterInfoUiSerial();
    }
}
