using System.Globalization;

namespace Carom.Game.Economy;

/// <summary>The three figures of one grade in the odds popups: its chance, the chance of each of its heroes, and how many.</summary>
public static class ChanceFigures
{
    /// <summary>How far towards the viewer an odds popup opens.</summary>
    public const float PopupDepth = -32;

    /// <summary>A spring so strong that the list stands at its section within the frame.</summary>
    private const float InstantSpring = 999;

    /// <summary>Starts an odds popup's list at a section at once.</summary>
    public static void StartAt(ScrollView list, Vector3 place) => SpringPanel.Begin(list.Owner, place, InstantSpring);

    /// <summary>The grades' Korean captions, which an English player is not shown.</summary>
    public static void HideKoreanGradesInEnglish(List<SceneObject> captions)
    {
        if (Localization.instance.currentLanguage == "English")
            captions.ForEach(caption => caption.SetActive(false));
    }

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

    /// <summary>
    /// Fills the figures of a section's grade <paramref name="grade"/>: its chance and each hero's at 2 × grade and
    /// 2 × grade + 1 of <paramref name="chances"/>, its count at grade of <paramref name="counts"/>.
    /// </summary>
    public static void Show(
        Label[] chances,
        Label[] counts,
        int grade,
        string setting,
        int heroes,
        bool asText = false
    ) => Show(chances[2 * grade], chances[2 * grade + 1], counts[grade], setting, heroes, asText);

    /// <summary>A grade's row: its name, its three figures, wired as <see cref="Show(Label[], Label[], int, string, int, bool)"/> reads them, and the button that lists its heroes.</summary>
    public static Node Row(
        string name,
        string gradeKey,
        Label[] chances,
        Label[] counts,
        int grade,
        Component view,
        string handler
    ) =>
        CardRow(
                name,
                Heading("Grade", Text(gradeKey)).Width(150),
                Amount("Chance", out chances[2 * grade]).Width(90),
                Caption("Each", out chances[2 * grade + 1]).Width(150),
                Caption("Count", out counts[grade]).Width(120),
                SecondaryButton("List", Text("RANDOM_CHANCE_LIST"), view, handler).Small()
            )
            .Gap(Theme.Gap)
            .Size(720, 64);

    private static ParticleStyle Twinkle =>
        new()
        {
            Rate = 8,
            Area = new(700, 20),
            Direction = 270,
            Speed = (20, 50),
            Lifetime = (1, 2),
            Size = (8, 18),
        };

    /// <summary>An odds popup: its sections in a list of the given height, sparks at the list's top, and a close button.</summary>
    public static Node Popup(
        string name,
        float listHeight,
        float sparksY,
        Component view,
        string closeHandler,
        out ScrollView list,
        out SceneObject sparks,
        params Node[] sections
    ) =>
        Dialog(
            name,
            Text("RANDOM_CHANCE_TITLE"),
            DialogSize.Large,
            Overlay(
                // Behind the list, so that the first section's heading, where the sparks twinkle, stays in front.
                Sparks("Particle", Theme.Light, "sparkle", Twinkle).At(0, sparksY).Out(out sparks),
                ScrollList("Sections", sections).Size(ListWidth, listHeight).Out(out list)
            ),
            CloseButton(view, closeHandler).With<BackButtonManager>()
        );

    private const float ListWidth = 760;
}
