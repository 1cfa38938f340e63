using System.Text.RegularExpressions;

namespace Carom.Content.Tests;

/// <summary>The shipped Korean texts, read from the sources themselves.</summary>
public partial class KoreanWordingTests
{
    /// <summary>
    /// What the game tells the player in its own voice, stories, tips and skills, ends its sentences in 합니다 as the
    /// screens around it do; a sentence in the plain 한다 form reads as a different narrator. Characters' own lines
    /// keep their voice and are not listed.
    /// </summary>
    [Theory]
    [InlineData("dungeons/Advent.source.ko.csv", "story")]
    [InlineData("dungeons/AdventTip.source.ko.csv", "word_0", "word_1", "word_2")]
    [InlineData("characters/Hero.source.ko.csv", "story")]
    [InlineData("characters/Monster.source.ko.csv", "story")]
    [InlineData("skills/Skill.source.ko.csv", "desc")]
    [InlineData("skills/Ultimate.source.ko.csv", "desc")]
    [InlineData("maps/MapInfo_String.ko.csv", "desc")]
    [InlineData("server/Notice.ko.csv", "text")]
    [InlineData("server/EventScheduleMessage.ko.csv", "message")]
    [InlineData("server/CouponEvent.ko.csv", "desc")]
    [InlineData("server/FeverEvent.ko.csv", "buff_desc")]
    public void TheGamesOwnSentencesEndInItsRegister(string file, params string[] columns)
    {
        string[] plain = Read(Path.Combine("tables", file))
            .Rows.SelectMany(row => columns.Select(column => (row, text: row[column])))
            .Where(cell => PlainEnding().IsMatch(cell.text))
            .Select(cell => $"{file}({cell.row.Line}): {cell.text}")
            .ToArray();

        Assert.True(plain.Length == 0, $"End in 합니다:\n{string.Join('\n', plain)}");
    }

    /// <summary>
    /// Korean names a currency before its amount, as 은화 {0} and 크리스탈 {0}개 read everywhere in the game; an
    /// amount put first, {0} 은화, reads as a different writer's.
    /// </summary>
    [Fact]
    public void AnAmountFollowsItsCurrency()
    {
        var first = TextLinesMatching(AmountFirst());

        Assert.True(first.Length == 0, $"Name the currency first:\n{string.Join('\n', first)}");
    }

    /// <summary>Every line of the text tables that the pattern finds, named by its file and line number.</summary>
    private static string[] TextLinesMatching(Regex pattern) =>
        Directory
            .EnumerateFiles(Path.Combine(ShippedSources.Root.FullName, "text"), "*.csv")
            .SelectMany(file =>
                File.ReadLines(file)
                    .Select((line, index) => (line, number: index + 1))
                    .Where(row => pattern.IsMatch(row.line))
                    .Select(row => $"{Path.GetFileName(file)}({row.number}): {row.line}")
            )
            .ToArray();

    [GeneratedRegex(@"\{\d[^}]*\}\s?(?:은화|크리스탈|명예)")]
    private static partial Regex AmountFirst();

    /// <summary>
    /// A thing keeps one Korean name in every text: the weekly dungeons are 요일 던전, as their screen, the lobby's card
    /// and the shop's keys call them, where the skill screens sent the player for spirits to a 주간 던전; an ultimate
    /// skill is a 궁극기, as the hero's card, the skill book and the battle's banner say, where its level-up's title
    /// alone said 필살기; the weapons' whetstones are 숫돌, as the items and the upgrade name them, where the sale, the
    /// break-down and the exchange said 강화석.
    /// </summary>
    [Theory]
    [InlineData(@"주간\s*던전", "요일 던전")]
    [InlineData("필살기", "궁극기")]
    [InlineData("강화석", "숫돌")]
    public void EachThingKeepsItsKoreanName(string other, string name)
    {
        var found = TextLinesMatching(new Regex(other));

        Assert.True(found.Length == 0, $"Call it {name}:\n{string.Join('\n', found)}");
    }

    /// <summary>
    /// A battle's mission is a 미션, as the battle screen's menu and its "미션 완료!" call it, also where the advent tips
    /// and the dungeons' descriptions speak of it; they said 임무.
    /// </summary>
    [Fact]
    public void TheDungeonsCallABattlesMissionWhatTheBattleScreenCallsIt()
    {
        var root = ShippedSources.Root.FullName;
        string[] found = Directory
            .EnumerateFiles(Path.Combine(root, "tables", "dungeons"), "*.ko.csv")
            .SelectMany(file => Cells(Read(Path.GetRelativePath(root, file)), skip: 1))
            .Where(cell => cell.text.Contains("임무", StringComparison.Ordinal))
            .Select(cell => $"{cell.row.File}({cell.row.Line}): {cell.text}")
            .ToArray();

        Assert.True(found.Length == 0, $"Call it 미션:\n{string.Join('\n', found)}");
    }

    /// <summary>
    /// 님 is written against the name it honours, {0}님이, as the chat, the banners and the rooms write it; "{0} 님이"
    /// stood apart in a few invitations and friend requests.
    /// </summary>
    [Fact]
    public void TheHonourStandsAgainstTheName()
    {
        var apart = TextLinesMatching(HonourApart());

        Assert.True(apart.Length == 0, $"Write 님 against the name:\n{string.Join('\n', apart)}");
    }

    [GeneratedRegex(@"\{\d[^}]*\}\s+님")]
    private static partial Regex HonourApart();

