namespace Carom.Game.Social;

/// <summary>The search box over the chat window's side list: typing scrolls the list to the first row that matches.</summary>
public sealed class ChatSearchItem : Behaviour
{
    public List<string> stringSearchData = [];
    public List<ChatSidePopupItem> sideItemList = [];
    public UIInputEx input = null!;
    public ScrollView scroll = null!;
    public string saveString = "";

    public void addSearchData(List<string> texts, List<ChatSidePopupItem> entries) =>
        (stringSearchData, sideItemList) = (texts, entries);

    public void SetWhisperSelect(string name)
    {
        foreach (var entry in sideItemList.Where(entry => entry != null))
            entry.OnSearchSelect(entry.sFriendName == name);
    }

    public void SetChannelSelect(int channel)
    {
        foreach (var entry in sideItemList.Where(entry => entry != null))
            entry.OnSearchSelect(entry.nChannelNum == channel);
    }

    /// <summary>Where the list should stand for a search: the first matching row's share of the list, or its start.</summary>
    public static float ScrollFor(IReadOnlyList<string> rows, string text)
    {
        if (rows.Count == 0)
            return 0;
        var found = rows.ToList().FindIndex(row => row.Contains(text, StringComparison.Ordinal));
        return Math.Max(0, found) / (float)rows.Count;
    }

    public void Searching()
    {
        if (input.text == saveString)
            return;
        saveString = input.text;
        var rows = sideItemList.Where(entry => entry != null).Select(entry => entry.FirstText).ToList();
        scroll.SetDragAmount(0, ScrollFor(rows, saveString), false);
    }

    protected override void OnFrame() => Searching();
}
