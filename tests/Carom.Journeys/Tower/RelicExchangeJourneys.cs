using Carom.Server.Labyrinths;

namespace Carom.Journeys;

public sealed class RelicExchangeJourneys
{
    private const float SoldOutNameContrast = 1.5f;

    private const int Shards = 900;

    // The exchange's products, found by the names the player reads.
    private const int RuneShards = 1401,
        RareHeroBox = 1402,
        WhetstoneBox = 1403,
        SplinterPouch = 1404;

    private static LabyrinthExchange OpenExchange(Journey game)
    {
        game.OpenLabyrinth();
        game.Tap("ExchangeButton");
        game.WaitForScene(SceneNames.LabyrinthExchange);
        var exchange = game.WaitFor<LabyrinthExchange>();
        game.WaitUntil(() => exchange.exchangeItemGrid.Transform.ChildCount > 0);
        game.Wait(0.5f);
        return exchange;
    }

    /// <summary>The temple's glints fall about the summon button, which is painted over every part of them.</summary>
    private static void AssertTheSummonStandsBeforeTheTemple(Journey game, LabyrinthExchange exchange)
    {
        var button = game.WaitForObject("SummonButton").Transform;
        var painted = Screen.PaintingOrder.ToList();
        var temple = painted.FindAll(part => part.Owner.Transform.IsChildOf(exchange.templeFxPos.Transform));
        Assert.NotEmpty(temple);
        var first = painted.FindIndex(part => part.Owner.Transform.IsChildOf(button));
        Assert.Empty(temple.Where(part => painted.IndexOf(part) > first).Select(part => part.Owner.Name).Distinct());
    }

    private static LabyrinthExchangeItem Entry(LabyrinthExchange exchange, int product) =>
        exchange
            .exchangeItemGrid.Transform.ToList()
            .Select(child => child.Get<LabyrinthExchangeItem>()!)
            .Single(entry => entry._Name.Text == GameDB.instance.GetItemShopProductInfo(product)!.product_name);

    private static void Exchange(Journey game, LabyrinthExchange exchange, int product)
    {
        game.Tap(Entry(exchange, product)._ExchangeButton);
        var name = GameDB.instance.GetItemShopProductInfo(product)!.product_name;
        UIPopup? Box() =>
            SceneObject.FindAll<UIPopup>().LastOrDefault(box => box.mainText.Contains(name, StringComparison.Ordinal));
        game.WaitUntil(() => Box() != null, what: "the exchange's question");
        var box = Box()!;
        // The question names the product; its slot wrote a plain item's name across the picture as well.
        Assert.DoesNotContain(
            box.Owner.GetAllInChildren<EnterRewardSlot>().SelectMany(ShownLabels),
            label => label == name
        );
        game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
        game.WaitUntil(() => box == null && NetworkManager.instance.IsIdle);
        game.Step(2);
        StoreSteps.AnswerWhatCame(game, GameDB.instance.GetItemShopProductInfo(product)!.item_id);
    }

    /// <summary>
    /// How far over its price button each shown entry's last words end: the limit line and count, or the description
    /// where no limit shows. They ended about 2 units over it.
    /// </summary>
    private static List<string> WordsTooNearTheButton(LabyrinthExchange exchange) =>
        [
            .. exchange
                .GetAllInChildren<LabyrinthExchangeItem>()
                .Where(entry => entry._ExchangeButton.ActiveInHierarchy)
                .Select(entry =>
                {
                    var words = entry._Count.Owner.ActiveInHierarchy ? entry._Count : entry._Desc;
                    var space = entry.Transform;
                    var box = WidgetBounds.Relative(space, words.Transform);
                    var foot = box.Center.Y - words.PrintedSize.Y / 2;
                    var button = WidgetBounds.Relative(space, entry._ExchangeButton.Transform);
                    return (entry._Name.Text, Room: foot - button.Max.Y);
                })
                .Where(entry => entry.Room < Theme.TightGap)
                .Select(entry => $"{entry.Text}: {entry.Room:F1}"),
        ];

    /// <summary>
    /// A relic with no limit stands its description in the middle of the room between its slot and its button: at the
    /// limited relics' place it left a bare band of some 50 units under the words.
    /// </summary>
    private static void AssertWordsInTheMiddleOfTheRoom(LabyrinthExchangeItem entry)
    {
        Assert.False(entry._Count.Owner.ActiveInHierarchy);
        var space = entry.Transform;
        var words = WidgetBounds.Relative(space, entry._Desc.Transform);
        var half = entry._Desc.PrintedSize.Y / 2;
        var above = WidgetBounds.Relative(space, entry._ProductRoot.Transform).Min.Y - (words.Center.Y + half);
        var under = words.Center.Y - half - WidgetBounds.Relative(space, entry._ExchangeButton.Transform).Max.Y;
        Assert.True(
            MathF.Abs(above - under) <= Theme.TightGap,
            $"{entry._Name.Text}: {above:F0} units over its description and {under:F0} under it"
        );
    }

