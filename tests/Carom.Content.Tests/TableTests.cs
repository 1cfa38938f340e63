/*
 * Feeds small CSV tables, rules and Korean translations to a Workshop build and checks the packed
 * client tables, the server's CSV files and the problems reported. Tables are either packed as
 * they stand or produced from ".source" tables by an expander, for which Naming and Doubling are
 * small examples. An expander hands the source row along with each row it adds, and the tests on
 * blame and translation depend on that link. Several tests build twice in one shop, replacing a
 * file between the builds.
 */
namespace Carom.Content.Tests;

public class TableTests
{
    /// <summary>
    /// The position of a line matters, since ATableThatTheRulesNeedMustExist expects problems at
    /// rows 2 (key) and 3 (strings). "hp*" has to match the column "hp max"; "friends" holds ids
    /// parted by "|", with "x" allowed though it is no id.
    /// </summary>
    private const string Rules = """
        [Unit]
        key id
        strings id
        int hp*
        bool flies
        ref friends -> Unit.id except x split |
        picture icon -> character_icon
        """;

    [Fact]
    public void TheClientGetsAnUnreadColumnAndAbsentCellsStayApartFromEmptyOnes()
    {
        using var shop = new Workshop();
        // The comment line holds a lone quote, which must not open a quoted cell and swallow the
        // rows after it. The row "2" has one cell, whereas "1,," has three, two of them empty.
        shop.With("tables/items/Item.csv", "# It's 6\" long\r\nid,a,b\r\n1,,\r\n\r\n2\r\n3,\"x, \"\"y\"\"\",z\r\n")
            .With("tables/server/Drops.csv", "id\n7")
            .Build();

        // Tables under tables/server reach the server's output and stay out of the client's
        // bundle.
        Assert.DoesNotContain("tables/Drops.table", shop.Bundle("gamedb").Keys);
        // A full row ends in an empty cell for the added "_end" column, but the short row stays at
        // one cell. Padding it would make absent cells look empty.
        Assert.Equal(
            [
                ["id", "a", "b", "_end"],
                ["1", "", "", ""],
                ["2"],
                ["3", "x, \"y\"", "z", ""],
            ],
            shop.Lines("gamedb", "tables/Item.table")
        );
        // The server's copy loses the comment, the blank row and the carriage returns, and keeps
        // the short row short.
        Assert.StartsWith("id,a,b\n1,,\n2\n", File.ReadAllText(shop.Output("server/Item.csv")));
        Assert.Equal("id\n7\n", File.ReadAllText(shop.Output("server/Drops.csv")));
    }

    [Fact]
    public void KoreanFallsBackToEnglishCellByCell()
    {
        using var shop = new Workshop();
        // The Korean file lists its columns in another order, so cells must be matched by header.
        // Row 1 is missing from it and row 2 has an empty desc; both fall back to English, cell by
        // cell.
        shop.With("tables/items/Item_String.csv", "id,name,desc\n1,Sword,Sharp\n2,Bow,Bent")
            .With("tables/items/Item_String.ko.csv", "id,desc,name\n2,,활")
            .With("text/a.csv", "key,English,Korean\nOK,OK,확인")
            .With("text/b.csv", "key,English,Korean\nASK,\"Sell \"\"{0}\"\",\nreally?\",")
            .Build();

        Assert.Equal(
            [
                ["id", "name", "desc", "_end"],
                ["1", "Sword", "Sharp", ""],
                ["2", "활", "Bent", ""],
            ],
            shop.Lines("gamedbstring", "KOREA/Item_String.table")
        );
        Assert.Equal(["2", "Bow", "Bent", ""], shop.Lines("gamedbstring", "ENGLISH/Item_String.table")[2]);
        // ASK comes first though its file is read from b.csv, as the keys are sorted across files.
        // The line break inside the cell is written as a backslash and an n, and the straight
        // quotes become curly ones.
        Assert.Equal("ASK,\"Sell “{0}”,\\nreally?\"\nOK,확인\n", shop.Text("stringtable", "StringTable.csv"));
        Assert.EndsWith("OK,OK\n", shop.Text("builtin", "English.csv"));
    }

