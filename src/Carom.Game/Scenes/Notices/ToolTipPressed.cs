/*
 * Keeps the tips in a static table keyed by the owner's InstanceId: Show makes or reuses the
 * owner's tip, Hide fades it out and destroys it, and OnTeardown drops the entry so that a later
 * Show builds a new one.
 */
namespace Carom.Game.Scenes;

/// <summary>A tip that shows while a control is held and fades on release. Each owner has at most one.</summary>
public sealed partial class ToolTipPressed : Behaviour
{
    private const string TemplatePath = "Prefabs/Common/ToolTipPressed";

    private static readonly Dictionary<int, ToolTipPressed> toolTipS = [];

    private Label label = null!;
    private Sprite background = null!;
    private TweenAlpha fade = null!;
    private int ownerId;

    public static void Show(SceneObject owner, string text, Vector3 worldPosition, int lineWidth = 0)
    {
        if (!toolTipS.TryGetValue(owner.InstanceId, out var tip))
        {
            tip = toolTipS[owner.InstanceId] = CommonTools.AddChild<ToolTipPressed>(
                CommonTools.PopupParent(),
                TemplatePath
            );
            // OnTeardown removes the entry by this number, so it must equal the key used just
            // above.
            tip.ownerId = owner.InstanceId;
        }
        tip.Show(text, worldPosition, lineWidth);
    }

    public static void Hide(SceneObject owner) => toolTipS.GetValueOrDefault(owner.InstanceId).OrNull()?.Hide();

    protected override void OnTeardown() => toolTipS.Remove(ownerId);

    private void Show(string text, Vector3 worldPosition, int lineWidth)
    {
        Transform.Position = worldPosition;
        Transform.LocalPosition -= Vector3.UnitZ * 20;
        label.Text = text;
        label.LineWidth = lineWidth;
        // The margin is for both sides together: unwrapped text of 100 by 20 gets a background of
        // 120 by 38, wrapped text 110 by 38.
        background.Size = label.PrintedSize + new Vector2(lineWidth == 0 ? 20 : 10, 18);

        // A tip shown again while it fades out is reused, so the fade is rewound and stopped
        // before the panel is made opaque.
        fade.Reset();
        fade.Enabled = false;
        Owner.SetActive(true);
        Get<Panel>()!.Alpha = 1;
    }

    private void Hide()
    {
        CommonTools.TweenReplay(fade);
        fade.OnFinished = _ => Owner.DestroyNow();
    }
}
