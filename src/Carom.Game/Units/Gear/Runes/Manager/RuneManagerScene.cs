/*
 * Starts the rune manager for the unit whose serial is stored under TargetKey, passing that serial
 * to the unit page, the inventory and the circles in turn. Leaving the scene clears the user's
 * record of new runes.
 */
namespace Carom.Game.Units;

/// <summary>The rune manager: one unit's card and stats, its two rune circles, and the rune inventory.</summary>
public sealed partial class RuneManagerScene : Behaviour
{
    public const int Stride = 4;

    public RuneMgrCharPage _runeMgrCharPage = null!;
    public RuneInvenPanel _runeInvenPanel = null!;
    public RuneCirclePage _runeCirclePage = null!;
    public RuneInfoPage _runeInfoPage = null!;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        var target = MemPlayerPrefs.instance.GetInt64(RuneMgrCharPage.TargetKey);
        _runeMgrCharPage.Init(target);
        _runeInvenPanel.Init(target, Stride);
        _runeCirclePage.Init(target);
        // Goes only after the unit page's Init, which reads this key to decide whether the trial
        // set survives a return from enchanting. Once it is gone, picking another unit starts a
        // fresh trial set.
        MemPlayerPrefs.instance.DeleteKey(RuneInfoPanel.LastSceneKey);
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    protected override void OnTeardown() => UserDB.instance.ClearNewRune();
}
