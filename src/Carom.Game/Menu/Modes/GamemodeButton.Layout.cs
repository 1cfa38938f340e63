using static Carom.Game.Battle.BattleSetupInfo;
using Go = Carom.Game.Menu.NavigationMenuListner;

namespace Carom.Game.Menu;

public sealed partial class GamemodeButton
{
    private const float CardWidth = 148;
    private const float CardHeight = 420;

    /// <summary>The width of a card's gold rim.</summary>
    internal const float CardRim = 6;
    private const float FootY = -176;
    private const float MarkUnderNameY = -137;
    private const float LockTop = 6;

    // A window of twice the usual size shows two pixels to the unit.
    private const float SharpPixelsPerUnit = 2;

    /// <summary>The cards of the lobby's mode popup, in the order in which a player opens them.</summary>
    public static Node[] Cards() =>
        [
            ModeCard(
                "PvEWeekly",
                GameMode.WeekDungeon,
                "pve_bg_2",
                "icon_calendar",
                nameof(Go.LoadWeekDungeonScene),
                WeekElement()
            ),
            ModeCard("Dungeon", GameMode.Dungeon, "pve_bg_8", "icon_chest", nameof(Go.LoadAncientWarZone), ResetDay()),
            ModeCard(
                    "Arena",
                    GameMode.Arena,
                    "pve_bg_3",
                    "icon_battle",
                    nameof(Go.LoadArenaScene),
                    Entries(GameMode.Arena, "icon_ticket_arena")
                )
                .With<GamemodeButton>(button => button.balanceSettingKey = "arena_enabled"),
            ModeCard(
                "PvP",
                GameMode.PvP,
                "pve_bg_5",
                "icon_crown",
                nameof(Go.LoadPvPWarScene),
                Entries(GameMode.PvP, "icon_ticket"),
                // Clear of the band over a fever mark's emblem, which lay over the grade's numeral.
                Group("PvPGrade").At(-40, 170)
            ),
            ModeCard(
                EventDungeonCode,
                GameMode.EventDungeonSingle,
                "pve_bg_4",
                "icon_gift",
                nameof(Go.LoadEventDungeonScene)
            ),
            ModeCard(
                    "InfinityTower",
                    GameMode.InfinityTower,
                    "pve_bg_10",
                    "icon_tower",
                    nameof(Go.LoadInfinityTowerScene),
                    TowerFloor(),
                    ResetDay()
                )
                .With<GamemodeButton>(button => button.balanceSettingKey = "infinitytower_enabled"),
            ModeCard(
                    "BossRaid",
                    GameMode.RaidBossBattle,
                    "pve_bg_6",
                    "icon_skull",
                    nameof(Go.LoadBossRaidScene),
                    Entries(GameMode.RaidBossBattle, "icon_ticket_raid"),
                    // Under the name, where a locked card's lock and its reason leave it readable.
                    Tag("RaidBossMark", Text("MODE_BOSS_OUT")).At(0, MarkUnderNameY).Out(out var bossMark)
                )
                .With<GamemodeButton>(button => button.raidBossMark = bossMark),
            ModeCard(
                "Labyrinth",
                GameMode.Labyrinth,
                "pve_bg_7",
                "icon_rune",
                nameof(Go.OnLabyrinth),
                Entries(GameMode.Maze, "icon_key")
            ),
        ];

    /// <summary>
    /// The middle of a downloaded background in a gold frame, darkening towards its foot. A small one shows a copy at
    /// half the size, as long as that keeps enough pixels for a window of twice the usual size.
    /// </summary>
    internal static Node Landscape(string scenery, float width, float height)
    {
        var inside = new Vector2(width, height) - new Vector2(2 * CardRim);
        var share = inside.X / inside.Y * Theme.ScreenHeight / Theme.ScreenWidth;
        bool halved = Theme.ScreenHeight / 2 / inside.Y >= SharpPixelsPerUnit;
        return Overlay(
            Art("Scenery")
                .Size(inside.X, inside.Y)
                .With<Picture>(picture => picture.UvRect = new Rect((1 - share) / 2, 0, share, 1))
                .With<UIBackground>(backdrop => (backdrop.image_name, backdrop.halved) = (scenery, halved)),
            Image("Shade", "mode_card_shade").Size(inside.X, height * 0.55f).Pin(Pivot.Bottom, 0, CardRim),
            Image("Frame", "mode_card_frame").Size(width, height)
        );
    }

