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

    /// <summary>The colour of the text while Control+A has selected all of it.</summary>
    public Color selectionColor = Color.FromBytes(140, 200, 255);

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

    /// <summary>Set by Control+A: what is typed next replaces the whole text, and Backspace or Delete clears it.</summary>
    private bool allSelected;

    public bool IsAllSelected => allSelected;

    /// <summary>The field whose submission is being reported.</summary>
    public static TextInput? current { get; private set; }

    public virtual string text
    {
        get => entered;
        set
        {
            entered = value ?? "";
            allSelected = false;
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
        var typed = end < 0 ? input : input[..end];
        for (var at = 0; at < typed.Length; at++)
        {
            if (char.IsSurrogatePair(typed, at))
                TypePair(typed[at], typed[++at]);
            else if (!char.IsSurrogate(typed[at]))
                Type(typed[at]);
        }
        UpdateLabel();
        // A frame's typing is told once, after the cut to the limit, rather than for each character: no receiver
        // needs the steps between.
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
        allSelected &= selected && entered.Length > 0;
        shownComposition = selected ? Keyboard.Composition : "";
        var line = isPassword ? new string('*', entered.Length) : entered;
        // A marked text goes without the caret, and its colour is the selection's: the next key replaces it all.
        if (selected && !allSelected)
            line += shownComposition + caratChar;
        shown.SupportEncoding = false;
        // An idle field that holds its hint looks as it does with nothing entered.
        var colour =
            showsHint || (!selected && entered == hint) ? hintColor
            : allSelected ? selectionColor
            : activeColor;
        shown.Color = colour with { A = shown.Alpha };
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
        if (Keyboard.IsControlHeld)
            OnControlKeys();
        else if (allSelected && Keyboard.WentDown(Key.Delete))
            Append("\b");
        else if (
            allSelected
            && (
                Keyboard.WentDown(Key.LeftArrow)
                || Keyboard.WentDown(Key.RightArrow)
                || Keyboard.WentDown(Key.Home)
                || Keyboard.WentDown(Key.End)
            )
        )
            SelectAll(false);
        if (shownComposition != Keyboard.Composition)
            UpdateLabel();
    }

    /// <summary>Marks the whole text, or lets the mark go. An empty field has nothing to mark.</summary>
    public void SelectAll(bool select = true)
    {
        allSelected = select && selected && entered.Length > 0;
        UpdateLabel();
    }

    private void OnControlKeys()
    {
        if (Keyboard.WentDown(Key.A))
            SelectAll();
        else if (Keyboard.WentDown(Key.C) && allSelected && !isPassword)
            App.Clipboard = entered;
        else if (Keyboard.WentDown(Key.V))
            Append(App.Clipboard.ReplaceLineEndings(" "));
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
        allSelected &= isSelected;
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
        if (allSelected)
        {
            ReplaceAll(typed);
            return;
        }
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

    // A character of two units goes in whole or not at all: half of one is no text.
    private void TypePair(char high, char low)
    {
        var before = allSelected ? "" : entered;
        var (first, second) = (Accepted(before, high), Accepted(before + high, low));
        var room = maxChars <= 0 ? int.MaxValue : maxChars - before.Length;
        if (!char.IsSurrogatePair(first, second) || room < 2)
            return;
        allSelected = false;
        entered = before + first + second;
    }

    private char Accepted(string before, char typed) => validator?.Invoke(before, typed) ?? typed;

    // A refused character leaves the text and its mark as they were.
    private void ReplaceAll(char typed)
    {
        var accepted =
            typed == '\b' ? '\b'
            : char.IsControl(typed) ? '\0'
            : validator?.Invoke("", typed) ?? typed;
        if (accepted == '\0')
            return;
        allSelected = false;
        entered = accepted == '\b' ? "" : $"{accepted}";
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