    /// <summary>
    /// A period's countdown stands its words a gap clear of the card's foot and of the button above: under a bought
    /// relic's button they stood on the frame's lower edge.
    /// </summary>
    private static void AssertCountdownClearOfTheFoot(LabyrinthExchangeItem entry)
    {
        var space = entry.Transform;
        var words = entry._RemainTime._TimeLabel!;
        var middle = WidgetBounds.Relative(space, words.Transform).Center.Y;
        var (top, foot) = (middle + words.PrintedSize.Y / 2, middle - words.PrintedSize.Y / 2);
        var frame = WidgetBounds.Relative(space, entry.Transform.Find("BG")!).Min.Y;
        Assert.True(
            foot - frame >= Theme.TightGap,
            $"{entry._Name.Text}: its countdown {foot - frame:F1} over the foot"
        );
        if (entry._ExchangeButton.ActiveInHierarchy)
        {
            var button = WidgetBounds.Relative(space, entry._ExchangeButton.Transform).Min.Y;
            Assert.True(
                button - top >= Theme.TightGap,
                $"{entry._Name.Text}: its countdown {button - top:F1} under the button"
            );
        }
    }

    private static IEnumerable<string> ShownLabels(Behaviour root) =>
        root.Owner.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text);

    private static int ShardCount => UserDB.instance.GetItemCount(RelicExchangeHandlers.RelicShard);

    [Fact]
    public void ShardsBuyRelicsUntilOneSellsOutAndThenSummonAHero() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.PlaceLabyrinthParty();
                account.Give(GiftType.ITEM, RelicExchangeHandlers.RelicShard, Shards);
            });
            var exchange = OpenExchange(game);
            Assert.Equal($"{Shards:n0}", exchange.countLabel.Text);
            Assert.Equal(4, exchange.exchangeItemGrid.Transform.ToList().Count(entry => entry.Owner.ActiveSelf));
            var firstPlace = Entry(exchange, RuneShards).Transform.LocalPosition;
            // Four relics fit the stair's window: they stand in its middle, under the summon, not from its left end.
            Frames.Centre(
                game.WaitForObject("SummonButton"),
                [.. exchange.exchangeItemGrid.Transform.ToList().Select(entry => entry.Owner)]
            );
            // The slot counts what one exchange gives: twenty shards and ten splinters, as the descriptions say.
            foreach (var (product, count) in new[] { (RuneShards, "20"), (SplinterPouch, "10") })
                Assert.Contains(
                    count,
                    Entry(exchange, product)._ProductRoot.GetAllInChildren<Label>().Select(label => label.Text)
                );
            // The pouch's name and words name what its slot holds.
            var splinters = Entry(exchange, SplinterPouch);
            var item = GameDB
                .instance.GetItemInfo(GameDB.instance.GetItemShopProductInfo(SplinterPouch)!.item_id)!
                .name;
            Assert.Contains(item, splinters._Name.Text, StringComparison.Ordinal);
            Assert.Contains(item, splinters._Desc.Text, StringComparison.OrdinalIgnoreCase);
            game.Screenshot("relic-exchange");
            Assert.Empty(WordsTooNearTheButton(exchange));
            AssertTheSummonStandsBeforeTheTemple(game, exchange);
            AssertWordsInTheMiddleOfTheRoom(Entry(exchange, RuneShards));
            // The whetstones' name and description were shrunk to fit, smaller than their neighbours', and every limit
            // line with its count was shrunk to fit two lines.
            Assert.Empty(
                exchange
                    .GetAllInChildren<LabyrinthExchangeItem>()
                    .SelectMany(entry => (Label[])[entry._Name, entry._Desc, entry._Count])
                    .Where(words => words.Owner.ActiveInHierarchy && words.Shrink < 1)
                    .Select(words => $"\"{words.Text}\" at {words.Shrink:0.00}")
            );
            // Each entry's banner names its product: the Rare Hero Box's slot wrote that name across its picture too.
            foreach (
                var entry in exchange
                    .exchangeItemGrid.Transform.ToList()
                    .Select(child => child.Get<LabyrinthExchangeItem>()!)
            )
                Assert.DoesNotContain(
                    entry._ProductRoot.GetAllInChildren<EnterRewardSlot>().SelectMany(ShownLabels),
                    label => label == entry._Name.Text
                );

            Exchange(game, exchange, WhetstoneBox);
            var stones = Entry(exchange, WhetstoneBox);
            Assert.Equal(Shards - 120, ShardCount);
            Assert.EndsWith("1/3", stones._Count.Text, StringComparison.Ordinal);
            Assert.True(stones._RemainTime.Owner.ActiveSelf, "a period begun shows its countdown");
            Assert.True(stones._ExchangeButton.ActiveSelf);
            Assert.Equal(firstPlace, Entry(exchange, RuneShards).Transform.LocalPosition);
            game.WaitForTapSparkles();
            game.Screenshot("relic-exchange-stones");
            Assert.Empty(WordsTooNearTheButton(exchange));
            AssertCountdownClearOfTheFoot(stones);
            // A price narrower than its box stands, with its shard, in the button's middle.
            Assert.All(
                exchange.GetAllInChildren<LabyrinthExchangeItem>().Where(entry => entry._ExchangeButton.ActiveSelf),
                entry => Assert.InRange(Inspection.ContentOffMiddle(entry._ExchangeButton.Get<ImageButton>()!), -2, 2)
            );

            Exchange(game, exchange, RareHeroBox);
            game.Answer("BUYITEM_TO_GIFTBOX");
            // The box waits in the gift box: its mark went out with the exchange, which sent no word of it.
            Assert.True(UserDB.instance.newGift, "the gift box's mark is lit");
            var box = Entry(exchange, RareHeroBox);
            Assert.Equal(Shards - 720, ShardCount);
            Assert.True(box._SoldOut.ActiveSelf);
            Assert.False(box._ExchangeButton.ActiveSelf);
            Assert.Matches(TextPattern.Of("HOWLONG_DAY", @"\d+"), box._RemainTime._TimeLabel!.Text);
            Assert.Equal($"{Shards - 720:n0}", exchange.countLabel.Text);
            game.WaitForTapSparkles();
            game.Screenshot("relic-exchange-sold-out");
            AssertCountdownClearOfTheFoot(box);
            // The sold-out name, faded, lay under the sold-out shade too: dark grey words on a black banner.
            var (words, banner) = game.DrawnOverGround(box._Name.Owner);
            var nameContrast = Inspection.Contrast(words, banner);
            Assert.True(nameContrast >= SoldOutNameContrast, $"the sold-out name stands out {nameContrast:F2} to 1");

            var heroes = UserDB.instance.userOwnedCharacterCount;
            game.Tap("SummonButton");
            game.WaitForScene(SceneNames.RandomCharacterAnimation);
            var reveal = game.WaitFor<OpenCharacterResultOne>(20);
            game.WaitUntil(() => reveal.closeBtn.ActiveSelf, 10);
            game.Screenshot("relic-exchange-summoned");
            Assert.Equal((heroes + 1, Shards - 820), (UserDB.instance.userOwnedCharacterCount, ShardCount));
            game.Tap(reveal.closeBtn);

            game.WaitForScene(SceneNames.LabyrinthExchange);
            exchange = game.WaitFor<LabyrinthExchange>();
            game.Step(2);
            Assert.Equal($"{Shards - 820:n0}", exchange.countLabel.Text);
            game.Tap("SummonButton");
            game.Answer("GAMEERR_026");
            Assert.Equal(Shards - 820, ShardCount);
        });

    /// <summary>
    /// A weekly relic sold out on an exchange left open comes back when its week ends at the labyrinth's reset time,
    /// counted afresh, and the server takes the next exchange as the first of the new week.
    /// </summary>
    [Fact]
    public void ASoldOutWeeklyRelicComesBackWhenItsWeekEndsWithTheExchangeOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.PlaceLabyrinthParty();
                account.Give(GiftType.ITEM, RelicExchangeHandlers.RelicShard, Shards);
            });
            var exchange = OpenExchange(game);
            for (var bought = 0; bought < 3; bought++)
                Exchange(game, exchange, WhetstoneBox);
            var stones = Entry(exchange, WhetstoneBox);
            Assert.True(stones._SoldOut.ActiveSelf);
            var weekEnds = stones._RemainTime._resetDate;
            Assert.Equal((DayOfWeek.Monday, 5, 0), (weekEnds.DayOfWeek, weekEnds.Hour, weekEnds.Minute));

            game.PassTime(weekEnds - TimeTool.ServerNow + TimeSpan.FromSeconds(2));
            game.WaitUntil(() => !stones._SoldOut.ActiveSelf, 5, "the new week");
            Assert.True(stones._ExchangeButton.ActiveSelf);
            Assert.EndsWith("0/3", stones._Count.Text, StringComparison.Ordinal);
            Assert.False(stones._RemainTime.Owner.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("relic-exchange-new-week");

            Exchange(game, exchange, WhetstoneBox);
            Assert.Equal(Shards - 4 * 120, ShardCount);
            Assert.EndsWith("1/3", Entry(exchange, WhetstoneBox)._Count.Text, StringComparison.Ordinal);
        });
}
