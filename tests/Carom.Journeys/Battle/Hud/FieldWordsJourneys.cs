using static Carom.Game.Battle.AttackType;
using static Carom.Journeys.Battle.Sparring;

namespace Carom.Journeys.Battle;

/// <summary>
/// The words over the field's units, the banners that name their skills and buffs and the lines of the buffs that land
/// on them, stand clear of each other and of the battle screen's panels, which are drawn over the field.
/// </summary>
public sealed class FieldWordsJourneys
{
    /// <summary>A skill whose banner names it.</summary>
    private const int Brace = 1013;

    /// <summary>How many pixels two boxes may reach into each other before it shows.</summary>
    private const float Slack = 2;

    [Theory]
    // Two foes standing close: "Stunned" lay over "Stunned", a neighbour's banner over a line.
    [InlineData("side-by-side")]
    // A hero resting under the top left panels: its banners and lines stood over the total damage and the stars.
    [InlineData("under-the-top-left")]
    public void WordsOverUnitsStandClearOfEachOtherAndOfThePanels(string where) =>
        Journey.Run(
            where,
            static (game, where) =>
            {
                game.StartSparring();
                List<Character> units =
                    where == "side-by-side"
                        ?
                        [
                            game.Enemy(WoodSlime, 250, 0),
                            game.Enemy(WoodSlime, 340, 60),
                            game.Hero(FireKnight, -700, -300),
                        ]
                        : [game.Hero(FireKnight, -700, -300), game.Enemy(WoodSlime, 400, -200)];
                var battle = game.Battle;
                battle.totalDamage.Show(4200);
                game.Wait(1);
                if (where == "under-the-top-left")
                    PutUnderTheTotal(game, units[0]);
                foreach (var unit in units)
                {
                    var caster = unit.side == TeamSide.UserTeam ? TeamSide.ComTeam : TeamSide.UserTeam;
                    unit.skillHud!.Add(Brace, unit.side, 3);
                    unit.AttachBuff(new Buff(BuffType.Defence, -30, 2, caster));
                    unit.AttachBuff(new Buff(BuffType.Stun, 1, 2, caster));
                }
                game.Wait(0.5f);
                game.Screenshot($"field-words-{where}");

                AssertClear(battle, 2 * units.Count);
            }
        );

    /// <summary>
    /// A part that comes into the panels, or a panel that moves, over words already standing clear is kept clear of in
    /// the very next frame: what the panels hold is not read from an old list nor from where they stood before.
    /// </summary>
    [Theory]
    [InlineData("a-plate-comes")]
    [InlineData("the-plate-moves")]
    public void WordsStandClearOfPanelsThatComeOrMoveOverThemAtOnce(string what) =>
        Journey.Run(
            what,
            static (game, what) =>
            {
                game.StartSparring();
                var hero = game.Hero(FireKnight, 0, 0);
                var battle = game.Battle;
                battle.totalDamage.Show(4200);
                game.Wait(1);
                hero.skillHud!.Add(Brace, hero.side, 3);
                game.Wait(0.5f);
                var banner = Legibility.InkBox(FieldLabels().First());
                var plate = battle.totalDamage.Owner;
                if (what == "a-plate-comes")
                    plate = plate.Clone(plate.Transform.Parent);
                game.Step();
                var at = ScreenArea(plate);
                var camera = Camera.ForLayer(plate.Layer)!;
                var shift = camera.ScreenToWorld(banner.Center) - camera.ScreenToWorld(at.Center);
                plate.Transform.Position += shift with { Z = 0 };
                game.Step();
                Assert.True(ScreenArea(plate).Contains(banner.Center), "the plate did not come over the banner");
                AssertClear(battle, 1);
            }
        );

