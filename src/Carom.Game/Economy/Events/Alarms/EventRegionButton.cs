namespace Carom.Game.Economy;

/// <summary>A button that leads to the event dungeons, where the event's monsters are found.</summary>
public sealed class EventRegionButton : Behaviour
{
    public void Init() { }

    public void OnClick() => SceneMgr.instance.LoadLevel(SceneNames.EventAdventDungeon);
}
