namespace Carom.Game.Modes;

/// <summary>How a dungeon's difficulty reads in the room screens and on its buttons.</summary>
public static class AdventDungeonHelper
{
    private static readonly Color Gentle = Theme.GentleDungeon;
    private static readonly Color Fierce = Theme.FierceDungeon;

    public static string SetDungeonDifficult(string difficult_string) =>
        "[" + Localization.Localize(difficult_string) + "]";

    /// <summary>Yellow for the easy and normal difficulties, red for the others.</summary>
    public static Color GetDungeonDifficultColor(int _type, string difficult_string) =>
        difficult_string
            is nameof(AdventDefficulty.ADVENT_DUNGEON_LIST_DIFFICULT_EASY)
                or nameof(AdventDefficulty.ADVENT_DUNGEON_LIST_DIFFICULT_NORMAL)
            ? Gentle
            : Fierce;

    /// <summary>The words of a difficulty, or none for a text that names no difficulty.</summary>
    public static string DifficultyName(string difficult_string) =>
        Enum.TryParse(difficult_string, out AdventDefficulty _) && difficult_string != nameof(AdventDefficulty.NONE)
            ? Localization.Localize(difficult_string)
            : "";
}
