namespace Platform.Input;

/// <summary>A component that takes keyboard focus and typed text (input fields).</summary>
public interface IKeyboardHandler
{
    void OnFocus();
    void OnBlur();
    void OnTextInput(string text);
    void OnKey(Key key);
}
