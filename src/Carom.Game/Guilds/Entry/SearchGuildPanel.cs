namespace Carom.Game.Guilds;

/// <summary>Finds one guild by its name.</summary>
public sealed class SearchGuildPanel : Behaviour
{
    /// <summary>How far below the panel's centre the found guild lies.</summary>
    private const float ResultDrop = 42;

    public TextInput guildName = null!;
    public SceneObject noSearch = null!;
    public SceneObject? Header;

    /// <summary>Where the found guild lies, at the panel's origin.</summary>
    public GuildGridView results = null!;

    private bool _hinted;

    protected override void OnActivated()
    {
        // A request filed or taken back on the list tab shows on the found guild too.
        results.RefreshAll();
        if (_hinted)
            return;
        _hinted = true;
        guildName.defaultText = Localization.Localize("INPUT_GUILD_NAME");
    }

    public void OnSearchGuild()
    {
        if (string.IsNullOrEmpty(guildName.text))
        {
            GuildDialogs.Notice("INPUT_GUILD_NAME");
            return;
        }
        StartRoutine(NetworkManager.instance.RequestSearchGuild(guildName.text, OnSearchGuildResult));
    }

    public void OnSearchGuildResult(JsonObject reply, string? error)
    {
        Clear();
        if (!string.IsNullOrEmpty(error))
            return;
        var found = reply.GetValueOrDefault("GUILD_INFO") as JsonObject;
        Header.OrNull()?.SetActive(found is not null);
        noSearch.SetActive(found is null);
        if (found is null)
            return;
        var item = results.addGridItem(new Guild.GuildInfo(found));
        item.Transform.LocalPosition -= new Vector3(0, ResultDrop, 0);
    }

    public void Clear()
    {
        foreach (var item in Owner.GetAllInChildren<GuildListItem>())
            item.Owner.DetachAndDestroy();
    }
}
