/*
 * Shows one member's siege result beside the leader of the team. The rank, name, score and frame
 * are left to an inner GuildSiegeRankItem on the same node, and only the leader's slot is handled
 * here.
 */
namespace Carom.Game.Guilds;

/// <summary>A member's siege line with the leader of the team that fought.</summary>
public sealed class GuildSiegeJoinStatusItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildSiegeJoinStatusItem";

    public Label rankLabel = null!;
    public Label nameLabel = null!;
    public Label scoreLabel = null!;
    public Sprite rankIcon = null!;
    public SceneObject myFrame = null!;
    public UnitDisplaySlot unitSlot = null!;

    private GuildSiegeRankItem line = null!;

    public void SetInfo(Guild.SiegeMember? member)
    {
        // An empty place leaves the row as it was.
        if (member is null)
            return;
        line.SetInfo(member);
        // Set both ways, so a reused row does not keep the leader of the member before.
        unitSlot.Owner.SetActive(member.leaderCharacter is not null);
        if (member.leaderCharacter is { } leader)
            unitSlot.SetCharacter(leader, UnitDisplaySlot.Option.Strength);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new GuildSiegeJoinStatusItem();
        // The line and the item sit on one node; the line's parts are copied to the item's public
        // fields once built, so both refer to the same labels.
        var line = item.line = new GuildSiegeRankItem();
        return GuildSiegeRankItem
            .Line("GuildSiegeJoinStatusItem", line, UnitDisplaySlot.Layout("Leader", out item.unitSlot, 52))
            .With(line)
            .With(item)
            .WhenBuilt(_ =>
                (item.rankLabel, item.nameLabel, item.scoreLabel, item.rankIcon, item.myFrame) = (
                    line.rankLabel,
                    line.nameLabel,
                    line.scoreLabel,
                    line.rankIcon,
                    line.myFrame
                )
            )
            .Build();
    }
}
