namespace Bubbles.Engine.Input;

/// <summary>
/// Receives typing while selected: characters, pasted text and editing keys. Keys it does not use return
/// false, and the event system turns Enter, Escape and the arrows into submit, cancel and move.
/// </summary>
public interface ITextInputHandler : IEventSystemHandler
{
    void OnTextInput(string text);

    bool OnKey(Key key);
}
