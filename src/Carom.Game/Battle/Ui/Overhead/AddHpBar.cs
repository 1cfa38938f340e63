namespace Carom.Game.Battle;

/// <summary>A row of segments that shows how much is left of a unit's extra hit points.</summary>
public sealed class AddHpBar : Behaviour
{
    public const int MAX_GAUGE = 12;

    private const int MostShown = 20_000;

    /// <summary>The segments for an amount under a quarter of the unit's own hit points.</summary>
    private const int ShortGauge = 2;

    public SpriteRenderer[] addhpBar = new SpriteRenderer[MAX_GAUGE];
    public SpriteRenderer[] addhpBarBG = new SpriteRenderer[MAX_GAUGE];

    private EncodedInt _addHp;
    private int initgaugenum;

    public int addHp
    {
        get => _addHp;
        set => _addHp = value;
    }

    public int maxaddHp { get; set; }

    public void Init()
    {
        addHp = maxaddHp = initgaugenum = 0;
        foreach (var segment in addhpBar.Concat(addhpBarBG))
            segment.Owner.SetActive(false);
    }

    public void SetAddHp(int hp, int maxhp, int addhp)
    {
        addHp = maxaddHp = Math.Min(Math.Min(addhp, (int)(maxhp * 1.5f)), MostShown);
        initgaugenum = addHp * 4 < maxhp ? ShortGauge : MAX_GAUGE;
        UpdateAddHp();
    }

    public void UpdateAddHp()
    {
        if (addHp == 0 || maxaddHp == 0)
        {
            Init();
            return;
        }

        var lit = MathF.Ceiling((float)addHp / maxaddHp * initgaugenum);
        for (var segment = 0; segment < initgaugenum; segment++)
        {
            addhpBar[segment].Owner.SetActive(segment < lit);
            addhpBarBG[segment].Owner.SetActive(segment >= lit);
        }
    }
}
