namespace Carom.Engine.Ui;

/// <summary>A box that toggles when clicked. Boxes that share a radio root uncheck one another.</summary>
public class CheckBox : Behaviour
{
    /// <summary>Shown while the box is checked.</summary>
    public Widget? Mark;
    public Transform? RadioRoot;

    /// <summary>Whether a click on the checked box of a radio group unchecks it.</summary>
    public bool CanBeNone;

    /// <summary>Receives <see cref="functionName"/> with the new state; when unset, the box's own object.</summary>
    public SceneObject? eventReceiver;
    public string functionName = "OnActivate";
    public Action<bool>? Changed;

    private bool isChecked;

    /// <summary>The box whose change is being reported.</summary>
    public static CheckBox? Current { get; private set; }

    public bool IsChecked
    {
        get => isChecked;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state, and that of its radio group, without telling anyone.</summary>
    public void SetSilently(bool value) => Set(value, notify: false);

    protected override void OnWake() => ShowMark();

    protected void OnClick()
    {
        if (Enabled && (!isChecked || RadioRoot == null || CanBeNone))
            IsChecked = !isChecked;
    }

    private void Set(bool value, bool notify)
    {
        var changed = isChecked != value;
        isChecked = value;
        ShowMark();
        if (!changed)
            return;
        if (value && RadioRoot != null)
            UncheckOthers(RadioRoot, notify);
        if (!notify)
            return;

        Current = this;
        Changed?.Invoke(value);
        if (!string.IsNullOrEmpty(functionName))
            (eventReceiver != null ? eventReceiver : Owner).Send(functionName, value);
        Current = null;
    }

    private void UncheckOthers(Transform root, bool notify)
    {
        foreach (var other in root.Owner.GetAllInChildren<CheckBox>(includeInactive: true))
        {
            if (other != this && other.RadioRoot == root)
                other.Set(false, notify);
        }
    }

    // By the widget's switch and not its alpha, which fades of the whole screen overwrite.
    private void ShowMark()
    {
        if (Mark != null)
            Mark.Enabled = isChecked;
    }
}
