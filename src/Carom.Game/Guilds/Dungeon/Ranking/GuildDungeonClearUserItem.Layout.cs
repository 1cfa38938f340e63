/*
 * Builds one line of the clear list, with the leader's icon, name and level on the left and the
 * score and visit button on the right. The out arguments bind the parts that SetInfo fills.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonClearUserItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildDungeonClearUserItem();
        // The spacer takes up the room between the name column and the score. The size repeats the
        // row size that GuildDungeonClearPanel gives its grid.
        return CardRow(
                "GuildDungeonClearUserItem",
                GuildLeaderIcon.Layout(out row.leaderCharacter),
                Column(
                        Heading("Name", out row.uiName).Width(260).Align(Pivot.Left),
                        Row(
                                Caption("LevelCaption", Text("GUILD_DUNGEON_LEVEL")),
                                Caption("Level", out row.uiLevel).Width(60)
                            )
                            .Gap(4)
                    )
                    .Items(Pivot.Left)
                    .Gap(2),
                Spacer(),
                Amount("Score", out row.uiScore).Width(150).Tint(Theme.Gold).Align(Pivot.Right),
                IconButton("VisitButton", "icon_friends", row, nameof(OnVisitButton)).Size(48)
            )
            .Size(640, 84)
            .Pad(12, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}
