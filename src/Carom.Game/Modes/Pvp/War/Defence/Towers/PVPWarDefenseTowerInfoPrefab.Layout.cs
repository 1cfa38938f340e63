/*
 * Builds the tower card's object tree and registers it as the template
 * PVPWarDefenseTower.InfoTemplate. The tree is static apart from the picture, labels and bar that
 * the out arguments store in a new view; that view is attached to the card, and its SetInfo fills
 * them in later. The manager popup embeds this card for the tower as it stands, and its upgrade
 * question creates another to show the next level.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarDefenseTowerInfoPrefab
{
    private const float CardWidth = 420;
    /// <summary>
    /// Shared by the values of the Stat rows and of the buff row, so that they all take the same
    /// width.
    /// </summary>
    private const float StatWidth = 90;
    /// <summary>
    /// Used for the durability gauge and for the blank space under it. Both rows come to 100 + 150
    /// + 70 = 320 before their gaps, which leaves room inside the 420 of the card.
    /// </summary>
    private const float BarWidth = 150;

    /// <summary>
    /// The manager popup asks for the card by this same constant, both when embedding it and when
    /// adding it to the upgrade question.
    /// </summary>
    [Template(PVPWarDefenseTower.InfoTemplate)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the out arguments below write into its fields while the
        // tree is being built.
        var view = new PVPWarDefenseTowerInfoPrefab();
        return Card(
                "PVPWarDefenseTowerInfoPrefab",
                Row(
                        Group(
                                "Picture",
                                Image("Plot", "tower_plot").Size(120, 72).At(0, -44),
                                Group("MapObject").With(out view.mapobjectUI).Scaled(0.5f).At(0, -64)
                            )
                            .Size(130, 150),
                        Column(
                                Heading("Name", out view.nameLabel!).Width(240).Align(Pivot.Left),
                                Stat("Hp", "icon_health", "PVP_TOWER_HP", out view.hpLabel!),
                                Stat("Power", "icon_attack", "PVP_TOWER_POWER", out view.powerLabel!),
                                Stat("Defense", "icon_defense", "PVP_TOWER_DEFENSE", out view.defLabel!),
                                Stat("FireCount", "icon_fast", "PVP_TOWER_FIRE_COUNT", out view.fireCountLabel!),
                                Row(
                                        "Buff",
                                        Caption("Label", out view.buffLabel).Width(150).Align(Pivot.Left),
                                        Amount("Value", out view.buffValueLabel).Width(StatWidth)
                                    )
                                    .Gap(Theme.TightGap)
                            )
                            .Items(Pivot.Left)
                            .Gap(2)
                    )
                    .Gap(Theme.Gap),
                Row(
                        "Durability",
                        Caption("Title", Text("PVP_TOWER_DURABILITY")).Width(100).Align(Pivot.Left),
                        Gauge("Bar", "bar_fill_green").Size(BarWidth, 16).Out(out view.durabilityBar),
                        Amount("Label", out view.durabilityLabel!, "100%").Width(70)
                    )
                    .Gap(Theme.TightGap),
                Row(
                        "Ability",
                        Caption("Title", Text("PVP_TOWER_ABILITY")).Width(100).Align(Pivot.Left),
                        // The durability bar's room, so that the row centres as the one above does and its title and
                        // value stand in that row's columns.
                        Space(BarWidth),
                        Amount("Label", out view.abilityPercentLabel!, "100%").Width(70)
                    )
                    .Gap(Theme.TightGap)
            )
            .Width(CardWidth)
            .Gap(Theme.TightGap)
            .With(view)
            .Build();
    }

    /// <summary>
    /// One line of the card: icon, fixed title and a value. The title is set once from its text
    /// key, while the value's label goes back to the caller for SetInfo to write. The buff row is
    /// built by hand instead, as its caption changes with the tower's skill and it has no icon.
    /// </summary>
    private static Node Stat(string name, string icon, string key, out Label value) =>
        Row(
                name,
                Icon(icon, Theme.SmallIcon),
                Caption("Title", Text(key)).Width(110).Align(Pivot.Left),
                Amount("Label", out value).Width(StatWidth).Align(Pivot.Right)
            )
            .Gap(Theme.TightGap);
}