    /// <summary>
    /// Absent and empty cells part ways here: "2" passes with its other cells missing, while "2,"
    /// has an empty hp and is refused as an integer. Booleans are matched by case, so "true" fails
    /// where "True" passes. In the last case the ids are 1 and 2 against 1 and 3, and the one
    /// problem expected is the strings row without a unit.
    /// </summary>
    [Theory]
    [InlineData("2,9,False,1|2,face", "2", null)]
    [InlineData("2", "2", null)]
    [InlineData("2,nine", "2", "Unit.csv(3): column \"hp max\": \"nine\" is not an integer")]
    [InlineData("2,", "2", "Unit.csv(3): column \"hp max\"")]
    [InlineData("2,9,true", "2", "Unit.csv(3): column \"flies\"")]
    [InlineData("2,9,True,1|5", "2", "Unit.csv(3): column \"friends\": \"5\" is not found in Unit.id")]
    [InlineData("2,9,True,x,mask", "2", "Unit.csv(3): column \"icon\"")]
    [InlineData("2,9,True,x,face,extra", "", "Unit.csv(3): 6 cells")]
    [InlineData("1", "1", "Unit.csv(3): column \"id\": the key \"1\" is already used in row 2")]
    [InlineData("2", "", "Unit.csv(3): column \"id\": Unit_String has no row")]
    [InlineData("2", "3", "Unit_String.csv(3): column \"id\"")]
    public void RulesNameTheFileRowAndColumn(string row, string stringRow, string? expected)
    {
        using var shop = new Workshop();
        // A valid row comes first, so the row under test is row 3 of its file, header included.
        // The picture is an empty file: the rule needs it to exist, not to decode.
        shop.With("tables/units/units.rules", Rules)
            .With("tables/units/Unit.csv", $"id,hp max,flies,friends,icon\n1,5,True,x,face\n{row}")
            .With("tables/units/Unit_String.csv", $"id\n1\n{stringRow}")
            .With("art/character_icon_02/face.png", "");

        var problems = shop.TryBuild().Problems;

        if (expected is null)
            Assert.Empty(problems);
        else
            Assert.Contains(expected, Assert.Single(problems).ToString());
    }

    [Theory]
    [InlineData("Unit_String.csv", "units.rules(3): there is no table Unit_String")]
    [InlineData("Unit.csv", "units.rules(2): there is no table Unit")]
    public void ATableThatTheRulesNeedMustExist(string missing, string expected)
    {
        using var shop = new Workshop();
        shop.With("tables/units/units.rules", Rules).With("art/character_icon_02/face.png", "");
        if (missing != "Unit.csv")
            shop.With("tables/units/Unit.csv", "id,hp max,flies,friends,icon\n1,5,True,x,face");
        if (missing != "Unit_String.csv")
            shop.With("tables/units/Unit_String.csv", "id\n1");

        // Only the first problem is compared, so a missing table may lead to further ones.
        Assert.Contains(expected, shop.TryBuild().Problems[0].ToString());
    }

    [Fact]
    public void AnExpandersRowsArePackedAndBlamedOnTheirSource()
    {
        using var shop = new Workshop();
        // The key rule applies to Exp, the table that Doubling makes, and not to the source that
        // it reads.
        shop.With("tables/exp/Exp.source.csv", "base\n10\n20")
            .With("tables/exp/Exp.rules", "key exp")
            .Build(new Doubling());
        Assert.Equal("exp,_end\n20,\n40,\n", shop.TableText("gamedb", "tables/Exp.table"));
        Assert.DoesNotContain("tables/Exp.source.csv", shop.Bundle("gamedb").Keys);

        // Both tens double to 20, which repeats a key. The blame falls on row 4 of the source
        // file, with the blank row counted, and not on a row of the generated table.
        var problems = shop.With("tables/exp/Exp.source.csv", "base\n10\n\n10").TryBuild(new Doubling()).Problems;
        Assert.StartsWith("tables/exp/Exp.source.csv(4)", Assert.Single(problems).ToString());
    }

    [Fact]
    public void RowFilesJoinInTheOrderOfTheirNamesAndKeepTheirPlaces()
    {
        using var shop = new Workshop();
        // The files are added in the reverse of their name order, so the packed order can only
        // come from the names.
        shop.With("tables/steps/Step.rules", "[Step]\nkey id\nint at")
            .With("tables/steps/Step.b-battle.rows.csv", "id,at\n3,30")
            .With("tables/steps/Step.a-menu.rows.csv", "id,at\n1,10\n2,20")
            .Build(new JoinedTables());
        Assert.Equal("id,at,_end\n1,10,\n2,20,\n3,30,\n", shop.TableText("gamedb", "tables/Step.table"));

        // The bad cell would be row 4 of the joined table; the problem must give row 2 of the file
        // it was written in.
        shop.With("tables/steps/Step.b-battle.rows.csv", "id,at\n3,thirty");
        Assert.StartsWith(
            "tables/steps/Step.b-battle.rows.csv(2)",
            Assert.Single(shop.TryBuild(new JoinedTables()).Problems).ToString()
        );

        shop.With("tables/steps/Step.b-battle.rows.csv", "id,when\n3,30");
        Assert.Contains("the header differs", shop.TryBuild(new JoinedTables()).Problems[0].ToString());
    }

