/*
 * Opens the guild buff popup when the lit guild lamp in the player's panel is clicked, filling it
 * from the table rows for the guild's current level.
 */
namespace Carom.Game.Menu;

public sealed partial class MainMenu
{
    private const int GuildBuffTypes = (int)GuildBuffType.Gold;
    private const float GuildBuffDispZ = -200;
    private static readonly Vector2 GuildBuffDispPlace = new(-430, 150);

    [Transient]
    private GuildBuffDisp? guildBuffDisp;

    /// <summary>Shows the buffs that the guild's level brings, one step of each type at most.</summary>
    public void OnGuildBuff()
    {
        // Types run from 1 upward, and a type with no row at this level drops out in OfType, so
        // the list may be empty.
        List<GameDB.GuildBuffInfo> steps =
        [
            .. Enumerable
                .Range(1, GuildBuffTypes)
                .Select(type => Tables.GetGuildBuffInfo(User.userGuildInfo.level, type))
                .OfType<GameDB.GuildBuffInfo>(),
        ];
        if (steps.Count == 0)
            return;
        if (guildBuffDisp == null)
        {
            guildBuffDisp = CommonTools.AddChild<GuildBuffDisp>(CommonTools.PopupParent(), GuildBuffDisp.TemplatePath);
            guildBuffDisp.Transform.LocalPosition = new(GuildBuffDispPlace, GuildBuffDispZ);
        }
        guildBuffDisp.Show(steps);
    }
}
