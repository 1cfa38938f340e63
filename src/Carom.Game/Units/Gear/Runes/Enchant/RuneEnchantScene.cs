namespace Carom.Game.Units;

/// <summary>The enchant screen: the rune grid beside the enchant page, opened for a unit and one of its runes.</summary>
public sealed partial class RuneEnchantScene : Behaviour
{
    public RuneInvenPanel_Enchant _runeInvenPanel = null!;
    public RuneEnchantPage _runeEnchantPage = null!;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        var memory = MemPlayerPrefs.instance;
        var (unit, rune) = (
            memory.GetInt64(RuneInfoPanel.EnchantCharKey),
            memory.GetInt64(RuneInfoPanel.EnchantRuneKey)
        );
        _runeInvenPanel.Init(unit, RuneManagerScene.Stride);
        _runeEnchantPage.Init(unit, rune);
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    protected override void OnDeactivated() => UserDB.instance.ClearNewRune();
}
