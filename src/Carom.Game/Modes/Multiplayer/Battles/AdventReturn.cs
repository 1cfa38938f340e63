namespace Carom.Game.Battle;

/// <summary>Where a battle of an offered dungeon goes back to when it is given up or its room closes.</summary>
public static class AdventReturn
{
    /// <summary>
    /// The advent screen for an advent dungeon; the event-dungeon screen for an event dungeon, which the advent
    /// screen cannot show; the advent list when the dungeon is gone.
    /// </summary>
    public static string SceneFor(UserDB.EventDungeonInfo? dungeon) =>
        dungeon switch
        {
            null => SceneNames.AdventSelect,
            { isAdventType: true } => SceneNames.AdventInfo,
            _ => SceneNames.EventAdventDungeon,
        };
}
