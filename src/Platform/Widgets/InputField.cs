using System.Text;
using Platform.Input;
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// A one-line text entry: a press focuses it, typed text (CJK included, as the host's text-input
/// events deliver it) goes in at the caret, Backspace and Delete remove, Enter submits. The text is
/// shown by the "Text" child (masked for passwords), the "Placeholder" child shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IKeyboardHandler
{
    private string text = "";
    private int caret;
    private int characterLimit;
    private InputType inputType;
    private Node? textNode;
    private Node? placeholder;

    public InputField()
    {
        OnValueChanged = new UiEvent<string>(() => Describe("change of"));
        OnEndEdit = new UiEvent<string>(() => Describe("end of edit of"));
        OnSubmit = new UiEvent<string>(() => Describe("submit of"));
    }

    /// <summary>Raised whenever the text changes (typing or code).</summary>
    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Raised when the field loses focus or is submitted.</summary>
    public UiEvent<string> OnEndEdit { get; }

    /// <summary>Raised by Enter.</summary>
    public UiEvent<string> OnSubmit { get; }

    public string Text
    {
        get => text;
        set
        {
            var old = text;
            SetTextWithoutNotify(value);
            if (text != old)
                OnValueChanged.Invoke(text);
        }
    }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set { characterLimit = Math.Max(0, value); SetTextWithoutNotify(text); }
    }

    public InputType InputType
    {
        get => inputType;
        set { inputType = value; Refresh(); }
    }

    public char MaskCharacter { get; set; } = '*';

    public bool IsFocused { get; private set; }

    /// <summary>The caret as a position in <see cref="Text"/> (UTF-16 index, never inside a character).</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = SnapToCharacter(Math.Clamp(value, 0, text.Length));
    }

    /// <summary>What the "Text" child shows: the text, or one mask character per character.</summary>
    public string DisplayText => inputType == InputType.Password ? new string(MaskCharacter, CountCharacters(text)) : text;

    /// <summary>The caret's position in <see cref="DisplayText"/>, for drawing it.</summary>
    public int DisplayCaretPosition => inputType == InputType.Password ? CountCharacters(text[..caret]) : caret;

    /// <summary>The child that shows the text; "Text" unless set.</summary>
    public Node? TextNode
    {
        get => textNode ??= Node.Find("Text");
        set { textNode = value; Refresh(); }
    }

    /// <summary>The child shown while the text is empty; "Placeholder" unless set.</summary>
    public Node? Placeholder
    {
        get => placeholder ??= Node.Find("Placeholder");
        set { placeholder = value; Refresh(); }
    }

    public void SetTextWithoutNotify(string? value)
    {
        text = Limit(Clean(value ?? ""));
        caret = Math.Min(caret, text.Length);
        caret = SnapToCharacter(caret);
        Refresh();
    }

    /// <summary>Types text at the caret as the player would (ignored unless focused and interactable).</summary>
    public void OnTextInput(string typed)
    {
        if (!IsFocused || !Interactable)
            return;
        var clean = Clean(typed);
        if (characterLimit > 0)
        {
            var room = characterLimit - CountCharacters(text);
            clean = TakeCharacters(clean, Math.Max(0, room));
        }
        if (clean.Length == 0)
            return;
        text = text.Insert(caret, clean);
        caret += clean.Length;
        Refresh();
        OnValueChanged.Invoke(text);
    }

    public void OnKey(Key key)
    {
        if (!IsFocused)
            return;
        switch (key)
        {
            case Key.Backspace when Interactable && caret > 0:
                var start = PreviousCharacter(caret);
                Remove(start, caret - start);
                caret = start;
                break;
            case Key.Delete when Interactable && caret < text.Length:
                Remove(caret, NextCharacter(caret) - caret);
                break;
            case Key.Left:
                caret = PreviousCharacter(caret);
                break;
            case Key.Right:
                caret = NextCharacter(caret);
                break;
            case Key.Home:
                caret = 0;
                break;
            case Key.End:
                caret = text.Length;
                break;
            case Key.Enter:
                OnSubmit.Invoke(text);
                Blur();
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    /// <summary>Takes keyboard focus with the caret at the end.</summary>
    public void OnFocus()
    {
        if (IsFocused || !Interactable)
            return;
        IsFocused = true;
        caret = text.Length;
    }

    /// <summary>Gives up keyboard focus, raising <see cref="OnEndEdit"/>.</summary>
    public void OnBlur() => Blur();

    protected override void OnAttached() => Refresh();

    private void Blur()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    private void Remove(int start, int length)
    {
        text = text.Remove(start, length);
        Refresh();
        OnValueChanged.Invoke(text);
    }

    private void Refresh()
    {
        if (TextNode?.GetComponent<Label>() is { } label)
        {
            // What was typed is shown as typed, tags included.
            label.RichText = false;
            label.Text = DisplayText;
        }
        if (Placeholder is { } hint)
            hint.Active = text.Length == 0;
    }

    private string Limit(string value) => characterLimit > 0 ? TakeCharacters(value, characterLimit) : value;

    // One line only: line breaks and other control characters are not typed into the field.
    private static string Clean(string value)
    {
        var builder = new StringBuilder(value.Length);
        foreach (var c in value)
            if (!char.IsControl(c))
                builder.Append(c);
        return builder.ToString();
    }

    private static int CountCharacters(string value)
    {
        var count = 0;
        foreach (var _ in value.EnumerateRunes())
            count++;
        return count;
    }

    private static string TakeCharacters(string value, int count)
    {
        var index = 0;
        for (var taken = 0; taken < count && index < value.Length; taken++)
            index += char.IsHighSurrogate(value[index]) && index + 1 < value.Length ? 2 : 1;
        return value[..index];
    }

    private int SnapToCharacter(int index)
        => index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) ? index - 1 : index;

    private int PreviousCharacter(int index)
        => index <= 0 ? 0 : index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : index - 1;

    private int NextCharacter(int index)
        => index >= text.Length ? text.Length : char.IsHighSurrogate(text[index]) && index + 1 < text.Length ? index + 2 : index + 1;
}
