/*
 * Builds the summon scene and the three animations that the manager places in it: the circle, the
 * magic behind the results, and the jewels. The clips address nodes by name or path, so renaming a
 * node means changing its clip and the code that finds it. Clip events carry the sequence forward:
 * the circle's end reaches LoadJewelAni through ZR_SummonGradeSelect, and the jewels' end reaches
 * LoadResults through FX_SummonJewels. The magic has no such event and loops until the scene goes.
 */
namespace Carom.Game.Economy;

public sealed partial class RandomCharacterAnimationMgr
{
    private const string Bundle = "animationprefab";
    private const float CircleSize = 560;
    private const float CircleSeconds = 2.6f;
    /// <summary>
    /// Places are numbered 00 to 10. The multi clip, the rows and the names that FX_SummonJewels
    /// looks up depend on this numbering having no gap.
    /// </summary>
    private const int JewelPlaces = 11;

    /// <summary>The jewels of a multiple summon stand in two rows, this many in the upper one.</summary>
    private const int UpperRow = 6;
    private const float JewelPitch = 150;
    private const float RowY = 95;
    private const float PatternWidth = 2400;
    private const float PatternHeight = 700;
    private const float PatternAlpha = 0.07f;
    /// <summary>
    /// The size of one tile, equal to the one RandomCharacterBg uses in the lobby.
    /// </summary>
    private static readonly Vector2 PatternTile = new(114, 166);

    /// <summary>
    /// Just the manager is put under the screen root here; it adds the animations itself from
    /// OnStarted on.
    /// </summary>
    [SceneLayout(SceneNames.RandomCharacterAnimation)]
    private static SceneObject[] Layout() =>
        [ScreenRoot(Group(nameof(RandomCharacterAnimationMgr)).With(new RandomCharacterAnimationMgr())).Build()];

    /// <summary>The summoning circle drawing itself, a pillar of light, and a flash; in gold when a legend comes.</summary>
    [Template(SummonTemplate, Bundle = Bundle)]
    private static SceneObject Summon()
    {
        var grade = new ZR_SummonGradeSelect();
        // The embers start in a thin ring at the circle's rim, between radius 250 and 280, and
        // rise from there.
        var embers = new ParticleStyle
        {
            Rate = 40,
            Radius = (CircleSize / 2 - 30, CircleSize / 2),
            Direction = 90,
            Speed = (80, 220),
            Lifetime = (0.6f, 1.4f),
            Size = (10, 24),
        };
        // The circle is at full size by 0.8 and turns until the end. The pillar stays clear until
        // 1.2 and peaks at 2, and the flash comes at 2.25, shortly before the event at 2.6 that
        // starts the jewels.
        var clip = new AnimationClip("summon")
            .Scale("Circle", (0, 0.1f), (0.8f, 1), (2.2f, 1.05f), (CircleSeconds, 1.3f))
            .Angle("Circle", (0, 0), (CircleSeconds, -220))
            .Alpha("Pillar", (0, 0), (1.2f, 0), (2, 1), (CircleSeconds, 0.4f))
            .Active("Flash", (0, false), (2.25f, true))
            .Event(CircleSeconds, nameof(ZR_SummonGradeSelect.OnFinished));
        var dressing = new RandomCharacterSummonBg();
        // Both looks, Monster and Hero, sit in the same circle and start hidden. WhenBuilt hands
        // them to grade, whose SetGrade lights one of them, while the clip moves their common
        // parent and so needs no knowledge of the grade.
        return Group(
                SummonTemplate,
                NightSky(),
                Group(
                        "Dressing",
                        PatternHalf("up", new Rect(-PatternWidth / 2, 0, PatternWidth, PatternHeight), Theme.Parchment)
                            .Out(out dressing.up),
                        PatternHalf(
                                "down",
                                new Rect(-PatternWidth / 2, -PatternHeight, PatternWidth, PatternHeight),
                                Theme.Teal
                            )
                            .Out(out dressing.down)
                    )
                    .With(dressing),
                Group(
                    "Circle",
                    Look("Monster", Theme.Teal, embers).Out(out SceneObject monster),
                    Look("Hero", Theme.Gold, embers with { Rate = 70 }).Out(out SceneObject hero)
                ),
                Image("Pillar", "glow").Size(300, 1000).Tint(Theme.Parchment).Glowing().Alpha(0),
                Halo("Flash", Color.White, 1400).Zoom(0.2f, 1.2f, 0.35f).Fade(1, 0, 0.5f, 0.1f).Hidden()
            )
            .With(grade)
            .With<Animator>(animator => animator.Machine = new StateMachine(clip))
            .WhenBuilt(_ => (grade.MonsterObj, grade.HeroObj) = ([monster], [hero]))
            .Build();

        // The sky above the circle and the floor below it, in a faint pattern that the server may replace.
        static Node PatternHalf(string name, Rect area, Color tint) =>
            Group(name)
                .With<MeshRenderer>(half =>
                {
                    var pattern = Resources.Require<Texture>("Textures/summon_tile");
                    // The tiling set below is above 1, which repeats the picture only when the
                    // texture is allowed to wrap.
                    pattern.Repeats = true;
                    half.Mesh = Mesh.Quad(area);
                    half.SharedMaterial = new Material(texture: pattern) { Color = tint.WithAlpha(PatternAlpha) };
                    // The area divided by one tile gives the repeats: 2400 / 114 is about 21
                    // across and 700 / 166 about 4.2 down.
                    half.SharedMaterial.Main.Tiling = area.Size / PatternTile;
                });

        static Node Look(string name, Color color, ParticleStyle embers) =>
            Group(
                    name,
                    Halo("Glow", color.WithAlpha(0.5f), CircleSize * 1.5f),
                    Icon("Ring", "summon_circle", CircleSize).Tint(color).Glowing(),
                    Icon("Inner", "summon_circle", CircleSize * 0.55f)
                        .Tint(Color.Lerp(color, Color.White, 0.4f))
                        .Rotated(30)
                        .Spin(-4),
                    Sparks("Embers", Color.Lerp(color, Color.White, 0.3f), "sparkle", embers)
                )
                .Hidden();
    }

