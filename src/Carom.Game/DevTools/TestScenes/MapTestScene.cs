namespace Carom.Game.DevTools;

/// <summary>A developer's scene of buttons that open the test battles.</summary>
public sealed partial class MapTestScene : Behaviour
{
    public void Map1() => SceneMgr.instance.LoadLevel(DevScenes.Level1);

    public void Map2() => SceneMgr.instance.LoadLevel(DevScenes.Level2);

    public void Map3() => SceneMgr.instance.LoadLevel(DevScenes.Level3);

    public void MapDifficult() => SceneMgr.instance.LoadLevel(DevScenes.LevelDifficult);

    public void MainMenu() => SceneMgr.instance.BackToLastLevel();
}
