/*
 * Builds the filter dialog with its grade toggles and its two exclusion toggles. Each toggle is
 * named by its position, and Box finds it again by that name, so the toggles must follow the order
 * of the enum members. Adding a flag to either enum needs a toggle here, or the lookup fails.
 * Cancel goes straight to OnClose and saves nothing.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponSellFilterPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponSellFilterPopupUI();
        return Dialog(
                "WeaponSellFilterPopupUI",
                Text("WEAPON_SELL_FILTER_TITLE"),
                DialogSize.Small,
                Caption("IncludeTitle", Text("WEAPON_SELL_FILTER_INCLUDE")),
                // Five grades do not fit one row of the small dialog, so they wrap in threes.
                Cells("Include", 3, Repeat(5, grade => Toggle($"{grade}", Text($"WEAPON_GRADE_{grade}"))))
                    .Gap(8)
                    .Out(out view.includeList),
                Caption("ExcludeTitle", Text("WEAPON_SELL_FILTER_EXCLUDE")),
                Row(
                        "Exclude",
                        Toggle("0", Text("WEAPON_SELL_FILTER_EXCLUSIVE")),
                        Toggle("1", Text("WEAPON_SELL_FILTER_STRENGTH"))
                    )
                    .Gap(Theme.Gap)
                    .Out(out view.excludeList),
                CancelOrOk(view, nameof(OnClose), nameof(OnOk))
            )
            .With(view)
            .Build();
    }
}
