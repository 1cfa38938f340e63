namespace Carom.Game.Guilds;

/// <summary>A player of the dungeon's ranking: place, name, the dungeon reached and the score.</summary>
public sealed partial class GuildDungeonUserRankItem : Behaviour, IGuildDungeonLine<Guild.GuildDungeonProgressUserInfo>
{
    public const string TemplatePath = "GuildDungeonUserRankItem";

    public Label rankLabel = null!;
    public Sprite rankIcon = null!;
    public Label nameLabel = null!;
    public Label stageLabel = null!;
    public Label scoreLabel = null!;
    public SceneObject visitButton = null!;
    public Guild.GuildDungeonProgressUserInfo? userInfo;

    public void SetInfo(Guild.GuildDungeonProgressUserInfo info)
    {
        userInfo = info;
        RankPlace.Show(info.rank, rankLabel, rankIcon);
        // A player's name is shown as typed, never read as colour tags.
        nameLabel.SupportEncoding = false;
        nameLabel.Text = info.name;
        scoreLabel.Text = GuildDungeonRankLines.Score(info.score);
        stageLabel.Text = GuildDungeonRankLines.StageName(info.progressDungeonId);
        // The player's own profile is not visited.
        visitButton.SetActive(info.gsn != UserDB.instance.gsn);
    }

    public void OnVisitButton()
    {
        if (userInfo is { gsn: > 0 } info && info.gsn != UserDB.instance.gsn)
            CommonTools.RequestFriendUnitInfo(info.gsn);
    }
}
