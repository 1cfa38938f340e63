namespace Carom.Game.Ui;

/// <summary>Base of the components that size their widget to some content, at the start and whenever asked.</summary>
public abstract class ResizeToContent : Behaviour
{
    /// <summary>On either side; <see cref="_padding2"/> is above and below when both axes are resized.</summary>
    public float _padding = 20;
    public float _padding2 = 10;
    public ResizeType _type;

    public enum ResizeType
    {
        Width,
        Height,
        Both,
    }

    protected abstract SceneObject? Content { get; }

    public void ReszieObject()
    {
        if (Content == null)
            return;
        var (size, scale) = (CommonTools.GetSize(Content), Transform.LocalScale);
        Transform.LocalScale = _type switch
        {
            ResizeType.Width => scale.WithX(size.X + 2 * _padding),
            ResizeType.Height => scale.WithY(size.Y + 2 * _padding),
            _ => new Vector3(size.X + 2 * _padding, size.Y + 2 * _padding2, scale.Z),
        };
    }

    protected override void OnStarted() => ReszieObject();
}
