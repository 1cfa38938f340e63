namespace Carom.Game.Economy;

/// <summary>A plain list that holds one copy of its template for each opened character, laid out by its grid.</summary>
public sealed class OpenedCharacterList : Behaviour
{
    /// <summary>Kept for the layouts that set it; the list itself takes every serial it is given.</summary>
    public int maxItemCount = 10;

    public SceneObject? template;

    /// <summary>Adds one bare copy of the template for each serial, then lays the grid out again.</summary>
    public void UpdateList(List<long> serials)
    {
        if (template == null)
            return;
        foreach (var _ in serials)
            CommonTools.AddChild(Owner, template);
        Get<Grid>()?.Reposition();
    }
}
