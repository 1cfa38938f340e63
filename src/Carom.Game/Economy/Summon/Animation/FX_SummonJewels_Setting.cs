/*
 * Turns a jewel's quality into one sprite and one lit glow, and builds the template that carries
 * them. SetJewelQuality does the work when the jewel is activated. Writing jewelQuality redraws
 * nothing by itself, so RandomSummonJewel sets the field and then calls the method.
 */
namespace Carom.Game.Economy;

/// <summary>Dresses one jewel for a rarity: its picture and the glow around it.</summary>
public sealed partial class FX_SummonJewels_Setting : Behaviour
{
    public JewelQuality jewelQuality;
    public Sprite spriteGraphic = null!;
    public string MonsterTex = "summon_jewel_monster";
    public string HeroTex = "summon_jewel_hero";
    public string LegendTex = "summon_jewel_legend";
    public string EpicTex = "summon_jewel_epic";
    public SceneObject FXMonster = null!;
    public SceneObject FXHero = null!;
    public SceneObject FXLegend = null!;
    public SceneObject FXEpic = null!;

    /// <summary>
    /// The order matters: FX_SummonJewels casts a hero's rarity number minus one to this type, so 1
    /// becomes Monster and 4 becomes Legend. Epic comes before Legend here, unlike in the fields
    /// above.
    /// </summary>
    public enum JewelQuality
    {
        Monster,
        Hero,
        Epic,
        Legend,
    }

    public void SetJewelQuality()
    {
        // Every glow goes off first, because the same jewel can be dressed again for another
        // quality and would otherwise keep both lit.
        foreach (var glow in (SceneObject[])[FXMonster, FXHero, FXLegend, FXEpic])
            glow.SetActive(false);
        var (sprite, shown) = jewelQuality switch
        {
            JewelQuality.Monster => (MonsterTex, FXMonster),
            JewelQuality.Hero => (HeroTex, FXHero),
            JewelQuality.Epic => (EpicTex, FXEpic),
            JewelQuality.Legend => (LegendTex, FXLegend),
            _ => ((string?)null, null!),
        };
        // A value outside the enum, such as -1 from a rarity number of 0, ends here with no glow
        // and the previous picture. The null paired with it is therefore not used.
        if (sprite is null)
            return;
        spriteGraphic.SpriteName = sprite;
        shown.SetActive(true);
    }

    protected override void OnActivated() => SetJewelQuality();

    [Template(RandomSummonJewel.JewelTemplate)]
    private static SceneObject Layout()
    {
        // Made before the tree, so that the Out calls below can fill its fields.
        var view = new FX_SummonJewels_Setting();
        var twinkle = new ParticleStyle
        {
            Rate = 5,
            Radius = 40,
            Speed = (10, 40),
            Lifetime = (0.6f, 1.2f),
            Size = (10, 22),
        };
        return Group(
                "FX_Summon_Jewel",
                Glow("FXMonster", Theme.Teal, twinkle).Out(out view.FXMonster),
                Glow("FXHero", Theme.Water, twinkle).Out(out view.FXHero),
                Glow("FXEpic", Theme.Dark, twinkle).Out(out view.FXEpic),
                Glow("FXLegend", Theme.Gold, twinkle with { Rate = 12 }).Out(out view.FXLegend),
                Icon("Jewel", out view.spriteGraphic, "summon_jewel_monster", 84).Bob(5, 0.8f)
            )
            .With(view)
            .Build();

        // Each glow starts hidden and waits for SetJewelQuality to light the one that fits.
        static Node Glow(string name, Color color, ParticleStyle twinkle) =>
            Group(
                    name,
                    Halo("Halo", color.WithAlpha(0.7f), 190).Pulse(1.15f, 0.7f),
                    Sparks("Twinkle", Color.Lerp(color, Color.White, 0.5f), "sparkle", twinkle)
                )
                .Hidden();
    }
}
