/*
 * Checks how a table row becomes a typed record. CSVRow.Read makes a Sample, while Fill, called
 * from the constructor of Rules, writes into an object that is still being built. Members find
 * their columns by name unless an attribute says otherwise, and text marked with Strings comes
 * from a second row. Bad input has to raise a TableException that names the file, row and column.
 */
namespace Carom.Game.Tests.Data;

public class RowReaderTests
{
    public sealed class Sample
    {
        public int id;
        public string img = "";
        public float rate;
        public bool appear;

        /// <summary>
        /// A flag takes numbers, so "2" reads as true, whereas a plain bool such as appear accepts
        /// only True or False and rejects "1".
        /// </summary>
        [Flag]
        public bool is_open;

        [Column("value")]
        public int amount;

        [Strings]
        public string name = "";

        /// <summary>
        /// Whole() has no count column; the field is passed over instead of reported as missing,
        /// and keeps its 9.
        /// </summary>
        [NotRead]
        public int count = 9;

        /// <summary>
        /// The array has no column either, and is left empty without an error.
        /// </summary>
        public int[] list = [];
    }

    public abstract class Rules
    {
        protected Rules(CSVRow row, CSVRow text)
        {
            // The column's name differs from the field's, so the enum is read by hand; Fill has to
            // leave the field alone.
            aiAggression = row.Enum<AIAggression>("ai_aggression");
            // The object is already a Stage here, so Fill reaches the members of the derived class
            // too. C# runs a derived class's initializers before the base constructor, so they
            // cannot overwrite what Fill has set.
            row.Fill(this, text);
        }

        public int turn_limit;

        [Column("user_win_allkill")]
        public bool userWinAllkill { get; set; }

        public AIAggression aiAggression;
    }

    public sealed class Stage(CSVRow row, CSVRow text) : Rules(row, text)
    {
        public int id { get; set; }

        [Strings]
        public string name { get; set; } = "";

        /// <summary>
        /// Without the column hp stays 0; with it the cell is read like any other.
        /// </summary>
        [Optional]
        public int hp;

        /// <summary>
        /// The setter is private, so the 3 stays even when the row has a level of 9.
        /// </summary>
        public int level { get; private set; } = 3;

        /// <summary>
        /// An indexer is a property to reflection, but no column can match it, so Fill has to skip
        /// it.
        /// </summary>
        public int this[int index] => index;
    }

    /// <summary>
    /// The fixed file name and row number 3 are what the expected messages quote. A null cell
    /// stands for a row that ends before that column.
    /// </summary>
    private static CSVRow Row(params (string Column, string? Cell)[] cells)
    {
        var row = new CSVRow("Sample.txt", 3);
        foreach (var (column, cell) in cells)
            row[column] = cell;
        return row;
    }

    private static CSVRow Whole(string? id = "7") =>
        Row(("id", id), ("img", "icon_sword"), ("rate", "0.5"), ("appear", "True"), ("is_open", "2"), ("value", "40"));

    [Fact]
    public void FieldsComeFromTheirColumnsAndTheStringRow()
    {
        var record = Whole().Read<Sample>(Row(("name", "Worn Sword")));

        Assert.Equal(
            (7, "icon_sword", 0.5f, true, true, 40, "Worn Sword", 9),
            (
                record.id,
                record.img,
                record.rate,
                record.appear,
                record.is_open,
                record.amount,
                record.name,
                record.count
            )
        );
        Assert.Empty(record.list);
    }

    [Fact]
    public void ColumnsThatTheRecordDoesNotNameArePassedOver()
    {
        var row = Whole();
        row["server_only"] = "not a number";

        Assert.Equal(7, row.Read<Sample>(Row(("name", ""))).id);
    }

    [Theory]
    [InlineData("img", "Sample.txt, row 3, column img: no such column")]
    [InlineData("value", "Sample.txt, row 3, column value: no such column")]
    public void AMissingColumnIsNamed(string column, string message)
    {
        var row = Whole();
        row.Remove(column);

        Assert.Equal(message, Assert.Throws<TableException>(() => row.Read<Sample>(Row(("name", "")))).Message);
    }

    [Theory]
    [InlineData("id", "dear", "Sample.txt, row 3, column id: 'dear' is not a valid number")]
    [InlineData("appear", "1", "Sample.txt, row 3, column appear: '1' is neither True nor False")]
    [InlineData("rate", "", "Sample.txt, row 3, column rate: '' is not a valid number")]
    public void ABadValueIsNamed(string column, string cell, string message)
    {
        var row = Whole();
        row[column] = cell;

        Assert.Equal(message, Assert.Throws<TableException>(() => row.Read<Sample>(Row(("name", "")))).Message);
    }

    [Fact]
    public void AShortRowReadsAsEmptyAndAStringFieldNeedsItsStringRow()
    {
        // A null cell gives 0 or an empty text, but an empty cell in a number column is an error,
        // as the rate case above shows.
        var record = Whole(id: null).Read<Sample>(Row(("name", null)));
        Assert.Equal((0, ""), (record.id, record.name));

        // Leaving out the string row is the caller's mistake, not the table's, hence the different
        // exception.
        Assert.Throws<InvalidOperationException>(() => Whole().Read<Sample>());
    }

    [Fact]
    public void ABaseClassFillsTheWholeRecordPropertiesIncluded()
    {
        var row = Row(
            ("id", "12"),
            ("turn_limit", "20"),
            ("user_win_allkill", "True"),
            ("level", "9"),
            ("ai_aggression", "Defensive")
        );

        var stage = new Stage(row, Row(("name", "Mossy Ford")));

        Assert.Equal(
            (12, "Mossy Ford", 20, true, 0, 3, AIAggression.Defensive),
            (stage.id, stage.name, stage.turn_limit, stage.userWinAllkill, stage.hp, stage.level, stage.aiAggression)
        );
        row["hp"] = "4500";
        Assert.Equal(4500, new Stage(row, Row(("name", ""))).hp);
        row.Remove("turn_limit");
        Assert.Equal(
            "Sample.txt, row 3, column turn_limit: no such column",
            Assert.Throws<TableException>(() => new Stage(row, Row(("name", "")))).Message
        );
    }
}
