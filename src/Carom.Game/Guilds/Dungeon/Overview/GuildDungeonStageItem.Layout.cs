/*
 * Builds the node tree of one dungeon row and binds its parts to a new GuildDungeonStageItem
 * through out arguments, so the labels and sprites are there before SetInfo writes to them. The
 * gate is drawn closed at first; SetInfo then picks its sprite and tint by comparing the dungeon's
 * id with the player's progress. A click on the row leads to EnterGuildDungeon, and the button at
 * its end to OnClearUser.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonStageItem
{
    public const float Width = 560;
    public const float Height = 112;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new GuildDungeonStageItem();
        // The portrait, name and count sit in one inner row bound to clearUserInfo, so SetInfo
        // hides or shows all three with a single SetActive when a dungeon has no clearing member.
        return CardRow(
                "GuildDungeonStageItem",
                Overlay(
                        Image("GateBg", out item.gateBg, ClosedGate).Size(92),
                        Icon("ClearMark", "icon_check", Theme.IconSize).At(30, -30).Out(out item.clearMark)
                    )
                    .Size(96),
                Column(
                        Heading("Title", out item.titleLable).Width(150).Align(Pivot.Left),
                        Caption("HuntingPoint", out item.huntingPointLabel).Width(150).Align(Pivot.Left)
                    )
                    .Items(Pivot.Left)
                    .Gap(2),
                Row(
                        "ClearUserInfo",
                        GuildDungeonClearUserSlot.Layout("ClearUserSlot", out item.clearUserSlot),
                        Column(
                                Body("No1Name", out item.no1ClearUserName).Width(150).Align(Pivot.Left),
                                Caption("ClearCount", out item.clearUserCount).Width(150).Align(Pivot.Left)
                            )
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.TightGap)
                    .Out(out item.clearUserInfo),
                Spacer(),
                IconButton("ClearUserButton", "icon_friends", item, nameof(OnClearUser)).Size(48)
            )
            .Size(Width, Height)
            .Pad(8, 4)
            .Gap(Theme.Gap)
            .OnClick(nameof(EnterGuildDungeon))
            .With(item)
            .Build();
    }
}
