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

    /// <summary>
    /// The screen of the dungeon that the player last chose, whose room or battle is being left: the event-dungeon
    /// screen for an event dungeon, else the advent screen, also for a dungeon that this client does not know.
    /// </summary>
    public static string ForChosenDungeon =>
        UserDB.instance.ChosenEventDungeon is { isAdventType: false }
            ? SceneNames.EventAdventDungeon
            : SceneNames.AdventInfo;
}