    private static Node ModeCard(
        string code,
        GameMode mode,
        string scenery,
        string emblem,
        string handler,
        params Node[] marks
    )
    {
        var button = new GamemodeButton { gameMode = mode };
        return Group(
                code,
                [
                    Landscape(scenery, CardWidth, CardHeight),
                    Halo("Halo", Theme.Gold, 190).Alpha(0.55f).At(0, 30),
                    Icon("Emblem", emblem, 112).At(0, 30),
                    Lettering("Name", Text("MODE_" + code.ToUpperInvariant()), Theme.RowHeadingText, wraps: true)
                        .Width(CardWidth - 20)
                        .Lines(2)
                        .At(0, -84),
                    .. marks,
                    // Beside the mark, the band lay over the card's emblem.
                    EventMarks.Fever("FeverMark", EventMarks.BandAbove).Hidden().Out(out button.feverMarkXform),
                    EventMarks
                        .Buff("BuffMark", EventMarks.BandAbove, out button.buffBand)
                        .Hidden()
                        .Out(out button.buffMarkXform),
                    // Near the top, so that the reason under the lock leaves room for the band of a buff mark.
                    FeatureLock(code, explains: true).Items(Pivot.Top).Pad(8, LockTop).Out(out button.menulock),
                ]
            )
            .Size(CardWidth, CardHeight)
            .Pressable()
            .OnClick(handler)
            .With<NavigationMenuListner>()
            .With(button);
    }

    private static Node Foot(string name, params Node[] content) =>
        Pill(name, content).Size(124, 38).Pad(8, 0).Gap(4).At(0, FootY);

    private static Node Entries(GameMode mode, string icon) =>
        Foot(
                "Entries",
                Icon(icon, 32),
                Amount("Label", out var label).Look(Theme.SlotCountText).FillWidth().Align(Pivot.Center)
            )
            .With<GamemodeAPInfo>(info => (info.gameMode, info.apInfo) = (mode, label));

    private static Node TowerFloor() =>
        Foot("Level", Caption("Caption", Text("MODE_FLOOR")), Amount("Value").Look(Theme.SlotCountText).Width(40))
            .Hidden();

    private static Node ResetDay() =>
        Row("ResetDay", Icon("icon_refresh", 24), Amount("Label").Look(Theme.CountText).Width(56))
            .Gap(4)
            .At(0, MarkUnderNameY)
            .Hidden();

    private static Node WeekElement() =>
        Group(
            "Property",
            Foot("Weekday", Caption("Caption", Text("MODE_TODAY")), Icon("boss_info_fire", 32)),
            Foot("Weekend", Caption("Caption", Text("MODE_ALL_OPEN")).Tint(Theme.Gold))
        );

    [Template(NewMarkPath)]
    private static SceneObject NewMark() => NewTag("NewMenu").Build();

    [Template(NoticePath)]
    private static SceneObject OpenNotice() =>
        // The countdown takes a second line rather than shrink: the card holds the pill to its width.
        Pill(
                "Mode_Multi_Open_Notice",
                Lettering("Label_TIME", default, Theme.FineCountText, wraps: true)
                    .FillWidth()
                    .Lines(2)
                    .Align(Pivot.Center)
            )
            .Width(CardWidth - 2 * CardRim)
            .Pad(6, 0)
            .Fade(1, 0)
            .Paused()
            .Build();
}
