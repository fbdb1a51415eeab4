namespace Platform.Input;

/// <summary>A component that shows hover and pressed looks.</summary>
public interface IHoverHandler
{
    void OnHover(bool inside);
}
