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
        ListPanels(eye);
        foreach (var hud in ActorHud.Shown)
            if (hud.BarOnScreen() is { } bar)
                forBanners.Add(bar);

        foreach (var stack in BattleSkillUI.Shown)
        {
            if (stack.WordsOnScreen() is not { } home)
                continue;
            var move = WordsAside.Find(home, forBanners, window, gap, farthest);
            stack.MoveAside(move);
            Take(home, move);
        }
        foreach (var line in StateBuffEffect.Shown)
        {
            if (line.WordsOnScreen() is not { } home)
                continue;
            var move = WordsAside.Find(home, forLines, window, gap, farthest);
            line.MoveAside(move);
            Take(home, move);
        }
    }

    /// <summary>Parts come and go with the battle's modes and turns, so what the panels hold is listed again this often.</summary>
    private const float RelistSeconds = 0.5f;

    /// <summary>The share of the screen over which a panel's part counts as a veil, not a place words could hide in.</summary>
    private const float VeilShare = 0.125f;

    private List<Widget> panelParts = [];
    private SceneObject? panels;
    private float sinceListed = RelistSeconds;

    /// <summary>
    /// What the battle screen's panels draw now, the dock's cards and plates and the notices over them too, faint or
    /// not; banners also keep off the units' health bars, which they stand over by their unit, while a buff's line
    /// comes up over the unit's own figure and stays only a moment.
    /// </summary>
    private void ListPanels(Camera eye)
    {
        forLines.Clear();
        if (BattleController.instance.OrNull()?.battleUIManager.OrNull()?.playUI.OrNull() is not { } layer)
            return;
        if ((sinceListed += Time.RealDelta) >= RelistSeconds || layer != panels)
        {
            var parts = layer.GetAllInChildren<Widget>(includeInactive: true);
            (panelParts, panels, sinceListed) = ([.. parts.Where(part => part.GetType() != typeof(Widget))], layer, 0);
        }
        var veil = eye.PixelRect.Width * eye.PixelRect.Height * VeilShare;
        foreach (var part in panelParts)
        {
            if (part.OrNull() is not { IsActiveAndEnabled: true, Alpha: > 0 } || FadedOut(part, layer.Transform))
                continue;
            var area = OnScreen(eye, part);
            if (area.Width > 0 && area.Height > 0 && area.Width * area.Height < veil)
                forLines.Add(area);
        }
        forBanners.Clear();
        forBanners.AddRange(forLines);
    }

    /// <summary>Whether a group between the part and its layer has faded it out, as a notice between showings.</summary>
    private static bool FadedOut(Widget part, Transform layer)
    {
        for (var node = part.Transform; node != null && node != layer; node = node.Parent)
            if (node.Owner.Get<Panel>() is { Enabled: true, Alpha: <= 0 })
                return true;
        return false;
    }

    private static void Take(Rect home, Vector2 move)
    {
        var taken = home with { X = home.X + move.X, Y = home.Y + move.Y };
        forBanners.Add(taken);
        forLines.Add(taken);
    }

    private static Rect OnScreen(Camera eye, Widget widget)
    {
        var rect = widget.LocalRect;
        return Rect.Around(
            eye.WorldToScreen(widget.Transform.TransformPoint(new Vector3(rect.Min, 0))).XY(),
            eye.WorldToScreen(widget.Transform.TransformPoint(new Vector3(rect.Max, 0))).XY()
        );
    }
}
