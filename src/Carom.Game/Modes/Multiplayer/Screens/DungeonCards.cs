namespace Carom.Game.Modes;

/// <summary>How the dungeon lists take away the cards of a list they are about to build again.</summary>
public static class DungeonCards
{
    /// <summary>
    /// Switches every card on, puts the list's panel back at its start, then lets the cards go: the step before a
    /// rebuild of the advent row and of the event dungeon list.
    /// </summary>
    public static void Clear(IReadOnlyList<SceneObject> cards, ScrollView panel)
    {
        foreach (var card in cards)
            card.SetActive(true);
        panel.ResetPosition();
        Discard(cards);
    }

    /// <summary>
    /// Destroys the cards and switches them off at once. A destroyed card goes at the end of the frame, after the list
    /// is rebuilt and laid out: switched off now, it leaves the grid's places to the new cards rather than pushing them
    /// along by its own.
    /// </summary>
    public static void Discard(IEnumerable<SceneObject> cards)
    {
        foreach (var card in cards.ToList())
        {
            card.Destroy();
            card.SetActive(false);
        }
    }
}
