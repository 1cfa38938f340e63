namespace Carom.Game.Ui;

/// <summary>One tab of a <see cref="UITabList"/>, with the content that it shows while it is selected.</summary>
public class UITab : Behaviour
{
    public bool isDefault;
    public int tabIndex;
    public SceneObject? view;
    public Label? label;

    /// <summary>The caption's colour while the tab is selected.</summary>
    public Color normalLabelColor = Color.White;
    public Color disabledLabelColor = Color.White;

    public ImageButton? imageButton => Get<ImageButton>();
    public EventListener? eventListner => Get<EventListener>();
    public UITabList? tabList { get; set; }

    public virtual void OnClick() =>
        tabList.OrNull()?.Owner.Send(nameof(UITabList.OnTabClicked), Owner, requireReceiver: true);

    /// <summary>Runs when the tab becomes selected.</summary>
    public virtual void OnEnabledCallback() { }

    /// <summary>Runs when the tab stops being selected.</summary>
    public virtual void OnDisabledDisabledCallback() { }

    /// <summary>Shows the tab as selected, which also makes it unclickable, or as not selected.</summary>
    public void SetEanble(bool enabled)
    {
        imageButton.OrNull()?.IsEnabled = !enabled;
        label.OrNull()?.Color = enabled ? normalLabelColor : disabledLabelColor;
    }
}
