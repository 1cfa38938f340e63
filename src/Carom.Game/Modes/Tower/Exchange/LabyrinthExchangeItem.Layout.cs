namespace Carom.Game.Modes;

public sealed partial class LabyrinthExchangeItem
{
    public const string TemplatePath = "Prefabs/UI/Labyrinth/LabyrinthExchangeItem";
    public const float Width = 216;

    // Room for two lines of words under the slot and two of the limit and count over the button, at full size.
    public const float Height = 310;

    private const float SlotY = 72;
    private const float ButtonTop = -73;
    private const float ButtonHeight = 42;
    private const float ButtonY = ButtonTop - ButtonHeight / 2;

    /// <summary>
    /// A period's countdown stands in the middle of the room between the button and the card's foot: a full button
    /// height left its words on the frame's lower edge.
    /// </summary>
    private const float CountdownY = (ButtonY - ButtonHeight / 2 - (Height - 8) / 2) / 2;

    /// <summary>Where the description stands with no limit line under it: in the middle between the slot and the button.</summary>
    private const float UnlimitedDescY = (SlotY - Theme.SlotSize / 2 + ButtonY + ButtonHeight / 2) / 2;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new LabyrinthExchangeItem();
        return Group(
                "LabyrinthExchangeItem",
                Image("BG", "frame_card").Size(Width - 8, Height - 8),
                Image("NameBG", "shop_frame_0").Size(Width - 20, 40).At(0, 134),
                // In front of the sold-out shade, as the shops' names are: under it, and faded as a sold-out name is,
                // the words were dark grey on a black banner.
                Body("Name", out view._Name).Width(Width - 36).At(0, 134).Front(3),
                Socket("ProductRoot", Theme.SlotSize, Theme.SlotSize).At(0, SlotY).Front(1).Out(out view._ProductRoot),
                Caption("Desc", out view._Desc).Lines(2).Width(Width - 28).At(0, 0),
                Caption("Count", out view._Count).Lines(2).Width(Width - 28).Tint(Theme.Teal).At(0, -45),
                Button(
                        "ExchangeButton",
                        ButtonLook.Primary,
                        Icon("ShardIcon", out view.shardIcon, "labyrinth_icon_relic", 34),
                        ButtonLabel("Price").Width(100).Out(out view._Price)
                    )
                    .Size(180, ButtonHeight)
                    // The limit line and count stand a plain gap over the button; they ended about 2 units over it.
                    .At(0, ButtonY)
                    .OnClick(view, nameof(ExchangeRelic))
                    .Out(out view._ExchangeButton),
                Image("BlackCover", "frame_card")
                    .Tint(Theme.Shade)
                    .Size(Width - 8, Height - 8)
                    .Front(2)
                    .Hidden()
                    .Out(out view._BlackCover),
                Lettering("SoldOut", Text("SHOP_SOLD_OUT"), Theme.HeadingText)
                    .Tint(Theme.Danger)
                    .Rotated(-12)
                    .At(0, 20)
                    .Front(3)
                    .Hidden()
                    .Out(out view._SoldOut),
                Image("TimeContents", "frame_pill")
                    .Size(176, 26)
                    .At(0, CountdownY)
                    .Front(3)
                    .Hidden()
                    .Out(out view._TimeContents),
                Row(
                        "RemainTime",
                        Icon("Clock", "icon_clock", Theme.SmallIcon),
                        Caption("Label").Look(Theme.ClockCaptionText).Width(130)
                    )
                    .Gap(4)
                    .At(0, CountdownY)
                    .Front(4)
                    .With(out view._RemainTime)
                    .Out(out view._RemainTime._TimeLabel)
                    .Hidden()
            )
            .Size(Width, Height)
            .With(view)
            .Build();
    }
}
