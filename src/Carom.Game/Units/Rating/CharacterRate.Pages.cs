/*
 * Loads, caches and shows the notes in three orders, each with its own cache. Choosing an order
 * shows its cache if that is fresh and otherwise requests page 0; replies go through Parse, which
 * stores the notes, and ShowRate, which makes the rows. RefreshUI must follow, as it places the
 * rows and updates which are visible. Removing or writing a note makes all caches stale, while a
 * vote is worked into them without a request.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterRate
{
    public void OnControlTypeA(bool check) => ChangeReputeTypeWhen(check, DateOrder);

    public void OnControlTypeB(bool check) => ChangeReputeTypeWhen(check, LoveOrder);

    public void OnControlTypeC(bool check) => ChangeReputeTypeWhen(check, MineOrder);

    public void ChangeReputeType(int type)
    {
        if (type == currentDisplaytype)
            return;
        currentDisplaytype = type;
        var cache = _reputedata[type];
        // The rows of the previous order stay until the reply arrives, since the grid is emptied
        // in ShowRate.
        if (cache.dirty)
        {
            cache.page = 0;
            RequestPage(0, GetCharacterReputeFirstResult);
            return;
        }
        // The cache may hold several pages, so it is passed as not coming from the server;
        // otherwise rows past the tenth would be skipped.
        ShowRate(true, type, cache.reputedata, false);
        RefreshUI(true);
    }

    /// <summary>
    /// Asks for the next page without moving the counter; the reply moves it, so after a failed
    /// request the same page can be asked for again.
    /// </summary>
    public void OnMoreItem() => RequestPage(Shown.page + 1, GetCharacterReputeNextResult);

    public void ReloadRepute(bool ret)
    {
        if (!ret)
            return;
        Shown.page = 0;
        // Parse empties a cache only when it is dirty; without this mark the reloaded notes would
        // be added to the old ones.
        SetCacheDirty();
        RequestPage(0, GetCharacterReputeFirstResult);
    }

    public void GetCharacterReputeFirstResult(JsonObject? reply, string? error)
    {
        // Not in the page replies' steps: a board closed while its page was on the way has no rows to fill.
        if (!string.IsNullOrEmpty(error) || reply is null || this == null)
            return;
        Parse(true, currentDisplaytype, reply.ListOrNull("CHARACTER_BOARD"));
        RefreshUI(true);
    }

    public void GetCharacterReputeNextResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null || this == null)
            return;
        Parse(false, currentDisplaytype, reply.ListOrNull("CHARACTER_BOARD"));
        RefreshUI(false);
        Shown.page += 1;
    }

    /// <summary>Takes up to ten notes of a page into the order's cache and shows them; an eleventh says more follow.</summary>
    public void Parse(bool cleargridall, int type, JsonArray? list)
    {
        var cache = _reputedata[type];
        if (cache.dirty)
            cache.reputedata.Clear();
        // Holds this reply's notes alone, so that adding a page does not repeat the rows already
        // shown.
        List<ReputeData> page = [];
        if (list is null)
            cache.hasMoreinfo = false;
        else
        {
            foreach (var record in list.Take(PageRows).OfType<JsonObject>())
            {
                var note = ReputeData.Read(record);
                page.Add(note);
                cache.reputedata.Add(note);
            }
            // Eleven records give ten notes and a row that asks for more; ten records give no such
            // row.
            cache.hasMoreinfo = list.Count > PageRows && cache.page < LastPage;
        }
        ShowRate(cleargridall, type, page, true);
        dragPanel.disableDragIfFits = cache.reputedata.Count < FewToDrag;
    }

    /// <summary>
    /// Replaces the rows or adds to them. With the love order just the given list is sorted, so an
    /// added page is ranked within itself and stays below the earlier rows.
    /// </summary>
    public void ShowRate(bool clearall, int type, List<ReputeData> list, bool loadfromserver)
    {
        if (clearall)
            DeleteListAll();
        else
            DeleteMoreItem();
        if (type == LoveOrder)
            list = MostLovedFirst(list);

        // Counted after the "more" row is gone, so with ten notes shown the next one gets index
        // 10.
        var start = gridView.Transform.ChildCount;
        foreach (var (index, note) in list.Index())
        {
            if ((loadfromserver && index >= PageRows) || note.gsn < 0)
                continue;
            var row = CommonTools.AddChild(gridView.Owner, rateitem).Get<CharacterRateGridItem>()!;
            row.Init(type, index + start, characterOriginalID, note, OnRemoved, OnVoted);
        }
        if (_reputedata[type].hasMoreinfo)
            CommonTools.AddChild(gridView.Owner, morerateitem).Get<MoreRateGridItem>()!.Init(OnMoreItem);

        _reputedata[type].dirty = false;
        // Collected anew because dragPanelOnMove goes through this list and the set of rows has
        // just changed.
        rateitemcliplist = [.. gridView.Owner.GetAllInChildren<CharacterRateItemClip>(includeInactive: true)];
    }

    public void DeleteListAll()
    {
        foreach (var row in gridView.Transform)
            row.Owner.DetachAndDestroy();
    }

    public void DeleteMoreItem()
    {
        foreach (var row in gridView.Transform)
            if (row.Owner.Get<MoreRateGridItem>() is not null)
                row.Owner.DetachAndDestroy();
    }

    /// <summary>
    /// A lovehate of 1 is a love and 0 a hate. Without updatelovehate the note is just marked as
    /// voted on, and neither counts nor rows change.
    /// </summary>
    public void CheckAlreadyLoveHate(int type, int srl, int lovehate, bool updatelovehate)
    {
        var notes = _reputedata[type].reputedata;
        var at = notes.FindIndex(note => note.srl == srl);
        if (at >= 0)
        {
            var note = notes[at];
            if (updatelovehate && lovehate == 1)
                note.love++;
            else if (updatelovehate && lovehate == 0)
                note.hate++;
            // The note is a struct, so the changes so far are in a copy that must be written back.
            // Ten loves and three hates give 8.5, stored as 8.
            notes[at] = note with { didlovehate = true, sortscore = ReputeData.Score(note.love, note.hate) };
        }
        if (type != currentDisplaytype || !updatelovehate)
            return;
        foreach (var row in gridView.Transform)
            if (row.Owner.Get<CharacterRateGridItem>() is { } item && item.CheckAlreadyLoveHate(srl, lovehate))
                break;
        RefreshUI(false);
    }

    /// <summary>Shows only the rows inside the list's window, each time the list moves.</summary>
    public void dragPanelOnMove()
    {
        var panel = dragPanel.panel;
        var range = new Vector4(panel.ClipCenter.X, panel.ClipCenter.Y, panel.ClipSize.X, panel.ClipSize.Y);
        // Hides the content child and leaves the row itself active; rows destroyed since the list
        // was collected are passed over.
        foreach (var clip in rateitemcliplist)
            if (clip.Owner != null)
                clip.Owner.Transform.Find(CharacterRateItemClip.ContentName)?.Owner.SetActive(!clip.isClipped(range));
    }

    /// <summary>Highest score first; among equal scores, fewest hates first.</summary>
    private static List<ReputeData> MostLovedFirst(List<ReputeData> list) =>
        [
            .. list.OrderByDescending(note => note.sortscore)
                .GroupBy(note => note.sortscore)
                .SelectMany(run => run.OrderBy(note => note.hate)),
        ];

    /// <summary>
    /// A box that loses its tick also reports here and is ignored; the newly ticked one makes the
    /// change.
    /// </summary>
    private void ChangeReputeTypeWhen(bool check, int type)
    {
        if (check)
            ChangeReputeType(type);
    }

    private void RequestPage(int page, NetworkManager.ResultHandler handler) =>
        StartRoutine(
            NetworkManager.instance.RequestGetCharacterRepute(characterOriginalID, page, currentDisplaytype, handler)
        );

    private void OnRemoved(bool removed)
    {
        foreach (var cache in _reputedata.Values)
            cache.dirty = removed;
        ReloadRepute(removed);
    }

    /// <summary>
    /// The same note can sit in more than one order's cache, so each is brought up to date; rows
    /// are touched for the shown order alone.
    /// </summary>
    private void OnVoted(int srl, int lovehate, bool updatelovehate)
    {
        foreach (var type in (int[])[DateOrder, LoveOrder, MineOrder])
            CheckAlreadyLoveHate(type, srl, lovehate, updatelovehate);
    }
}
