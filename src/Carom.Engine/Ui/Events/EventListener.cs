/*
 * Passes the messages that EventCamera sends to an object, and the OnSubmit of a TextInput, on to
 * delegates, so that other code can react without a component of its own. The private methods are
 * reached by name through SceneObject.Send, so their names must match the message strings.
 */
namespace Carom.Engine.Ui;

/// <summary>Offers its object's input messages as delegates, each given the object.</summary>
public sealed class EventListener : Behaviour
{
    /// <summary>Whatever the subscriber wants to remember about this object.</summary>
    public object? Parameter;

    /// <summary>
    /// Get returns the same listener to all callers, so subscribe with +=; a plain assignment drops
    /// the other subscribers.
    /// </summary>
    public Action<SceneObject>? Clicked;
    public Action<SceneObject>? LongPressed;
    public Action<SceneObject>? Submitted;
    public Action<SceneObject, bool>? Pressed;
    public Action<SceneObject, bool>? Hovered;
    public Action<SceneObject, bool>? Selected;
    /// <summary>
    /// The first call of a drag includes the movement made before the drag threshold was passed.
    /// </summary>
    public Action<SceneObject, Vector2>? Dragged;
    public Action<SceneObject, float>? Scrolled;
    public Action<SceneObject, string>? Typed;
    public Action<SceneObject, Key>? KeyPressed;

    /// <summary>The object's listener, added if it has none.</summary>
    public static EventListener Get(SceneObject target) => target.GetOrAdd<EventListener>();

    private void OnClick() => Clicked?.Invoke(Owner);

    private void OnLongPress() => LongPressed?.Invoke(Owner);

    private void OnSubmit() => Submitted?.Invoke(Owner);

    private void OnPress(bool isPressed) => Pressed?.Invoke(Owner, isPressed);

    private void OnHover(bool isOver) => Hovered?.Invoke(Owner, isOver);

    private void OnSelect(bool isSelected) => Selected?.Invoke(Owner, isSelected);

    private void OnDrag(Vector2 delta) => Dragged?.Invoke(Owner, delta);

    private void OnScroll(float delta) => Scrolled?.Invoke(Owner, delta);

    private void OnInput(string text) => Typed?.Invoke(Owner, text);

    private void OnKey(Key key) => KeyPressed?.Invoke(Owner, key);
}
