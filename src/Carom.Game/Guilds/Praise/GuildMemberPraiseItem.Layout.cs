/*
 * Builds one member row, used both for the entries of the scrolling list and for the player's own
 * row above it. Several controls come in pairs that stand for alternatives: plain name or crowned
 * master name, praise button or praised mark, friend button or friend caption. The layout hides
 * some of them at first, and SetInfo decides what shows for the member at hand. The out arguments
 * store the controls in the row instance that With attaches.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMemberPraiseItem
{
    /// <summary>
    /// The grid view's itemPrefab and the panel's embedded own row both refer to this path.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, as the out arguments fill its fields and the buttons call its
        // methods.
        var row = new GuildMemberPraiseItem();
        // BG1, Effect and the Label inside Effect have no field; the row's code finds them by
        // name, so renaming them would silently lose the own row's frame or the reward animation.
        // Effect starts hidden, and its tweens lift it 30 units, from (200, 0) to (200, 30), while
        // it fades from 1 to 0. Its "+0" is only a placeholder, replaced before the effect is
        // shown. The size comes from the panel, whose grid cells are cut to the same width.
        return CardRow(
                "GuildMemberPraiseItem",
                Image("BG1", "frame_select").Fill().Pin(Pivot.Center).Hidden(),
                GuildLeaderIcon.Layout(out row.leaderCharacter),
                Group(
                        "Names",
                        Body("Name", out row.uiName).Width(190).Align(Pivot.Left),
                        Row(
                                "MasterInfo",
                                Icon("Crown", "guild_master_crown", Theme.SmallIcon),
                                Body("MasterName", out row.uiMasterName).Width(156).Tint(Theme.Gold)
                            )
                            .Gap(6)
                            .Out(out row.masterInfo)
                    )
                    .Size(190, 40),
                Pill("Power", Icon("icon_battle", Theme.SmallIcon), Amount("Label", out row.uiTeamPower).Width(76))
                    .Gap(4),
                Column(
                        Caption("Caption", Text("GUILD_CONTRIBUTION")),
                        Amount("Contribution", out row.uiContributiveness).Width(150)
                    )
                    .Gap(0),
                Spacer(),
                Group(
                    "Praise",
                    PrimaryButton("PraiseButton", Text("GUILD_PRAISE"), row, nameof(OnPraiseButton))
                        .Small()
                        .Out(out row.praiseButton),
                    Row(
                            "Praised",
                            Icon("Icon", "guild_praised", Theme.SmallIcon),
                            Caption("Label", Text("GUILD_PRAISED"))
                        )
                        .Gap(4)
                        .Hidden()
                        .Out(out row.praised)
                ),
                SecondaryButton("VisitButton", Text("FRIEND_PROFILE"), row, nameof(OnVisitButton))
                    .Small()
                    .Out(out row.visitButton),
                Group(
                    "Friend",
                    SecondaryButton("AddFriendButton", Text("GUILD_FRIEND_ASK"), row, nameof(OnAddFriendButton))
                        .Small()
                        .Out(out row.addFriendButton),
                    Caption("AddedFriend", Text("GUILD_FRIEND_ADDED")).Hidden().Out(out row.addedFriend)
                ),
                Row(
                        "Effect",
                        Icon("Icon", "icon_guild_point", Theme.SmallIcon),
                        Amount("Label", "+0").Width(80).Tint(Theme.Gold)
                    )
                    .Gap(4)
                    .At(200, 0)
                    .Fade(1, 0, 1.2f, 0.6f)
                    .Move(new(200, 0), new(200, 30), 1.2f)
                    .Hidden()
            )
            .Size(GuildMemberPraisePanel.RowWidth, GuildMemberPraisePanel.RowHeight)
            .Pad(12, 4, 14, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}