    /// <summary>The slowly turning light that stays behind the jewels and the results; "skip" jumps to its rest.</summary>
    [Template(MagicTemplate, Bundle = Bundle)]
    private static SceneObject Magic()
    {
        var opening = new AnimationClip("opening")
            .Scale("Circle", (0, 0.3f), (0.7f, 1))
            .Alpha("Circle", (0, 0), (0.7f, 1));
        // Starts and ends at scale 1, the scale at which the opening ends, so neither the handover
        // nor the loop makes a jump.
        var open = new AnimationClip("open", loops: true).Scale("Circle", (0, 1), (2, 1.05f), (4, 1));
        var drift = new ParticleStyle
        {
            Rate = 16,
            Area = new(Theme.ScreenWidth, Theme.ScreenHeight),
            Direction = 90,
            Speed = (15, 50),
            Lifetime = (2, 4),
            Size = (10, 26),
        };
        // The machine goes from opening to open by itself when the opening ends, or at once when
        // "skip" is set, which CreateMagicAni does if the results are opened before the magic
        // exists.
        return Group(
                MagicTemplate,
                NightSky(),
                Group(
                    "Circle",
                    Image("Rays", "rays").Size(1200).Tint(Theme.Dark.WithAlpha(0.35f)).Glowing().Spin(50),
                    Icon("Ring", "summon_circle", 640).Tint(Theme.Dark.WithAlpha(0.55f)).Spin(30),
                    Halo("Heart", Theme.Gold.WithAlpha(0.3f), 480)
                ),
                Sparks("Stars", Theme.Light, "sparkle", drift)
            )
            .With<Animator>(animator =>
                animator.Machine = new StateMachine(opening, open)
                    .After("opening", "open")
                    .When("skip", "open", from: "opening")
            )
            .Build();
    }

    /// <summary>One jewel for a single summon ("SceneA"), or up to eleven in two rows ("SceneB") once "Jewels" is set.</summary>
    [Template(JewelsTemplate, Bundle = Bundle)]
    private static SceneObject Jewels()
    {
        // The jewel is lit at 0.3 and not at the start, because RandomSummonJewel makes its jewel
        // on activation and needs the quality that SetOpenCharacterResults writes just after the
        // template is placed.
        var single = new AnimationClip("single")
            .Active("SceneA", (0, false), (0.1f, true))
            .Active("SceneA/Jewel00", (0, false), (0.3f, true))
            .Scale("SceneA/Jewel00", (0.3f, 0.2f), (0.6f, 1.6f), (0.8f, 1.4f))
            .Event(2, nameof(FX_SummonJewels.OnFinished));
        var multi = new AnimationClip("multi").Active("SceneB", (0, false), (0.1f, true));
        for (var index = 0; index < JewelPlaces; index++)
        {
            // Jewels follow each other by 0.12: the first lights at 0.3, the eleventh at 1.5, and
            // that one settles at 1.9.
            var at = 0.3f + index * 0.12f;
            multi
                .Active($"SceneB/Jewel{index:D2}", (0, false), (at, true))
                .Scale($"SceneB/Jewel{index:D2}", (at, 0.2f), (at + 0.25f, 1.2f), (at + 0.4f, 1));
        }
        // The time is the same for any number of heroes, and has to stay after the last jewel
        // settles at 1.9. More places or a longer step would need a later event.
        multi.Event(2.8f, nameof(FX_SummonJewels.OnFinished));
        // SceneA and SceneB each hold their own Jewel00, so both the clips and FX_SummonJewels
        // pick the group first. FX_SummonJewels sets the parameter for more than one item, which
        // moves the machine from single to multi.
        return Group(
                JewelsTemplate,
                Group("SceneA", Place(0, 0, 0)).Hidden(),
                Group("SceneB", Enumerable.Range(0, JewelPlaces).Select(PlaceInRows)).Hidden()
            )
            .With<FX_SummonJewels>()
            .With<Animator>(animator =>
                animator.Machine = new StateMachine(single, multi).When(
                    FX_SummonJewels.MultiParameter,
                    "multi",
                    from: "single"
                )
            )
            .Build();

        // Indices 0 to 5 fill the upper row from x -375 to 375. Indices 6 to 10 count from 0 again
        // in a row of five, from x -300 to 300, so each row is centred by itself.
        static Node PlaceInRows(int index) =>
            index < UpperRow
                ? Place(index, Across(index, UpperRow), RowY)
                : Place(index, Across(index - UpperRow, JewelPlaces - UpperRow), -RowY);

        // The x of a jewel in a row of the given count, centred on the middle.
        static float Across(int place, int count) => (place - (count - 1) / 2f) * JewelPitch;

        // The two-digit name is the key by which the clips and FX_SummonJewels find the place. It
        // starts hidden, since being lit is what makes its jewel.
        static Node Place(int index, float x, float y) =>
            Group($"Jewel{index:D2}").At(x, y).With<RandomSummonJewel>().Hidden();
    }
}
