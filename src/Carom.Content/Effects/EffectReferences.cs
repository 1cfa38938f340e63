/*
 * Checks that the effect names in certain table columns exist in the library. The generator calls
 * it before it expands anything, and the first unknown name ends the check with an exception.
 */
namespace Carom.Content.Effects;

/// <summary>The columns in which tables name effects. Each name must be that of an effect.</summary>
internal static class EffectReferences
{
    /// <summary>
    /// The prefix is put before the cell: "Ice" in field_effect must be defined as "FX_Ice".
    /// </summary>
    private static readonly (string Table, string Column, string Prefix)[] Columns =
    [
        ("SkillInfo", "my_effect", ""),
        ("SkillInfo", "target_effect", ""),
        ("UltimateSkillInfo", "screen_effect", ""),
        ("UltimateSkillInfo", "field_effect", "FX_"),
        ("UltimateSkillInfo", "ui_effect", "FX_UIHyper_"),
        ("ActionEffect", "destroy_effect", ""),
        ("MapInfo", "camera_effect", ""),
    ];

    public static void Check(TableSet tables, EffectLibrary library)
    {
        HashSet<string> known = [.. library.Effects.Select(effect => effect.Name)];
        // A table that is absent is skipped, and an empty cell or "0" means no effect.
        foreach ((string table, string column, string prefix) in Columns)
        foreach (Row row in tables.Find(table)?.Rows ?? [])
            if (row[column] is not ("" or "0") && !known.Contains(prefix + row[column]))
                throw new ContentException(row.Problem(column, $"\"{prefix}{row[column]}\" is not an effect"));
    }
}
