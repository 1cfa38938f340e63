namespace Carom.Game.Guilds;

/// <summary>A guild of the ranking: place and its change since the last ranking, emblem, name, members and the week's score.</summary>
public sealed partial class GuildRankListItem : Behaviour
{
    public const string TemplatePath = "GuildRankListItem";

    public Label nameLabel = null!;
    public Label levelLabel = null!;
    public Label memberCountLabel = null!;
    public Label expLabel = null!;
    public Label noticeLabel = null!;
    public GuildEmblem guildMark = null!;
    public Label rankLabel = null!;
    public Label updownLabel = null!;
    public Sprite updownIcon = null!;
    public Sprite rankIcon = null!;
    public SceneObject bar = null!;
    public SceneObject frame = null!;

    public void SetInfo(Guild.GuildRankInfo info)
    {
        // Guild names and notices are players' words: shown as typed, never read as colour tags.
        nameLabel.SupportEncoding = noticeLabel.SupportEncoding = false;
        frame.SetActive(info.srl == UserDB.instance.userGuildInfo.guildSrl);
        RankPlace.Show(info.rank, rankLabel, rankIcon);
        nameLabel.Text = info.name;
        levelLabel.Text = $"Lv.{info.level}";
        noticeLabel.Text = info.notice;
        memberCountLabel.Text = $"{info.memberCount}/{info.maxMemberCount}";
        guildMark.SetInfo(info.emblem);
        expLabel.Text = $"{info.score:n0}";

        var moved = info.rank >= 1 && info.prevRank >= 1 && info.rank != info.prevRank;
        bar.SetActive(!moved);
        updownIcon.Owner.SetActive(moved);
        updownLabel.Owner.SetActive(moved);
        if (!moved)
            return;
        var rise = info.prevRank - info.rank;
        updownLabel.Text = $"{rise}";
        updownIcon.SpriteName = rise > 0 ? "icon_guildrank_0" : "icon_guildrank_1";
    }
}
