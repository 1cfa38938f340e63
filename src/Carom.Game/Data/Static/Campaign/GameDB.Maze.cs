namespace Carom.Game.Data;

public partial class GameDB
{
    // No table fills this; the screens that ask for a maze stage get nothing.
    private readonly Dictionary<int, GameMazeBase> _mazeBases = [];

    public int mazeTotalCount => _mazeBases.Count;

    public bool ContainMazeBase(int mazeBaseID) => _mazeBases.ContainsKey(mazeBaseID);

    public GameMazeBase? GetMazeBase(int mazeBaseID)
    {
        if (!_mazeBases.TryGetValue(mazeBaseID, out var stage))
            CommonTools.LogError($"GameDB.GetMazeBase - 요청하신 미궁 Base ID {mazeBaseID}이(가) 리스트에 없습니다.");
        return stage;
    }

    public List<GameMazeBase> GetAllMazeBases() => [.. _mazeBases.Values];
}
