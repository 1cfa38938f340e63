/*
 * Builds the row's nodes and wires them to one component instance: the out arguments store the
 * parts that UpdateInfo later fills, and the Show button calls OnClickShow on it by name.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterCollectionItem
{
    public const float Width = 1060;
    /// <summary>
    /// The card itself is built 8 lower than this, at 168.
    /// </summary>
    public const float Height = 176;

    // The name, six heroes and the reward add up to the card's inner width.

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the nodes, since they write into its fields; its characters array already
        // has the six places that the Repeat callback fills by index.
        var row = new CharacterCollectionItem();
        return CardRow(
                "CharacterCollectionItem",
                Column(
                        Heading("Name", out row.labelName).Look(Theme.RowHeadingText).Width(180).Lines(2),
                        SecondaryButton("ShowButton", Text("COLLECTION_SHOW"), row, nameof(OnClickShow))
                            .Small()
                            .Out(out row.objButtonReward)
                    )
                    .Gap(Theme.Gap)
                    .Width(184),
                Row("Heroes", Repeat(Places, i => IllustBookItem.Layout($"Hero{i}", out row.characters[i]))).Gap(2),
                Spacer(),
                Column(
                        Caption("RewardCaption", Text("COLLECTION_REWARD")).Out(out row.rewardCaption),
                        RewardSlot("Reward", out row.enterReward, 84)
                    )
                    .Gap(4)
                    .Width(92)
            )
            .Size(Width, Height - 8)
            .Pad(20, 6)
            .With(row)
            .Build();
    }
}
