/*
 * Builds the guild lobby's scene: a row with the guild's card, the siege gate and the grid of
 * rooms, and the leave and manage buttons among the screen's actions. Layout makes one GuildMain
 * and hands it to the helpers, which store the widgets they create in its fields and bind clicks
 * to its methods by name. OnStarted and the later updates work through those fields, so a widget
 * dropped here leaves its field unset. The siege button calls OnGuildDungeon, which loads the
 * siege scene, while the dungeon button calls OnGuildDungeonInfo, which loads the dungeon scene.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMain
{
    /// <summary>
    /// Width of the guild's card. ExpGaugeWidth is worked out from it, so the gauge follows a
    /// change here, but EmblemSize, NameWidth and NoticeWidth are fixed numbers and must be checked
    /// by hand against the new width.
    /// </summary>
    private const float InfoWidth = 430;
    /// <summary>
    /// Width of the notice's text, which is held to two lines. The title above it takes 50 less to
    /// leave room for the 44-wide search button: 310 + 44 = 354, within the 360.
    /// </summary>
    private const float NoticeWidth = 360;
    /// <summary>
    /// Size of both gatekeepers, which stand on either side of the 190-wide siege button. The
    /// gate's row thus needs 2 * 150 + 190 = 490 plus its two wide gaps, and larger figures take
    /// their room from the spacers beside the hall.
    /// </summary>
    private const float KeeperSize = 150;
    /// <summary>
    /// Width of the experience caption, used twice: for the caption itself and as a deduction in
    /// ExpGaugeWidth. Going from 60 to 80 narrows the gauge by 20, so the row keeps its total
    /// width.
    /// </summary>
    private const float ExpTitleWidth = 60;

    /// <summary>The emblem and the name beside it, sized so that the card's top row keeps the card's margin.</summary>
    private const float EmblemSize = 100;

    /// <summary>
    /// Width of the guild's name, which shares its line with the emblem and the level pill. Emblem
    /// and name take 100 + 178 = 278 of the card's 430, and the remaining 152 must hold both
    /// margins, two gaps and the pill, so a wider name has to be paid for elsewhere in the row.
    /// </summary>
    private const float NameWidth = 178;

    /// <summary>
    /// Side of the shop's square picture. Picture, name, points and timer are stacked without gaps
    /// in a panel whose height is fixed at Theme.SlotSize + 24, so whatever is added here is lost
    /// to the three lines below.
    /// </summary>
    private const float ShopPictureSize = 48;

    /// <summary>What the experience row leaves its gauge between the caption and the help button.</summary>
    private const float ExpGaugeWidth =
        InfoWidth - 2 * Theme.Margin - ExpTitleWidth - 2 * Theme.TightGap - Theme.ButtonHeight;

    /// <summary>
    /// Describes the scene that SceneMgr loads as SceneNames.GuildMain. The content row is named
    /// ObjectName and carries the component itself, because Find looks up the object by that name
    /// and then asks that same object for its GuildMain; moving the component to a parent or child
    /// would make Find come back without it.
    /// </summary>
    [SceneLayout(SceneNames.GuildMain)]
    private static SceneObject[] Layout()
    {
        // The helpers must all receive this one instance, or clicks and widgets would belong to
        // different lobbies. Its gateKeeper and mercenarySprites arrays are created with two
        // places each, which the helpers fill by index, so a third figure needs a longer array
        // first.
        var view = new GuildMain();
        // The withdraw button comes before the manage button because ShowManageButton moves it
        // along to the manage button's place when the player is not the master. Both buttons are
        // therefore captured twice: as the object to show or move, and as the face whose right end
        // is measured.
        var screen = MenuScreen(
            Text("MENU_GUILD"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Row(ObjectName, Info(view), Spacer(), Hall(view), Spacer(), Menu(view)).Fill().Pad(8, 4).With(view),
            ],
            actions:
            [
                PlainButton("WithdrawButton", Text("GUILD_LOBBY_WITHDRAW"), view, nameof(OnWithdraw))
                    .Small()
                    .Out(out view.withdrawFace)
                    .Out(out view.withdrawButton),
                PrimaryButton("ManageButton", Text("GUILD_MANAGE_TITLE"), view, nameof(OnGuildManagerPopup))
                    .Small()
                    .Leading(Icon("Icon", "icon_crown", Theme.SmallIcon))
                    .Add(GuildAlarm.Layout(GuildAlarm.AlarmType.RequestJoin).Pin(Pivot.TopRight, -2, -2))
                    .Hidden()
                    .Out(out view.manageFace)
                    .Out(out view.manageButton),
            ]
        );
        // Three widgets are built hidden: the manage button, the siege's "New" tag and the icon in
        // the mercenary room's corner. OnStarted settles the first two: the button by whether the
        // player is the master, the tag by a device setting, so that it shows until OnGuildDungeon
        // has stored 1 on the way into the siege.
        return [screen.Build()];
    }

    /// <summary>The guild's card: emblem, name, master, members, rank, experience, notice and buffs.</summary>
    private static Node Info(GuildMain view) =>
        Pane(
                "Info",
                Row(
                        GuildEmblem.Layout("GuildMark", out view.guildMark, EmblemSize),
                        Column(
                                Row(
                                        Pill(
                                            "Level",
                                            Caption("Lv", "Lv."),
                                            Amount("Label", out view.uiLevel, "1").Width(40)
                                        ),
                                        Heading("Name", out view.uiName).Width(NameWidth).Align(Pivot.Left).PlayerText()
                                    )
                                    .Gap(Theme.TightGap),
                                Fact("Master", "icon_crown", out view.uiGuildMaster),
                                Fact("Members", "icon_friends", out view.uiMemberCount),
                                Fact("Rank", "icon_trophy", out view.uiRank)
                            )
                            .Gap(2)
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap),
                Row(
                        Caption("ExpTitle", Text("GUILD_LOBBY_EXP")).Width(ExpTitleWidth).Align(Pivot.Left),
                        Gauge(
                                "ExpGauge",
                                "bar_fill_gold",
                                Amount("ExpLabel", out view.uiExp, "0/0").Look(Theme.SmallCountText).Width(220)
                            )
                            .Size(ExpGaugeWidth, 28)
                            .Out(out view.uiExpGauge),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton))
                    )
                    .Gap(Theme.TightGap),
                Well(
                        "Notice",
                        Row(
                            Caption("Title", Text("GUILD_LOBBY_NOTICE")).Width(NoticeWidth - 50).Align(Pivot.Left),
                            IconButton("NoticeButton", "icon_search", view, nameof(OnNoticeDetailButton)).Size(44)
                        ),
                        Body("Label", out view.uiNotice)
                            .Look(Theme.SmallDetailText)
                            .Width(NoticeWidth)
                            .Lines(2)
                            .Align(Pivot.Left)
                            .PlayerText()
                    )
                    .Pad(12, 8)
                    .Gap(2),
                Row(
                        Row("Buffs", Repeat(GuildBuffSlots.Types, i => GuildBuffSlots.Layout(i + 1, Theme.IconSize)))
                            .Gap(Theme.TightGap)
                            .Out(out view.buffGrid),
                        SecondaryButton("SkillButton", Text("GUILD_LOBBY_BUFFS"), view, nameof(OnGuildSkill)).Small()
                    )
                    .Gap(Theme.Gap)
            )
            .Width(InfoWidth)
            .Gap(Theme.Gap)
            .Pad(Theme.Margin);

    /// <summary>
    /// One line of the card, an icon before a label, used for the master, the member count and the
    /// rank. The label is made without text and handed out through the out parameter into a field
    /// of the lobby, which has to fill it later. The fixed width of 180 and the left alignment keep
    /// the three lines even, whatever the length of their text.
    /// </summary>
    private static Node Fact(string name, string icon, out Label label) =>
        Row(
                name,
                Icon("Icon", icon, Theme.SmallIcon),
                Body("Label", out label).Width(180).Align(Pivot.Left).PlayerText()
            )
            .Gap(Theme.TightGap);

    /// <summary>The hall's gate: the siege between its two keepers, and the dungeon below.</summary>
    private static Node Hall(GuildMain view) =>
        Column(
                "Hall",
                Row(
                        Figure("GateKeeper0", out view.gateKeeper[0], KeeperSize),
                        Button(
                                "SiegeButton",
                                ButtonLook.Primary,
                                Column(
                                    Icon("Icon", "icon_battle", Theme.LargeIcon),
                                    ButtonLabel("Label", Text("GUILD_LOBBY_SIEGE")),
                                    Amount("Count", out view.siegeCountLabel, "1/1")
                                )
                            )
                            .OnClick(view, nameof(OnGuildDungeon))
                            .Pressable()
                            .Size(190, 170)
                            .Add(
                                // A word tag: the round badge of counts squeezed the word.
                                Tag("New", Text("GUILD_LOBBY_NEW"), compact: true)
                                    .Pin(Pivot.TopRight, -4, -4)
                                    .Hidden()
                                    .Out(out view.siegeNewMark)
                            ),
                        Mirror(Figure("GateKeeper1", out view.gateKeeper[1], KeeperSize))
                    )
                    .Gap(Theme.WideGap)
                    .Items(Pivot.Bottom),
                SecondaryButton("DungeonButton", Text("GUILD_LOBBY_DUNGEON"), view, nameof(OnGuildDungeonInfo))
                    .Leading(Icon("Icon", "icon_skull", Theme.SmallIcon))
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Flips a group around the figure, not the figure's own node. OnStarted gives both gatekeepers
    /// the same character with the same settings, so without this the second would look the same
    /// way as the first instead of being its mirror image.
    /// </summary>
    private static Node Mirror(Node figure) => Group("Mirrored", figure).Mirrored();

    /// <summary>The guild's rooms, each a button.</summary>
    private static Node Menu(GuildMain view) =>
        Pane(
                "Menu",
                Cells(
                        2,
                        MenuButton("MemberButton", "icon_friends", Text("GUILD_LOBBY_MEMBERS"), view, nameof(OnMember))
                            .Add(GuildAlarm.Layout(GuildAlarm.AlarmType.Praise).Pin(Pivot.TopRight)),
                        MenuButton(
                            "AttendanceButton",
                            "icon_calendar",
                            Text("GUILD_LOBBY_ATTENDANCE"),
                            view,
                            nameof(OnAttendanceList)
                        ),
                        MenuButton("RankButton", "icon_trophy", Text("GUILD_LOBBY_RANKING"), view, nameof(OnRank)),
                        Group(
                            "Mercenary",
                            MenuButton(
                                "MercenaryButton",
                                "icon_hero",
                                Text("GUILD_LOBBY_MERCENARY"),
                                view,
                                nameof(OnMercenary)
                            ),
                            Row(
                                    Figure("Lent0", out view.mercenarySprites[0], 56),
                                    Figure("Lent1", out view.mercenarySprites[1], 56)
                                )
                                .Pin(Pivot.Bottom, 0, 34),
                            Icon("GoldIcon", "icon_silver", Theme.SmallIcon)
                                .Pin(Pivot.TopRight)
                                .Hidden()
                                .Out(out view.mercenaryGoldIcon)
                        ),
                        MenuButton("ForgeButton", "icon_gear", Text("GUILD_LOBBY_FORGE"), view, nameof(OnMakeWeapon)),
                        Shop(view)
                    )
                    .Gap(Theme.TightGap)
            )
            .Pad(Theme.Gap);

    /// <summary>
    /// The guild shop: its picture over its name, as every room of the menu names itself, the player's guild points,
    /// and the time to its daily reset. The picture stands smaller than the rooms' icons to leave the name its line.
    /// </summary>
    private static Node Shop(GuildMain view) =>
        Group(
                "GuildShopPanel",
                Column(
                        "ShopButton",
                        Art("PvP_HonorShop").Size(ShopPictureSize, ShopPictureSize),
                        Amount("Name", Text("GUILD_SHOP")).Look(Theme.SmallCountText).Width(Theme.SlotSize),
                        Row(
                                "Point",
                                Icon("Icon", "icon_guild_point", 22),
                                Amount("Label", "0").Look(Theme.CountText).Width(64)
                            )
                            .Gap(2)
                            .With<HorizontalLayoutEx>(),
                        GuildShopTimer.Layout("Timer", Theme.FineCaptionText)
                    )
                    .Gap(0)
                    .OnClick(view, nameof(OnGuildShop))
                    .Pressable()
            )
            .Size(Theme.SlotSize + 8, Theme.SlotSize + 24)
            .Out(out view.guildShopPanel);
}
