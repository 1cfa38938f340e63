/*
 * Builds the gate of one weekday and ties its parts to the fields that the rest of the class works
 * with. The "Open" and "Lock" groups hold what belongs to each state, while the background, crest,
 * plinth, element icon and name lie outside them. Motes sets up the particles in the doorway,
 * whose colour ShowElement supplies.
 */
namespace Carom.Game.Modes;

public sealed partial class PvEWeeklyRegion
{
    /// <summary>
    /// Followed by the number of the DayOfWeek, which starts with Sunday at 0, so Monday's gate is
    /// "WeeklyRegion_1".
    /// </summary>
    public const string NamePrefix = "WeeklyRegion_";

    /// <summary>The countdown's height in its gate: at 100 its two lines ran under the element's icon.</summary>
    private const float OpenTimeY = 58;

    public static Node Layout(DayOfWeek day)
    {
        // The day is fixed here, and the same value goes into the node's name below.
        var view = new PvEWeeklyRegion { dayOfWeek = day };
        // ShowElement finds "window" and "ScrLight" by name under "Open", so renaming either here
        // means changing it there. The crest and plinth sprites are only the starting ones:
        // ShowElement picks the crest by lock state and the plinth by element. The opening halo
        // starts hidden and is switched on when a purchase succeeds.
        return Group(
                NamePrefix + (int)day,
                Image("BG", out view.bg, "day_dungeon").Size(150, 200).At(0, 24),
                Image("Top", out view.topBg, "day_dungeon_top1").Size(88, 40).At(0, 134),
                Halo("OpenFX", Theme.Gold, 230).At(0, 24).Out(out view.openFX).Hidden(),
                Group(
                        "Open",
                        Art("window").Size(80, 140).At(0, 10),
                        Image("ScrLight", "glow")
                            .Size(120)
                            .At(0, 30)
                            .Glowing()
                            .With<TweenColor>(glow => (glow.Duration, glow.Style) = (1.6f, TweenStyle.PingPong)),
                        Group("Motes").At(0, -50).With<ParticleSystem>(Motes),
                        MapPieces.Marker("CharSprite", out view.charObj).At(0, -6),
                        // What the clock counts to stands over it, so that the pill keeps within its gate; in the
                        // doorway's top, below the element's icon, where the walker never stands while it shows.
                        Pill(
                                "OpenTime",
                                Column(
                                        Caption("Title", Text("WEEKLY_OPEN_CLOSES_IN")).Look(Theme.SmallCaptionText),
                                        Amount("Label", out view.labelTime).Width(96)
                                    )
                                    .Gap(0)
                            )
                            .At(0, OpenTimeY)
                            .Out(out view.openTimeObj)
                    )
                    .At(0, 0)
                    .Out(out view.openObj),
                Group(
                        "Lock",
                        Icon("LockIcon", "icon_lock", 44).At(0, 40),
                        Pill(
                                "Cost",
                                Icon("Info_Crystal_Icon", Theme.SmallIcon).Out(out view.costIcon),
                                Amount("Label", out view.labelCost).Width(50)
                            )
                            .At(0, -28)
                    )
                    .At(0, 0)
                    .Out(out view.lockObj),
                Image("bottom", out view.bottom, "day_dungeon_fire").Size(150, 30).At(0, -62),
                Icon("PropertyIcon", out view.propertyIcon, "boss_info_fire", 44).At(-52, 110),
                Group("Name", Caption("Label", out view.labelRegionName).Width(150))
                    .Framed("frame_card_light")
                    .Size(164, 40)
                    .At(0, -96)
            )
            .Size(164, 250)
            .Pressable()
            .With(view);
    }

    /// <summary>
    /// At a rate of 3 and a lifetime of 2 to 3.5, some 6 to 10 motes are alive at once. The slowest
    /// and shortest-lived drifts 20, the fastest and longest-lived 84. The colour is left out
    /// because ShowElement sets it per element through StartColor.
    /// </summary>
    private static void Motes(ParticleSystem motes) =>
        motes.Style = new()
        {
            Loops = true,
            Rate = 3,
            Area = new(70, 20),
            Direction = (80, 100),
            Speed = (10, 24),
            Lifetime = (2, 3.5f),
            Size = (6, 14),
            Sprite = Theme.Atlas.Find("glow"),
        };
}
