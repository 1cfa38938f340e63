namespace Carom.Game.Menu;

public sealed partial class MainMenuCharacterSlot
{
    /// <summary>Small enough that the stars over the tallest hero stay below the lobby's passing banner.</summary>
    private const float FigureSize = 166;

    /// <summary>Where the stars stand over a hero no taller than this; a taller one lifts them.</summary>
    private const float StarsHeight = 181;

    /// <summary>Narrower than the pitch of the lobby's stands, so that neighbours' names never touch.</summary>
    private const float LevelWidth = 136;

    /// <summary>A place whose origin is at the hero's feet.</summary>
    public static Node Layout(int slotIndex)
    {
        var slot = new MainMenuCharacterSlot { slotIndex = slotIndex };
        var hero = Group(
            "Character",
            Figure("CharSprite", out slot.aniCharacter, FigureSize).At(0, 2),
            // In front of the figure too: a tall hero's plume or flames reached over the stars above its head.
            GradeStars(out slot.stars).At(0, StarsHeight).Front(2),
            Image("LevelIcon", "i_lv_hero").Front(2).Hidden(),
            // The words under a stand give way to the open hero drawer, which covers the first stand's in part.
            Amount("LevelLabel").Look(Theme.CountText).Width(LevelWidth).At(0, -26).With<GivesWayToBanners>(),
            // In front of the figure, which stands in front of the frames and hid the mark behind its hair.
            GrowthBadge("Alarm", out slot.alarm, UserDBAlarm.AlarmType.ONE_CHARACTER_ALL_TYPE).At(58, 150).Front(2)
        );
        var empty = Group(
            "Empty",
            Image("Stand", "lobby_stand"),
            Group("Plus", Icon("icon_plus", 34)).Framed("button_round_gold").Size(56).At(0, 46).Bob()
        );
        var locked = Group(
                "Locked",
                Image("Stand", "lobby_stand").Alpha(0.45f),
                Icon("icon_lock", 36).Alpha(0.85f).At(0, 20),
                Amount("Caption", Text("SKILL_LEVEL_DESC"))
                    .Look(Theme.SmallCountText)
                    .Tint(Theme.Muted)
                    .Origin(Pivot.Right)
                    .At(4, -26),
                Amount("LevelLabel")
                    .Look(Theme.SmallCountText)
                    .Tint(Theme.Muted)
                    .Width(30)
                    .Origin(Pivot.Left)
                    .At(6, -26)
            )
            // A locked stand gives way whole, so that the level it opens at never stands bare without its "Lv.".
            .With<GivesWayToBanners>();
        return Group(
                $"Slot{slotIndex}",
                Group("Ground", Image("Bg_01", "lobby_stand")).Out(out slot.descBG),
                hero.Out(out slot.characterPanel),
                empty.Out(out slot.unSetCharacterPanel),
                locked.Out(out slot.lockPanel),
                Socket("Touch", 140, 190).At(0, 70).Tappable().Out(out slot.bgBoxCollider)
            )
            .With(slot);
    }
}
