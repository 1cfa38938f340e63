namespace Carom.Game.Modes;

/// <summary>
/// Asks whether to upgrade a facility of the war base, with a card of the present level beside one of the next and
/// the price. The tax storage, the mercenary and the towers share it; one is open at a time.
/// </summary>
public sealed partial class PVPWarUpgradeConfirmUI : SingleWindow<PVPWarUpgradeConfirmUI>
{
    public const string TemplatePath = "Prefabs/PVPWarUpgradeConfirmUI";
    private const string ShinePath = "Prefabs/UI/UIFX_RewardShine";

    public Label costLabel = null!;
    public SceneObject beforeParent = null!;
    public SceneObject afterParent = null!;
    public HorizontalLayout? layoutBtn;
    public HorizontalLayout? layoutValue;
    public BackgroundSizeSetup? backSizeSetup;
    public bool isStart;
    public OkClickDelegate? mOkDelegate;
    public object? mParam;
    public int mCost;

    /// <summary>Element 0 is the price (an int), element 1 the caller's value.</summary>
    public delegate void OkClickDelegate(object?[] args);

    public static PVPWarUpgradeConfirmUI Show(
        int cost,
        SceneObject beforePrefab,
        SceneObject afterPrefab,
        OkClickDelegate onOkClick,
        object? param
    )
    {
        var dialog = Open(TemplatePath);
        Hold(dialog.beforeParent, beforePrefab);
        Hold(dialog.afterParent, afterPrefab);
        if (Resources.Load<SceneObject>(ShinePath) is { } shineTemplate)
        {
            var shine = CommonTools.AddChild(afterPrefab, shineTemplate);
            shine.Transform.LocalPosition = new Vector3(-97, 0, -0.5f);
            shine.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        }
        (dialog.mOkDelegate, dialog.mParam, dialog.mCost) = (onOkClick, param, cost);
        dialog.costLabel.Text = $"{cost:n0}  {Localization.Localize("PVPWAR_TOWER_UPGRADE")}";
        return dialog;
    }

    private static void Hold(SceneObject holder, SceneObject card)
    {
        CommonTools.SetParent(holder, card);
        (card.Transform.LocalPosition, card.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    protected override void OnFrame()
    {
        if (isStart)
            return;
        layoutValue.OrNull()?.Reposition();
        backSizeSetup.OrNull()?.SetBackgroundWidth();
        layoutBtn.OrNull()?.Reposition();
        isStart = true;
    }

    public void OnOk()
    {
        mOkDelegate?.Invoke([mCost, mParam]);
        Close();
    }
}
