/*
 * Checks the rules by which Medusa picks her targets, scales a strike and sizes her shadow.
 * Targets pass through two steps: Candidates filters the team, and Select then chooses by skill,
 * using its number argument as a class or as a count. These rules are static, so the tests need
 * only bare characters from Team and no running battle.
 */
namespace Carom.Game.Tests.Modes.Raid;

public class MedusaTests
{
    private const int Knight = (int)CharacterClass.Knight;
    private const int Wizard = (int)CharacterClass.Wizard;
    private const int Healer = (int)CharacterClass.Healer;

    public MedusaTests() => GameLoop.Reset();

    /// <summary>
    /// The wanted class is taken if the team has it. Nobody here is a wizard, so that wish falls
    /// back to the whole team in its own order. Skill 147003 picks nobody, although a knight is
    /// present.
    /// </summary>
    [Theory]
    [InlineData(RaidBossMedusa.medusa_look, Healer, "healer")]
    [InlineData(RaidBossMedusa.medusa_look, Wizard, "knight archer healer")]
    [InlineData(RaidBossMedusa.medusa_beam, Wizard, "knight archer healer")]
    [InlineData(RaidBossMedusa.medusa_beam, Knight, "knight")]
    [InlineData(147003, Knight, "")]
    public void The_gaze_and_the_beam_find_one_class_or_else_everybody(int skill, int wanted, string expected)
    {
        var team = Team(
            ("knight", CharacterClass.Knight, 0),
            ("archer", CharacterClass.Archer, 0),
            ("healer", CharacterClass.Healer, 0)
        );

        var chosen = RaidBossMedusa.Select(skill, wanted, RaidBossMedusa.Candidates(team), 0);

        Assert.Equal(expected, string.Join(" ", chosen.Select(unit => unit.Name)));
    }

    [Fact]
    public void The_fangs_find_the_nearest_across_the_field_and_never_a_mirror_image()
    {
        var team = Team(
            ("near", CharacterClass.Knight, 650),
            ("far", CharacterClass.Archer, 400),
            ("close", CharacterClass.Healer, 660)
        );
        // Seen from x 700, near is 50 away, close 40 and far 300. The height of 900 would put near
        // last if it counted, so only the distance along x decides.
        team[0].Transform.Position = new Vector3(650, 900, 0);
        var mirror = new SceneObject("mirror");
        mirror.SetActive(false);
        var image = mirror.Add<MirrorCharacter>();
        // The image stands exactly at x 700 and would be bitten first if Candidates let it
        // through.
        image.Transform.Position = new Vector3(700, 0, 0);
        var candidates = RaidBossMedusa.Candidates([.. team, image]);

        string Bite(int count) =>
            string.Join(
                " ",
                RaidBossMedusa.Select(RaidBossMedusa.medusa_tooth, count, candidates, 700).Select(unit => unit.Name)
            );

        Assert.Equal("close near", Bite(2));
        // A count above the team's size yields everyone, nearest first; zero and negative counts
        // yield nobody.
        Assert.Equal("close near far", Bite(5));
        Assert.Equal("", Bite(0));
        Assert.Equal("", Bite(-1));
    }

    /// <summary>
    /// 101 at 150 percent is 151.5 and becomes 151; 999 at 33 percent is 329.67 and becomes 329.
    /// </summary>
    [Theory]
    [InlineData(101, 150, 151)]
    [InlineData(101, 100, 101)]
    [InlineData(1500, 200, 3000)]
    [InlineData(999, 33, 329)]
    public void A_percentage_of_a_strike_is_cut_toward_zero(int damage, int percent, int expected) =>
        Assert.Equal(expected, RaidBossMedusa.Percent(damage, percent));

    [Fact]
    public void Her_shadow_widens_only_once_she_rises_above_the_ground()
    {
        // At 200 and below the ground the shadow keeps its base size, so it never shrinks. At 8400
        // all three axes have grown by the same factor of 1.8.
        Assert.Equal(new Vector3(5000, 4000, 1), RaidBossMedusa.ShadowScale(200));
        Assert.Equal(new Vector3(5000, 4000, 1), RaidBossMedusa.ShadowScale(-300));
        var high = RaidBossMedusa.ShadowScale(8400);
        Assert.Equal(9000, high.X, 0.01f);
        Assert.Equal(7200, high.Y, 0.01f);
        Assert.Equal(1.8f, high.Z, 0.001f);
    }

    /// <summary>
    /// Keeps the order of the arguments, which the expected names rely on, and places units along x
    /// only.
    /// </summary>
    private static List<Character> Team(params (string Name, CharacterClass Class, float X)[] units)
    {
        List<Character> team = [];
        foreach (var (name, kind, x) in units)
        {
            var body = new SceneObject(name);
            body.SetActive(false);
            var unit = body.Add<Character>();
            unit.classType = kind;
            unit.Transform.Position = new Vector3(x, 0, 0);
            team.Add(unit);
        }
        return team;
    }
}