    /// <summary>
    /// Nor does a Korean text open with 님: the name it honours then stands in another label or is put before it by
    /// the code, with a gap between ("탐    님이 탑을 점령했습니다!"), where the name's own text should carry it.
    /// </summary>
    [Fact]
    public void NoKoreanTextOpensWithTheHonour()
    {
        string[] opening = Directory
            .EnumerateFiles(Path.Combine(ShippedSources.Root.FullName, "text"), "*.csv")
            .Select(file => Read(Path.GetRelativePath(ShippedSources.Root.FullName, file)))
            .SelectMany(table => table.Rows.Select(row => (row, text: row["Korean"])))
            .Where(cell => cell.text.TrimStart().StartsWith('님'))
            .Select(cell => $"{cell.row.File}({cell.row.Line}): {cell.text}")
            .ToArray();

        Assert.True(opening.Length == 0, $"Let the name's text carry 님:\n{string.Join('\n', opening)}");
    }

    /// <summary>
    /// A Korean text calls a hero by the Korean name the hero's own card gives, as the stories and advent tips do; a
    /// loading tip or a lobby line that kept "Pip" spoke of someone the Korean player never met.
    /// </summary>
    [Fact]
    public void KoreanTextsCallTheHeroesByTheirKoreanNames()
    {
        string[] names = [.. Read("tables/characters/Hero.source.csv").Rows.Select(row => row["name"])];
        var english = new Regex($@"(?<![A-Za-z])({string.Join('|', names.Select(Regex.Escape))})(?![A-Za-z])");
        var root = ShippedSources.Root.FullName;
        var korean = Directory
            .EnumerateFiles(Path.Combine(root, "tables"), "*.ko.csv", SearchOption.AllDirectories)
            .SelectMany(file => Cells(Read(Path.GetRelativePath(root, file)), skip: 1))
            .Concat(
                Directory
                    .EnumerateFiles(Path.Combine(root, "text"), "*.csv")
                    .Select(file => Read(Path.GetRelativePath(root, file)))
                    .SelectMany(table => table.Rows.Select(row => (row, text: row["Korean"])))
            );
        string[] found = korean
            .Where(cell => english.IsMatch(cell.text))
            .Select(cell => $"{cell.row.File}({cell.row.Line}): {cell.text}")
            .ToArray();

        Assert.True(found.Length == 0, $"Name the hero in Korean:\n{string.Join('\n', found)}");
    }

    /// <summary>
    /// A Korean text keeps every line its English breaks into: a translation with fewer lines had dropped a sentence
    /// the player needs, such as the way out after a failed sign-in, the question the account choice asks, or the hint
    /// to tap AUTO.
    /// </summary>
    [Fact]
    public void AKoreanTextKeepsEveryLineOfItsEnglish()
    {
        var root = ShippedSources.Root.FullName;
        string[] dropped = Directory
            .EnumerateFiles(Path.Combine(root, "text"), "*.csv")
            .Select(file => Read(Path.GetRelativePath(root, file)))
            .SelectMany(table => table.Rows)
            .Where(row => row["Korean"].Length > 0 && Lines(row["Korean"]) < Lines(row["English"]))
            .Select(row => $"{row.File}({row.Line}): {row["English"]} | {row["Korean"]}")
            .ToArray();

        Assert.True(dropped.Length == 0, $"Say all the English says:\n{string.Join('\n', dropped)}");

        static int Lines(string text) => text.Split("\\n").Length + text.Count(c => c == '\n');
    }

    private static Table Read(string file) =>
        Csv.Read(
            new SourceFile(file, File.ReadAllText(Path.Combine(ShippedSources.Root.FullName, file))),
            new Problems()
        );

    private static IEnumerable<(Row row, string text)> Cells(Table table, int skip) =>
        table.Rows.SelectMany(row => row.Cells.Skip(skip).Select(text => (row, text)));

    /// <summary>
    /// The server writes a row's words in the player's language from the table's Korean file, and a row the file
    /// leaves out reads in English: so each row the server's tables add needs its Korean, with the English's slots.
    /// </summary>
    [Fact]
    public void EveryRowOfTheServersWordTablesHasItsKorean()
    {
        var root = ShippedSources.Root.FullName;
        var files = Directory.GetFiles(Path.Combine(root, "tables", "server"), "*.ko.csv");
        Assert.NotEmpty(files);
        List<string> missing = [];
        foreach (var file in files)
        {
            var korean = Read(Path.GetRelativePath(root, file));
            var english = Read(Path.GetRelativePath(root, file).Replace(".ko.csv", ".csv", StringComparison.Ordinal));
            var key = korean.Header[0];
            var rows = korean.Rows.ToLookup(row => row[key]);
            foreach (var row in english.Rows)
            foreach (var column in korean.Header.Skip(1).Where(column => row[column] != ""))
                if (rows[row[key]].FirstOrDefault()?[column] is not { Length: > 0 } words)
                    missing.Add($"{Path.GetFileName(file)}: {key} {row[key]} has no {column}");
                else if (
                    !Slots()
                        .Matches(row[column])
                        .Select(slot => slot.Value)
                        .Order()
                        .SequenceEqual(Slots().Matches(words).Select(slot => slot.Value).Order())
                )
                    missing.Add(
                        $"{Path.GetFileName(file)}: {key} {row[key]}'s {column} lacks a slot of \"{row[column]}\""
                    );
        }

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Slots();

    // A sentence's last 다 that no 니 leads, as in 늘어난다. or 않는다. (합니다 and 습니다 end in 니다).
    [GeneratedRegex(@"(?<!니)다(?:[.!?]|$)")]
    private static partial Regex PlainEnding();
}
