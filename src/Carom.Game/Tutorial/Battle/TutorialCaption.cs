using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>A short caption over the dock, whose background grows with each line beyond the first.</summary>
public sealed partial class TutorialCaption : Behaviour
{
    public Label captionLabel = null!;
    public Sprite bgSpr = null!;
    public SceneObject mark = null!;
    public float currentlabelline = 1;
    public float fontheight = 20;
    public Vector3 defaultScale;

    protected override void OnWake() => defaultScale = bgSpr.Transform.LocalScale;

    public void Init(string captionKey)
    {
        captionLabel.Text = Localization.Localize(captionKey);
        currentlabelline = captionLabel.PrintedLines.Count;
        fontheight = captionLabel.Transform.LocalScale.Y;
        float extra = MathF.Floor(MathF.Max(currentlabelline - 1, 0));
        bgSpr.Transform.LocalScale = defaultScale + new Vector3(0, extra * fontheight, 0);
        mark.Transform.LocalPosition += new Vector3(0, extra * fontheight, 0);
        // The background grows up from its foot; the words stay in its middle.
        captionLabel.Transform.LocalPosition = captionLabel.Transform.LocalPosition with
        {
            Y = bgSpr.Transform.LocalScale.Y / 2,
        };
    }
}
