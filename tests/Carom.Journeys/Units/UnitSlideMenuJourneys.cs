namespace Carom.Journeys;

public sealed class UnitSlideMenuJourneys
{
    [Fact]
    public void TheHeroDrawerOpensItsFiveShortcutsAndLeadsToTheHeroes() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var menu = SceneObject.FindFirst<UnitSlideMenu>()!;
            game.WaitUntil(() => menu.items.Length == 5);
            Assert.Equal(
                ["UNIT_FUSION", "SKILL_BOOK", "ILLUST_BOOK", "SOUL_STONE", "UNIT_MGR"],
                menu.items.Select(item => item.Owner.Name)
            );
            Assert.False(game.CanTap("UNIT_MGR"));

            var guide = SceneObject.FindFirst<MainMenuBubble>()!.Owner.Get<Panel>()!;
            Assert.Equal(1, guide.Alpha);
            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            Assert.False(menu.isClose);
            Assert.True(game.CanTap("UNIT_MGR"));
            // The drawer covers the owl, and its words, which stood out of the drawer's edge, give way with it.
            Assert.Equal(0, guide.Alpha);
            // The last entry reaches down to the chat line, which stays beneath the open drawer.
            var last = menu.items[^1].Owner.GetInChildren<Label>()!;
            var chat = SceneObject.FindFirst<SimpleChat>()!.Owner;
            Assert.Equal(0, Journey.PixelsChangedWithin(last.Owner, chat));
            // The skill book and the hero book sit one above the other, so their icons are not the same picture.
            SceneObject Icon(int entry, string sprite) =>
                menu.items[entry].Owner.GetAllInChildren<Sprite>().Single(icon => icon.SpriteName == sprite).Owner;
            var (skills, heroes) = (Icon(1, "icon_skillbook"), Icon(2, "icon_illustbook"));
            var differ = game.PixelsThatDiffer(skills, heroes);
            Assert.True(
                differ > Journey.PixelsShownBy(heroes) / 4,
                $"the skill book's icon differs from the hero book's in {differ} pixels"
            );
            game.Screenshot("unit-slide-menu-open");
            // Words that the open drawer covers in part, the chat line's and a stand's level, give way with it: they stood
            // cut at the drawer's edge, "ed channel 1." beside it.
            Assert.Empty(WordsCutBy(menu));
            // A locked stand's "Lv." and its level go or stay together: the level stood bare beside the drawer.
            Assert.All(
                SceneObject.FindAll<MainMenuCharacterSlot>(),
                slot => Assert.Single(slot.lockPanel.GetAllInChildren<Label>().Select(Shown).Distinct())
            );

            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            Assert.True(menu.isClose);
            Assert.False(game.CanTap("UNIT_MGR"));
            Assert.Equal(1, guide.Alpha);
            var chatLine = SceneObject.FindFirst<SimpleChat>()!.Owner.GetInChildren<Label>()!;
            Assert.True(Shown(chatLine), "the chat line stayed hidden after the drawer closed");

            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            game.Tap("UNIT_MGR");
            game.WaitForScene(SceneNames.UnitMgrScene);
        });

    /// <summary>The shown words outside the drawer whose letters reach from under it past its edge.</summary>
    private static List<string> WordsCutBy(UnitSlideMenu menu)
    {
        var drawer = Journey.ScreenRect(menu.bg.Owner);
        return
        [
            .. from label in SceneObject.FindAll<Label>()
            where label.Owner.ActiveInHierarchy && label.Text.Length > 0 && !label.Transform.IsChildOf(menu.Transform)
            where Shown(label)
            let ink = Legibility.InkBox(label)
            where ink.XMin < drawer.XMax && ink.XMax > drawer.XMax && ink.YMin < drawer.YMax && ink.YMax > drawer.YMin
            select $"\"{label.Text}\" at {ink}",
        ];
    }

    /// <summary>Whether a label shows: no panel over it has faded out.</summary>
    private static bool Shown(Label label)
    {
        for (var node = label.Transform; node != null; node = node.Parent)
            if (node.Owner.Get<Panel>() is { Alpha: < 0.05f })
                return false;
        return true;
    }
}
