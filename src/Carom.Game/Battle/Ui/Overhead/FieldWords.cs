namespace Carom.Game.Battle;

/// <summary>
/// Keeps the words that hang over the field's units, the banners of their skills and buffs and the lines of the buffs
/// that land on them, clear of the battle screen's panels and of each other. The panels are drawn over the field, so
/// words under one were hidden, or read through it over its own words where a health bar made it faint; and the words
/// of two units standing close lay over each other. Each moves the least way that frees it, the banners first, as they
/// stay longest, then the lines in the order they came; where nothing near is free, the words stay over their unit.
/// </summary>
[RunOrder(100)]
public sealed class FieldWords : Behaviour
{
    /// <summary>The room kept around words, as a share of the screen's height.</summary>
    private const float GapShare = 0.004f;

    /// <summary>The farthest words move from their unit, as a share of the screen's height: farther, whose are they?</summary>
    private const float FarthestShare = 0.25f;

    private static readonly List<Rect> forBanners = [];
    private static readonly List<Rect> forLines = [];

    // After every display has followed its unit this frame, and before the picture.
    protected override void OnLateFrame()
    {
        if (
            (BattleSkillUI.Shown.Count == 0 && StateBuffEffect.Shown.Count == 0)
            || Camera.ForLayer(Owner.Layer).OrNull() is not { } eye
        )
            return;
        var window = eye.PixelRect;
        var (gap, farthest) = (window.Height * GapShare, window.Height * FarthestShare);
        var sash = TurnSash();
        // The panels are looked at only once some words stand on the screen: words off it, as of a unit that has
        // left the field, have nothing to keep clear of.
        bool listed = false;
        foreach (var stack in BattleSkillUI.Shown)
        {
            if (stack.WordsOnScreen() is not { } home)
                continue;
            listed = listed || ListPanels(eye);
            var move = WordsAside.Find(home, forBanners, window, gap, farthest);
            stack.MoveAside(move);
            var taken = Take(home, move);
            if (sash.Box is { } over && taken.Overlaps(over))
                stack.Dim(1 - sash.Alpha);
        }
        foreach (var line in StateBuffEffect.Shown)
        {
            if (line.WordsOnScreen() is not { } home)
                continue;
            listed = listed || ListPanels(eye);
            var move = WordsAside.Find(home, forLines, window, gap, farthest);
            line.MoveAside(move);
            var taken = Take(home, move);
            line.Dim(sash.Box is { } over && taken.Overlaps(over) ? 1 - sash.Alpha : 1);
        }
    }

    /// <summary>The share of the screen over which a panel's part counts as a veil, not a place words could hide in.</summary>
    private const float VeilShare = 0.125f;

    /// <summary>A part of the panels, and the groups between it and the panels' layer that can fade it out.</summary>
    private sealed record Part(PanelPart Box, Panel[] Groups);

    private readonly List<Part> panelParts = [];
    private SceneObject? panels;
    private int listedContent;

    /// <summary>
    /// Lists what the battle screen's panels draw now, the dock's cards and plates and the notices over them too,
    /// faint or not; banners also keep off the units' health bars, which they stand over by their unit, while a buff's
    /// line comes up over the unit's own figure and stays only a moment, and keeps off the hit numbers. True, for the
    /// caller to list them once a frame.
    /// </summary>
    private bool ListPanels(Camera eye)
    {
        forLines.Clear();
        forBanners.Clear();
        if (BattleController.instance.OrNull()?.battleUIManager.OrNull()?.playUI.OrNull() is { } layer)
            ListPanelParts(eye, layer);
        forBanners.AddRange(forLines);
        foreach (var hud in ActorHud.Shown)
            if (hud.BarOnScreen() is { } bar)
                forBanners.Add(bar);
        // A buff line comes with the hit that brings it, and the hit's number stands where the line rises: the line
        // moves, the number stays over its unit. Banners stay long, and would jump as numbers come and go.
        foreach (var number in DamageEffectController2.Present)
            if (number.SweepOnScreen() is { } sweep)
                forLines.Add(sweep);
        return true;
    }

    private void ListPanelParts(Camera eye, SceneObject layer)
    {
        // Parts come and go with the battle's modes and turns: what the panels hold is listed again when it changes.
        if (layer != panels || layer.Transform.ContentVersion != listedContent)
        {
            panelParts.Clear();
            foreach (var widget in layer.GetAllInChildren<Widget>(includeInactive: true))
                if (widget.GetType() != typeof(Widget))
                    panelParts.Add(new Part(new PanelPart(widget), GroupsOver(widget, layer.Transform)));
            (panels, listedContent) = (layer, layer.Transform.ContentVersion);
        }
        var map = EyeMap.Of(eye);
        var veil = eye.PixelRect.Width * eye.PixelRect.Height * VeilShare;
        foreach (var part in panelParts)
        {
            if (part.Box.Widget.OrNull() is not { IsActiveAndEnabled: true, Alpha: > 0 } || FadedOut(part))
                continue;
            var area = part.Box.OnScreen(map);
            if (area.Width > 0 && area.Height > 0 && area.Width * area.Height < veil)
                forLines.Add(area);
        }
    }

    /// <summary>The groups between a part and its layer, any of which fades it out, as a notice between showings.</summary>
    private static Panel[] GroupsOver(Widget part, Transform layer)
    {
        List<Panel> groups = [];
        for (var node = part.Transform; node != null && node != layer; node = node.Parent)
            if (node.Owner.Get<Panel>() is { } group)
                groups.Add(group);
        return [.. groups];
    }

    private static bool FadedOut(Part part)
    {
        foreach (var group in part.Groups)
            if (group.OrNull() is { Enabled: true, Alpha: <= 0 })
                return true;
        return false;
    }

    private static Rect Take(Rect home, Vector2 move)
    {
        var taken = home with { X = home.X + move.X, Y = home.Y + move.Y };
        forBanners.Add(taken);
        forLines.Add(taken);
        return taken;
    }

    private readonly List<Widget> sashParts = [];
    private SceneObject? sashListed;

    /// <summary>
    /// Where the turn's sash stands on the screen while it passes, and how far it has faded in. Words under it fade
    /// as it comes and come back as it goes: it is the one thing to read for its moment, and they showed through its
    /// band under its words. They do not move for it, as it sweeps across the field and is gone in a second.
    /// </summary>
    private (Rect? Box, float Alpha) TurnSash()
    {
        if (
            BattleController.instance.OrNull()?.spriteTurnStartUI.OrNull() is not { ActiveInHierarchy: true } sash
            || sash.Get<TweenAlpha>() is not { Alpha: > 0 } fade
            || Camera.ForLayer(sash.Layer).OrNull() is not { } screen
        )
            return default;
        if (sash != sashListed)
        {
            sashParts.Clear();
            sashParts.AddRange(sash.GetAllInChildren<Widget>(includeInactive: true));
            sashListed = sash;
        }
        var map = EyeMap.Of(screen);
        Rect? around = null;
        foreach (var part in sashParts)
        {
            if (part.OrNull() is not { IsActiveAndEnabled: true, Alpha: > 0 } || part.GetType() == typeof(Widget))
                continue;
            var seen = map.Project(part);
            around = around?.Union(seen) ?? seen;
        }
        return (around, fade.Alpha);
    }
}
