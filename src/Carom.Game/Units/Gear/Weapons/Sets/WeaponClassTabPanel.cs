/*
 * Passes taps on the class tabs beneath the panel to one listener. OnWake hooks each tab,
 * OnTabClicked marks the tapped one through Select and then hands its class on, and a list that
 * marks a first tab with Select must fill itself.
 */
namespace Carom.Game.Units;

/// <summary>The class tabs above the set and exclusive weapon lists. Marking a tab from code calls no one.</summary>
public sealed class WeaponClassTabPanel : Behaviour
{
    [Transient]
    public OkClickDelegate? mOkDelegate;

    public delegate void OkClickDelegate(CharacterClass classType);

    private IEnumerable<WeaponClassTab> Tabs => Owner.GetAllInChildren<WeaponClassTab>(includeInactive: true);

    protected override void OnWake()
    {
        foreach (var tab in Tabs)
            EventListener.Get(tab.Owner).Clicked += OnTabClicked;
    }

    public void SetClickDelegate(OkClickDelegate? listener) => mOkDelegate = listener;

    public void Select(CharacterClass classType)
    {
        foreach (var tab in Tabs)
        {
            var chosen = tab.classType == classType;
            // The button of the chosen class is disabled and the others are enabled again, so a
            // second call undoes the first.
            tab.button.IsEnabled = !chosen;
            tab.SetColor(chosen);
        }
    }

    public void OnTabClicked(SceneObject clicked)
    {
        if (clicked.Get<WeaponClassTab>() is not { } tab)
            return;
        Select(tab.classType);
        mOkDelegate?.Invoke(tab.classType);
    }

    public static Node Layout(string name, out WeaponClassTabPanel panel)
    {
        var view = panel = new WeaponClassTabPanel();
        // Indices 0 to 5 are cast straight to CharacterClass, so the tabs follow the enum's
        // numeric order.
        return Row(name, Repeat(6, index => WeaponClassTab.Layout((CharacterClass)index))).Gap(4).With(view);
    }
}
