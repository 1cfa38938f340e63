/*
 * Builds the card that shows one guild in the list and in the search result. The out parameters
 * hand each label and button to the fields of a GuildListItem, which SetInfo later fills. The
 * three buttons share one place, because SetInfo shows at most one of them at a time.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildListItem
{
    /// <summary>
    /// The list and GuildGridView both ask for the card by this path, so a change here reaches
    /// both.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The component has to exist before the tree, as the out arguments write into it and the
        // buttons name it as their target.
        var row = new GuildListItem();
        // Join and apply both call OnJoinGuild, and the status button calls OnCancelGuild. That
        // last node is taken twice, once as the Label whose text changes and once as the object to
        // show or hide.
        return CardRow(
                "GuildListItem",
                GuildEmblem.Layout("Emblem", out row.guildMark, 72),
                Column(
                        Row(
                                Pill("Level", Caption("Lv", "Lv."), Amount("Label", out row.levelLabel).Width(36)),
                                Heading("Name", out row.nameLabel)
                                    .Look(Theme.PanelHeadingText)
                                    .Width(200)
                                    .Align(Pivot.Left)
                                    .PlayerText()
                            )
                            .Gap(Theme.TightGap),
                        Caption("Intro", out row.introMsgLabel).Width(300).Lines(2).PlayerText()
                    )
                    .Gap(2)
                    .Items(Pivot.Left),
                Column(
                        Icon("Icon", "icon_friends", Theme.SmallIcon),
                        Amount("Members", out row.memberCountLabel).Width(110)
                    )
                    .Gap(2),
                Column(
                        Caption("ConditionTitle", Text("GUILD_JOIN_CONDITION")).Width(130),
                        // At the body's size its two lines ran down to the row's rim.
                        Body("Condition", out row.joinConditionLabel).Look(Theme.DetailText).Width(130).Lines(2)
                    )
                    .Gap(0),
                Spacer(),
                Overlay(
                        PrimaryButton("JoinButton", Text("GUILD_JOIN_NOW"), row, nameof(OnJoinGuild))
                            .Small()
                            .Out(out row.immediatelyJoinButton),
                        SecondaryButton("ApplyButton", Text("GUILD_APPLY"), row, nameof(OnJoinGuild))
                            .Small()
                            .Hidden()
                            .Out(out row.joinAdmissionButton),
                        PlainButton("StatusButton", Text("GUILD_JOIN_REQUEST"), row, nameof(OnCancelGuild))
                            .Small()
                            .Out(out row.statusLabel)
                            .Hidden()
                            .Out(out row.statusButton)
                    )
                    .Width(190)
            )
            .Size(GuildScene.RowWidth, GuildScene.RowHeight)
            .With(row)
            .Build();
    }
}
