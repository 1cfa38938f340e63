namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The entries of the six classes that were added since the book was last opened.</summary>
    public IEnumerable<UserCharacterIllustBook> NewIllustBookEntries() =>
        _characterIllustBook
            .Where(page => page.Key is >= CharacterClass.Knight and <= CharacterClass.Healer)
            .SelectMany(page => page.Value.Values)
            .Where(entry => entry.isNew);

    public void ClearNewIllustBookMarks()
    {
        foreach (var entry in NewIllustBookEntries().ToList())
            entry.isNew = false;
    }
}
