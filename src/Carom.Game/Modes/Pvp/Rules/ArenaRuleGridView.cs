namespace Carom.Game.Modes;

/// <summary>The rows of a rules popup in a scrolled column; rows far from the visible part are switched off.</summary>
public sealed class ArenaRuleGridView : Behaviour
{
    private const float SettleDelay = 0.1f;
    private const float KeptClipHeights = 3;

    public SceneObject gridItemPrefab = null!;
    public float rowWidth;
    public VerticalLayout layout = null!;
    public ScrollView scroll = null!;

    /// <summary>How far the window's foot stands raised above the template's, to end under a whole rule.</summary>
    private float footRaised;

    /// <summary>Makes one row for each key whose text exists, the first key at the top.</summary>
    public void Init(List<string> keys, float fontSize)
    {
        foreach (var row in Owner.GetAllInChildren<ArenaRuleItem>(includeInactive: true))
            row.Owner.DestroyNow();
        // Rows stack from the bottom, so the last rule is made first.
        foreach (var key in Enumerable.Reverse(keys))
        {
            var text = Localization.Localize(key);
            if (text == key)
                continue;
            var row = CommonTools.AddChild(Owner, gridItemPrefab);
            row.Name = key;
            var item = row.Get<ArenaRuleItem>()!;
            item.Init(text, fontSize);
            item.FitWidth(rowWidth);
        }
    }

    public void ResetPosition(int space)
    {
        layout.Reposition();
        scroll.ResetPosition();
        layout.interSpace = space;
        layout.Reposition();
        scroll.InvalidateBounds();
        scroll.ResetPosition();
        EndWindowUnderAWholeRule();
    }

    public void DeleteGridItem(SceneObject row)
    {
        row.DestroyNow();
        layout.Reposition();
        scroll.ResetPosition();
        EndWindowUnderAWholeRule();
    }

    // No layout of ours offers this button, so its title key has no text.
    public void OnHelpButtonClick() =>
        ArenaRolePopup.Show("ARENA_RANKING_POPUP_TITLE", "ARENA_RULE_DESC_", 8, false, -1, 20, 0, null);

    protected override void OnStarted()
    {
        scroll.ResetPosition();
        layout.Reposition();
        StartRoutine(SettleLater());
    }

    protected override void OnFrame()
    {
        var top = scroll.Transform.LocalPosition.Y;
        var reach = MathF.Floor(scroll.panel.ClipSize.Y) * KeptClipHeights;
        foreach (var row in Transform.Children)
        {
            var near = MathF.Abs(top + row.LocalPosition.Y) <= reach;
            if (row.Owner.ActiveSelf != near)
                row.Owner.SetActive(near);
        }
    }

    private IEnumerator SettleLater()
    {
        yield return WaitFor.Seconds(SettleDelay);
        layout.Reposition();
        scroll.InvalidateBounds();
        EndWindowUnderAWholeRule();
    }

    /// <summary>
    /// When a rule stands across the window's faded foot at rest, raises the foot to just under the last rule above it,
    /// which then shows whole: how far the rules reach depends on how their words wrap, and in Korean the fusion rules'
    /// last visible one stood half in the window.
    /// </summary>
    private void EndWindowUnderAWholeRule()
    {
        var window = scroll.panel;
        var rules = Owner
            .GetAllInChildren<ArenaRuleItem>(includeInactive: true)
            .Select(rule => WidgetBounds.Relative(window.Transform, rule.Transform, includeInactive: true))
            .ToList();
        footRaised = scroll.EndUnderAWholePiece(rules, footRaised);
    }
}
