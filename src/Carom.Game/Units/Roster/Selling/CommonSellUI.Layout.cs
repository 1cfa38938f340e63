namespace Carom.Game.Units;

public partial class CommonSellUI
{
    /// <summary>Room on the OK button for the longest of its words, "Break down", at full size, and cancel beside it alike.</summary>
    private const float ButtonWidth = 210;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CommonSellUI();
        return Dialog(
                "CommonSellUI",
                Text("SELL_TITLE"),
                out view.titleLabel,
                DialogSize.Medium,
                // The single item, its name, the rune note and the caution show only for some sales: each gives its
                // room back while hidden, so the question rises to the top when no item is shown.
                RewardSlot("Slot", out view.slot, 84).Folded(),
                Amount("NameLabel", out view.nameLabel).Width(560).Folded(),
                Paragraph("DescLabel", out view.descLabel).Lines(2).Width(600).Snug(),
                Returns(view),
                Caption("RuneLabel", Text("SELL_RUNE_NOTE"))
                    .Tint(Theme.Teal)
                    .Width(600)
                    .Folded()
                    .Out(out view.runeLabel),
                Well(
                        "CautionPanel",
                        Paragraph("CautionLabel", out view.cautionLabel)
                            .Look(Theme.DetailText)
                            .Tint(Theme.Danger)
                            .Lines(2)
                            .Width(600)
                    )
                    .Folded()
                    .Out(out view.cautionPanel),
                Row(
                        "Buttons",
                        PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnClose))
                            .Width(ButtonWidth)
                            .With<BackButtonManager>(),
                        DangerButton("OkButton", Text("SELL"), view, nameof(OnOk))
                            .Width(ButtonWidth)
                            .Out(out view.saleButtonLabel)
                    )
                    .Gap(Theme.WideGap)
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// What the sale gives back: silver and honour, and under them the strength stones or the rune shards. Each line is
    /// centred on its own, as units, weapons and runes show different parts of it, and a line with nothing shown gives
    /// its room back.
    /// </summary>
    private static Node Returns(CommonSellUI view) =>
        Column(
                "GetInfo",
                Row(
                        "Currencies",
                        Pill("GoldInfo", Icon("icon_silver", 30), Amount("Label", out view.goldCountLabel).Width(120))
                            .Out(out view.goldInfo),
                        Pill("HonorInfo", Icon("icon_honor", 30), Amount("Label", out view.honorCountLabel).Width(70))
                            .Out(out view.honorInfo)
                    )
                    .Gap(Theme.Gap)
                    .Snug(),
                Group(
                        "Materials",
                        StrengthStones(
                                out view.bronzeStrengthStoneLabel,
                                out view.silverStrengthStoneLabel,
                                out view.goldStrengthStoneLabel
                            )
                            .Out(out view.strengthStoneInfo),
                        Pill(
                                "RuneShardInfo",
                                Icon("icon_rune_shard", 30),
                                Amount("ShardLabel").Width(80).Out(out view.shardLabel)
                            )
                            .Out(out view.runeShardInfo)
                    )
                    .Snug()
            )
            .Gap(Theme.TightGap);

    /// <summary>The three strength stones that a sale gives back, each with its count.</summary>
    internal static Node StrengthStones(out Label bronze, out Label silver, out Label gold) =>
        Pill(
            "StrengthStoneInfo",
            Icon("strengthstone_1", 28),
            Amount("Bronze", out bronze).Width(44),
            Icon("strengthstone_2", 28),
            Amount("Silver", out silver).Width(44),
            Icon("strengthstone_3", 28),
            Amount("Gold", out gold).Width(44)
        );
}
