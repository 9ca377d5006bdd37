namespace Kelvanor.Engine;

/// <summary>An element, or a component on one, that hears of the pointer over that element or any below it.</summary>
public interface IPointerHandler
{
    void OnPointerEnter(Vector2 position) { }

    void OnPointerExit(Vector2 position) { }

    void OnPointerDown(Vector2 position) { }

    /// <summary>The press that began here has ended, wherever the pointer is now.</summary>
    void OnPointerUp(Vector2 position) { }

    /// <summary>Pressed and released here without scrolling in between. A click goes no further up than a button.</summary>
    void OnPointerClick(Vector2 position) { }
}
