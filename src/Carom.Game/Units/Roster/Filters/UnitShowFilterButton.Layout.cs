/*
 * Builds the filter button's nodes and hands the caller the same behaviour that is attached to
 * them, so that its list and delegates can be set afterwards.
 */
namespace Carom.Game.Units;

public sealed partial class UnitShowFilterButton
{
    private const float ColourChangeSeconds = 0.2f;

    /// <summary>The button that opens the show filter for a list.</summary>
    public static Node Layout(out UnitShowFilterButton button)
    {
        var view = button = new UnitShowFilterButton();
        return SecondaryButton("UnitShowFilterButton", Text("HERO_FILTER"), view, nameof(OnOpenFilter))
            .Small()
            .Leading(Icon("icon_filter", Theme.SmallIcon))
            .Child(
                "Background",
                background =>
                    background.With<TweenColor>(tween =>
                    {
                        tween.Duration = ColourChangeSeconds;
                        // Starts disabled so that the background keeps its own colour until
                        // ShowActive plays the tween.
                        tween.Enabled = false;
                        view.btnBg = tween;
                    })
            )
            .With(view);
    }
}
