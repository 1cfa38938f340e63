namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly UserRuneDB userRuneDB = new();

    private readonly HashSet<long> _newUserRuneSrls = [];

    public int userOwnedRuneCount => userRuneDB.userOwnedRunes.Count;

    public void AddNewRune(long srl) => _newUserRuneSrls.Add(srl);

    public bool IsNewRune(long srl) => _newUserRuneSrls.Contains(srl);

    // A rune stays new until the player leaves the rune screens, worn or not: putting it on takes no mark away.
    public void ClearNewRune() => _newUserRuneSrls.Clear();
}
