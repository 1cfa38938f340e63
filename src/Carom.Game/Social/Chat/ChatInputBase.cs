namespace Carom.Game.Social;

/// <summary>The chat of a multiplayer room: the room's last lines and a field that says a line to the room.</summary>
public sealed partial class ChatInputBase : Behaviour
{
    private const int ShownLines = 3;
    private const int LongestLine = 100;

    public TextInput input = null!;
    public Label[] lines = [];

    [Transient]
    private readonly List<(string Text, bool Own)> said = [];

    [Transient]
    private WaitingRoomController? room;

    public void SetWaitingRoomController(WaitingRoomController waitingRoom) => room = waitingRoom;

    public void SetChatContents(string userid, string name, string content)
    {
        // Lines are shown as typed: nobody's markup may colour them or pass for another name.
        said.Add(($"{name} : {content}", userid == $"{UserDB.instance.gsn}"));
        if (said.Count > ShownLines)
            said.RemoveAt(0);
        for (var index = 0; index < lines.Length; index++)
        {
            var (text, own) = index < said.Count ? said[index] : ("", false);
            (lines[index].Text, lines[index].Color) = (text, own ? Theme.Gold : Theme.Teal);
        }
    }

    public void OnSend()
    {
        var text = input.text.Trim();
        if (text.Length == 0 || room == null)
            return;
        room.ReqWaitingRoomChat(text.Length > LongestLine ? text[..LongestLine] : text);
        input.text = "";
    }
}
