namespace Carom.Game.Ui;

/// <summary>Tells an object which of the check boxes under it is checked. Bind their changes to <see cref="OnChange"/>.</summary>
public sealed class ButtonRadio : Behaviour
{
    public int selectIdx = -1;

    /// <summary>Receives <see cref="functionName"/> with the index.</summary>
    public SceneObject? Root;
    public string functionName = "";

    private List<CheckBox> cbs = [];

    public void OnChange()
    {
        if (cbs.FindIndex(box => box.IsChecked) is not (>= 0 and var index))
            return;
        selectIdx = index;
        Root.OrNull()?.Send(functionName, index);
    }

    protected override void OnWake() => cbs = GetAllInChildren<CheckBox>(includeInactive: true);
}
