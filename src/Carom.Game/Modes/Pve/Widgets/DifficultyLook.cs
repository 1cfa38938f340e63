using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>The sprites in which a difficulty is shown.</summary>
/// <param name="Unplayed">The spot of what has not been cleared yet.</param>
/// <param name="Next">The spot of the region in progress.</param>
public sealed record DifficultyLook(
    string Spot,
    string Golden,
    string Unplayed,
    string Next,
    string Line,
    string DropDown
)
{
    private static readonly DifficultyLook[] Looks =
    [
        new(
            "Icon_Spot_normal",
            "goldclass_normal",
            "pve_rankbg_normal_0",
            "pve_next_normal",
            "Light_2",
            "bt_dropdown_normal"
        ),
        new(
            "pve_rankbg_hard_1",
            "goldclass_hard",
            "pve_rankbg_hard_0",
            "pve_next_hard",
            "Light_2_hard",
            "bt_dropdown_hard"
        ),
        new(
            "pve_rankbg_crazy_1",
            "goldclass_crazy",
            "pve_rankbg_crazy_0",
            "pve_next_crazy",
            "Light_2_crazy",
            "bt_dropdown_crazy"
        ),
    ];

    public static DifficultyLook Of(GameDifficult difficulty) => Looks.ElementAtOrDefault((int)difficulty) ?? Looks[0];
}
