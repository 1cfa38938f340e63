/*
 * Decides where the back button leads and records the way there. A forward load in LoadLevel takes
 * a snapshot with Remember, then RecordWayBack adds the scene being left. BackToLastLevel takes a
 * snapshot too, chooses the destination through TakeWayBack and hands both to _SafeLoadLevelLint.
 * A fixed parent wins over the stack, and an empty stack leads to the main menu. When the
 * destination does not exist, or the tower's statistics do not come, Restore puts the snapshot
 * back. Hints for the screen returned to travel through MemPlayerPrefs.
 */
namespace Carom.Game.Scenes;

public partial class SceneMgr
{
    private const string SummonModeKey = "RandomCharacterScene_LastMode";

    /// <summary>Scenes that back never leads to.</summary>
    private static readonly HashSet<string> _noPushLevel =
    [
        SceneNames.RandomCharacterAnimation,
        SceneNames.BattleTestScene,
        SceneNames.AutoBattleScene,
        SceneNames.UnitEvolution2,
        SceneNames.UnitTrainingScene,
        SceneNames.UnitStrengthScene,
        SceneNames.MultiCharacterSelect,
        SceneNames.Mission,
    ];

    /// <summary>Scenes from which back always leads to the same parent.</summary>
    private static readonly Dictionary<string, string> _mustGoToLevel = new()
    {
        [SceneNames.PvE] = SceneNames.MainMenu,
        [SceneNames.DungeonStage] = SceneNames.DungeonList,
        [SceneNames.DungeonInfo] = SceneNames.DungeonList,
        [SceneNames.MultiCharacterSelect] = SceneNames.AdventInfo,
        [SceneNames.AdventInfo] = SceneNames.AdventSelect,
    };

    /// <summary>
    /// Not readonly, because Restore swaps in a new stack.
    /// </summary>
    private Stack<string> _lastLevelStack = [];

    /// <summary>The top of the back stack, or the empty text.</summary>
    public string LastLevelName => _lastLevelStack.TryPeek(out var top) ? top : "";

    /// <summary>
    /// Empty when the scene has no fixed parent.
    /// </summary>
    public string GetMustGoToLevel(string level) => _mustGoToLevel.GetValueOrDefault(level, "");

    public void PushLastLevel(string level)
    {
        if (!_noPushLevel.Contains(level) && !IsOnTopOfOthers(level))
            _lastLevelStack.Push(level);
    }

    public void ClearLastLevel() => _lastLevelStack.Clear();

    public void ClearLevelStackAndPush(string level)
    {
        ClearLastLevel();
        if (!_noPushLevel.Contains(CurrentLevelName))
            _lastLevelStack.Push(level);
    }

    /// <summary>What every screen's back button does.</summary>
    public void BackToLastLevel()
    {
        // Taken first, since TakeWayBack pops or clears the stack before it is known whether the
        // load can go ahead.
        var before = Remember();
        LastLoadedLevelName = CurrentLevelName;
        CommonTools.Log($"_lastLevelStack.Count : {_lastLevelStack.Count}");
        foreach (var level in _lastLevelStack)
            CommonTools.Log($"_lastLevelStack level : {level}");
        _SafeLoadLevelLint(TakeWayBack(LastLoadedLevelName), before);
    }

    private void _SafeLoadLevelLint(string level, Whereabouts before)
    {
        if (!IsBuilt(level))
            Restore(before);
        else if (level == SceneNames.InfinityTower)
            LoadTower(before);
        else
            BeginLoad(level, LoadMode.Additive);
    }

    /// <summary>
    /// A lone entry does not count, so the bottom of the stack survives: with only MainMenu there,
    /// opening MainMenu from PvE keeps it and puts PvE above.
    /// </summary>
    private bool IsOnTopOfOthers(string level) => _lastLevelStack.Count >= 2 && LastLevelName == level;

    private void RecordWayBack(string level, bool push, bool clearStack)
    {
        if (clearStack)
        {
            ClearLastLevel();
            _lastLevelStack.Push(SceneNames.MainMenu);
        }
        // Opening the scene that back would lead to uses up its entry. With PvE above MainMenu,
        // going from DungeonList to PvE pops PvE and then pushes DungeonList.
        if (IsOnTopOfOthers(level))
            _lastLevelStack.Pop();

        var current = CurrentLevelName;
        // Nothing is added for a scene that back must not reach, for a reload of the same scene,
        // or when the scene is on top already, as MainMenu is after clearStack.
        if (!push || _noPushLevel.Contains(current) || (!clearStack && current == level) || LastLevelName == current)
            return;
        SaveCurrentSceneInfo();
        _lastLevelStack.Push(current);
    }

