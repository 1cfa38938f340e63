namespace Carom.Game.Menu;

/// <summary>What the lobby's sliding bars share: the round button that toggles them, and the strip's slide.</summary>
internal static class SlideBar
{
    public static Node Toggle(string icon, string textKey, Component view, string onClick) =>
        Group(
                "Toggle",
                EventTile.Disc("Back"),
                Icon("Icon", icon, Theme.LargeIcon),
                EventTile.Name(Amount("Label", Text(textKey)))
            )
            .Size(EventTile.Width, EventTile.Height)
            .Pressable()
            .OnClick(view, onClick);

    /// <summary>Lays the shut strip <paramref name="offset"/> past its own <paramref name="width"/>.</summary>
    public static void PlaceShut(SceneObject strip, float width, float offset)
    {
        if (strip.Get<TweenPosition>() is not { } tween)
            return;
        tween.from = tween.from with { X = width + offset };
        tween.Sample(0, isFinished: true);
    }

    /// <summary>Slides the strip out or back; shut, it leaves the tree, out of the way of taps.</summary>
    public static void Slide(SceneObject strip, bool open)
    {
        if (open)
            strip.SetActive(true);
        if (strip.Get<TweenPosition>() is not { } tween)
        {
            strip.SetActive(open);
            return;
        }
        tween.OnFinished = _ => strip.SetActive(open);
        tween.Play(open);
    }
}