    [Fact]
    public void ASourceTablesKoreanReachesTheStringsMadeFromItsRows()
    {
        using var shop = new Workshop();
        // Three fallbacks meet here. Bat has no Korean row and stays English; Orc's English desc
        // is empty, so its Korean one is not used; and the title, which Naming composes from the
        // name, stays English even where the name is translated.
        Assert.Equal(
            "id,name,desc,title,_end\n1,슬라임,{0}번 때린다,Big Slime,\n2,Bat,Flies,Big Bat,\n3,Orc,,Big Orc,\n",
            KoreanFoeStrings(
                shop,
                "zone,number,name,desc\n1,1,Slime,Hits {0} times\n1,2,Bat,Flies\n2,1,Orc,",
                "zone,number,name,desc\n1,1,슬라임,{0}번 때린다\n2,1,,강하다"
            )
        );
        Assert.Contains(
            "1,Slime,Hits {0} times,Big Slime,",
            shop.TableText("gamedbstring", "ENGLISH/Foe_String.table")
        );
    }

    [Fact]
    public void AKeyColumnThatTellsNoRowsApartFurtherCanBeLeftOutOfTheKeyAndTranslated()
    {
        // The zone's name is the same on each of its rows, so zone and number alone tell them apart.
        using var shop = new Workshop();
        // The source starts with zone, name and number, but the Korean file may skip name among
        // the key columns and give it later as a translated one.
        Assert.Equal(
            "id,name,desc,title,_end\n1,슬라임,때린다,Big Slime,\n2,슬라임,Bites,Big Slime,\n3,Orc,Smashes,Big Orc,\n",
            KoreanFoeStrings(
                shop,
                "zone,name,number,desc\n1,Slime,1,Hits\n1,Slime,2,Bites\n2,Orc,1,Smashes",
                "zone,number,name,desc\n1,1,슬라임,때린다\n1,2,슬라임,"
            )
        );
        // Zone alone does not tell the two slimes apart, so this shorter key is refused. The
        // source table is still in the shop from the build above.
        Assert.Contains(
            "the header must start with zone,name,number",
            Assert
                .Single(
                    shop.With("tables/units/Foe.source.ko.csv", "zone,desc\n1,때린다").TryBuild(new Naming()).Problems
                )
                .ToString()
        );
    }

    /// <summary>
    /// Besides naming an existing row and column, a translation must keep the slots of the English
    /// text. The first slot missing is the one reported: with both gone it is {0}, and with {0}
    /// present it is [value].
    /// </summary>
    [Theory]
    [InlineData("zone,number,name\n1,3,박쥐", "Foe.source.ko.csv(2): column \"number\": Foe.source has no row \"1,3\"")]
    [InlineData("zone,number,looks\n1,1,작다", "Foe.source.ko.csv(1): column \"looks\": Foe.source has no such column")]
    [InlineData("zone,name\n1,박쥐", "Foe.source.ko.csv(1): the header must start with zone,number")]
    [InlineData(
        "zone,number,desc\n1,1,때린다",
        "Foe.source.ko.csv(2): column \"desc\": it lacks the English text's {0}"
    )]
    [InlineData(
        "zone,number,desc\n1,1,{0}번",
        "Foe.source.ko.csv(2): column \"desc\": it lacks the English text's [value]"
    )]
    [InlineData(
        "zone,number,name\n1,1,가\n1,1,나",
        "Foe.source.ko.csv(3): column \"number\": \"1,1\" is translated twice"
    )]
    public void ASourceTablesKoreanMustMatchItsRowsColumnsAndSlots(string korean, string expected)
    {
        using var shop = new Workshop();
        // Only Slime's desc has slots, so the cases about slots translate that cell and the others
        // leave it alone.
        var problems = shop.With(
                "tables/units/Foe.source.csv",
                "zone,number,name,desc\n1,1,Slime,Hits {0} times for [value]\n1,2,Bat,\n2,1,Orc,"
            )
            .With("tables/units/Foe.source.ko.csv", korean)
            .TryBuild(new Naming())
            .Problems;
        Assert.Contains(expected, Assert.Single(problems).ToString());
    }

