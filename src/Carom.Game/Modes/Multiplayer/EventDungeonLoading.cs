namespace Carom.Game.Modes;

/// <summary>The matching panel of the advent and event dungeon screens.</summary>
public partial class EventDungeonLoading : Behaviour
{
    /// <summary>Active while the player waits for a match.</summary>
    public SceneObject goMatchUser = null!;
}
