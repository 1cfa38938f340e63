namespace Carom.Game.Guilds;

/// <summary>The leader's portrait of a member who cleared a dungeon.</summary>
public sealed class GuildDungeonClearUserSlot : Behaviour
{
    public Picture face = null!;

    public static Node Layout(string name, out GuildDungeonClearUserSlot slot)
    {
        var view = slot = new GuildDungeonClearUserSlot();
        return Group(name, GuildLeaderIcon.Layout(out view.face)).With(view);
    }

    public void SetInfo(Guild.DungeonMemberInfo member) => GuildLeaderIcon.Show(face, member.leaderCharacterId);
}
