namespace Carom.Game.Ui;

/// <summary>
/// Base of the drop-down lists. It sits on a clickable widget: a click opens the items beside it, choosing one shows
/// it in the caption and tells the listeners, and a press anywhere else closes the list.
/// </summary>
public abstract partial class PopupList<TItem> : Behaviour
    where TItem : class
{
    /// <summary>The length of every opening and closing tween.</summary>
    public const float animSpeed = 0.15f;

    public List<TItem> items = [];

    /// <summary>The caption that shows the selected item.</summary>
    public Label? textLabel;

    /// <summary>Whether the items' texts are keys.</summary>
    public bool isLocalized;

    /// <summary>Receives <see cref="functionName"/> with the selected item.</summary>
    public SceneObject? eventReceiver;
    public string functionName = "OnSelectionChange";

    /// <summary>Whether choosing the selected item again is reported, by the lists that do not always report it.</summary>
    public bool sameOptionTrigger;
    public OnSelectionChange? onSelectionChange;

    private TItem? mSelectedItem;

    public delegate void OnSelectionChange(TItem item);

    /// <summary>The list whose choice is being reported.</summary>
    public static PopupList<TItem>? current { get; private set; }

    public bool isOpen => mChild != null;

    /// <summary>Setting it shows the item in the caption and tells the listeners. It need not be one of the items.</summary>
    public TItem? selection
    {
        get => mSelectedItem;
        set
        {
            var isNews = ReportsRepeats || !Equals(value, mSelectedItem);
            mSelectedItem = value;
            if (isNews && HasSelection)
                Announce(value!);
        }
    }

    protected virtual bool ReportsRepeats => true;

    protected bool HasSelection => mSelectedItem is not (null or "");

    /// <summary>Selects the item at an index without telling anyone.</summary>
    public void setselectQuite(int sel)
    {
        if (sel < 0 || sel >= items.Count)
            return;
        mSelectedItem = items[sel];
        ShowCaption();
    }

    /// <summary>Shows no item in the caption, without telling anyone.</summary>
    public void ClearQuietly()
    {
        mSelectedItem = default;
        textLabel.OrNull()?.Text = "";
    }

    /// <summary>The selection's place among the items, or -1.</summary>
    public int GetSelectedIndex() => HasSelection ? items.FindIndex(item => IsSame(item, mSelectedItem!)) : -1;

    protected abstract string TextOf(TItem item);

    protected virtual bool IsSame(TItem a, TItem b) => TextOf(a) == TextOf(b);

    protected override void OnStarted()
    {
        if ((HasSelection ? mSelectedItem : items.FirstOrDefault()) is { } first)
            Announce(mSelectedItem = first);
    }

    protected override void OnDeactivated() => Close();

    protected void OnClick()
    {
        if (IsActiveAndEnabled && !isOpen && atlas != null && font is not null && items.Count > 0)
            Open();
        else
            Close();
    }

    /// <summary>Tells the list whether it still has the player's attention; losing it closes the open list.</summary>
    public void Select(bool isSelected) => OnSelect(isSelected);

    protected virtual void OnSelect(bool isSelected)
    {
        if (!isSelected)
            Close();
    }

    protected void OnKey(Key key)
    {
        var next = mLabelList.IndexOf(mHighlightedLabel!) + (key == Key.DownArrow ? 1 : -1);
        if (key == Key.Escape)
            Close();
        else if (key is Key.DownArrow or Key.UpArrow && next >= 0 && next < mLabelList.Count)
            Select(mLabelList[next], instant: false);
    }

    protected void OnLocalize()
    {
        if (isLocalized && HasSelection)
            ShowCaption();
    }

    /// <summary>Makes an item's label choose its item.</summary>
    protected virtual void Listen(EventListener item) => item.Pressed = OnItemPress;

    protected void Select(Label label, bool instant)
    {
        Highlight(label, instant);
        selection = (TItem?)EventListener.Get(label.Owner).Parameter;
        Owner
            .GetAll<ButtonSound>()
            .FindAll(sound => sound.Trigger == ButtonTrigger.Click)
            .ForEach(sound => sound.Fire());
    }

    private void OnItemPress(SceneObject item, bool isPressed)
    {
        if (isPressed)
            Select(item.Get<Label>()!, instant: true);
    }

    private void OnItemHover(SceneObject item, bool isOver)
    {
        if (isOver)
            Highlight(item.Get<Label>()!, instant: false);
    }

    private string Shown(TItem item) => isLocalized ? Localization.Localize(TextOf(item)) : TextOf(item);

    private void ShowCaption() => textLabel.OrNull()?.Text = Shown(mSelectedItem!);

    private void Announce(TItem item)
    {
        ShowCaption();
        current = this;
        onSelectionChange?.Invoke(item);
        if (eventReceiver != null && functionName.Length > 0)
            eventReceiver.Send(functionName, item);
        current = null;
    }
}
