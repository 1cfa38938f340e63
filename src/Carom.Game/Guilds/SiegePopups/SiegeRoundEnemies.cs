/*
 * Draws one card row for a siege round: its number and up to five enemy slots. Layout creates all
 * the slots once, and SetInfo then fills or hides each of them, so it can be called again with
 * another round.
 */
namespace Carom.Game.Guilds;

/// <summary>The enemies of one siege round, the boss first.</summary>
public sealed class SiegeRoundEnemies : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/SiegeRoundEnemies";
    public const float Width = 560;
    public const float Height = 84;
    /// <summary>
    /// Sets both the array's length and the number of slots Layout builds, which must agree because
    /// SetInfo walks the whole array.
    /// </summary>
    private const int MostEnemies = 5;

    private Label roundLabel = null!;
    private UnitDisplaySlot[] enemies = new UnitDisplaySlot[MostEnemies];

    public void SetInfo(GameDB.GuildSiegeInfo round)
    {
        roundLabel.Text = Localization.LocalizeFormat("GUILD_SIEGE_ROUND", round.round_index);
        // Drops serials of 0 or less and repeats, keeping the order: 0, 12, 12, 7 becomes 12, 7,
        // which fills the first two slots and hides the other three. Serials past the fifth are
        // not shown.
        var serials = round.spawn_object_srl_List.Where(serial => serial > 0).Distinct().ToList();
        for (int i = 0; i < enemies.Length; i++)
        {
            var unit = i < serials.Count ? GameDB.instance.GetAICharacter(serials[i]) : null;
            enemies[i].Owner.SetActive(unit is not null);
            if (unit is not null)
                enemies[i].SetCharacter(unit, UnitDisplaySlot.Option.Level);
        }
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new SiegeRoundEnemies();
        return CardRow(
                "SiegeRoundEnemies",
                [
                    Heading("Round", out row.roundLabel).Look(Theme.SmallHeadingText).Width(110),
                    .. Enumerable
                        .Range(0, MostEnemies)
                        .Select(i => UnitDisplaySlot.Layout($"Enemy{i}", out row.enemies[i], 68)),
                    Spacer(),
                ]
            )
            .Gap(Theme.TightGap)
            .Size(Width, Height)
            .With(row)
            .Build();
    }
}
