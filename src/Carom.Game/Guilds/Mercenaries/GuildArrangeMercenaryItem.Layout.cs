namespace Carom.Game.Guilds;

public sealed partial class GuildArrangeMercenaryItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var card = new GuildArrangeMercenaryItem();
        return Column(
                "GuildArrangeMercenaryItem",
                Art("Portrait", out card.portrait).Size(120).Alpha(0.25f).Pin(Pivot.TopRight, 8, 8),
                Row(
                        UnitDisplaySlot.Layout("Unit", out card.unitSlot, 76),
                        Column(
                                Body("Name", out card.nameLabel).Width(190),
                                Caption("Level", out card.levelLabel).Width(190),
                                Row(
                                        // As wide as the name above with the coin and amount: at 110 the row
                                        // widened the card's content past its padding, the hero against its rim.
                                        Caption("Caption", out card.captionLabel).Width(80),
                                        Icon("icon_silver", Theme.SmallIcon),
                                        Amount("Money", out card.moneyLabel).Width(70).Tint(Theme.Gold)
                                    )
                                    .Gap(4)
                            )
                            .Items(Pivot.Left)
                            .Gap(2)
                    )
                    .Gap(Theme.TightGap),
                // The card has room under the hero for a fourth line, where a long skill was shrunk into three.
                SkillInfoInCharacterInfoPanel.Layout("Skill", out card.skillInfo, lines: 4),
                Image("SelectFrame", "frame_select").Fill().Pin(Pivot.Center)
            )
            .Framed("frame_card")
            .Size(300, 206)
            .Pad(10, 8)
            .Gap(4)
            .Tappable()
            .With(card)
            .Build();
    }
}
