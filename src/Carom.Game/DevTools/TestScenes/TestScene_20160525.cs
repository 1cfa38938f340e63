using System.Globalization;

namespace Carom.Game.DevTools;

/// <summary>Launches a test battle with six characters chosen by id, in place of the player's team.</summary>
public sealed partial class TestScene_20160525 : Behaviour
{
    private const string IdKey = "TestForPlayBattle_Character_ID_";

    // One of each class from this game's heroes, where the first test line-up had ids of another roster.
    private static readonly string[] StartingIds = ["1112", "1212", "1312", "1422", "1513", "1610"];

    public TextInput[] id = new TextInput[6];

    protected override void OnStarted()
    {
        foreach (var (i, field) in id.Index())
            field.text = StartingIds[i];
        Localization.instance.LoadAssetStringTable(forceLocalize: false);
    }

    public void GameStart()
    {
        for (int i = 0; i < id.Length; i++)
            MemPlayerPrefs.instance.SetInt(IdKey + i, ReadId(id[i].text));
        MemPlayerPrefs.instance.SetInt(BattleController_LineUpTest.TestKey, 1);
        SceneLoader.Load(DevScenes.Map101_1, LoadMode.Single);
    }

    public void OnBack() => SceneMgr.instance.BackToLastLevel();

    private static int ReadId(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : -1;
}
