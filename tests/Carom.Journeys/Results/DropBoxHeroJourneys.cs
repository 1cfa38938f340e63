using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>A box that holds a hero new to the player stops the opening for the hero's large reveal.</summary>
public sealed class DropBoxHeroJourneys
{
    [Fact]
    public void ANewHeroInALootBoxIsShownLargeAndTheBoxesGoOnOnceItIsClosed() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var newcomer = UserDB.instance.GetSlotCharacters()[0];
            List<DropBoxItem.DropBoxInfo> boxes =
            [
                new() { rewardType = (int)GiftType.SILVER, rewardValue = 500 },
                NewHeroBox(newcomer),
                new() { rewardType = (int)GiftType.SILVER, rewardValue = 700 },
            ];
            var hero = OpenUntilTheHeroCanClose(game, boxes);
            game.Screenshot("dropbox-new-hero");
            // Close stood 30 units left of the panels above it, in a row placed for three buttons.
            var (row, pair) = Inspection.RevealButtonsOffPanel(hero);
            Assert.InRange(row, -3, 3);
            Assert.InRange(pair, -3, 3);
            Assert.False(game.CanTap("DropBoxOpenUI(Clone)/CloseButton"));
            game.Tap(hero.closeBtn);

            game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
            Assert.False(hero.Owner.ActiveSelf);
            var opened = SceneObject.FindFirst<DropBoxOpenUI>()!.Owner.GetAllInChildren<DropBoxOpenItem>();
            Assert.Equal(3, opened.Count(box => box.isOpened));
            game.Screenshot("dropbox-after-hero");
        });

    /// <summary>
    /// A material hero has no skills, and the panel of its skills hid with an empty band left between the stats and the
    /// buttons under them.
    /// </summary>
    [Fact]
    public void ANewMaterialHeroShowsItsStatsOverItsButtonsWithNoEmptyBand() =>
        Journey.Run(game =>
        {
            const int GlimmerFairy = 15720;
            game.LogIn(account => account.GiveHero(GlimmerFairy));
            var fairy = UserDB.instance.GetAllUserOwnedCharacters().First(hero => hero.characterID == GlimmerFairy);
            var hero = OpenUntilTheHeroCanClose(game, [NewHeroBox(fairy)]);
            game.Screenshot("dropbox-new-material-hero");
            var hilight = hero.characterHilight.Transform;
            Assert.False(hilight.Find("SkillPanel")!.Owner.ActiveSelf);
            var stats = WidgetBounds.Relative(hero.Transform, hilight.Find("StatsPanel")!);
            var buttons = WidgetBounds.Relative(hero.Transform, hilight.Find("BtnRate")!);
            Assert.InRange(stats.Min.Y - buttons.Max.Y, 0, 2 * Theme.WideGap);
        });

    /// <summary>
    /// In the window a tap beside the new hero's Close fell through to the loot behind it, which opened every box at
    /// once and stood its OK over the hero.
    /// </summary>
    [Fact]
    public void ATapBesideANewHerosCloseLeavesTheLootWaitingBehindTheHero() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var newcomer = UserDB.instance.GetSlotCharacters()[0];
            List<DropBoxItem.DropBoxInfo> boxes =
            [
                NewHeroBox(newcomer),
                new() { rewardType = (int)GiftType.SILVER, rewardValue = 700 },
            ];
            var hero = OpenUntilTheHeroCanClose(game, boxes);
            game.TapAt(new(20, 20));
            game.Wait(1);
            game.Screenshot("dropbox-tap-beside-new-hero");
            Assert.True(hero.Owner.ActiveSelf);
            var loot = SceneObject.FindFirst<DropBoxOpenUI>()!;
            Assert.False(loot.Transform.Find("CloseButton")!.Owner.ActiveSelf);

            game.Tap(hero.closeBtn);
            game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
            Assert.Equal(2, loot.Owner.GetAllInChildren<DropBoxOpenItem>().Count(box => box.isOpened));
        });

    /// <summary>
    /// The flash in which a box opens lay over the name of the hero revealed in the box beside it, for the moment it
    /// shone: it stays within its own box's place in the row.
    /// </summary>
    [Fact]
    public void ABoxOpeningBesideAHeroLeavesTheHerosNameClearOfItsFlash() =>
        Journey.Run(game =>
        {
            game.LogIn();
            const int Glimmer = 15720;
            List<DropBoxItem.DropBoxInfo> boxes =
            [
                new() { rewardType = (int)GiftType.SILVER, rewardValue = 500 },
                new()
                {
                    rewardType = (int)GiftType.CHARACTER,
                    rewardValue = Glimmer,
                    characterId = Glimmer,
                },
                new() { rewardType = (int)GiftType.SILVER, rewardValue = 700 },
            ];
            DropBoxOpenUI.OpenDropBoxUI(boxes, null, null, centerArrange: true, keepBgCollider: false);
            var loot = SceneObject.FindFirst<DropBoxOpenUI>()!.Owner;
            var last = loot.GetAllInChildren<DropBoxOpenItem>().OrderBy(box => box.Transform.Position.X).Last();
            ParticleSystem? Flash() =>
                last
                    .Owner.GetAllInChildren<ParticleSystem>()
                    .FirstOrDefault(sparks => sparks.Owner.Name == ResultEffects.FlashName);
            game.WaitUntil(() => Flash().OrNull() is { ParticleCount: > 0 });
            var flash = Flash()!;
            var name = loot.GetAllInChildren<HeroRarityName>().Single(hero => hero.Get<Label>()!.Text.Length > 0);
            game.Step(4);
            game.Screenshot("dropbox-flash-beside-a-hero");
            // The flash is a soft glow as large as its sparks: where its box ends, it has faded out.
            var half = flash.Style.Size.Max / 2;
            var eye = Camera.ForLayer(flash.Owner.Layer)!;
            var glow = Rect.Around(
                eye.WorldToScreen(flash.Transform.TransformPoint(new Vector3(-half, -half, 0))).XY(),
                eye.WorldToScreen(flash.Transform.TransformPoint(new Vector3(half, half, 0))).XY()
            );
            var words = Legibility.InkBox(name.Get<Label>()!);
            Assert.False(glow.Overlaps(words), $"the flash {glow} lay over \"{name.Get<Label>()!.Text}\" at {words}");
        });

    /// <summary>
    /// The window showed two Glimmer Fairies of a stage's loot as "Glimmer FairyGlimmer Fairy", and later long names a
    /// word's space apart, which read as one.
    /// </summary>
    [Fact]
    public void TheNamesOfHeroesSideBySideInTheLootKeepAGapBetweenThem() =>
        Journey.Run(game =>
        {
            game.LogIn();
            const int Glimmer = 15720,
                GuardiansCrest = 15924;
            List<DropBoxItem.DropBoxInfo> boxes =
            [
                .. new[] { Glimmer, GuardiansCrest, GuardiansCrest, Glimmer }.Select(hero => new DropBoxItem.DropBoxInfo
                {
                    rewardType = (int)GiftType.CHARACTER,
                    rewardValue = hero,
                    characterId = hero,
                }),
            ];
            DropBoxOpenUI.OpenDropBoxUI(boxes, null, null, centerArrange: true, keepBgCollider: false);

            game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
            game.Screenshot("dropbox-names-side-by-side");
            var names = SceneObject
                .FindFirst<DropBoxOpenUI>()!
                .Owner.GetAllInChildren<HeroRarityName>()
                .Select(name => name.Get<Label>()!)
                .Where(label => label.Text.Length > 0)
                .Select(label =>
                    (
                        Centre: label.Transform.Position.X,
                        Half: label.PrintedSize.X / 2 * label.Transform.Parent!.WorldScale.X
                    )
                )
                .OrderBy(name => name.Centre)
                .ToList();
            Assert.Equal(4, names.Count);
            foreach (var (left, right) in names.Zip(names.Skip(1)))
                Assert.True(
                    right.Centre - right.Half - (left.Centre + left.Half) >= (right.Centre - left.Centre) / 6,
                    $"names {left} and {right} run together"
                );
        });

    /// <summary>The details of a hero won in the loot are those of the hero the player now owns, not of a bare one.</summary>
    [Fact]
    public void ATappedHeroInTheLootOpensTheHeroThePlayerOwns() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var hero = UserDB.instance.GetSlotCharacters()[0];
            List<DropBoxItem.DropBoxInfo> boxes =
            [
                new() { rewardType = (int)GiftType.SILVER, rewardValue = 500 },
                new()
                {
                    rewardType = (int)GiftType.CHARACTER,
                    rewardValue = hero.characterID,
                    characterId = hero.characterID,
                    CharSRL = hero.characterSerial,
                },
            ];
            DropBoxOpenUI.OpenDropBoxUI(boxes, null, null, centerArrange: true, keepBgCollider: false);
            game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
            game.Wait(1.5f);
            var box = SceneObject
                .FindFirst<DropBoxOpenUI>()!
                .Owner.GetAllInChildren<DropBoxOpenItem>()
                .Single(item => item.info.rewardType == (int)GiftType.CHARACTER);
            game.Tap(box);

            var details = game.WaitFor<CharacterInfoUI>();
            game.Wait(1);
            game.Screenshot("dropbox-owned-hero-details");
            Assert.Equal(hero.characterSerial, details.characterSrl);
        });

    /// <summary>The reveal's stats are those of the hero's own screen: it left a worn sword out of the attack.</summary>
    [Fact]
    public void AHerosRevealCountsItsWornSword() =>
        Journey.Run(game =>
        {
            long serial = 0;
            game.LogIn(account =>
            {
                var armed = account.GiveHero(1070, level: 3);
                serial = armed.Serial;
                account.Player.Teams.Arrange(0, [armed]);
                account.Give(GiftType.WEAPON, 1000).Weapons[0].Wearer = serial;
            });
            var unit = UserDB.instance.GetUserOwnedCharacter(serial)!;
            var shown = CharacterInfoUI.OwnedStats(unit, runeShare: false);
            Assert.True(shown[eStatType.Power] > unit.GetPowerStat(), "the sword adds to the attack");
            var hero = OpenUntilTheHeroCanClose(game, [NewHeroBox(unit)]);
            Assert.Equal($"{shown[eStatType.Power]}", hero.characterHilight.powerLabel.Text);
        });

    private static DropBoxItem.DropBoxInfo NewHeroBox(UserDB.UserOwnedCharacter hero) =>
        new()
        {
            rewardType = (int)GiftType.CHARACTER,
            rewardValue = hero.characterID,
            characterId = hero.characterID,
            CharSRL = hero.characterSerial,
            newGet = true,
        };

    /// <summary>Opens the loot and waits until its new hero stands revealed with its Close button.</summary>
    private static OpenCharacterResultOne OpenUntilTheHeroCanClose(Journey game, List<DropBoxItem.DropBoxInfo> boxes)
    {
        DropBoxOpenUI.OpenDropBoxUI(boxes, null, null, centerArrange: true, keepBgCollider: false);
        var hero = game.WaitFor<OpenCharacterResultOne>(20);
        game.WaitUntil(() => hero.closeBtn.ActiveSelf, 20);
        return hero;
    }
}