    [Fact]
    public void AWeaponsKoreanNameJoinsTheKoreanOfItsGradeAndFamily()
    {
        using var shop = new Workshop();
        // Only grade 0 and family 100 are given Korean, so the built names cover both parts
        // translated, either one alone, and neither.
        shop.With(
                "tables/growth/Curve.source.csv",
                "curve,steps,base,linear,square\nweapon_strength_cost,2,500,300,100"
            )
            .With(
                "tables/weapons/WeaponGrade.source.csv",
                "grade,title,stats,price,strength_needed,stone\n0,Worn,100,100,0,80000\n1,Sturdy,180,200,0,80000\n"
                    + "2,Fine,320,400,10,80001\n3,Splendid,550,800,20,80001\n4,Fabled,900,1600,30,80002"
            )
            .With("tables/weapons/WeaponGrade.source.ko.csv", "grade,title\n0,낡은")
            .With(
                "tables/weapons/Weapon.source.csv",
                "family,slot,class,stat,value,stat_1,value_1,set,owner,skill,image,name,desc\n"
                    + "100,0,0,1,40,-1,0,dawn,0,0,sword,Dawn Blade,Sharp.\n110,1,0,2,40,-1,0,dawn,0,0,armour,Armour,Dented."
            )
            .With("tables/weapons/Weapon.source.ko.csv", "family,name,desc\n100,새벽의 검,날카롭습니다.")
            .With(
                "tables/weapons/WeaponSet.source.csv",
                "set,name,attack,defense,accessory,hp,power,defence,speed\ndawn,Dawn Regalia,100,110,0,120,25,10,5"
            )
            .With("tables/weapons/WeaponSet.source.ko.csv", "set,name\ndawn,새벽의 예복")
            .Build(new WeaponTables());

        // What lacks its Korean keeps the English words, each part on its own.
        string korean = shop.TableText("gamedbstring", "KOREA/WeaponInfo_String.table");
        // An id is the family followed by the grade: family 100 gives 1000 at grade 0 and 1001 at
        // grade 1. At grade 1 the title is still English while the name is Korean.
        Assert.Contains("\n1000,낡은 새벽의 검,날카롭습니다.,\n1001,Sturdy 새벽의 검,날카롭습니다.,\n", korean);
        Assert.Contains("\n1100,낡은 Armour,Dented.,\n", korean);
        Assert.Contains(
            "1000,Worn Dawn Blade,Sharp.,",
            shop.TableText("gamedbstring", "ENGLISH/WeaponInfo_String.table")
        );
        // A set's name joins the grade's title in the same way, under a key of set and grade.
        Assert.Contains("dawn_0,낡은 새벽의 예복,", shop.TableText("gamedbstring", "KOREA/WeaponSetInfo_String.table"));
    }

    // Builds the foes' source table and its Korean file through Naming, and reads the Korean strings made from its rows.
    private static string KoreanFoeStrings(Workshop shop, string source, string korean)
    {
        // The files stay in the shop, so a caller can go on to read the English table of the same
        // build or replace one file and build again.
        shop.With("tables/units/Foe.source.csv", source)
            .With("tables/units/Foe.source.ko.csv", korean)
            .Build(new Naming());
        return shop.TableText("gamedbstring", "KOREA/Foe_String.table");
    }

    private sealed class Naming : ITableExpander
    {
        public IEnumerable<Table> Expand(TableSet tables)
        {
            var table = new Table("Foe_String", "id", "name", "desc", "title");
            // Ids count from 1 through the whole source, regardless of zone: Orc, number 1 of zone
            // 2, becomes 3. Passing the row to Add ties the new strings to their source, whose
            // Korean is then found for them.
            foreach ((int index, Row row) in tables["Foe.source"].Rows.Index())
                table.Add(row, index + 1, row["name"], row["desc"], $"Big {row["name"]}");
            yield return table;
        }
    }

    private sealed class Doubling : ITableExpander
    {
        public IEnumerable<Table> Expand(TableSet tables)
        {
            var table = new Table("Exp", "exp");
            // The source row goes in with the value so that a repeated key can be blamed on the
            // line it came from.
            foreach (Row row in tables["Exp.source"].Rows)
                table.Add(row, row.Int("base") * 2);
            yield return table;
        }
    }
}
