namespace Carom.Game.Social;

/// <summary>What the friend list and the request list do alike with the rows under their grids.</summary>
internal static class FriendRows
{
    public static IEnumerable<T> Of<T>(SceneObject grid)
        where T : Component => grid.Transform.Select(child => child.Get<T>()).OfType<T>();

    /// <summary>Destroys every row, switched off or not.</summary>
    public static void Clear<T>(SceneObject grid)
        where T : Component
    {
        foreach (var row in Of<T>(grid).ToList())
            row.Owner.DetachAndDestroy();
    }

    /// <summary>Lays the rows out again; a list filled anew also scrolls back to its start.</summary>
    public static void Reposition(SceneObject grid, bool toStart)
    {
        grid.Get<Grid>()!.Reposition();
        if (grid.GetInParents<ScrollView>().OrNull() is not { } scroll)
            return;
        if (toStart)
            scroll.ResetPosition();
        scroll.InvalidateBounds();
    }
}
