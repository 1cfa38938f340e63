namespace Carom.Journeys;

/// <summary>The ways into the summon screens that more than one journey takes.</summary>
internal static class SummonSteps
{
    /// <summary>From the lobby's shortcut to the chosen summon's machine, once the server has said what it offers.</summary>
    public static RandomCharacterMgrNew OpenChosenSummon(Journey game)
    {
        game.Tap(
            SceneObject
                .FindAll<MainMenuShortCutGridItem>()
                .Single(tile => tile.ShortCutType == MainMenuShortCutGridItem.Type._7_SelectiveSummon)
        );
        var lobby = game.WaitFor<RandomCharacterMgrNew>();
        game.WaitUntil(() => lobby.isReceiveEventInfo);
        return lobby;
    }

    /// <summary>Skips the summon's film to the chosen heroes on offer, or to the grid of those summoned.</summary>
    public static MultiCharacterResultUI RevealOffer(Journey game)
    {
        game.WaitForScene(SceneNames.RandomCharacterAnimation);
        var grid = game.WaitFor<MultiCharacterResultUI>(20);
        game.Tap(grid.skipBtn);
        game.WaitUntil(() =>
            grid.closeBtn.ActiveSelf || grid.choiceGachaResultButton.Transform.Find("BtnRecall")!.Owner.ActiveSelf
        );
        game.Wait(1);
        game.WaitUntil(() => Bursting(grid).Count == 0, what: "the cards' bursts over");
        return grid;
    }

    /// <summary>
    /// That each card's grade mark stands clear under the marks of the card above it, and of its own NEW tag: the
    /// legend's winged crown came within a few pixels of the class and element marks above and read as theirs.
    /// </summary>
    public static void GradeMarksStandClearOfTheRowAbove(MultiCharacterResultUI grid)
    {
        var space = grid.Transform;
        Bounds Box(Transform part) => WidgetBounds.Relative(space, part);
        var upper = grid
            .row0.Owner.GetAllInChildren<OpenCharacterItem>()
            .SelectMany(card => card.Transform.Find("CharacterOnly/CharacterSet")!.Children.ToArray())
            .Where(mark => mark.Owner.ActiveInHierarchy)
            .ToList();
        foreach (var card in grid.row1.Owner.GetAllInChildren<OpenCharacterItem>())
        {
            if (!card.gradeMark.Owner.ActiveInHierarchy)
                continue;
            var crown = Box(card.gradeMark.Transform);
            foreach (var mark in upper.Where(mark => Box(mark).Max.X > crown.Min.X && Box(mark).Min.X < crown.Max.X))
                Assert.True(
                    Box(mark).Min.Y - crown.Max.Y >= Theme.TightGap,
                    $"card {card.Owner.Name}'s grade mark reaches {crown.Max.Y:0.#}, the {mark.Name} above starts at {Box(mark).Min.Y:0.#}"
                );
            var tag = card.Transform.Find("CharacterOnly/New")!;
            if (tag.Owner.ActiveInHierarchy)
                Assert.True(
                    Inspection.Apart(crown, Box(tag)),
                    $"card {card.Owner.Name}'s grade mark {crown} over its NEW tag {Box(tag)}"
                );
        }
    }

    /// <summary>
    /// That each NEW tag stands within its own card's share of the row, up to halfway to the next card's middle: the
    /// tag stood over that line, and in a summon of Celeste, Briar, Celeste, Briar's tag read as the second Celeste's.
    /// </summary>
    public static void NewTagsStandOnTheirOwnCard(MultiCharacterResultUI grid)
    {
        var space = grid.Transform;
        foreach (var row in (Grid[])[grid.row0, grid.row1])
        {
            var cards = row.Owner.GetAllInChildren<OpenCharacterItem>().ToList();
            // The class and element marks stand either side of the card's middle.
            var middles = cards
                .Select(card =>
                    WidgetBounds.Relative(space, card.Transform.Find("CharacterOnly/CharacterSet")!).Center.X
                )
                .ToList();
            for (var index = 0; index < cards.Count; index++)
            {
                var tag = cards[index].Transform.Find("CharacterOnly/New")!;
                if (!tag.Owner.ActiveInHierarchy)
                    continue;
                var box = WidgetBounds.Relative(space, tag);
                foreach (var other in middles.Where((_, at) => at != index))
                {
                    var halfway = (middles[index] + other) / 2;
                    Assert.True(
                        other > middles[index] ? box.Max.X <= halfway : box.Min.X >= halfway,
                        $"card {cards[index].Owner.Name}'s NEW tag {box} crosses halfway to its neighbour, at {halfway:0.#}"
                    );
                }
            }
        }
    }

    /// <summary>
    /// That each NEW tag shown on a card still closed paints after the card's crystal: the crystal's tip stood in front
    /// of the tag and cut its first letter.
    /// </summary>
    public static void NewTagsPaintOverTheirCrystal(MultiCharacterResultUI grid)
    {
        var painted = Screen.PaintingOrder.ToList();
        var closed = grid.childs.Where(card =>
            card.isNew && card.effect.OrNull()?.startFxObj.OrNull()?.ActiveInHierarchy == true
        );
        Assert.NotEmpty(closed);
        foreach (var card in closed)
        {
            var (tag, crystal) = (card.Transform.Find("CharacterOnly/New")!, card.effect!.startFxObj!.Transform);
            var firstOfTheTag = painted.FindIndex(part => part.Owner.Transform.IsChildOf(tag));
            var lastOfTheCrystal = painted.FindLastIndex(part => part.Owner.Transform.IsChildOf(crystal));
            Assert.True(firstOfTheTag >= 0, $"card {card.Owner.Name}'s NEW tag paints nothing");
            Assert.True(firstOfTheTag > lastOfTheCrystal, $"card {card.Owner.Name}'s crystal paints over its NEW tag");
        }
    }

    /// <summary>
    /// The cards whose crystal still breaks open: a skip ends every card at once, and the card whose reveal was under
    /// way plays the rest of it, its burst over the hero.
    /// </summary>
    public static List<string> Bursting(MultiCharacterResultUI grid) =>
        [
            .. grid
                .childs.Where(card =>
                    card.effect.OrNull() is { } effect
                    && (
                        effect.openFxObj.OrNull()?.ActiveInHierarchy == true
                        || effect.jewelFxObj.OrNull()?.ActiveInHierarchy == true
                    )
                )
                .Select(card => card.Owner.Name),
        ];
}