    /// <summary>
    /// A hit's number rises over its unit, and the buff line of a unit beside it came up in the same place: "-956"
    /// lay over "Attack -11%" as it faded. The number stays over its unit and the line keeps clear of it, all the while
    /// both show, by about a space of the number's: set against it, "+11%-956" read as one word.
    /// </summary>
    [Fact]
    public void BuffLinesStandClearOfTheHitNumbers() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var hero = game.Hero(FireKnight, -500, -200);
            // The hit one stands right of the other and a little lower, where the other's line reaches as it rises.
            var (raised, hit) = (game.Enemy(WoodSlime, 200, 0), game.Enemy(WoodSlime, 390, -60));
            game.Wait(1);
            hit.damageUI!.AddDamage(hero, 956, CharacterPropertyDamage.PropertyDamage_None, 0, AttackType_FixedDamage);
            raised.AttachBuff(new Buff(BuffType.Power, 11, 2, raised.side));
            var number = hit.damageUI.damage.labelCount.label;
            // The line pops in a little larger than it rests, for a moment, as all the words over the units do.
            game.Wait(0.25f);
            List<string> met = [];
            int together = 0;
            for (int frame = 0; frame < 80; frame++)
            {
                game.Step();
                if (frame == 0)
                    game.Screenshot("field-words-hit-number");
                if (!Inspection.IsShown(number) || number.Alpha <= 0)
                    continue;
                // Most of a space: the number's letters stand a little inside its box, and its count may not yet
                // have grown to the size the line keeps clear of.
                var room = 0.8f * SpaceOnScreen(number);
                var ink = Legibility.InkBox(number);
                var box = Rect.FromMinMax(ink.XMin - room, ink.YMin - room, ink.XMax + room, ink.YMax + room);
                var lines = FieldLabels().ToList();
                together += lines.Count > 0 ? 1 : 0;
                met.AddRange(
                    from label in lines
                    where Meet(box, Legibility.InkBox(label))
                    select $"frame {frame}: \"{label.Text}\" within {room:0.#} px of \"{number.Text}\""
                );
            }
            Assert.True(together > 30, $"the line and the number showed together for {together} frames only");
            Assert.True(met.Count == 0, string.Join('\n', met.Take(5)));
        });

    /// <summary>
    /// The turn's sash sweeps over the middle of the field, and the words under it showed through its band under its
    /// own ("YOUR TURN" over a hero's banners): they fade while it stands over them, and come back once it has gone.
    /// </summary>
    [Fact]
    public void WordsUnderTheTurnsSashFadeWhileItPasses() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (hero, foe) = (game.Hero(FireKnight, -300, 0), game.Enemy(Boar, 200, 0));
            var battle = game.Battle;
            game.Wait(2);
            hero.skillHud!.Add(Brace, hero.side, 4);
            foe.skillHud!.Add(Brace, foe.side, 4);
            game.Step();
            battle.ShowTurnStartSprite(TeamSide.UserTeam);
            var sash = battle.spriteTurnStartUI;
            var fade = sash.Get<TweenAlpha>()!;
            List<string> through = [];
            int under = 0;
            for (int frame = 0; frame < 80; frame++)
            {
                game.Step();
                if (fade.Alpha < 0.9f)
                    continue;
                var band = SashOnScreen(sash);
                foreach (
                    var label in FieldLabels(shownOnly: false).Where(label => Meet(band, Legibility.InkBox(label)))
                )
                {
                    if (under++ == 0)
                        game.Screenshot("field-words-under-the-sash");
                    if (SeenAlpha(label) > 0.2f)
                        through.Add($"frame {frame}: \"{label.Text}\" at {SeenAlpha(label):0.00} under the sash");
                }
            }
            Assert.True(under > 0, "no words stood under the sash");
            Assert.True(through.Count == 0, string.Join('\n', through.Take(5)));
            game.Wait(0.5f);
            Assert.False(sash.ActiveInHierarchy && fade.Alpha > 0, "the sash is still there");
            Assert.All(FieldLabels(shownOnly: false), label => Assert.Equal(1, SeenAlpha(label), 2));
        });

    /// <summary>The box around what the turn's sash shows now.</summary>
    private static Rect SashOnScreen(SceneObject sash) =>
        sash.GetAllInChildren<Widget>()
            .Where(part => part is Label or Picture && Inspection.IsShown(part))
            .Select(ScreenArea)
            .Aggregate((one, other) => one.Union(other));

    /// <summary>How strongly a widget shows, through every group over it that fades it.</summary>
    internal static float SeenAlpha(Widget widget)
    {
        float alpha = widget.Alpha;
        for (var node = widget.Transform; node != null; node = node.Parent)
            if (node.Owner.Get<Panel>() is { Enabled: true } group)
                alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>No words over the units meet each other or a part of the panels.</summary>
    private static void AssertClear(BattleController battle, int fewestWords)
    {
        var words = FieldLabels().Select(label => (label, Box: Legibility.InkBox(label))).ToList();
        Assert.True(words.Count >= fewestWords, $"only {words.Count} words over the units");
        var panels = PanelParts(battle).ToList();
        List<string> met = [];
        foreach (var (index, (label, box)) in words.Index())
        {
            met.AddRange(
                from other in words.Skip(index + 1)
                where Meet(box, other.Box)
                select $"\"{label.Text}\" over \"{other.label.Text}\""
            );
            met.AddRange(
                from part in panels
                where Meet(box, part.Box)
                select $"\"{label.Text}\" under {part.Widget.Transform.Path}"
            );
        }
        Assert.True(met.Count == 0, string.Join('\n', met));
    }

    /// <summary>Rests the hero a little under the total damage, so that what rises over it reaches the plate.</summary>
    private static void PutUnderTheTotal(Journey game, Character hero)
    {
        var plate = ScreenArea(game.Battle.totalDamage.Owner);
        var spot = Camera.Main!.ScreenToWorld(new Vector2(plate.Center.X, plate.YMin - 0.08f * Screen.Height));
        hero.SetCenterPos(new Vector3(spot.X, spot.Y, 0).asVec2());
        game.Wait(0.5f);
    }

    /// <summary>The words of the banners and buff lines over the units, as they show now, or faded out too.</summary>
    private static IEnumerable<Label> FieldLabels(bool shownOnly = true) =>
        SceneObject
            .FindAll<BuffBannerRow>()
            .Where(row => row.Owner.ActiveInHierarchy)
            .Select(row => row.name)
            .Concat(SceneObject.FindAll<StateBuffEffect>().Select(line => line.ratioLabel))
            .Where(label => label.Text.Length > 0 && (!shownOnly || Inspection.IsShown(label)));

    /// <summary>What the battle screen's panels show, each part by its box on the screen.</summary>
    private static IEnumerable<(Widget Widget, Rect Box)> PanelParts(BattleController battle) =>
        from widget in battle.battleUIManager.playUI.GetAllInChildren<Widget>()
        where widget is Label or Sprite && Inspection.IsShown(widget) && widget.Enabled
        let box = widget is Label label ? Legibility.InkBox(label) : ScreenArea(widget)
        where box.Width > 0 && box.Height > 0
        select (widget, box);

    /// <summary>How wide a space of a label's shows on the screen now.</summary>
    private static float SpaceOnScreen(Label label)
    {
        var camera = Camera.ForLayer(label.Owner.Layer)!;
        // A label's own units are its font size.
        var space = label.Font.Measure(" ");
        return Vector2.Distance(
            camera.WorldToScreen(label.Transform.TransformPoint(Vector3.Zero)).XY(),
            camera.WorldToScreen(label.Transform.TransformPoint(new Vector3(space, 0, 0))).XY()
        );
    }

    private static bool Meet(Rect one, Rect other) =>
        MathF.Min(one.XMax, other.XMax) - MathF.Max(one.XMin, other.XMin) > Slack
        && MathF.Min(one.YMax, other.YMax) - MathF.Max(one.YMin, other.YMin) > Slack;

    private static Rect ScreenArea(SceneObject panel) => PanelsOverBarsJourneys.ScreenArea(panel);

    private static Rect ScreenArea(Widget widget)
    {
        var camera = Camera.ForLayer(widget.Owner.Layer)!;
        var rect = widget.LocalRect;
        return Rect.Around(
            camera.WorldToScreen(widget.Transform.TransformPoint(new Vector3(rect.Min, 0))).XY(),
            camera.WorldToScreen(widget.Transform.TransformPoint(new Vector3(rect.Max, 0))).XY()
        );
    }
}
