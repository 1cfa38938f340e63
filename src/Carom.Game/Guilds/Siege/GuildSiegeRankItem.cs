namespace Carom.Game.Guilds;

/// <summary>One member's line in a siege: rank or medal, name and score, framed when it is the player's.</summary>
public sealed partial class GuildSiegeRankItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildSiegeRankItem";
    public const float Width = 390;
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
        RankPlace.Show(member.rank, rankLabel, rankIcon);
        myFrame.SetActive(member.gsn == UserDB.instance.gsn);
        nameLabel.Text = member.name;
        scoreLabel.Text = CommonTools.CostString(member.score);
    }
}
