namespace Carom.Game.Guilds;

/// <summary>One member's line in a siege: rank or medal, name and score, framed when it is the player's.</summary>
public sealed partial class GuildSiegeRankItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildSiegeRankItem";
    public const float Width = 420;
    public const float Height = 58;

    public Label rankLabel = null!;
    public Label nameLabel = null!;
    public Label scoreLabel = null!;
    public Sprite rankIcon = null!;
    public SceneObject myFrame = null!;

    public void SetInfo(Guild.SiegeMember? member)
    {
        if (member is null)
            return;
        ShowRank(member.rank, rankLabel, rankIcon);
        myFrame.SetActive(member.gsn == UserDB.instance.gsn);
        nameLabel.Text = member.name;
        scoreLabel.Text = CommonTools.CostString(member.score);
    }

    /// <summary>A medal for the first three, the number for the rest, and "--" for a member without a rank.</summary>
    public static void ShowRank(int rank, Label rankLabel, Sprite rankIcon)
    {
        bool medal = rank is >= 1 and <= 3;
        rankIcon.Owner.SetActive(medal);
        rankLabel.Owner.SetActive(!medal);
        if (medal)
            rankIcon.SpriteName = $"icon_score_rank_{rank - 1}";
        else
            rankLabel.Text = rank == 0 ? "--" : $"{rank}";
    }
}
