namespace Carom.Engine.Ui;

/// <summary>A text field: a label that shows a hint until its object is selected and typed into.</summary>
public class TextInput : Behaviour
{
    /// <summary>When unset, the first label under the object. Its text at first is the hint.</summary>
    public Label? label;

    /// <summary>0 or less means no limit.</summary>
    public int maxChars;
    public string caratChar = "|";
    public bool isPassword;
    public Color activeColor = Color.White;

    /// <summary>Given the text so far and a typed character, returns the character to add, or '\0' to refuse it.</summary>
    public Func<string, char, char>? validator;

    /// <summary>Receives <see cref="functionName"/> with the text on Return; when unset, the field's own object.</summary>
    public SceneObject? eventReceiver;
    public string functionName = "OnSubmit";
    public Action<string>? onSubmit;

    private string entered = "";
    private string? hint;
    private Color hintColor;
    private string shownComposition = "";

    /// <summary>The field whose submission is being reported.</summary>
    public static TextInput? current { get; private set; }

    public virtual string text
    {
        get => entered;
        set
        {
            entered = value ?? "";
            UpdateLabel();
        }
    }

    public string defaultText
    {
        get => FindLabel() == null ? "" : hint ?? "";
        set
        {
            FindLabel();
            hint = value;
            UpdateLabel();
        }
    }

    public bool selected
    {
        get => EventCamera.SelectedObject == Owner;
        set
        {
            if (value != selected)
                EventCamera.SelectedObject = value ? Owner : null;
        }
    }

    /// <summary>Applies typed characters; Backspace deletes and Return submits.</summary>
    public virtual void Append(string input)
    {
        var before = entered;
        var end = input.AsSpan().IndexOfAny('\r', '\n');
        foreach (var typed in end < 0 ? input : input[..end])
            Type(typed);
        UpdateLabel();
        if (entered != before)
            Owner.Send("OnInputChanged", this);
        if (end >= 0)
            Submit();
    }

    public void Submit()
    {
        current = this;
        onSubmit?.Invoke(entered);
        if (!string.IsNullOrEmpty(functionName))
            (eventReceiver != null ? eventReceiver : Owner).Send(functionName, entered);
        current = null;
        selected = false;
    }

    public virtual void UpdateLabel()
    {
        if (FindLabel().OrNull() is not { } shown)
            return;
        var showsHint = entered.Length == 0 && !selected;
        shownComposition = selected ? Keyboard.Composition : "";
        var line = isPassword ? new string('*', entered.Length) : entered;
        if (selected)
            line += shownComposition + caratChar;
        shown.SupportEncoding = false;
        shown.Color = (showsHint ? hintColor : activeColor) with { A = shown.Alpha };
        shown.Text =
            showsHint ? hint ?? ""
            : shown.MaxLineCount == 1 ? shown.EndThatFits(line)
            : line;
    }

    protected override void OnStarted() => UpdateLabel();

    protected override void OnFrame()
    {
        if (!selected)
            return;
        if (Keyboard.IsControlHeld && Keyboard.WentDown(Key.V))
            Append(App.Clipboard.ReplaceLineEndings(" "));
        else if (shownComposition != Keyboard.Composition)
            UpdateLabel();
    }

    protected override void OnDeactivated()
    {
        if (!selected)
            return;
        selected = false;
        Keyboard.WantsText = false;
        UpdateLabel();
    }

    protected void OnSelect(bool isSelected)
    {
        Keyboard.WantsText = isSelected && Enabled;
        if (isSelected && EventCamera.Current.OrNull() is { } events)
            Keyboard.CompositionCursor = events.Camera.WorldToScreen(Transform.Position).AsVector2();
        UpdateLabel();
    }

    protected void OnInput(string input)
    {
        if (Enabled && selected)
            Append(input);
    }

    private void Type(char typed)
    {
        if (typed == '\b')
        {
            var length = entered.Length > 1 && char.IsLowSurrogate(entered[^1]) ? 2 : 1;
            entered = entered[..Math.Max(0, entered.Length - length)];
            return;
        }
        var accepted = char.IsControl(typed) ? '\0' : validator?.Invoke(entered, typed) ?? typed;
        if (accepted != '\0' && (maxChars <= 0 || entered.Length < maxChars))
            entered += accepted;
    }

    private Label? FindLabel()
    {
        if (label == null)
            label = Owner.GetInChildren<Label>(includeInactive: true);
        if (hint == null && label != null)
        {
            // From here on the field writes the label, so a change of language must not.
            if (label.Owner.Get<Localize>() is { } localize)
            {
                localize.Apply();
                localize.Enabled = false;
            }
            (hint, hintColor) = (label.Text, label.Color);
        }
        return label;
    }
}
