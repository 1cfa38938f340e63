/*
 * Builds the template of one free reward row and that of the crystal effect played when crystals
 * are received. The out arguments fill the fields of the row component, which is then attached to
 * the finished card, and the receive button calls OnRequestFreeReward on it.
 */
namespace Carom.Game.Economy;

public sealed partial class MainmenuRewardSlot
{
    public const float RowWidth = 660;
    /// <summary>
    /// The height of a grid cell, by which the panel also measures its list. The card itself is 8
    /// lower, 114, which leaves a gap between rows.
    /// </summary>
    public const float RowHeight = 122;
    /// <summary>
    /// Used for the rise, for the fade and for the delay after which ShowEffect destroys the
    /// crystal, so that it goes just as it has faded out.
    /// </summary>
    private const float EffectSeconds = 0.8f;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new MainmenuRewardSlot();
        return CardRow(
                "MainmenuRewardSlot",
                RewardSlot("Reward", out row.enterRewardSlot, 90),
                Column(
                        Group(
                            "TitleBar",
                            Image("bgTitle", out row.bgTitle, "white_round").Tint(Theme.Night).Size(380, 34),
                            Group(
                                    "VipMark",
                                    Image("Back", "white_round").Tint(Theme.Gold).Size(64, 26),
                                    Caption("Label", "VIP").Tint(Theme.Night)
                                )
                                .At(-150, 0)
                                .Out(out row.vipIcon),
                            Heading("Title", out row.title, "").Look(Theme.SmallHeadingText).Width(250).At(37, 0)
                        ),
                        Paragraph("Desc", out row.desc, "").Width(380).Lines(3)
                    )
                    .Gap(Theme.TightGap)
                    .Items(Pivot.Left),
                PrimaryButton("ReceiveButton", Text("EVENT_RECEIVE"), row, nameof(OnRequestFreeReward))
                    .Small()
                    .Out(out row.rcvBtn)
            )
            .Gap(Theme.Gap)
            .Size(RowWidth, RowHeight - 8)
            .With(row)
            .Build();
    }

    /// <summary>A crystal that rises from the row towards the purse and fades on its way.</summary>
    [Template(CrystalEffectPath)]
    private static SceneObject CrystalEffectLayout() =>
        Group("CrystalGotoTopPanelPrefab", Icon("Crystal", "icon_crystal", 48))
            .Move(Vector2.Zero, new Vector2(0, 160), EffectSeconds)
            .Fade(1, 0, EffectSeconds)
            .Build();
}
