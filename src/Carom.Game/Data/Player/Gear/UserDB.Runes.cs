namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly UserRuneDB userRuneDB = new();

    private readonly HashSet<long> _newUserRuneSrls = [];

    public int userOwnedRuneCount => userRuneDB.userOwnedRunes.Count;

    public void AddNewRune(long srl) => _newUserRuneSrls.Add(srl);

    public bool IsNewRune(long srl) => _newUserRuneSrls.Contains(srl);

    public void ClearNewRune() => _newUserRuneSrls.Clear();
}
