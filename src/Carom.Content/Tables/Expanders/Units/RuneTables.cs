/*
 * Crosses every rune set with every slot to fill RuneInfo, then splits each row of the option
 * source over three tables that share its id.
 */
namespace Carom.Content.Tables;

/// <summary>A rune for every set and slot, and the option tables.</summary>
internal sealed class RuneTables : ITableExpander
{
    public IEnumerable<Table> Expand(TableSet tables)
    {
        yield return Cells.ToTable(
            "RuneInfo",
            tables["RuneSetInfo"].Rows.SelectMany(_ => tables["RuneSlot.source"].Rows, Rune)
        );

        var options = new Table("RuneOptionList", "option_id", "option_type", "value_min", "value_max");
        var types = new Table("RuneOptionTypeList", "option_type_id", "is_percent", "base_power", "battle_effect");
        var names = new Table("RuneOptionTypeList_String", "option_type_id", "name");
        foreach (Row option in tables["RuneOption.source"].Rows)
        {
            int id = option.Int("id");
            // The id serves as both option and option type, so each option has a type of its own.
            // Values must follow the column order declared above.
            options.Add(option, id, id, option["value_min"], option["value_max"]);
            types.Add(option, id, option.Int("is_percent"), option.Float("base_power"), option.Int("battle_effect"));
            names.Add(option, id, option["name"]);
        }
        yield return options;
        yield return types;
        yield return names;
    }

    private static Cells Rune(Row set, Row slot)
    {
        // Set 4 and slot 2 give rune 42, so slots must stay below 10 for the ids to be unique.
        return new Cells(
            slot,
            new
            {
                rune_id = set.Int("set_id") * 10 + slot.Int("slot"),
                set_id = set["set_id"],
                slot_num = slot["slot"],
                fixed_option_id = slot["fixed"],
            }
        ).Series("main_option_id_", 1, 5, Listed("main")).Series("sub_option_id_", 1, 10, Listed("sub"));

        // Places count from 1 and the list from 0. Places past its end give "0", so "5 8" yields 8
        // at place 2 and 0 at place 3.
        Func<int, object> Listed(string column) =>
            place => slot[column].Split(' ').ElementAtOrDefault(place - 1) ?? "0";
    }
}
