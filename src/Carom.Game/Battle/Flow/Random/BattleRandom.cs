namespace Carom.Game.Battle;

/// <summary>The source of every chance that decides a battle. Mere decoration draws from <see cref="Rng"/> instead.</summary>
public sealed class BattleRandom
{
    private CRand32 rand = new(0);

    public void Seed(int _seed) => rand = new CRand32((uint)_seed);

    public void Seed(int[] _seed) => rand.SetSeed((uint)_seed[0], (uint)_seed[1], (uint)_seed[2]);

    public int[] GetSeed()
    {
        rand.GetSeed(out uint s1, out uint s2, out uint s3);
        return [(int)s1, (int)s2, (int)s3];
    }

    public uint Random() => rand.Random();

    public int Range(int min, int max) => rand.Range(min, max);

    public float Range(float min, float max) => rand.Range(min, max);

    /// <summary>True with the given chance in percent.</summary>
    public bool TrueOrFalse(Fixed TrueProbability) => HitRules.Chance(rand, TrueProbability);

    public bool TrueOrFalse(float TrueProbability) => TrueOrFalse(TrueProbability.asXnum());

    public int DistortDamage(int damage) => HitRules.Spread(rand, damage);
}
