/*
 * Builds one summon button and binds the parts that `SetButton` later writes. One tree serves
 * every button type: price, free word and held count are all present, and `SetButton` shows or
 * hides them. Presses reach `OnButtonClick`, which passes a confirmed summon to the lobby given
 * here.
 */
namespace Carom.Game.Economy;

public sealed partial class SummonButton
{
    public const float Width = 250;
    public const float Height = 128;

    /// <summary>A button whose face code sets with <see cref="SetButton"/>; the lobby is the one who receives its summon.</summary>
    public static Node Layout(string name, RandomCharacterMgrNew lobby, out SummonButton button)
    {
        // `machine` is still null here, so a press does nothing until `SetButton` has run.
        var view = button = new SummonButton { clickEventListner = lobby };
        // Count, icon, cost and free word keep these positions only until `SetButton` places them
        // by type; a crystal button's count lands at 15 × 2.2 = 33 again.
        return Group(
                name,
                Image("Background", out var face, "bt_summon").Size(Width, Height),
                Heading("Count", out view.countLabel).Width(Width - 30).At(0, 33),
                Icon("Icon", out view.icon, "Info_Crystal_Icon", 34).At(-44, -44),
                Amount("Cost", out view.costLabel).Width(130).At(9, -46),
                Caption("Free", out view.freeLabel).Width(90).Tint(Theme.Light).At(-4, -48),
                // Under the price row, which it lay across at the height of its middle.
                Caption("Holding", out view.getCountLabel).Width(Width - 40).Tint(Theme.Parchment).At(0, -42).Hidden(),
                Row(
                        "NextChance",
                        Caption("Title", out view.labelNextChanceTitle).Width(120).Align(Pivot.Right),
                        Amount("Time", out view.labelNextChanceTime).Width(90)
                    )
                    .Gap(Theme.TightGap)
                    .At(0, -Height / 2 - 18)
                    .Out(out view.objNextChanceUI)
            )
            .Size(Width, Height)
            .Tappable()
            .Pressable()
            .With<ImageButton>(image =>
            {
                image.Target = face;
                // A starting look only: `SetButton` picks the sprite by type, with a `_c` variant
                // for hover and press.
                image.NormalSprite = image.HoverSprite = image.PressedSprite = image.DisabledSprite = "bt_summon";
            })
            .Out(out view.buttonImage)
            .OnClick(view, nameof(OnButtonClick))
            .With(view);
    }
}
