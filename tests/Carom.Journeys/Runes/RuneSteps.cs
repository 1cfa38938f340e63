using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>Runes for a journey's account, and the ways to the rune screens.</summary>
internal static class RuneSteps
{
    public const int Shards = 10070;

    /// <summary>A rune of a set and slot (its id is the set followed by the slot), rolled as the server rolls one.</summary>
    public static OwnedRune GiveRune(this SavedAccount account, int id, int rarity = 1, long wearer = 0)
    {
        var rune = account.Context.Tables.Get<RuneCatalog>().Roll(account.Context, id, rarity);
        rune.Wearer = wearer;
        account.Player.Runes.All.Add(rune);
        return rune;
    }

    /// <summary>A rune's shown marks, under its name, stand from the name's left edge a tight gap apart.</summary>
    public static void MarksStandFromTheName(SceneObject card, Label name)
    {
        var row = card.GetAllInChildren<Transform>().Single(part => part.Owner.Name == "Marks");
        var shown = row
            .Children.ToArray()
            .Where(mark => mark.Owner.ActiveSelf)
            .Select(mark => WidgetBounds.Relative(card.Transform, mark))
            .ToList();
        var start = WidgetBounds.Relative(card.Transform, name.Transform).Min.X;
        Assert.True(
            MathF.Abs(shown[0].Min.X - start) <= 1,
            $"the marks start at {shown[0].Min.X:0}, the name at {start:0}"
        );
        Assert.All(
            shown.Zip(shown.Skip(1)),
            pair =>
                Assert.True(
                    pair.Second.Min.X - pair.First.Max.X <= Theme.TightGap + 1,
                    $"{pair.Second.Min.X - pair.First.Max.X:0} units between two marks"
                )
        );
    }

    /// <summary>The hero behind the lobby's "Slot1", the second of the first team, whom the journeys open.</summary>
    public static long LobbyHero(this SavedAccount account) => account.Player.Teams.Slots[0][1];

    /// <summary>
    /// From the lobby's first team slot to the hero's rune section, and on to the rune manager. The section's picture
    /// is named by the journey: under one name, the last journey to run hid the others'.
    /// </summary>
    public static RuneManagerScene OpenManager(Journey game, string picture)
    {
        game.WaitForLobby();
        game.Tap("Slot1/Touch");
        game.WaitFor<CharacterInfoUI>();
        game.Wait(0.8f);
        ScrollToRunes(game, "ManageView/Scroll/RuneInfo/Head/ManageButton");
        game.Screenshot(picture);
        game.Tap("RuneInfo/Head/ManageButton");
        return WaitForManager(game);
    }

    /// <summary>Drags the detail popup's body up, to its end or until a control can be tapped.</summary>
    public static void ScrollToRunes(Journey game, string? until = null)
    {
        var section = game.WaitForObject("ManageView/Scroll/RuneInfo");
        var point = game.ScreenPoint(game.WaitForObject("ManageView/Scroll/StatInfo"));
        for (var i = 0; i < 6 && (until is null || !game.CanTap(until)); i++)
        {
            game.Drag(point, point + new Vector2(0, 120 * Journey.PixelsPerUnit()), frames: 20);
            game.Wait(1.5f);
        }
        Assert.True(section.ActiveInHierarchy);
    }

    public static RuneManagerScene WaitForManager(Journey game)
    {
        game.WaitForScene(SceneNames.RuneMgrScene);
        var screen = game.WaitFor<RuneManagerScene>();
        game.WaitUntil(() => screen._runeInvenPanel.itemInfoList.Count > 0);
        game.Step(3);
        return screen;
    }

    /// <summary>
    /// From the rune manager's grid to the enchant screen of a rune, once its options are listed and the screen's bars
    /// have come in.
    /// </summary>
    public static RuneEnchantPage OpenEnchant(Journey game, RuneManagerScene manager, long serial)
    {
        game.Tap(Cell(game, manager._runeInvenPanel, serial));
        game.WaitUntil(() => manager._runeInfoPage.GetPopupRuneSrl(equipped: false) == serial);
        game.Tap(manager._runeInfoPage.Panel(equipped: false)!.Transform.Find("Buttons/EnchantButton")!.Owner);
        game.WaitForScene(SceneNames.RuneEnchantScene);
        var page = game.WaitFor<RuneEnchantPage>();
        game.WaitUntil(() => page.userRune?.runeSrl == serial && page._optionButtonGrid.Transform.ChildCount > 0);
        // The top bar and the foot menu slide in after the scene comes up.
        game.Wait(1);
        return page;
    }

    /// <summary>The grid cell that shows a rune, once the list has scrolled it into view.</summary>
    public static SceneObject Cell(Journey game, RuneInvenPanel panel, long serial)
    {
        var index = panel.itemInfoList.ToList().FindIndex(info => info._userOwnedRune?.runeSrl == serial);
        Assert.True(index >= 0, $"rune {serial} is not listed");
        SceneObject? Found()
        {
            var root = panel._recyclePanel.listRoot.Owner;
            var cells = root.GetAllInChildren<RuneInvenItem>()
                .Select(item => (item.Owner, item._runeSrl))
                .Concat(root.GetAllInChildren<RuneBreakInvenItem>().Select(item => (item.Owner, item._runeSrl)));
            return cells
                .Where(cell => cell._runeSrl == serial && game.Tappable().Any(tap => tap.Control == cell.Owner))
                .Select(cell => cell.Owner)
                .FirstOrDefault();
        }
        var list = panel._recyclePanel.draggablePanel.Owner;
        for (var i = 0; i < 10 && Found() == null; i++)
        {
            game.TurnWheel(game.ScreenPoint(list), -2);
            game.Wait(0.5f);
        }
        var found = Found();
        return found != null ? found : throw new InvalidOperationException($"rune {serial} never came into view");
    }
}
