namespace Carom.Game.Ui;

public sealed partial class Node
{
    public Node Out(out SceneObject field)
    {
        field = Object;
        return this;
    }

    /// <summary>Hands out the first component of the field's type on this node or under it.</summary>
    public Node Out<T>(out T field)
        where T : Component?
    {
        field = First<T>();
        return this;
    }

    /// <summary>Attaches a component made with <c>new</c>, usually the view whose fields the layout wires.</summary>
    public Node With(Component component) => Set(() => Object.Attach(component));

    /// <summary>Adds a component unless the object has one, and configures it.</summary>
    public Node With<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = Object.GetOrAdd<T>();
        configure?.Invoke(component);
        return this;
    }

    /// <summary>Adds a component of the field's type unless the object has one, configures it and hands it out.</summary>
    public Node With<T>(out T field, Action<T>? configure = null)
        where T : Component, new() => With(configure).Out(out field);

    /// <summary>
    /// For a screen's pane that closes by its own corner cross: a popup that dims the screen over it hides the cross as
    /// it hides a popup's (<see cref="PopupCover"/>), rather than leave it dimmed beside the popup's own.
    /// </summary>
    public Node CoveredByPopups() => With<PopupCover>();

    /// <summary>Starts switched off. It keeps its room.</summary>
    public Node Hidden() => Set(() => Object.SetActive(false));

    /// <summary>
    /// Starts switched off, and takes no room in its column while it is off: the column closes up about its middle,
    /// and opens again when the node is switched on (<see cref="FoldingColumn"/>).
    /// </summary>
    public Node Folded() => Folding().Hidden();

    /// <summary>As <see cref="Folded"/>, but starts switched on: it gives up its room once code switches it off.</summary>
    public Node Folding() => Set(() => folds = true);

    /// <summary>
    /// Gives its folding column the room it leaves empty while it shows: a label what its printed words leave, as
    /// one line of two, a row or overlay the room over its tallest shown cell, and a group whose own folding column
    /// what that folded. One that shows nothing gives up its gap too (<see cref="FoldingColumn"/>).
    /// </summary>
    public Node Snug() => Set(() => snug = true);

    /// <summary>Gives the node a collider of its own size, so that it takes taps and shields what lies behind.</summary>
    public Node Tappable()
    {
        if (Object.Get<BoxCollider>() != null)
            return this;
        var collider = Object.Add<BoxCollider>();
        collider.IsTrigger = true;
        return WhenPlaced(box =>
        {
            var scale = collider.Get<Widget>() is { } widget ? Vector2.Abs(widget.Size) : Vector2.One;
            collider.Center = new Vector3(box.Center / scale, 0);
            collider.Size = new Vector3(box.Size / scale, 0);
        });
    }

    /// <summary>Makes anything feel like a button: it takes taps, sinks and clicks.</summary>
    public Node Pressable(string sound = Theme.ClickSound) =>
        Tappable().With<ButtonScale>().With<ButtonSound>(click => click.Sound = sound);

    /// <summary>Calls a method of the target on a click. The method takes nothing, or the clicked object.</summary>
    public Node OnClick(Component target, string handler) => On(ButtonTrigger.Click, target, handler);

    /// <summary>Names a method for a target that the game's code supplies later.</summary>
    public Node OnClick(string handler) => Tappable().With<ButtonMessage>(message => message.FunctionName = handler);

    /// <summary>Calls a method of the target on a click, press, release or long press.</summary>
    public Node On(ButtonTrigger trigger, Component target, string handler)
    {
        var message =
            Tappable().Object.GetAll<ButtonMessage>().Find(existing => existing.Trigger == trigger).OrNull()
            ?? Object.Add<ButtonMessage>();
        (message.Trigger, message.FunctionName) = (trigger, handler);
        return Bind(target, receiver => message.Target = receiver);
    }

    /// <summary>Calls a method of the target with a check box's state, a slider's value, the chosen tab's object or a field's submitted text.</summary>
    public Node OnChange(Component target, string handler)
    {
        if (Object.Get<CheckBox>() is { } box)
            return Bind(target, receiver => (box.eventReceiver, box.functionName) = (receiver, handler));
        if (Object.Get<Slider>() is { } slider)
            return Bind(target, receiver => (slider.eventReceiver, slider.functionName) = (receiver, handler));
        if (Object.Get<UITabList>() is { } tabs)
            return Bind(target, receiver => (tabs.targetObject, tabs.targetCallFunction) = (receiver, handler));
        var input = First<TextInput>();
        return Bind(target, receiver => (input.eventReceiver, input.functionName) = (receiver, handler));
    }

    /// <summary>Calls a method of the target when the tween added last to this node ends.</summary>
    public Node OnFinished(Component target, string handler)
    {
        var tween = Object.GetAll<Tween>()[^1];
        return Bind(target, receiver => (tween.eventReceiver, tween.callWhenFinished) = (receiver, handler));
    }

    /// <summary>Starts a button greyed out, until its <see cref="ImageButton.IsEnabled"/> is set.</summary>
    public Node Disabled() => With<ImageButton>(button => button.IsEnabled = false);

    /// <summary>Starts a check box checked.</summary>
    public Node Checked() => With<CheckBox>(box => box.SetSilently(true));

    /// <summary>The value at which a slider or gauge starts.</summary>
    public Node Value(float share) => With<Slider>(slider => slider.SetSilently(share));

    // The target usually gets its object only further up in the same expression.
    private Node Bind(Component target, Action<SceneObject> connect) =>
        Set(() =>
            whenBuilt.Add(() =>
                connect(
                    target.Owner.OrNull()
                        ?? throw new InvalidOperationException(
                            $"The {target.GetType().Name} is not in the layout. Attach it with .With(view)."
                        )
                )
            )
        );
}
