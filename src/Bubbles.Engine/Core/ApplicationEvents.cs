namespace Bubbles.Engine.Core;

/// <summary>Window and process lifecycle as the game sees it.</summary>
public sealed class ApplicationEvents
{
    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    public event Action<bool>? Paused;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    /// <summary>Asks the host to close the game after this frame.</summary>
    public void Quit() => QuitRequested = true;

    internal void RaisePause(bool paused) { IsPaused = paused; Paused?.Invoke(paused); }

    internal void RaiseFocus(bool focused) { IsFocused = focused; FocusChanged?.Invoke(focused); }

    internal void RaiseQuit() => Quitting?.Invoke();
}
