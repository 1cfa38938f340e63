namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A tip for one kind of loading screen: 0 normal, 1 about a hero, 2 intro, 3 weekly dungeon.</summary>
    public readonly record struct LoadingTip(int type, int character_id, bool loading_enable, string text);
}