    private string TakeWayBack(string leaving)
    {
        if (_mustGoToLevel.TryGetValue(leaving, out var parent))
        {
            ClearLastLevel();
            return parent;
        }
        // The start-up scene is not opened again; its entry stays on the stack.
        if (_lastLevelStack.Count == 1 && LastLevelName == InitScene)
            return SceneNames.MainMenu;
        // A forward load leaves a lone entry of its own scene on the stack. Going back into the screen on show
        // would open a second copy of it beside the first, which then lives on for good, relaunches included.
        while (LastLevelName == leaving)
            _lastLevelStack.Pop();
        if (_lastLevelStack.Count == 0)
        {
            // PrepareReturn is skipped on this path, so the flag is set here. Back from
            // DungeonStage clears the stack and opens DungeonList; the next back arrives here.
            if (leaving is SceneNames.DungeonList or SceneNames.EventAdventDungeon)
                MemPlayerPrefs.instance.SetInt(MainMenu.CameFromModeKey, 1);
            return SceneNames.MainMenu;
        }

        var target = _lastLevelStack.Pop();
        PrepareReturn(leaving, target);
        return target;
    }

    /// <summary>Leaves word for the screen returned to, so that it opens as the player left it.</summary>
    private static void PrepareReturn(string leaving, string target)
    {
        var prefs = MemPlayerPrefs.instance;
        if (target == SceneNames.UnitMgrScene && IsUnitSubScreen(leaving))
            prefs.SetInt(UnitInventory.PrevScrollKey, 1);
        if (target == SceneNames.MainMenu && IsGameModeScreen(leaving))
            prefs.SetInt(MainMenu.CameFromModeKey, 1);
        if (target == SceneNames.RandomCharacter)
            RestoreSummonMode(prefs);
        // Unlike the cases above, this depends only on the scene being left.
        if (leaving == SceneNames.Weapon)
        {
            prefs.SetInt("WeaponEquipOption", 0);
            prefs.SetInt64("EquipCharacterSrl", 0);
        }
    }

    private static bool IsUnitSubScreen(string level) =>
        level
            is SceneNames.UnitTrainingScene
                or SceneNames.UnitStrengthScene
                or SceneNames.UnitEvolution2
                or SceneNames.UnitSellingScene;

    private static bool IsGameModeScreen(string level) =>
        level
            is SceneNames.ArenaMainScene
                or SceneNames.BossRaidScene
                or SceneNames.InfinityTower
                or SceneNames.Labyrinth
                or SceneNames.PVPWarMainScene
                or SceneNames.DungeonList
                or SceneNames.EventAdventDungeon
                or SceneNames.WeekDungeon;

    /// <summary>
    /// Must run while the summon screen is still loaded, because it reads the mode from that
    /// screen's manager object.
    /// </summary>
    private static void SaveCurrentSceneInfo()
    {
        if (ActiveScene.Name != SceneNames.RandomCharacter)
            return;
        var summon = CommonTools.GetCompoent<RandomCharacterMgrNew>(SceneObject.Find(nameof(RandomCharacterMgrNew)));
        if (summon != null && summon.sceneMode == RandomCharacterMgrNew.SceneMode.ChoiceCharacter)
            MemPlayerPrefs.instance.SetInt(SummonModeKey, (int)summon.sceneMode);
    }

    private static void RestoreSummonMode(MemPlayerPrefs prefs)
    {
        var mode = (RandomCharacterMgrNew.SceneMode)prefs.GetInt(SummonModeKey);
        // Deleted whatever the mode, so that one departure affects only one return.
        prefs.DeleteKey(SummonModeKey);
        if (mode != RandomCharacterMgrNew.SceneMode.ChoiceCharacter)
            return;
        prefs.DeleteKey(RandomCharacterMgrNew.PageKey);
        prefs.SetInt(RandomCharacterMgrNew.MachineKey, MenuRoutes.SelectiveMachineId);
        prefs.SetInt(RandomCharacterMgrNew.SceneModeKey, (int)mode);
    }

    /// <summary>
    /// A stack lists its top first. Reversed, PvE above MainMenu is kept as MainMenu, PvE, and
    /// pushing them in that order in Restore puts PvE on top again.
    /// </summary>
    private Whereabouts Remember() => new([.. _lastLevelStack.Reverse()], loadTargetLevel, LastLoadedLevelName);

    private void Restore(Whereabouts before) =>
        (_lastLevelStack, loadTargetLevel, LastLoadedLevelName) = (
            new(before.OldestFirst),
            before.Target,
            before.LastLoaded
        );

    /// <summary>What a screen change overwrites, kept to take back one that fails.</summary>
    private sealed record Whereabouts(string[] OldestFirst, string Target, string LastLoaded);
}
