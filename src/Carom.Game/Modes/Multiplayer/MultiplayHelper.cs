namespace Carom.Game.Modes;

/// <summary>What other screens need to know about multiplayer.</summary>
public static partial class MultiplayHelper
{
    /// <summary>Whether leaving the current screen would end a search for a party.</summary>
    public static bool IsMatchingState() =>
        SceneMgr.CurrentLevelName switch
        {
            SceneNames.MultiCharacterSelect => true,
            SceneNames.EventAdventDungeon or SceneNames.AdventInfo => SceneObject
                .FindFirst<EventDungeonLoading>()
                ?.goMatchUser.ActiveSelf == true,
            _ => false,
        };
}
