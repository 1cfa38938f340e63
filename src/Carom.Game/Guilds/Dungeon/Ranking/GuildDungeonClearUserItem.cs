/*
 * Fills a line from a member record and keeps that record, so that the visit button knows whose
 * units to request.
 */
namespace Carom.Game.Guilds;

/// <summary>A member who cleared a dungeon: name, level, the leader's icon and the score.</summary>
public sealed partial class GuildDungeonClearUserItem : Behaviour, IGuildDungeonLine<Guild.DungeonMemberInfo>
{
    public const string TemplatePath = "GuildDungeonClearUserItem";

    public Label uiName = null!;
    public Label uiLevel = null!;
    public Label uiScore = null!;
    public Picture leaderCharacter = null!;
    public Guild.DungeonMemberInfo? memberInfo;

    public void SetInfo(Guild.DungeonMemberInfo member)
    {
        memberInfo = member;
        // Turned off before the text is set, so that a player's name is shown as typed.
        uiName.SupportEncoding = false;
        uiName.Text = member.name;
        uiLevel.Text = $"{member.level}";
        GuildLeaderIcon.Show(leaderCharacter, member.leaderCharacterId);
        uiScore.Text = GuildDungeonRankLines.Score(member.score);
    }

    public void OnVisitButton()
    {
        // Does nothing before SetInfo has run, or when the line is the player's own.
        if (memberInfo is { } member && member.gsn != UserDB.instance.gsn)
            CommonTools.RequestFriendUnitInfo(member.gsn);
    }
}
