using System.Globalization;

namespace Carom.Game.Economy;

/// <summary>The three figures of one grade in the odds popups: its chance, the chance of each of its heroes, and how many.</summary>
public static class ChanceFigures
{
    /// <param name="asText">Shows the setting's own text rather than the number read from it.</param>
    public static void Show(Label chance, Label each, Label count, string setting, int heroes, bool asText)
    {
        var text = GameDB.instance.GetBalanceSettingStrValue(setting);
        var value = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : 0;
        chance.Text = (asText ? text : value.ToString("G", CultureInfo.InvariantCulture)) + "%";
        var share = heroes > 0 ? value / heroes : 0;
        each.Text = Localization.LocalizeFormat(
            "RANDOM_CHANCE_EACH_CHANCE",
            share.ToString("0.00", CultureInfo.InvariantCulture)
        );
        count.Text = Localization.LocalizeFormat("RANDOM_CHANCE_CHARACTER_COUNT", heroes);
    }

    /// <summary>A grade's row: its name, its three figures and the button that lists its heroes.</summary>
    public static Node Row(
        string name,
        string gradeKey,
        Label[] chances,
        int pair,
        Label[] counts,
        int slot,
        Component view,
        string handler
    ) =>
        CardRow(
                name,
                Heading("Grade", Text(gradeKey)).Width(150),
                Amount("Chance", out chances[pair]).Width(90),
                Caption("Each", out chances[pair + 1]).Width(150),
                Caption("Count", out counts[slot]).Width(120),
                SecondaryButton("List", Text("RANDOM_CHANCE_LIST"), view, handler).Small()
            )
            .Gap(Theme.Gap)
            .Size(720, 64);
}
