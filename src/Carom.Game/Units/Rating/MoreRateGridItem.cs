/*
 * Shows a button in a row as large as a note's and calls the given delegate when it is pressed.
 * Init arms it for one press; further presses do nothing until Init is called again.
 */
namespace Carom.Game.Units;

/// <summary>The row under a board's notes that loads the next page, once.</summary>
public sealed class MoreRateGridItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Rate/MoreRateGridItem";

    public delegate void LoadMoreDelegate();

    private LoadMoreDelegate? loadMore;

    public void Init(LoadMoreDelegate _del) => loadMore = _del;

    public void OnMoreLoad()
    {
        // Cleared before the call, so that a delegate which calls Init again keeps the new one it
        // sets.
        var once = loadMore;
        loadMore = null;
        once?.Invoke();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new MoreRateGridItem();
        return Group(
                "MoreRateGridItem",
                Image("Room", "white_round").Fill().Alpha(0),
                SecondaryButton("MoreButton", Text("REPUTE_MORE"), view, nameof(OnMoreLoad))
                    .Small()
                    .Leading(Icon("arrow_down", 22))
            )
            .Size(CharacterRateGridItem.Width, CharacterRateGridItem.Height)
            .With(view)
            .Build();
    }
}
